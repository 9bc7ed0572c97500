/*
 * Drops a player, a firework and a paper ball, each 30 units from the centre along a different
 * axis, and lets them fall below the world. The player must come back to the scene's start point,
 * while the other two are destroyed.
 */
using Fireworks.Engine.Hosting;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Player;
using Fireworks.Game.Tests.Fireworks;

namespace Fireworks.Game.Tests.Player;

public class OutOfWorldTests
{
    [Fact]
    public void A_player_who_falls_out_of_the_world_is_put_back_at_the_start_point_and_fireworks_are_removed()
    {
        var stage = new FireworkStage();
        var scene = stage.World.Scenes.ActiveScene;
        scene.StartPoint = new Vector3(1f, 0.5f, -3f);
        var player = ThePlayerControl.script;
        player.Transform.Position = new Vector3(30f, 1f, 0f);
        var firework = stage.Place(FireworkTemplates.SmallTube, new Vector3(-30f, 1f, 0f));
        var paperBall = stage.World.Instantiate(ProjectileTemplates.PaperBall, new Vector3(0f, 1f, 30f), Quaternion.Identity);

        // The player falls at its own top speed (its drag), about 10 m/s: 50 m below the floor takes some 6 s.
        stage.Host.Advance(8f);

        // The player has to be the same object, moved and not replaced.
        Assert.False(player.IsDestroyed);
        // One unit of slack allows for movement since the return.
        Assert.True(Vector3.Distance(scene.StartPoint, player.Transform.Position) < 1f, $"the player is at {player.Transform.Position}");
        Assert.True(firework.IsDestroyed);
        Assert.True(paperBall.IsDestroyed);
    }
}
