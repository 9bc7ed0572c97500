using System.Runtime.InteropServices;

namespace Fireworks.App.Desktop;

/// <summary>
/// Asks the X display, before raylib opens a window, for what the renderer needs: true colour (24 bits), the GLX
/// extension and an OpenGL 3.3 core context. GLFW crashes rather than fails when any of them is missing, so each
/// is tried here and a refusal is said in one line. The trial context is made and destroyed at once, with X
/// errors caught (Xlib's own handler would end the process).
/// </summary>
internal static unsafe partial class GlxCheck
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";
    private const int NeededDepth = 24;

    /// <summary>The screen's size in pixels, and why the renderer cannot run there (null when it can).</summary>
    public static (int Width, int Height, string? Problem) Screen(string display)
    {
        if (!OperatingSystem.IsLinux()) return (0, 0, null);
        try
        {
            return QuietNative.Run(() => Query(display));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0, $"no OpenGL library for X ({Gl}) is installed");
        }
    }

    private static (int, int, string?) Query(string display)
    {
        nint x = XOpenDisplay(display);
        if (x == 0) return (0, 0, "the X display did not answer");
        try
        {
            int screen = XDefaultScreen(x);
            int width = XDisplayWidth(x, screen), height = XDisplayHeight(x, screen);
            int depth = XDefaultDepth(x, screen);
            if (depth < NeededDepth) return (width, height, $"the X screen has {depth}-bit colour; the game needs {NeededDepth}-bit (Xvfb: -screen 0 1920x1080x24)");
            if (glXQueryExtension(x, out _, out _) == 0) return (width, height, "the X server has no GLX (OpenGL) extension");
            return (width, height, CoreContextProblem(x, screen));
        }
        finally
        {
            _ = XCloseDisplay(x);
        }
    }

    // What raylib asks GLFW for: a double-buffered 8-bit RGB window with a depth buffer and a 3.3 core context.
    private static string? CoreContextProblem(nint x, int screen)
    {
        int[] config = [0x8012, 1, 0x8010, 1, 0x8011, 1, 5, 1, 8, 8, 9, 8, 10, 8, 12, 24, 0];
        int[] context = [0x2091, 3, 0x2092, 3, 0x9126, 1, 0];
        nint configs;
        int count;
        fixed (int* attributes = config) configs = glXChooseFBConfig(x, screen, attributes, &count);
        if (configs == 0 || count == 0) return "the X server offers no OpenGL window of 24-bit colour with a depth buffer";
        try
        {
            var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB("glXCreateContextAttribsARB");
            if (create is null) return "the OpenGL driver cannot make an OpenGL 3.3 context (no glXCreateContextAttribsARB)";
            var previous = XSetErrorHandler(&IgnoreError);
            nint made;
            fixed (int* attributes = context) made = create(x, *(nint*)configs, 0, 1, attributes);
            _ = XSync(x, 0);
            _ = XSetErrorHandler(previous);
            if (made == 0) return "the OpenGL driver offers a version older than 3.3, which the renderer needs";
            glXDestroyContext(x, made);
            return null;
        }
        finally
        {
            _ = XFree(configs);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultDepth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(X11)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Gl)]
    private static partial int glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport(Gl)]
    private static partial nint glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);
}
