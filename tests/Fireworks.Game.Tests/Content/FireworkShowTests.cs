/*
 * Attaches a show of 150 fireworks to a player stage, steps just past the time within which they
 * should be lit, and checks that all of them burn ahead of the start point.
 */
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Tests.Player;

namespace Fireworks.Game.Tests.Content;

public class FireworkShowTests
{
    [Fact]
    public void A_large_show_is_all_burning_within_its_first_seconds_and_stays_ahead_of_the_player()
    {
        const int count = 150;
        var stage = new PlayerStage();
        var scene = stage.World.Scenes.ActiveScene;
        int before = ShowFireworks(scene).Count;
        FireworkShow.Attach(stage.World, count);

        stage.Step(FireworkShow.LitWithinSeconds + 0.1f);

        // Fireworks present beforehand are skipped by count, which relies on new roots following
        // the existing ones.
        var show = ShowFireworks(scene).Skip(before).ToList();
        Assert.Equal(count, show.Count);
        var ahead = Vector3.Transform(MathX.Forward, MathX.Euler(0f, scene.StartYaw, 0f));
        // The dot product is the distance along the starting view direction; it must exceed 1.
        Assert.All(show, f => Assert.True(f.lit && Vector3.Dot(f.Transform.Position - scene.StartPoint, ahead) > 1f));
    }

    private static List<Firework> ShowFireworks(Scene scene) =>
        [.. scene.Roots.Select(root => root.GetComponent<Firework>()).OfType<Firework>()];
}
