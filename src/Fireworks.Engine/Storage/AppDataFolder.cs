using Fireworks.Engine.Core;

namespace Fireworks.Engine.Storage;

/// <summary>
/// The game's private data folder: $XDG_DATA_HOME/FireworksSandbox or ~/.local/share/FireworksSandbox on
/// Linux, the local application data folder elsewhere, or a folder given on the command line.
/// Files are named by the game itself, never by outside input; writes replace the old file whole.
/// </summary>
public sealed class AppDataFolder : IWorldSystem
{
    public const string GameFolderName = "FireworksSandbox";

    public AppDataFolder(string? overridePath = null) => Path = System.IO.Path.GetFullPath(overridePath ?? DefaultPath());

    public string Path { get; }

    public static string DefaultPath()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = !string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(root, GameFolderName);
        }
        return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), GameFolderName);
    }

    public string PathOf(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != System.IO.Path.GetFileName(fileName) || fileName is "." or "..")
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        return System.IO.Path.Combine(Path, fileName);
    }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    public byte[] ReadAll(string fileName) => File.ReadAllBytes(PathOf(fileName));

    public Stream OpenRead(string fileName) => File.OpenRead(PathOf(fileName));

    /// <summary>
    /// Writes to a temporary file beside the target, then moves it over the target, so a crash never leaves half
    /// a file; a write that fails (a full disk) leaves the old file as it was, takes its temporary file away and throws.
    /// </summary>
    public void WriteAtomically(string fileName, ReadOnlySpan<byte> contents)
    {
        var target = PathOf(fileName);
        Directory.CreateDirectory(Path);
        var temp = target + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Discard(temp);
            throw;
        }
    }

    private static void Discard(string temp)
    {
        try
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure that brought us here is the one worth reporting.
        }
    }

    /// <summary>Moves a file aside (to name.bak-N) and returns the new path, or null when there was none.</summary>
    public string? MoveAside(string fileName)
    {
        var source = PathOf(fileName);
        if (!File.Exists(source)) return null;
        for (int n = 1; ; n++)
        {
            var aside = $"{source}.bak-{n}";
            if (File.Exists(aside)) continue;
            File.Move(source, aside);
            return aside;
        }
    }
}
