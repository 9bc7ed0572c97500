using System.Runtime.InteropServices;

namespace Fireworks.App.Desktop;

/// <summary>
/// Runs a native call with the process's standard output and error sent to /dev/null, for libraries that print
/// their own diagnostics (ALSA's dozens of lines without a sound card, libxcb's refusal reason) before the game
/// can say what matters in one line of its own. Elsewhere than Linux the call just runs.
/// </summary>
internal static partial class QuietNative
{
    private const string LibC = "libc";
    private const int WriteOnly = 1;

    // The streams belong to the whole process: one quiet call at a time, or one could restore the other's /dev/null.
    private static readonly Lock Gate = new();

    public static T Run<T>(Func<T> call)
    {
        if (!OperatingSystem.IsLinux()) return call();
        lock (Gate) return RunQuietly(call);
    }

    private static T RunQuietly<T>(Func<T> call)
    {
        Console.Out.Flush();
        Console.Error.Flush();
        int sink = open("/dev/null", WriteOnly);
        int savedOut = dup(1), savedError = dup(2);
        bool quiet = sink >= 0 && savedOut >= 0 && savedError >= 0 && dup2(sink, 1) >= 0 && dup2(sink, 2) >= 0;
        try
        {
            return call();
        }
        finally
        {
            // What the library buffered goes to /dev/null too, not out after the streams come back.
            if (quiet) _ = fflush(0);
            if (savedOut >= 0) _ = dup2(savedOut, 1);
            if (savedError >= 0) _ = dup2(savedError, 2);
            foreach (int fd in (int[])[savedOut, savedError, sink])
                if (fd >= 0) _ = close(fd);
        }
    }

    [LibraryImport(LibC, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport(LibC)]
    private static partial int dup(int fd);

    [LibraryImport(LibC)]
    private static partial int dup2(int from, int to);

    [LibraryImport(LibC)]
    private static partial int close(int fd);

    [LibraryImport(LibC)]
    private static partial int fflush(nint stream);
}
