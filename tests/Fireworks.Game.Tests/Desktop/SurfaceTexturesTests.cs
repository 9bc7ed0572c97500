using Fireworks.App.Desktop;
using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Tests.Desktop;

/// <summary>Every surface texture becomes one layer of the array: a texture of another size is taken by nearest pixel.</summary>
public class SurfaceTexturesTests
{
    [Fact]
    public void A_layer_sized_texture_goes_in_as_it_is()
    {
        var pixels = new byte[SurfaceTextures.Size * SurfaceTextures.Size * 4];
        pixels[^1] = 7;

        Assert.Same(pixels, SurfaceTextures.Square(new Texture("Layer", SurfaceTextures.Size, SurfaceTextures.Size, pixels)));
    }

    [Fact]
    public void Another_size_is_stretched_over_the_layer_by_nearest_pixel()
    {
        // Two columns: red on the left, blue on the right.
        byte[] red = [255, 0, 0, 255], blue = [0, 0, 255, 255];
        var texture = new Texture("Two", 2, 2, [.. red, .. blue, .. red, .. blue]);

        var square = SurfaceTextures.Square(texture);

        int size = SurfaceTextures.Size;
        Assert.Equal(size * size * 4, square.Length);
        Assert.Equal(red, square.AsSpan(0, 4).ToArray());
        Assert.Equal(red, square.AsSpan(((size - 1) * size + size / 2 - 1) * 4, 4).ToArray());
        Assert.Equal(blue, square.AsSpan((size / 2) * 4, 4).ToArray());
        Assert.Equal(blue, square.AsSpan((size * size - 1) * 4, 4).ToArray());
    }

    [Fact]
    public void A_smaller_mip_level_averages_each_two_by_two_block_of_the_one_above()
    {
        // Four by four: the top-left block holds 0, 10, 20, 31 in red; the rest is white.
        var level = Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray();
        foreach (var (x, y, red) in new[] { (0, 0, 0), (1, 0, 10), (0, 1, 20), (1, 1, 31) }) level[(y * 4 + x) * 4] = (byte)red;

        var half = GlTextureArrays.HalfSize(level, 4);

        Assert.Equal(2 * 2 * 4, half.Length);
        Assert.Equal([15, 255, 255, 255], half[..4]);
        Assert.All(half[4..], b => Assert.Equal(255, b));
    }
}
