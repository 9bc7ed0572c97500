/*
 * Creates, fills, binds and deletes GL 2D array textures through function pointers held in static
 * fields. An array is made by Create, filled one layer at a time by Upload, and given its smaller
 * levels by MakeMipmaps once the layers are in; Bind then puts it on a texture unit for drawing.
 * The pointers are looked up when the class is initialised, so its first use must come after the
 * window has opened its GL context. No other state is kept: the caller owns the returned id and
 * must pass it to Delete.
 */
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

    /// <summary>
    /// Address throws when the driver lacks a function, so one missing entry fails the
    /// initialisation of the whole class, not just the call that needs it.
    /// </summary>
    private static readonly delegate* unmanaged<int, uint*, void> genTextures = (delegate* unmanaged<int, uint*, void>)GlFunctions.Address("glGenTextures");
    private static readonly delegate* unmanaged<int, uint*, void> deleteTextures = (delegate* unmanaged<int, uint*, void>)GlFunctions.Address("glDeleteTextures");
    private static readonly delegate* unmanaged<int, uint, void> bindTexture = (delegate* unmanaged<int, uint, void>)GlFunctions.Address("glBindTexture");
    private static readonly delegate* unmanaged<int, void> activeTexture = (delegate* unmanaged<int, void>)GlFunctions.Address("glActiveTexture");
    private static readonly delegate* unmanaged<int, int, int, void> texParameteri = (delegate* unmanaged<int, int, int, void>)GlFunctions.Address("glTexParameteri");
    private static readonly delegate* unmanaged<int, void> generateMipmap = (delegate* unmanaged<int, void>)GlFunctions.Address("glGenerateMipmap");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, void*, void> texImage3D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, void*, void>)GlFunctions.Address("glTexImage3D");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void*, void> texSubImage3D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void*, void>)GlFunctions.Address("glTexSubImage3D");

    /// <summary>A new RGBA8 array of <paramref name="layers"/> square images, repeating, filtered across its mip levels.</summary>
    public static uint Create(int size, int layers)
    {
        uint id;
        genTextures(1, &id);
        bindTexture(Target, id);
        // The null pointer reserves storage without filling it, and for level 0 only. As the
        // minifying filter below reads mip levels, the array is incomplete for sampling until
        // MakeMipmaps has run.
        texImage3D(Target, 0, Rgba8, size, size, layers, 0, Rgba, UnsignedByte, null);
        texParameteri(Target, WrapS, Repeat);
        texParameteri(Target, WrapT, Repeat);
        texParameteri(Target, MinFilter, LinearMipmapLinear);
        texParameteri(Target, MagFilter, Linear);
        // Clears the array binding of whichever unit is active, as Upload and MakeMipmaps also do,
        // so an array that Bind left on that unit must be bound again afterwards.
        bindTexture(Target, 0);
        return id;
    }

    /// <summary>Writes one layer's top mip level.</summary>
    public static void Upload(uint id, int size, int layer, ReadOnlySpan<byte> rgba)
    {
        bindTexture(Target, id);
        // The layer is the z offset and the depth is 1, so the other layers stay untouched. GL
        // reads size x size x 4 bytes without knowing the span's length: a 256 pixel layer needs
        // 262,144 bytes.
        fixed (byte* data = rgba) texSubImage3D(Target, 0, 0, 0, layer, size, size, 1, Rgba, UnsignedByte, data);
        bindTexture(Target, 0);
    }

    /// <summary>Makes every layer's smaller mip levels from its top one.</summary>
    public static void MakeMipmaps(uint id)
    {
        bindTexture(Target, id);
        generateMipmap(Target);
        bindTexture(Target, 0);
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
