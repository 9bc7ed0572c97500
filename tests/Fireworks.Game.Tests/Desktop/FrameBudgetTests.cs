using Fireworks.App.Desktop;

namespace Fireworks.Game.Tests.Desktop;

/// <summary>The drawing scale steps down while frames run slow, never below the quality level's least, and back up once they hold the budget.</summary>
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

    private static void Run(FrameBudget budget, double frameMs, double seconds)
    {
        for (double spent = 0; spent < seconds * 1000 - 1e-6; spent += frameMs) budget.Record(frameMs, Full);
    }
}
