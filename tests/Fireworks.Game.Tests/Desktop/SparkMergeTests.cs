using Fireworks.App.Desktop;

namespace Fireworks.Game.Tests.Desktop;

/// <summary>Sparks under the merge width are drawn fewer and brighter, giving the picture the same light.</summary>
public sealed class SparkMergeTests
{
    private const int Lots = 10000;

    [Theory]
    // pixels wide, merge below, streak: the share of lots drawn, and the light each drawn one has
    [InlineData(2.0f, 1.5f, false, 1.0, 1.0)]
    [InlineData(1.5f, 1.5f, false, 1.0, 1.0)]
    [InlineData(1.2f, 1.0f, false, 1.0, 0.64)]
    [InlineData(1.2f, 1.5f, false, 0.64, 1.0)]
    [InlineData(0.75f, 1.0f, false, 0.5625, 0.4444)]
    [InlineData(0.75f, 1.5f, false, 0.25, 1.0)]
    [InlineData(0.3f, 1.5f, false, 0.04, 1.0)]
    [InlineData(0.75f, 1.5f, true, 0.5, 1.0)]
    [InlineData(0.3f, 1.0f, true, 0.3, 0.6667)]
    public void A_spark_under_the_merge_width_is_drawn_for_some_lots_with_the_light_of_the_rest(
        float pixels, float mergeBelow, bool streak, double drawnShare, double drawnLight)
    {
        var merge = new SparkMerge(ParticleRenderer.MinSparkPixels, mergeBelow);
        int drawn = 0;
        double light = 0;
        for (int i = 0; i < Lots; i++)
        {
            float share = merge.Share(pixels, streak, (i + 0.5f) / Lots);
            if (share == 0f) continue;
            Assert.Equal(drawnLight, share, 3);
            drawn++;
            light += share;
        }
        Assert.Equal(drawnShare, drawn / (double)Lots, 3);
        double k = Math.Min(1.0, pixels / ParticleRenderer.MinSparkPixels);
        Assert.Equal(streak ? k : k * k, light / Lots, 3);
    }
}
