using System.Runtime.InteropServices;
using Fireworks.Engine.Core;

namespace Fireworks.App.Desktop;

/// <summary>
/// Tries the X display before the window opens. GLFW here speaks X11 only (Wayland through XWayland), and raylib
/// crashes rather than fails when GLFW cannot connect, so a display that is missing, malformed, on a bad screen,
/// unreachable or refusing this client is found here and said in one line. The probe's connection is held until
/// the window is open: an X server resets when its last client leaves, and refuses newcomers while it does.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private const string Xcb = "libxcb.so.1";
    private const int ConnectionClosedParseError = 5;
    private const int ConnectionClosedInvalidScreen = 6;
    private const int Attempts = 5;

    private nint connection;

    private DisplayProbe(nint connection) => this.connection = connection;

    /// <summary>Why no window can open on <paramref name="display"/> (the DISPLAY value), or null when one can.</summary>
    public static string? Problem(string? display)
    {
        using var held = Hold(display, out var problem);
        return problem;
    }

    /// <summary>Connects to <paramref name="display"/> and holds the connection until disposed; null with the problem when it cannot.</summary>
    public static DisplayProbe? Hold(string? display, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrWhiteSpace(display))
        {
            problem = "DISPLAY is not set";
            return null;
        }
        try
        {
            for (int attempt = 1; ; attempt++)
            {
                int screen = 0;
                var connection = QuietNative.Run(() => xcb_connect(display, out screen));
                int error = xcb_connection_has_error(connection);
                if (error == 0 && screen < xcb_setup_roots_length(xcb_get_setup(connection))) return new DisplayProbe(connection);
                xcb_disconnect(connection);
                problem = error switch
                {
                    0 or ConnectionClosedInvalidScreen => $"the X server of DISPLAY {Echo.Quote(display)} has no screen {screen}",
                    ConnectionClosedParseError => $"DISPLAY {Echo.Quote(display)} is not a display name (such as :0)",
                    _ => $"cannot connect to the X server at DISPLAY {Echo.Quote(display)} (is it running, and does it let this user in? see XAUTHORITY)",
                };
                // A server in the middle of a reset drops a connection at once; a moment later it takes it.
                if (error is 0 or ConnectionClosedParseError or ConnectionClosedInvalidScreen || attempt == Attempts) return null;
                Thread.Sleep(100 << attempt);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"no X11 client library ({Xcb}) is installed";
            return null;
        }
    }

    public void Dispose()
    {
        if (connection == 0) return;
        xcb_disconnect(connection);
        connection = 0;
    }

    [LibraryImport(Xcb, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint xcb_connect(string displayName, out int screen);

    [LibraryImport(Xcb)]
    private static partial int xcb_connection_has_error(nint connection);

    [LibraryImport(Xcb)]
    private static partial nint xcb_get_setup(nint connection);

    [LibraryImport(Xcb)]
    private static partial int xcb_setup_roots_length(nint setup);

    [LibraryImport(Xcb)]
    private static partial void xcb_disconnect(nint connection);
}
