using EngineTexture = Fireworks.Engine.Rendering.Texture;

namespace Fireworks.App.Desktop;

/// <summary>
/// Every texture the lit surfaces use, as the layers of one array texture (layer 0 plain white, for surfaces
/// without one). A software GL cuts its frame into separately drawn pieces as more distinct textures join it,
/// each piece a full stop for its threads; one texture for all surfaces keeps the frame whole, and lets small
/// props of any texture share a batch. Layers are <see cref="Size"/> square: another size is resampled.
/// </summary>
internal sealed class SurfaceTextures : IDisposable
{
    public const int Size = 256;
    private const int FirstCapacity = 32;

    private readonly Dictionary<EngineTexture, int> layers = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> uploaded = [];
    private uint array;
    private int capacity;

    /// <summary>The layer holding <paramref name="texture"/> (0, white, for none), uploaded on first use.</summary>
    public int LayerOf(EngineTexture? texture)
    {
        if (texture is null) return 0;
        if (layers.TryGetValue(texture, out int layer)) return layer;
        if (array == 0 || uploaded.Count + 1 >= capacity) Grow();
        layer = uploaded.Count + 1;
        uploaded.Add(texture);
        layers[texture] = layer;
        GlTextureArrays.Upload(array, Size, layer, Square(texture));
        return layer;
    }

    /// <summary>Binds the array for the next draws.</summary>
    public void Bind(int unit)
    {
        if (array == 0) Grow();
        GlTextureArrays.Bind(array, unit);
    }

    /// <summary>A bigger array with every layer uploaded again (the old one is freed).</summary>
    private void Grow()
    {
        GlTextureArrays.Delete(array);
        capacity = Math.Max(FirstCapacity, capacity * 2);
        array = GlTextureArrays.Create(Size, capacity);
        var white = new byte[Size * Size * 4];
        Array.Fill(white, (byte)255);
        GlTextureArrays.Upload(array, Size, 0, white);
        for (int i = 0; i < uploaded.Count; i++) GlTextureArrays.Upload(array, Size, i + 1, Square(uploaded[i]));
    }

    /// <summary>The texture's pixels at <see cref="Size"/> square, taken by nearest pixel when its size differs.</summary>
    internal static byte[] Square(EngineTexture texture)
    {
        var pixels = texture.Pixels as byte[] ?? [.. texture.Pixels];
        if (texture.Width == Size && texture.Height == Size) return pixels;
        var square = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            int sy = y * texture.Height / Size;
            for (int x = 0; x < Size; x++)
            {
                int sx = x * texture.Width / Size;
                Array.Copy(pixels, (sy * texture.Width + sx) * 4, square, (y * Size + x) * 4, 4);
            }
        }
        return square;
    }

    public void Dispose()
    {
        GlTextureArrays.Delete(array);
        array = 0;
    }
}
