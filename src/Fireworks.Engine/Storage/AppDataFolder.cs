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

    /// <summary>Most files of the folder are small; a larger one (or a device, or a pipe) is refused by <see cref="ReadAll"/>.</summary>
    public const int DefaultMaxBytes = 64 * 1024;

    /// <summary>The file's bytes, when it is a plain file of at most <paramref name="maxBytes"/>; otherwise a <see cref="RefusedFileException"/>.</summary>
    public byte[] ReadAll(string fileName, int maxBytes = DefaultMaxBytes) => RegularFile.ReadAll(PathOf(fileName), maxBytes);

    /// <summary>
    /// Replaces a file whole through a temporary file beside it (<see cref="AtomicFile"/>): a crash never leaves half
    /// a file, a failed write leaves the old one as it was and throws, and a file that is a link (into a synced
    /// folder, say) is written beside the file it leads to, so the link stays.
    /// </summary>
    public void WriteAtomically(string fileName, byte[] contents)
    {
        Directory.CreateDirectory(Path);
        AtomicFile.Write(PathOf(fileName), contents);
    }

    /// <summary>Takes away the temporary file a killed write left beside <paramref name="fileName"/> (or beside the file its link leads to).</summary>
    public void RemoveStaleTemp(string fileName) => AtomicFile.RemoveStaleTemp(PathOf(fileName));

    /// <summary>How many files moved aside as unreadable are kept for each name; older ones go.</summary>
    public const int KeptUnreadable = 10;

    /// <summary>Moves a file aside (to name.bak-N) and returns the new path, or null when there was none.</summary>
    public string? MoveAside(string fileName) => MoveAside(fileName, "bak");

    /// <summary>
    /// Moves a file that cannot be read aside whole (to name.bad-N, N one past the highest there), keeping the
    /// newest <see cref="KeptUnreadable"/> of them; returns the new path, or null when there was none.
    /// </summary>
    public string? MoveAsideUnreadable(string fileName)
    {
        var aside = MoveAside(fileName, "bad");
        if (aside is null) return null;
        foreach (var (old, _) in Asides(fileName, "bad").OrderByDescending(a => a.Number).Skip(KeptUnreadable)) Delete(old);
        return aside;
    }

    /// <summary>
    /// As <see cref="MoveAsideUnreadable"/>, where a failure is left at that: null when the file could not be moved
    /// (a folder that takes no rename takes no write either) or was not there.
    /// </summary>
    public string? TryMoveAsideUnreadable(string fileName)
    {
        try
        {
            return MoveAsideUnreadable(fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The newest file moved aside as unreadable, or null when there is none.</summary>
    public string? NewestUnreadable(string fileName) =>
        Asides(fileName, "bad").OrderByDescending(a => a.Number).Select(a => a.Path).FirstOrDefault();

    private string? MoveAside(string fileName, string kind)
    {
        var source = PathOf(fileName);
        if (!File.Exists(source) && !Directory.Exists(source)) return null;
        int next = Asides(fileName, kind).Select(a => a.Number).DefaultIfEmpty(0).Max() + 1;
        var aside = $"{source}.{kind}-{next}";
        if (Directory.Exists(source)) Directory.Move(source, aside);
        else File.Move(source, aside);
        return aside;
    }

    // The files moved aside as name.KIND-N, with their numbers.
    private IEnumerable<(string Path, int Number)> Asides(string fileName, string kind)
    {
        var prefix = $"{fileName}.{kind}-";
        if (!Directory.Exists(Path)) yield break;
        foreach (var path in Directory.EnumerateFileSystemEntries(Path, prefix + "*"))
            if (int.TryParse(System.IO.Path.GetFileName(path)[prefix.Length..], System.Globalization.NumberStyles.None, null, out int n))
                yield return (path, n);
    }

    private static void Delete(string path)
    {
        try
        {
            // A link goes as a link: never what it leads to.
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null) Directory.Delete(path, recursive: true);
            else File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An old copy that will not go stays; the newer ones are kept all the same.
        }
    }
}
