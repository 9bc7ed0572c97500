using Fireworks.Engine.Core;
using Fireworks.Engine.Storage;

namespace Fireworks.App;

/// <summary>
/// Checks the files a run writes at its end before the run begins, so a long run never loses its output to a
/// bad path: the folder is made as the writer would make it, and a byte is written beside the file (which is left alone).
/// </summary>
internal static class OutputPaths
{
    /// <summary>Why <paramref name="path"/> cannot take the output of <paramref name="option"/>, or null.</summary>
    public static string? Problem(string option, string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return $"{option} must name a file";
        if (Directory.Exists(path)) return $"{option} names a folder, {Echo.Quote(path)}; name a file in it";
        try
        {
            var full = Path.GetFullPath(path);
            // The output replaces the file through a temporary one, so a device or a pipe there is refused (and never waited on).
            if (RegularFile.Inspect(full).Kind == RegularFile.Kind.Other) return $"{option} cannot write {Echo.Quote(path)}: it is not a regular file (a device or a pipe)";
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // A byte written and flushed beside it now shows a full disk before the run rather than after it.
            AtomicFile.Write(full + ".probe", [(byte)'\n']);
            File.Delete(full + ".probe");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"{option} cannot write {Echo.Quote(path)}: {Reason(e)}";
        }
    }

    /// <summary>Why <paramref name="path"/> cannot be the folder <paramref name="option"/> writes into, or null; the folder is made if missing.</summary>
    public static string? FolderProblem(string option, string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return $"{option} must name a folder, not {Echo.Quote(path)}";
        if (File.Exists(path)) return $"{option} names a file, {Echo.Quote(path)}; name a folder";
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"{option} cannot use the folder {Echo.Quote(path)}: {Reason(e)}";
        }
    }

    /// <summary>What went wrong with a file, in words that do not repeat its path.</summary>
    public static string Reason(Exception e) => e switch
    {
        FileNotFoundException => "no such file",
        DirectoryNotFoundException => "its folder does not exist",
        UnauthorizedAccessException => "permission denied",
        PathTooLongException => "the path is too long",
        IOException { HResult: var code } when (code & 0xFFFF) == 28 => "no space left on the device",
        RefusedFileException => e.Message,
        IOException when e.Message.Contains("exists", StringComparison.OrdinalIgnoreCase) => "something in the way is not a folder",
        _ => Echo.Quote(e.Message)[1..^1],
    };
}
