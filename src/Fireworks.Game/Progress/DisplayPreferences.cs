using System.Text.Json;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.Storage;

namespace Fireworks.Game.Progress;

/// <summary>
/// The display choices the save record has no place for (window size, full screen, v-sync, quality level),
/// kept in a small JSON file beside the save. A missing file leaves the display as it is; a damaged one is moved aside.
/// </summary>
public sealed record DisplayPreferences(int Width, int Height, bool FullScreen, int VSync, int Quality)
{
    public const string FileName = "display.json";

    private const int MinSide = 320;
    private const int MaxSide = 16384;

    /// <summary>
    /// What the display shows now. The window size is a size asked for and not yet applied (full screen applies
    /// it only on leaving), else the window's own while windowed, else the one kept before.
    /// </summary>
    public static DisplayPreferences Of(DisplaySettings display, DisplayPreferences? previous)
    {
        var size = display.RequestedResolution
            ?? (display.FullScreen && previous is not null ? new Resolution(previous.Width, previous.Height) : display.CurrentResolution);
        return new DisplayPreferences(size.Width, size.Height, display.FullScreen, display.VSyncCount > 0 ? 1 : 0, display.QualityLevel);
    }

    public void ApplyTo(DisplaySettings display)
    {
        display.FullScreen = FullScreen;
        display.VSyncCount = VSync > 0 ? 1 : 0;
        display.QualityLevel = Quality;
        if (Width is >= MinSide and <= MaxSide && Height is >= MinSide and <= MaxSide)
            display.RequestedResolution = new Resolution(Width, Height);
    }

    /// <summary>The kept choices, or null; a file that is no readable record (or no plain file) is moved aside whole first.</summary>
    public static DisplayPreferences? Read(AppDataFolder folder)
    {
        try
        {
            if (!folder.Exists(FileName)) return null;
            return JsonSerializer.Deserialize<DisplayPreferences>(folder.ReadAll(FileName)) ?? throw new JsonException("no record");
        }
        catch (Exception e) when (e is RefusedFileException or JsonException or NotSupportedException)
        {
            folder.TryMoveAsideUnreadable(FileName);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the file; false when the folder refused it.</summary>
    public bool Write(AppDataFolder folder)
    {
        try
        {
            folder.WriteAtomically(FileName, JsonSerializer.SerializeToUtf8Bytes(this));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
