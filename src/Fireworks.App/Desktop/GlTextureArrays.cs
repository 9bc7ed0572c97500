namespace Fireworks.App.Desktop;

/// <summary>
/// The few GL calls raylib has no wrapper for (array textures), called through <see cref="GlFunctions"/>.
/// </summary>
internal static unsafe class GlTextureArrays
{
    private const int Target = 0x8C1A; // GL_TEXTURE_2D_ARRAY
    private const int Texture0 = 0x84C0;
    private const int Rgba = 0x1908;
    private const int Rgba8 = 0x8058;
    private const int UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int Repeat = 0x2901;
    private const int Linear = 0x2601;
    private const int LinearMipmapLinear = 0x2703;

    private static readonly delegate* unmanaged<int, uint*, void> genTextures = (delegate* unmanaged<int, uint*, void>)GlFunctions.Address("glGenTextures");
    private static readonly delegate* unmanaged<int, uint*, void> deleteTextures = (delegate* unmanaged<int, uint*, void>)GlFunctions.Address("glDeleteTextures");
    private static readonly delegate* unmanaged<int, uint, void> bindTexture = (delegate* unmanaged<int, uint, void>)GlFunctions.Address("glBindTexture");
    private static readonly delegate* unmanaged<int, void> activeTexture = (delegate* unmanaged<int, void>)GlFunctions.Address("glActiveTexture");
    private static readonly delegate* unmanaged<int, int, int, void> texParameteri = (delegate* unmanaged<int, int, int, void>)GlFunctions.Address("glTexParameteri");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, void*, void> texImage3D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, void*, void>)GlFunctions.Address("glTexImage3D");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void*, void> texSubImage3D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void*, void>)GlFunctions.Address("glTexSubImage3D");

    /// <summary>A new RGBA8 array of <paramref name="layers"/> square images, repeating, filtered across its mip levels (all made, empty).</summary>
    public static uint Create(int size, int layers)
    {
        uint id;
        genTextures(1, &id);
        bindTexture(Target, id);
        for (int level = 0; size >> level > 0; level++)
            texImage3D(Target, level, Rgba8, size >> level, size >> level, layers, 0, Rgba, UnsignedByte, null);
        texParameteri(Target, WrapS, Repeat);
        texParameteri(Target, WrapT, Repeat);
        texParameteri(Target, MinFilter, LinearMipmapLinear);
        texParameteri(Target, MagFilter, Linear);
        bindTexture(Target, 0);
        return id;
    }

    /// <summary>
    /// Writes one layer, every mip level of it: each level the average of the four pixels under it in the one
    /// above. Only this layer is touched, so a texture first seen in play costs its own upload and no more.
    /// </summary>
    public static void Upload(uint id, int size, int layer, ReadOnlySpan<byte> rgba)
    {
        bindTexture(Target, id);
        fixed (byte* data = rgba) texSubImage3D(Target, 0, 0, 0, layer, size, size, 1, Rgba, UnsignedByte, data);
        byte[]? level = null;
        for (int mip = 1; size > 1; mip++)
        {
            level = HalfSize(level ?? rgba, size);
            size /= 2;
            fixed (byte* data = level) texSubImage3D(Target, mip, 0, 0, layer, size, size, 1, Rgba, UnsignedByte, data);
        }
        bindTexture(Target, 0);
    }

    /// <summary>An RGBA square of <paramref name="size"/> pixels, halved by averaging each two by two block.</summary>
    internal static byte[] HalfSize(ReadOnlySpan<byte> rgba, int size)
    {
        int half = size / 2;
        var smaller = new byte[half * half * 4];
        for (int y = 0; y < half; y++)
        {
            for (int x = 0; x < half; x++)
            {
                int top = (2 * y * size + 2 * x) * 4, bottom = top + size * 4;
                for (int c = 0; c < 4; c++)
                    smaller[(y * half + x) * 4 + c] = (byte)((rgba[top + c] + rgba[top + 4 + c] + rgba[bottom + c] + rgba[bottom + 4 + c] + 2) / 4);
            }
        }
        return smaller;
    }

    /// <summary>Binds the array to a texture unit, leaving unit 0 the active one as raylib expects.</summary>
    public static void Bind(uint id, int unit)
    {
        // Unit constants are consecutive, so unit 3 is 0x84C3. The binding stays on that unit
        // after the active one is switched back.
        activeTexture(Texture0 + unit);
        bindTexture(Target, id);
        activeTexture(Texture0);
    }

    public static void Delete(uint id)
    {
        // Zero is skipped, so an owner may call this for an array it never created. The id is a
        // local copy; the caller's own value is not cleared.
        if (id != 0) deleteTextures(1, &id);
    }
}
