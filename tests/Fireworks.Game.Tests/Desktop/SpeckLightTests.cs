/*
 * Pins down what ParticleRenderer.SpeckLight returns for a light share and a second number from 0
 * to 1. The low shares tested come out as SpeckShare or zero with the right average, and shares
 * from one half up come back unchanged.
 */
using Fireworks.App.Desktop;

namespace Fireworks.Game.Tests.Desktop;

public sealed class SpeckLightTests
{
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.49f)]
    public void Specks_drawn_now_and_then_give_the_light_of_dimmed_ones_on_average(float share)
    {
        const int lots = 10000;
        double light = 0;
        int drawn = 0;
        for (int i = 0; i < lots; i++)
        {
            // The midpoints run evenly from 0.00005 to 0.99995, so the average is repeatable
            // without a random source.
            float got = ParticleRenderer.SpeckLight(share, (i + 0.5f) / lots);
            Assert.True(got == 0f || got == ParticleRenderer.SpeckShare, $"a speck is drawn at the speck share or not at all, not at {got}");
            light += got;
            if (got > 0f) drawn++;
        }
        Assert.Equal(share, light / lots, 3);
        Assert.True(drawn < lots * share / ParticleRenderer.SpeckShare + 1);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    [InlineData(1f)]
    public void Sparks_bright_enough_are_always_drawn_with_their_own_share(float share)
    {
        Assert.Equal(share, ParticleRenderer.SpeckLight(share, 0.999f));
        Assert.Equal(share, ParticleRenderer.SpeckLight(share, 0f));
    }
}
