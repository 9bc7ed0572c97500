namespace Fireworks.Engine.Storage;

/// <summary>
/// Replaces a file whole or not at all: the bytes go to a temporary file beside it (beside the file a link leads
/// to, so the link stays), every write and the flush to disk are checked, and only then does the temporary file
/// take the file's place. A failure (a full disk) leaves the old file as it was, takes the temporary file away and
/// throws. A device, a pipe or a folder in the file's place is refused, never written through.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, byte[] contents) => Write(path, stream => stream.Write(contents));

    public static void Write(string path, Action<Stream> write)
    {
        var target = LinkTarget(Path.GetFullPath(path));
        if (RegularFile.Inspect(target).Kind is RegularFile.Kind.Other or RegularFile.Kind.Folder)
            throw new RefusedFileException("it is not a regular file");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temp = TempOf(target);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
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

    /// <summary>The temporary file a write of <paramref name="path"/> uses (and a killed write leaves).</summary>
    public static string TempOf(string path) => path + ".tmp";

    /// <summary>Takes away the temporary file a killed write of <paramref name="path"/> left, beside it and beside the file its link leads to.</summary>
    public static void RemoveStaleTemp(string path)
    {
        Discard(TempOf(path));
        Discard(TempOf(LinkTarget(path)));
    }

    // The file a link finally leads to (the path itself when it is no link).
    private static string LinkTarget(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target ? target.FullName : path;
        }
        catch (IOException)
        {
            return path;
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
}
