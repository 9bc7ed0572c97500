using Fireworks.Engine.Hosting;

namespace Fireworks.Engine.Tests.Hosting;

public class LuminanceStatsTests
{
    // Each row: means of frames a quarter of a second apart, which of them showed the loading cover, and the most
    // frames in one second of the run that changed the mean by more than a tenth.
    [Theory]
    [InlineData(new[] { 0.1f, 0.15f, 0.2f, 0.25f }, "", 0)]
    // A strobe: every frame after the first jumps, three in the first second from the first picture and four in the next.
    [InlineData(new[] { 0.1f, 0.5f, 0.1f, 0.5f, 0.1f, 0.5f, 0.1f, 0.5f }, "", 4)]
    // The first picture after the cover is not a change.
    [InlineData(new[] { 0.1f, 0f, 0.9f, 0.9f }, "1", 0)]
    public void Frames_that_move_the_mean_by_more_than_the_step_are_counted_by_the_second(float[] means, string covered, int most)
    {
        var stats = new LuminanceStats();
        for (int i = 0; i < means.Length; i++) stats.Record(means[i], 0.25f, settled: !covered.Contains((char)('0' + i)));

        Assert.Equal(most, stats.MostStepsInASecond);
    }
}
