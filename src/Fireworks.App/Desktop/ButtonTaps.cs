using System.Runtime.InteropServices;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// Mouse buttons pressed since the last frame, from the X server's raw input events (XInput 2) on a connection of
/// its own. The window library keeps a queue of key presses but none of button presses, so a click whose press
/// and release fall between two frames (a touchpad tap, a slow frame) leaves no held state to read; with this it
/// reads as held for one frame. Only presses while the window has the focus count. Where there is no X display
/// (Windows, macOS, Wayland without its X layer) or no XInput 2, it reads nothing and the held state is all there is.
/// </summary>
internal static unsafe partial class ButtonTaps
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int EventBytes = 192;

    private static readonly HashSet<MouseButton> Pressed = [];
    private static nint display;
    private static int opcode;
    private static nint buffer;

    /// <summary>Listens for raw button presses from now on; false where it cannot.</summary>
    public static bool Open()
    {
        if (!OperatingSystem.IsLinux() || display != 0) return display != 0;
        try
        {
            return Listen();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static bool Listen()
    {
        nint x = XOpenDisplay(0);
        if (x == 0) return false;
        int major = 2, minor = 0;
        if (XQueryExtension(x, "XInputExtension", out opcode, out _, out _) == 0 || XIQueryVersion(x, ref major, ref minor) != 0)
        {
            _ = XCloseDisplay(x);
            return false;
        }
        byte* bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] = (byte)(1 << (RawButtonPress & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        _ = XISelectEvents(x, XDefaultRootWindow(x), &mask, 1);
        _ = XFlush(x);
        buffer = Marshal.AllocHGlobal(EventBytes);
        display = x;
        return true;
    }

    /// <summary>Takes the presses that came since the last frame; once a frame, before anything reads the mouse.</summary>
    public static void Drain()
    {
        Pressed.Clear();
        if (display == 0) return;
        bool focused = Raylib.IsWindowFocused();
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, buffer);
            if (Marshal.ReadInt32(buffer) != GenericEvent || Marshal.ReadInt32(buffer, 32) != opcode || XGetEventData(display, buffer) == 0) continue;
            if (Marshal.ReadInt32(buffer, 36) == RawButtonPress && focused && ButtonOf(Marshal.ReadInt32(Marshal.ReadIntPtr(buffer, 48), 56)) is { } button)
                Pressed.Add(button);
            XFreeEventData(display, buffer);
        }
    }

    /// <summary>Held now, or pressed since the last frame.</summary>
    public static bool IsDown(MouseButton button) => Raylib.IsMouseButtonDown(button) || Pressed.Contains(button);

    // X numbers the buttons 1 left, 2 middle, 3 right; the wheel's steps come as 4 to 7.
    private static MouseButton? ButtonOf(int detail) => detail switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        _ => null,
    };

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, nint xEvent);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, nint cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, nint cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
