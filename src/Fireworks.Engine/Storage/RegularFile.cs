using System.Runtime.InteropServices;

namespace Fireworks.Engine.Storage;

/// <summary>
/// Reads a file only when it is a plain file within a size cap. A device reports no length and never ends, and
/// opening a pipe blocks until a writer comes, so the kind and the size are asked of the file system (following
/// links) before anything opens it. A refusal is a <see cref="RefusedFileException"/> whose message says why in
/// a few words.
/// </summary>
public static class RegularFile
{
    public enum Kind { Missing, Regular, Folder, Other }

    /// <summary>What <paramref name="path"/> is, following links, and its length when it is a plain file.</summary>
    public static (Kind Kind, long Length) Inspect(string path)
    {
        if (Statx.Query(path) is { } status) return status;
        // No statx (not Linux): the managed view, which tells folders and devices apart from files.
        if (Directory.Exists(path)) return (Kind.Folder, 0);
        var info = new FileInfo(path);
        if (!info.Exists) return (Kind.Missing, 0);
        return info.Attributes.HasFlag(FileAttributes.Device) ? (Kind.Other, 0) : (Kind.Regular, info.Length);
    }

    /// <summary>Why <paramref name="path"/> cannot be read as a file of at most <paramref name="maxBytes"/>, or null when it can (or is missing).</summary>
    public static string? Problem(string path, long maxBytes) => Inspect(path) switch
    {
        (Kind.Folder, _) => "it is a folder",
        (Kind.Other, _) => "it is not a regular file (a device or a pipe)",
        (Kind.Regular, var length) when length > maxBytes => $"it is larger than {maxBytes} bytes",
        _ => null,
    };

    /// <summary>The whole file, at most <paramref name="maxBytes"/> long; one that grows while it is read is refused too.</summary>
    public static byte[] ReadAll(string path, int maxBytes)
    {
        if (Problem(path, maxBytes) is { } problem) throw new RefusedFileException(problem);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        // One byte more than the file had: a byte read into it says the file grew.
        var buffer = new byte[Math.Min(maxBytes, (int)Math.Min(int.MaxValue, stream.Length)) + 1];
        int length = 0;
        for (int read; length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0;) length += read;
        if (length == buffer.Length) throw new RefusedFileException(length > maxBytes ? $"it is larger than {maxBytes} bytes" : "it grew while it was read");
        return buffer[..length];
    }

    /// <summary>The file as UTF-8 text, under the same rules as <see cref="ReadAll"/>.</summary>
    public static string ReadText(string path, int maxBytes) => System.Text.Encoding.UTF8.GetString(ReadAll(path, maxBytes));

    // Linux's statx has one layout on every architecture: the mode at byte 28, the size at byte 40.
    private static class Statx
    {
        private const int CurrentFolder = -100;
        private const uint TypeAndSize = 0x1 | 0x200;
        private static bool missing;

        public static (Kind, long)? Query(string path)
        {
            if (missing || !OperatingSystem.IsLinux()) return null;
            var buffer = new byte[256];
            try
            {
                if (statx(CurrentFolder, path, 0, TypeAndSize, buffer) != 0)
                    return Marshal.GetLastPInvokeError() == 2 ? (Kind.Missing, 0) : null;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                missing = true;
                return null;
            }
            int mode = BitConverter.ToUInt16(buffer, 28) & 0xF000;
            long size = BitConverter.ToInt64(buffer, 40);
            return mode switch
            {
                0x8000 => (Kind.Regular, size),
                0x4000 => (Kind.Folder, 0),
                _ => (Kind.Other, 0),
            };
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
    }
}

/// <summary>A file the game will not read: not a plain file, or too large.</summary>
public sealed class RefusedFileException(string reason) : IOException(reason);
