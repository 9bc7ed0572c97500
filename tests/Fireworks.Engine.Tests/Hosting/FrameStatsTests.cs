/*
 * Checks that a frame recorded as unsettled restarts the longest-frame figure. In the second row
 * 40 is settled but comes before the unsettled 80, so the answer is 7; with no settled frame it is
 * 0.
 */
using Fireworks.Engine.Core;
using Fireworks.Engine.Hosting;

namespace Fireworks.Engine.Tests.Hosting;

public class FrameStatsTests
{
    [Theory]
    [InlineData(new[] { 300.0, 5.0, 9.0, 6.0 }, new[] { false, true, true, true }, 9.0)]
    [InlineData(new[] { 5.0, 40.0, 80.0, 7.0, 6.0 }, new[] { true, true, false, true, true }, 7.0)]
    [InlineData(new[] { 5.0, 8.0 }, new[] { false, false }, 0.0)]
    public void The_longest_frame_counts_only_the_frames_since_the_loading_cover_last_showed(double[] ms, bool[] settled, double max)
    {
        var world = new World(seed: 1);
        var stats = new FrameStats(keepEveryFrame: true);
        for (int i = 0; i < ms.Length; i++) stats.Record(ms[i], world, settled[i]);

        var output = new StringWriter();
        stats.Print(output);

        // Compares a whole printed line, formatted without regard to the machine's culture: 9.0
        // prints as 9.
        Assert.Contains(FormattableString.Invariant($"frame_ms_max: {max} ms"), output.ToString().Split(Environment.NewLine));
    }
}
