/*
 * Walks the player up sloped slabs and into box faces, and works out from its positions how fast
 * it gets along. Each test hands PlayerStage a scene change, so the slab or box stands in the yard
 * before the game starts, then places the player, lets it settle and holds the Vertical axis. The
 * player is reached through PlayerStage's static members, so a stage has to be built before they
 * are used.
 */
using Fireworks.Engine.Physics;
using Fireworks.Game.Content.Templates;
using static Fireworks.Game.Tests.Player.PlayerStage;

namespace Fireworks.Game.Tests.Player;

/// <summary>The player on steep stairs and against walls, in a bare corner of the test yard.</summary>
public class PlayerSurfaceTests
{
    private static readonly Vector3 Corner = new(-13f, 0f, -13f);

    /// <summary>A flight of stairs as the areas build them: one sloped slab, its foot at the corner, rising north to a landing.</summary>
    private static void Stairs(Scene scene, float degrees, float rise)
    {
        float run = rise / MathF.Tan(degrees * MathX.Deg2Rad), slope = MathF.Sqrt(run * run + rise * rise);
        var turn = MathX.Euler(-degrees, 0f, 0f);
        // The slab is 0.2 m thick, so its centre goes 0.1 m below the slope line along the slab's
        // own normal. That puts its top face, not its middle, through the corner and the landing's
        // edge; at 30 degrees and a rise of 3.2 the run is about 5.54 m and the slab 6.4 m long.
        var stairs = scene.Create("Stairs", Corner + new Vector3(0f, rise * 0.5f, run * 0.5f) - Vector3.Transform(MathX.Up, turn) * 0.1f);
        stairs.Transform.LocalRotation = turn;
        stairs.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.4f, 0.2f, slope));
        var landing = scene.Create("Landing", Corner + new Vector3(0f, rise * 0.5f, run + 1.5f));
        landing.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.4f, rise, 3f));
    }

    [Theory]
    [InlineData(38.7f)]
    [InlineData(30f)]
    public void Steep_stairs_climb_at_walking_speed_and_a_jump_works_on_them(float degrees)
    {
        const float rise = 3.2f;
        var stage = new PlayerStage(scene => Stairs(scene, degrees, rise)).Settled();
        ThePlayer.SetPosition(PlayerTemplate.BodyCentre(Corner - new Vector3(0f, 0f, 1f)), Vector3.Zero);
        stage.Step(0.3f);
        stage.Axis("Vertical", 1f);
        float start = stage.Now;
        // The position is the body's centre, so half the height comes off to get the feet, which
        // must pass 1.6 m.
        stage.StepUntil(() => ThePlayer.Transform.Position.Y - PlayerTemplate.Height * 0.5f > rise * 0.5f, 4f);
        float climbed = stage.Now - start;
        Assert.True(ThePlayer.grounded, $"halfway up the stairs the player is not on them after {climbed} s, dist {ThePlayer.distFromGround} v {Body.Velocity}");
        float ground = ThePlayer.Transform.Position.Y;
        stage.Tap("<Keyboard>/space");
        float top = ground;
        for (int i = 0; i < 20; i++)
        {
            stage.Host.StepFrame();
            top = MathF.Max(top, ThePlayer.Transform.Position.Y);
        }

        // Half the flight along the slope is about a metre of walking plus the metre up to the foot.
        float half = rise * 0.5f / MathF.Sin(degrees * MathX.Deg2Rad) + 1f;
        // At 30 degrees half is 1.6 / 0.5 + 1 = 4.2 m, so the climb has to take less than 1.2 s.
        Assert.True(half / climbed > 3.5f, $"climbed at {half / climbed} m/s");
        Assert.True(top - ground > 0.5f, $"the jump rose {top - ground} m");
    }

    /// <summary>A box standing on the floor with its near face 2 m north of the corner.</summary>
    private static void Obstacle(Scene scene, Vector3 size, float yaw)
    {
        var box = scene.Create("Obstacle", Corner + new Vector3(0f, size.Y * 0.5f, 2f + size.Z * 0.5f));
        box.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        box.AddComponent<BoxCollider>(c => c.Size = size);
    }

    [Theory]
    [InlineData(3f, 20f)]
    [InlineData(3f, 45f)]
    [InlineData(3f, 70f)]
    [InlineData(1.2f, 30f)]
    [InlineData(0.9f, 30f)]
    public void Walking_into_a_wall_or_crate_at_an_angle_slides_along_it_with_the_part_of_the_walk_along_its_face(float height, float offNormal)
    {
        var stage = new PlayerStage(scene => Obstacle(scene, new Vector3(4f, height, 1f), 0f)).Settled();
        // Starts 0.45 m short of the face and near its west end, which leaves about 3.6 m to slide
        // along. The yaw counts from the face's normal: 0 would walk straight at it.
        ThePlayer.SetPosition(PlayerTemplate.BodyCentre(Corner + new Vector3(-1.6f, 0f, 1.55f)), new Vector3(0f, offNormal, 0f));
        stage.Step(0.3f);
        stage.Axis("Vertical", 1f);
        // Reaching the wall and settling to a steady speed come first, so the 0.25 s measured
        // below holds only sliding.
        stage.Step(0.6f);
        var from = ThePlayer.Transform.Position;
        stage.Step(0.25f);
        float along = (ThePlayer.Transform.Position.X - from.X) / 0.25f;

        Assert.True(ThePlayer.Transform.Position.Z < Corner.Z + 2f, "walked into it");
        // Speed over drag is taken as the steady walking speed. At 20 degrees the sine leaves
        // about 0.34 of it along the face, at 70 degrees about 0.94.
        float expected = PlayerTemplate.Speed / PlayerTemplate.Drag * MathF.Sin(offNormal * MathX.Deg2Rad);
        Assert.True(along > 0.8f * expected, $"slid at {along} m/s along it, {expected} m/s is the part of the walk along it");
    }
}
