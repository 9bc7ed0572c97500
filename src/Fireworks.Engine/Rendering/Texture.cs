using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>An RGBA image (8 bits a channel, rows top to bottom), shared between copies. Tiles when it repeats.</summary>
public sealed class Texture : IAsset
{
    private readonly Lazy<byte[]> pixels;

    public Texture(string name, int width, int height, byte[] pixels)
        : this(name, width, height, Ready(Checked(name, width, height, pixels)))
    {
    }

    private Texture(string name, int width, int height, Lazy<byte[]> pixels)
    {
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    /// <summary>
    /// A texture whose pixels <paramref name="paint"/> makes on a worker thread, started at once: content can
    /// hold it straight away, and whoever reads <see cref="Pixels"/> first waits for (or does) the painting.
    /// </summary>
    public static Texture Painted(string name, int width, int height, Func<byte[]> paint) =>
        new(name, width, height, BackgroundWork.Start(() => Checked(name, width, height, paint())));

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Read-only by contract: hosts upload it once.</summary>
    public IReadOnlyList<byte> Pixels => pixels.Value;

    public override string ToString() => Name;

    private static Lazy<byte[]> Ready(byte[] pixels) => new(() => pixels);

    private static byte[] Checked(string name, int width, int height, byte[] pixels) =>
        width >= 1 && height >= 1 && pixels.Length == width * height * 4
            ? pixels
            : throw new ArgumentException($"texture '{name}': {pixels.Length} bytes do not make {width}x{height} RGBA pixels");
}
