using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>An RGBA image (8 bits a channel, rows top to bottom), shared between copies. Tiles when it repeats.</summary>
public sealed class Texture : IAsset
{
    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width < 1 || height < 1 || pixels.Length != width * height * 4)
            throw new ArgumentException($"texture '{name}': {pixels.Length} bytes do not make {width}x{height} RGBA pixels");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Read-only by contract: hosts upload it once.</summary>
    public IReadOnlyList<byte> Pixels { get; }

    public override string ToString() => Name;
}
