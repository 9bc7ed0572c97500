/*
 * Checks that the fliers climb and that the seven salute rises upright, using flights the probe
 * runs and sums up as top height, uprightness and pop heights. Wares come from the catalogue with
 * the rotation they are sold in, so a change to either is tested too.
 */
using Fireworks.Game.Missions;
using Fireworks.Game.Content.Templates;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Fireworks;

public class FlierTests
{
    [Theory]
    [InlineData(FireworkNames.airplane, 5f)]
    [InlineData(FireworkNames.bee, 2f)]
    [InlineData(FireworkNames.helicopter, 2f)]
    public void A_flier_lit_standing_as_sold_climbs_in_every_seed(FireworkNames name, float height)
    {
        var ware = Array.Find(FireworkCatalog.Wares, w => w.Name == name)!;
        // Four seeds are flown and all must pass; the message lists every top, which shows whether
        // one seed or all fell short.
        var tops = Enumerable.Range(1, 4).Select(seed => FireworkProbe.Fly(seed, ware.Template(), ware.Standing).Top).ToList();

        Assert.All(tops, top => Assert.True(top > height, $"tops {string.Join(", ", tops)}"));
    }

    [Theory]
    [InlineData(FireworkNames.bee)]
    [InlineData(FireworkNames.helicopter)]
    [InlineData(FireworkNames.airplane)]
    public void A_flier_bought_on_the_slab_and_lit_where_it_lands_flies_up(FireworkNames name)
    {
        var ware = Array.Find(FireworkCatalog.Wares, w => w.Name == name)!;
        var stage = new GameStage(seed: 2, scene: SceneNames.Slab);
        // The slab's scene control and its purchase point must exist before the flight can start
        // from there.
        stage.StepUntil(() => TheSceneControl.script?.purchasePos is not null, 5f);

        var flight = FireworkProbe.FlyFrom(stage, ware.Template(), TheSceneControl.script.purchasePos!.Position, ware.Standing);

        Assert.True(flight.Top > 2f, $"{name} rose {flight.Top} m");
        // The flight must also end in the scene it began in.
        Assert.Equal(SceneNames.Slab, stage.World.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_seven_salute_stays_upright_and_its_balls_pop_high(int seed)
    {
        var flight = FireworkProbe.Fly(seed, FireworkTemplates.SevenSalute, Quaternion.Identity);

        // An up.y of 0.9 is a tilt of about 26 degrees, the most allowed at any moment of the
        // flight.
        Assert.True(flight.LowestUp > 0.9f, $"tipped to up.y {flight.LowestUp}");
        // The count comes first because the height check would pass on an empty list.
        Assert.Equal(2, flight.Pops.Count);
        Assert.All(flight.Pops, h => Assert.True(h > 5f, $"popped at {h} m"));
    }
}
