using System.Runtime.InteropServices;
using Fireworks.Engine.Core;

namespace Fireworks.App.Desktop;

/// <summary>
/// Tries the X display before the window opens. GLFW here speaks X11 only (Wayland through XWayland), and raylib
/// crashes rather than fails when GLFW cannot connect, so a display that is missing, malformed, on a bad screen,
/// unreachable or refusing this client is found here and said in one line. libxcb reports without printing.
/// </summary>
internal static partial class DisplayProbe
{
    private const string Xcb = "libxcb.so.1";

    /// <summary>Why no window can open on <paramref name="display"/> (the DISPLAY value), or null when one can.</summary>
    public static string? Problem(string? display)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrWhiteSpace(display)) return "DISPLAY is not set";
        try
        {
            int screen = 0;
            var connection = QuietNative.Run(() => xcb_connect(display, out screen));
            try
            {
                return xcb_connection_has_error(connection) switch
                {
                    0 when screen >= ScreenCount(connection) => $"the X server of DISPLAY {Echo.Quote(display)} has no screen {screen}",
                    0 => null,
                    ConnectionClosedParseError => $"DISPLAY {Echo.Quote(display)} is not a display name (such as :0)",
                    ConnectionClosedInvalidScreen => $"the X server of DISPLAY {Echo.Quote(display)} has no screen {screen}",
                    _ => $"cannot connect to the X server at DISPLAY {Echo.Quote(display)} (is it running, and does it let this user in? see XAUTHORITY)",
                };
            }
            finally
            {
                xcb_disconnect(connection);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"no X11 client library ({Xcb}) is installed";
        }
    }

    private const int ConnectionClosedParseError = 5;
    private const int ConnectionClosedInvalidScreen = 6;

    private static int ScreenCount(nint connection) => xcb_setup_roots_length(xcb_get_setup(connection));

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
