using System.Runtime.InteropServices;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// Addresses of GL functions for the window's context: the pointers raylib's own GL loader filled in when the
/// window opened, where its library exports them (Linux, macOS), or else the platform's GL library and loader.
/// </summary>
internal static unsafe class GlFunctions
{
    private static readonly nint RaylibLibrary = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);

    public static nint Address(string name)
    {
        nint address = 0;
        if (NativeLibrary.TryGetExport(RaylibLibrary, "glad_" + name, out nint slot)) address = *(nint*)slot;
        if (address == 0) address = FromPlatform(name);
        return address != 0 ? address : throw new InvalidOperationException($"this GL lacks {name}, which the surface textures need");
    }

    private static nint FromPlatform(string name)
    {
        if (OperatingSystem.IsWindows())
        {
            // opengl32 exports GL 1.1 itself and hands out the rest through wglGetProcAddress.
            nint gl = NativeLibrary.Load("opengl32.dll");
            if (NativeLibrary.TryGetExport(gl, name, out nint own)) return own;
            var wgl = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(gl, "wglGetProcAddress");
            return Ask(wgl, name);
        }
        if (OperatingSystem.IsMacOS())
        {
            nint framework = NativeLibrary.Load("/System/Library/Frameworks/OpenGL.framework/OpenGL");
            return NativeLibrary.TryGetExport(framework, name, out nint own) ? own : 0;
        }
        var glx = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(NativeLibrary.Load("libGL.so.1"), "glXGetProcAddressARB");
        return Ask(glx, name);
    }

    private static nint Ask(delegate* unmanaged<byte*, nint> loader, string name)
    {
        var text = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = text) return loader(p);
    }
}
