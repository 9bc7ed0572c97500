using System.Text.Json;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.Storage;

namespace Fireworks.Game.Progress;

/// <summary>
/// The display choices the save record has no place for (window size, full screen, v-sync, quality level),
/// kept in a small JSON file beside the save. A missing or damaged file leaves the display as it is.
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

    public static DisplayPreferences? Read(AppDataFolder folder)
    {
        try
        {
            return folder.Exists(FileName) ? JsonSerializer.Deserialize<DisplayPreferences>(folder.ReadAll(FileName)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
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
