/*
 * Checks the bounds and repeatability of the random generator, using fixed seeds so that every run
 * draws the same numbers.
 */
namespace Fireworks.Engine.Tests.Core;

public class RngTests
{
    [Fact]
    public void Whole_number_ranges_exclude_the_top_and_real_ranges_reach_both_ends()
    {
        var rng = new Rng(1);
        var ints = Enumerable.Range(0, 5000).Select(_ => rng.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
        // An empty range returns its lower bound and doesn't throw.
        Assert.Equal(4, rng.Range(4, 4));

        var reals = Enumerable.Range(0, 200_000).Select(_ => rng.Range(0.1f, 3.5f)).ToArray();
        Assert.All(reals, r => Assert.InRange(r, 0.1f, 3.5f));
        // Each 0.0001 window at the ends should catch about 200,000 * 0.0001 / 3.4, or 6, draws.
        Assert.True(reals.Min() < 0.1001f && reals.Max() > 3.4999f);
    }

    [Fact]
    public void Same_seed_repeats()
    {
        var a = new Rng(42);
        var b = new Rng(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0f, 1f)), Enumerable.Range(0, 20).Select(_ => b.Range(0f, 1f)));
    }
}
