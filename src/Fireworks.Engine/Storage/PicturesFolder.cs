using System.Globalization;
using Fireworks.Engine.Core;

namespace Fireworks.Engine.Storage;

/// <summary>
/// Where the player's pictures go: a "Fireworks Sandbox" folder in $XDG_PICTURES_DIR (else ~/Pictures) on Linux
/// and in the system's pictures folder elsewhere, or a folder given on the command line. Each picture is named
/// by the date and time it was taken, never by outside input.
/// </summary>
public sealed class PicturesFolder(string? overridePath = null) : IWorldSystem
{
    public const string GameFolderName = "Fireworks Sandbox";

    public string Path { get; } = System.IO.Path.GetFullPath(overridePath ?? DefaultPath());

    public static string DefaultPath()
    {
        string root;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
            root = !string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        }
        else root = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return System.IO.Path.Combine(root, GameFolderName);
    }

    /// <summary>A file name in the folder for a picture taken at <paramref name="when"/> that no picture has yet.</summary>
    public string NewPicturePath(DateTime when)
    {
        var stem = System.IO.Path.Combine(Path, $"Fireworks {when.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture)}");
        var path = stem + ".png";
        for (int n = 2; File.Exists(path); n++) path = $"{stem} {n}.png";
        return path;
    }
}
