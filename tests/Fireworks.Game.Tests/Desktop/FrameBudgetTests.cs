using Fireworks.App.Desktop;

namespace Fireworks.Game.Tests.Desktop;

/// <summary>
/// The drawing scale steps down while frames run slow, never below the quality level's least, then the smoke goes
/// to half size where the level leaves it to the budget; both come back once frames hold the budget.
/// </summary>
public class FrameBudgetTests
{
    private static readonly PicturePreset Full = PicturePreset.For(0, softwareRenderer: false);

    [Theory]
    [InlineData(16.0, 5.0, 1.0)]
    [InlineData(20.0, 0.5, 0.95)]
    [InlineData(20.0, 1.0, 0.9)]
    [InlineData(50.0, 20.0, 0.7)]
    public void The_scale_follows_the_frame_time_within_the_levels_bounds(double frameMs, double seconds, double scale)
    {
        var budget = new FrameBudget();

        Run(budget, frameMs, seconds);

        Assert.Equal(scale, budget.Scale, 0.001);
    }

    [Fact]
    public void Frames_within_the_budget_for_two_seconds_take_it_a_notch_back_up()
    {
        var budget = new FrameBudget();
        Run(budget, 25.0, 1.0);
        float low = budget.Scale;

        Run(budget, FrameBudget.BudgetMs, 1.9);
        Assert.Equal(low, budget.Scale);
        Run(budget, FrameBudget.BudgetMs, 0.2);
        Assert.Equal(low + FrameBudget.Notch, budget.Scale, 0.001);
    }

    [Theory]
    // level, software GL: the least and the full scale, the smoke at half size when slow and when fast, sparks merging under this width
    [InlineData(0, false, 0.7, 1.0, true, false, 1.0)]
    [InlineData(1, false, 0.7, 1.0, true, false, 1.0)]
    [InlineData(2, false, 0.55, 0.75, true, true, 1.5)]
    [InlineData(2, true, 0.5, 0.6667, false, false, 1.5)]
    public void Each_quality_level_keeps_the_budget_within_its_bounds(
        int level, bool software, double least, double full, bool halfSmokeWhenSlow, bool halfSmokeWhenFast, double mergeBelow)
    {
        var preset = PicturePreset.For(level, software);
        Assert.Equal(mergeBelow, preset.MergeBelowPixels, 3);
        var budget = new FrameBudget();

        Run(budget, 50.0, 30.0, preset);
        Assert.Equal((least, halfSmokeWhenSlow), (Math.Round(budget.Scale, 4), budget.HalfSizeSmoke(preset)));

        Run(budget, 5.0, 60.0, preset);
        Assert.Equal((full, halfSmokeWhenFast), (Math.Round(budget.Scale, 4), budget.HalfSizeSmoke(preset)));
    }

    [Fact]
    public void At_the_least_scale_slow_frames_halve_the_smoke_and_good_ones_give_it_back_before_the_scale()
    {
        var budget = new FrameBudget();
        Run(budget, 50.0, 3.0);
        Assert.Equal(Full.LeastRenderScale, budget.Scale, 3);
        Assert.False(budget.HalfSizeSmoke(Full));

        Run(budget, 50.0, 0.5);
        Assert.True(budget.HalfSizeSmoke(Full));

        Run(budget, FrameBudget.BudgetMs, 2.1);
        Assert.False(budget.HalfSizeSmoke(Full));
        Assert.Equal(Full.LeastRenderScale, budget.Scale, 3);
        Run(budget, FrameBudget.BudgetMs, 2.1);
        Assert.Equal(Full.LeastRenderScale + FrameBudget.Notch, budget.Scale, 3);
    }

    private static void Run(FrameBudget budget, double frameMs, double seconds, PicturePreset? preset = null)
    {
        for (double spent = 0; spent < seconds * 1000 - 1e-6; spent += frameMs) budget.Record(frameMs, preset ?? Full);
    }
}
