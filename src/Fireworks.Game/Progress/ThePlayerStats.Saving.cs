using Fireworks.Engine.Storage;

namespace Fireworks.Game.Progress;

/// <summary>The save file: written at every scene load, read once at boot.</summary>
public sealed partial class ThePlayerStats
{
    /// <summary>Writes the save file from the current settings and progress; a failed write is logged and the game goes on.</summary>
    public void SaveGame()
    {
        if (DataFolder is not { } folder) return;
        try
        {
            folder.WriteAtomically(SaveFileFormat.FileName, SaveFileFormat.Encode(TheSaveFile.From(this)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Warning($"the game could not be saved to {folder.PathOf(SaveFileFormat.FileName)}: {e.Message}");
        }
    }

    /// <summary>Reads the save file, if there is a readable one, into the settings and progress; otherwise the configured values stand.</summary>
    public void LoadGame()
    {
        if (DataFolder is not { } folder) return;
        FirstStart = !folder.Exists(SaveFileFormat.FileName);
        switch (ReadSave(folder))
        {
            case { } save:
                save.CopyTo(this);
                break;
            case null when folder.Exists(SaveFileFormat.FileName):
                World.Log.Warning($"the save file {folder.PathOf(SaveFileFormat.FileName)} cannot be read; the game starts from its configured values");
                break;
        }
    }

    /// <summary>The save record in a data folder, or null when there is none or it cannot be read.</summary>
    public static TheSaveFile? ReadSave(AppDataFolder folder)
    {
        try
        {
            var info = new FileInfo(folder.PathOf(SaveFileFormat.FileName));
            if (!info.Exists || info.Length > SaveFileFormat.MaxFileBytes) return null;
            return SaveFileFormat.Decode(folder.ReadAll(SaveFileFormat.FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>No save file was there when the game loaded: the start scene offers the language choice first.</summary>
    public bool FirstStart { get; set; }

    // A world without a data folder (a bare test world) keeps nothing.
    private AppDataFolder? DataFolder => World.SystemOrDefault<AppDataFolder>();
}
