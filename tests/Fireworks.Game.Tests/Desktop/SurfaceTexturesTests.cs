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
}
