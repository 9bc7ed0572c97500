using Fireworks.Engine.Storage;

namespace Fireworks.Game.Progress;

/// <summary>
/// The save file: read once at boot, written at every scene load, on leaving the settings and when the run ends
/// with anything changed. Nothing the player had is written over: an unreadable save is moved aside whole
/// before anything writes, and one that cannot be moved aside is never written.
/// </summary>
public sealed partial class ThePlayerStats
{
    private byte[]? kept;
    private bool keepOff;

    /// <summary>Where an unreadable save was moved at boot, until the start screen has told the player.</summary>
    public string? MovedAsideSave { get; private set; }

    /// <summary>True from a failed write of the save until one succeeds; play tells the player once.</summary>
    public bool SaveFailing { get; private set; }

    /// <summary>Writes the save file from the current settings and progress; a failed write is logged, told once, and the game goes on.</summary>
    public void SaveGame()
    {
        if (DataFolder is not { } folder || keepOff) return;
        var bytes = SaveFileFormat.Encode(TheSaveFile.From(this));
        try
        {
            folder.WriteAtomically(SaveFileFormat.FileName, bytes);
            kept = bytes;
            SaveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Warning($"the game could not be saved to {folder.PathOf(SaveFileFormat.FileName)}: {e.Message}");
            WriteFailed();
        }
    }

    /// <summary>Saves when anything differs from what was last read or written (a run's clean end calls it).</summary>
    public void SaveIfChanged()
    {
        if (kept is not null && kept.AsSpan().SequenceEqual(SaveFileFormat.Encode(TheSaveFile.From(this)))) return;
        SaveGame();
    }

    /// <summary>
    /// Reads the save file, if there is a readable one, into the settings and progress; otherwise the configured
    /// values stand. An unreadable one is moved aside (the newest ten kept) and the start screen says where.
    /// </summary>
    public void LoadGame()
    {
        if (DataFolder is not { } folder) return;
        folder.RemoveStaleTemp(SaveFileFormat.FileName);
        FirstStart = !folder.Exists(SaveFileFormat.FileName);
        var save = ReadSave(folder, out var problem);
        if (save is not null)
        {
            // What stands before the copy is the first-run state, which a repair falls back to.
            var (repaired, changed) = SaveRepair.Apply(save, TheSaveFile.From(this));
            repaired.CopyTo(this);
            // The file as read: what was mended is written at the next save.
            kept = SaveFileFormat.Encode(save);
            if (changed.Count > 0) World.Log.Warning($"the save file's {string.Join(", ", changed)} were out of range or unknown; the game uses the nearest values it knows");
        }
        else if (problem is not null) SetAsideUnreadable(folder, problem);
    }

    /// <summary>The start screen has told the player where the unreadable save went.</summary>
    public void MovedAsideSaveTold() => MovedAsideSave = null;

    private void SetAsideUnreadable(AppDataFolder folder, string problem)
    {
        var path = folder.PathOf(SaveFileFormat.FileName);
        try
        {
            MovedAsideSave = folder.MoveAsideUnreadable(SaveFileFormat.FileName);
            World.Log.Warning($"the save file {path} cannot be read ({problem}); it was moved to {MovedAsideSave} and the game starts from its configured values");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepOff = true;
            World.Log.Warning($"the save file {path} cannot be read ({problem}) nor moved aside ({e.Message}); the game leaves it as it is and keeps nothing");
            WriteFailed();
        }
    }

    private void WriteFailed()
    {
        if (SaveFailing) return;
        SaveFailing = true;
        Menus.TheUIManager.script?.ShowNotice(texts => texts.SaveNotKept());
    }

    /// <summary>The save record in a data folder, or null when there is none or it cannot be read.</summary>
    public static TheSaveFile? ReadSave(AppDataFolder folder) => ReadSave(folder, out _);

    /// <summary>The save record, or null with <paramref name="problem"/> saying why the file there cannot be read (null when there is none).</summary>
    public static TheSaveFile? ReadSave(AppDataFolder folder, out string? problem)
    {
        var path = folder.PathOf(SaveFileFormat.FileName);
        problem = null;
        try
        {
            if (RegularFile.Inspect(path).Kind == RegularFile.Kind.Missing) return null;
            var save = SaveFileFormat.Decode(folder.ReadAll(SaveFileFormat.FileName, SaveFileFormat.MaxFileBytes));
            if (save is null) problem = "it is not a whole save record";
            return save;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e is RefusedFileException ? e.Message : $"reading it failed: {e.Message}";
            return null;
        }
    }

    /// <summary>No save file was there when the game loaded: the start scene offers the language choice first.</summary>
    public bool FirstStart { get; set; }

    // A world without a data folder (a bare test world) keeps nothing.
    private AppDataFolder? DataFolder => World.SystemOrDefault<AppDataFolder>();
}
