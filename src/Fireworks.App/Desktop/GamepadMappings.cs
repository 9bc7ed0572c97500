using Fireworks.Engine.Core;
using Fireworks.Engine.Storage;

namespace Fireworks.App.Desktop;

/// <summary>
/// The player's own gamepad mappings: an SDL-style mapping file (one "GUID,name,a:b0,..." line a pad) in
/// the data folder, handed to the window library at start so a pad it does not know can be taught to it.
/// </summary>
internal static class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";

    /// <summary>Passes the file's text to <paramref name="setMappings"/> when there is one; a file that cannot be read is one log line.</summary>
    public static void Load(AppDataFolder? data, Func<string, int> setMappings, Log log)
    {
        if (data is null || !data.Exists(FileName)) return;
        string text;
        try
        {
            text = File.ReadAllText(data.PathOf(FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"gamepad mappings: cannot read {data.PathOf(FileName)}: {e.Message}");
            return;
        }
        if (setMappings(text) <= 0) log.Warning($"gamepad mappings: the window library took no mapping from {data.PathOf(FileName)}");
        else log.Info($"gamepad mappings: loaded {data.PathOf(FileName)}");
    }
}
