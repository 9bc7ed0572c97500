using Fireworks.Game.Content.Templates;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Fireworks;

public class FlierTests
{
    [Theory]
    [InlineData(nameof(FireworkTemplates.Airplane), 0f, 5f)]
    [InlineData(nameof(FireworkTemplates.Bee), -90f, 2f)]
    [InlineData(nameof(FireworkTemplates.HelicopterProduct), -90f, 2f)]
    public void A_flier_lit_standing_as_sold_climbs_in_every_seed(string template, float pitch, float height)
    {
        var tops = Enumerable.Range(1, 4).Select(seed => FireworkProbe.Fly(seed, FireworkStage.Template(template), MathX.Euler(pitch, 0f, 0f)).Top).ToList();

        Assert.All(tops, top => Assert.True(top > height, $"tops {string.Join(", ", tops)}"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_seven_salute_stays_upright_and_its_balls_pop_high(int seed)
    {
        var flight = FireworkProbe.Fly(seed, FireworkTemplates.SevenSalute, Quaternion.Identity);

        Assert.True(flight.LowestUp > 0.9f, $"tipped to up.y {flight.LowestUp}");
        Assert.Equal(2, flight.Pops.Count);
        Assert.All(flight.Pops, h => Assert.True(h > 5f, $"popped at {h} m"));
    }
}
