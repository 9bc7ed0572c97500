using Fireworks.Engine.Core;
using Fireworks.Engine.Storage;

namespace Fireworks.App.Desktop;

/// <summary>
/// The player's own gamepad mappings: an SDL-style mapping file (one "GUID,name,a:b0,..." line a pad) in
/// the data folder, handed to the window library at start so a pad it does not know can be taught to it.
/// The library looks each new mapping up among those it holds, so it is handed each pad once (the file's last
/// line for it), only this platform's lines, and at most <see cref="MaxMappings"/> of them.
/// </summary>
internal static class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";

    /// <summary>A community mapping file is about half a megabyte; a larger one (or a device) is refused.</summary>
    public const int MaxBytes = 4 << 20;

    /// <summary>Far more pads than any file lists; the rest of a longer file is left out.</summary>
    public const int MaxMappings = 4096;

    /// <summary>Passes the file's mappings to <paramref name="setMappings"/> when there is one; a file that cannot be read is one log line.</summary>
    public static void Load(AppDataFolder? data, Func<string, int> setMappings, Log log)
    {
        if (data is null || !data.Exists(FileName)) return;
        string text;
        try
        {
            text = System.Text.Encoding.UTF8.GetString(data.ReadAll(FileName, MaxBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"gamepad mappings: cannot read {data.PathOf(FileName)}: {e.Message}");
            return;
        }
        var mappings = Mappings(text, CurrentPlatform());
        if (mappings.Length == 0 || setMappings(mappings) <= 0) log.Warning($"gamepad mappings: the window library took no mapping from {data.PathOf(FileName)}");
        else log.Info($"gamepad mappings: loaded {data.PathOf(FileName)}");
    }

    /// <summary>One line a pad (its last in the text, in the order pads first appear), this platform's or none named, at most <see cref="MaxMappings"/>.</summary>
    public static string Mappings(string text, string platform)
    {
        var lines = new List<string>();
        var byGuid = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            int comma = line.IndexOf(',', StringComparison.Ordinal);
            if (comma <= 0 || line.StartsWith('#') || !ForPlatform(line, platform)) continue;
            var guid = line[..comma];
            if (byGuid.TryGetValue(guid, out int at)) lines[at] = line;
            else if (lines.Count < MaxMappings)
            {
                byGuid.Add(guid, lines.Count);
                lines.Add(line);
            }
        }
        return lines.Count == 0 ? "" : string.Join('\n', lines) + "\n";
    }

    private static bool ForPlatform(string line, string platform)
    {
        int at = line.IndexOf("platform:", StringComparison.Ordinal);
        if (at < 0) return true;
        var named = line[(at + "platform:".Length)..];
        int end = named.IndexOf(',', StringComparison.Ordinal);
        return (end < 0 ? named : named[..end]).Equals(platform, StringComparison.OrdinalIgnoreCase);
    }

    private static string CurrentPlatform() =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "Mac OS X" : OperatingSystem.IsLinux() ? "Linux" : "";
}
