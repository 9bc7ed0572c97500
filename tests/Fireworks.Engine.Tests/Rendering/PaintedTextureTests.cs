/*
 * Checks textures whose pixels are painted by a callback: name and size are known before the
 * painting is done, and reading Pixels yields its result or its failure.
 */
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.Tests.Rendering;

public class PaintedTextureTests
{
    [Fact]
    public void A_painted_texture_is_named_at_once_and_reads_back_its_painting()
    {
        // Holds the painter back until the name and size have been read. The wait has a time
        // limit, so a painter cannot block for good.
        using var gate = new ManualResetEventSlim();
        var texture = Texture.Painted("late", 2, 1, () =>
        {
            gate.Wait(TimeSpan.FromSeconds(5));
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });
        Assert.Equal(("late", 2, 1), (texture.Name, texture.Width, texture.Height));
        gate.Set();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], texture.Pixels);
        // Repeated reads must return the same object, not a fresh copy.
        Assert.Same(texture.Pixels, texture.Pixels);
    }

    [Fact]
    public void A_failed_or_misshapen_painting_reaches_the_reader()
    {
        var failing = Texture.Painted("broken", 1, 1, () => throw new InvalidOperationException("no paint"));
        var misshapen = Texture.Painted("short", 2, 2, () => new byte[3]);
        // Creating the texture did not throw; the failure surfaces on reading. Assert.Throws
        // demands the exact type, so a wrapping exception would fail here.
        Assert.Equal("no paint", Assert.Throws<InvalidOperationException>(() => failing.Pixels).Message);
        // A 2 by 2 picture needs 16 bytes and gets 3.
        Assert.Contains("2x2", Assert.Throws<ArgumentException>(() => misshapen.Pixels).Message);
    }
}
