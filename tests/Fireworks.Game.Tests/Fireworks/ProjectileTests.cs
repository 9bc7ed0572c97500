/*
 * Checks paper balls and missiles from firing to their end: flight effects, pops, hits on props,
 * and removal. They are fired directly with stage.Fire or launched by a placed firework, in which
 * case the Projectiles helper finds the live ones among the scene's roots. Tests step until
 * playOnce, active or IsDestroyed changes, then look at particles, sounds and lights, many of them
 * through ProjectileSlot indexes. The order of the charges passed to Fire matters, because colours
 * are used by their place in the list.
 */
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Player;
using static Fireworks.Game.Tests.Fireworks.FireworkStage;

namespace Fireworks.Game.Tests.Fireworks;

public class ProjectileTests
{
    [Theory]
    [InlineData(PowderType.sparkles, PowderType.popSparkle)]
    [InlineData(PowderType.popSparkle, PowderType.sparkles)]
    public void A_paper_ball_flies_in_its_first_colour_and_pops_in_its_second(PowderType a, PowderType b)
    {
        var stage = new FireworkStage();
        // The two powders swap between the cases while the colours stay in place. The trail must
        // be red and the pop green both times, so a colour belongs to its position and not to the
        // powder it was passed with.
        var ball = stage.Fire(ProjectileTemplates.PaperBall, new Vector3(0f, 0.3f, 0f), (a, PowderColors.red), (b, PowderColors.green));
        var trail = ball.parts[ProjectileSlot.Trail];
        var pop = ball.parts[ProjectileSlot.PopSparkle];
        stage.Host.StepFrame();
        Assert.True(trail.IsPlaying);
        Assert.Equal(FireworkPalette.Emission(PowderColors.red), trail.StartColor);

        stage.StepUntil(() => ball.playOnce, 3f);

        Assert.True(pop.IsPlaying);
        Assert.Equal(FireworkPalette.Emission(PowderColors.green), pop.StartColor);
        // Emission is checked here, since sparks already thrown may still be in the air.
        Assert.False(trail.IsEmitting);
        Assert.All(ball.randomGOS, piece => Assert.False(piece.ActiveSelf));
        Assert.True(Played(ball.theSource, Sound.popSparkle));
        stage.StepUntil(() => ball.IsDestroyed, 3f);
        // The burst stays in the sky after the ball is gone.
        Assert.False(pop.IsDestroyed);
        Assert.True(pop.ParticleCount > 0);
    }

    [Fact]
    public void A_flaring_ball_shows_its_star_and_lights_it_in_the_projectile_colour()
    {
        var stage = new FireworkStage();
        var ball = stage.Fire(ProjectileTemplates.PaperBall, new Vector3(0f, 0.3f, 0f), (PowderType.flare, PowderColors.orange), (PowderType.popCrackle, PowderColors.white));
        stage.Host.StepFrame();

        Assert.All(ball.randomGOS, piece => Assert.True(piece.ActiveSelf));
        Assert.NotNull(ball.randomGOS[0].GetComponent<MeshRenderer>()!.Material);
        // The expected orange is written out as numbers, not read from FireworkPalette as in the
        // test above.
        Assert.Equal(new Color(1f, 0.1f, 0f, 1f), ball.randomGOS[ProjectileSlot.FlashPiece].GetComponent<Light>()!.Color);
        // Starting at 0.3, the ball has to rise more than 0.05 in the one frame stepped.
        Assert.True(ball.Transform.Position.Y > 0.35f);
    }

    [Fact]
    public void A_crackling_ball_crackles_from_the_moment_it_is_fired()
    {
        var stage = new FireworkStage();
        var ball = stage.Fire(ProjectileTemplates.PaperBall, new Vector3(0f, 0.3f, 0f), (PowderType.crackles, PowderColors.white), (PowderType.popCrackle, PowderColors.white));

        // No frame has been stepped yet, so the crackle must start inside Activate, which Fire
        // calls after loading the charges.
        Assert.True(Played(ball.theSource, Sound.paperBallCrackles));
        Assert.True(ball.parts[ProjectileSlot.Exhaust].IsPlaying);
        stage.StepUntil(() => ball.playOnce, 3f);
        Assert.True(Played(ball.theSource, Sound.popCrackle));
        Assert.True(ball.parts[ProjectileSlot.PopCrackle].IsPlaying);
    }

    [Fact]
    public void A_ball_from_a_shooter_leaves_the_tube_and_is_gone_when_its_countdown_ends()
    {
        var stage = new FireworkStage();
        var shooter = stage.Place(FireworkTemplates.MediumShooter, default, Charge(PowderType.paperBall));
        stage.LightAndWaitForActivation(shooter);
        // Single also fails if the shooter launches more than one ball for its one charge.
        var ball = Assert.Single(Projectiles(stage));

        stage.Host.Advance(0.5f);
        Assert.True(ball.Transform.Position.Y > shooter.spinAxis.Position.Y + 1f);
        Assert.Equal(9, ball.GameObject.Layer);
        Assert.True(ball.burnTrigger.Enabled);
        stage.Host.Advance(3f);
        // By now 3.5 seconds have passed since activation, and the helper leaves out destroyed
        // balls.
        Assert.Empty(Projectiles(stage));
    }

    [Theory]
    [InlineData("RomanCandle", 0.3f)]
    [InlineData("SmallShooter", 0.3f)]
    [InlineData("MediumShooter", 1f)]
    [InlineData("SevenBarrel", 0.7f)]
    public void Each_tube_fires_its_ball_at_its_own_scale_loaded_with_the_charge(string template, float scale)
    {
        var stage = new FireworkStage();
        var tube = stage.Place(Template(template), default, Charge(PowderType.paperBall));
        stage.LightAndWaitForActivation(tube);

        var ball = Assert.Single(Projectiles(stage));
        Assert.Equal(new Vector3(scale), ball.Transform.LocalScale);
        // These are the powders and colours that Charge puts into every paper ball, so equality
        // shows that the load travels from the firework's powder list to the ball.
        Assert.Equal([PowderType.flare, PowderType.popSparkle], ball.powders);
        Assert.Equal([PowderColors.red, PowderColors.red], ball.thecolors);
        Assert.True(ball.rb.Velocity.Y > 3f);
    }

    [Fact]
    public void A_ball_that_flies_into_a_balloon_pops_it_and_is_gone()
    {
        var stage = new FireworkStage(isMission: true);
        var balloon = stage.World.Instantiate(PropTemplates.RedBalloon, new Vector3(0f, 2.5f, 0f), Quaternion.Identity);
        stage.Host.StepFrame();
        var ball = stage.Fire(ProjectileTemplates.PaperBall, new Vector3(0f, 0.3f, 0f), (PowderType.flare, PowderColors.red), (PowderType.popSparkle, PowderColors.red));

        // The balloon hangs straight above the firing point, 2.2 units up, and the limit of half a
        // second allows for little more than the direct flight.
        stage.StepUntil(() => ball.IsDestroyed, 0.5f);

        Assert.True(balloon.IsDestroyed);
        // A false playOnce shows that the hit removed the ball before it came to its own pop.
        Assert.False(ball.playOnce);
    }

    [Fact]
    public void A_ball_that_flies_into_a_target_scores_a_hit_and_is_gone()
    {
        var stage = new FireworkStage(isMission: true);
        var target = stage.World.Instantiate(PropTemplates.Target, new Vector3(0f, 0.9f, 2f), Quaternion.Identity).GetComponent<Interactable>()!;
        stage.Host.StepFrame();
        // The identity rotation fires level along the positive Z axis, from z = 0.8 towards the
        // target at z = 2. The overload without a rotation would send the ball upwards.
        var ball = stage.Fire(ProjectileTemplates.PaperBall, new Vector3(0f, 1.55f, 0.8f), Quaternion.Identity, (PowderType.flare, PowderColors.red), (PowderType.flare, PowderColors.red));

        stage.StepUntil(() => ball.IsDestroyed, 0.5f);

        Assert.False(target.randomGOS[0]!.ActiveSelf);
        Assert.False(target.allColliders[0].Enabled);
        // One more frame passes before the plays are counted, so a hit scored again in that frame
        // would show up as 2.
        stage.Host.StepFrame();
        Assert.Equal(1, target.hitAudioSource!.PlaySerial);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missile_thrusts_wobbles_then_pops_and_falls_as_debris(bool removeAfterTime)
    {
        var stage = new FireworkStage();
        Stats.destroyProjectilesAfterTime = removeAfterTime;
        var missile = stage.Fire(ProjectileTemplates.Missile, new Vector3(0f, 0.2f, 0f));
        Assert.True(missile.active);
        Assert.True(missile.parts[ProjectileSlot.Exhaust].IsPlaying);
        Assert.NotEqual(Vector3.Zero, missile.randomVector);
        // The starting value is kept because the wait for the pop further down is limited by it.
        float countdown = missile.countdown;
        Assert.InRange(countdown, 0.5f, 1.25f);

        // 0.4 seconds is less than the shortest countdown of 0.5, so the missile is still
        // thrusting for the next three checks.
        stage.Host.Advance(0.4f);
        Assert.True(missile.rb.Velocity.Y > 2f);
        Assert.True(Vector3.Dot(missile.Transform.Forward, Vector3.UnitY) > 0.9f);
        // It was fired straight up from x = 0, so any sideways offset comes from the wobble.
        Assert.NotEqual(0f, missile.Transform.Position.X);

        stage.StepUntil(() => !missile.active, countdown + 0.2f);
        Assert.True(missile.parts[ProjectileSlot.Trail].IsPlaying);
        Assert.False(missile.parts[ProjectileSlot.Exhaust].IsEmitting);
        Assert.False(missile.burnTrigger.Enabled);
        Assert.True(Played(missile.theSource, Sound.missilePop));
        Assert.False(missile.randomGOS[0].ActiveSelf);
        var flash = missile.randomGOS[ProjectileSlot.FlashPiece];
        // The flash has been detached from the missile, so it can be destroyed within 0.2 seconds
        // while the missile falls on as debris.
        Assert.Null(flash.Transform.Parent);
        Assert.Equal(80f, flash.GetComponent<Light>()!.Intensity);
        stage.Host.Advance(0.2f);
        Assert.True(flash.IsDestroyed);
        // Together with the 0.2 seconds above this makes 4.7 seconds since the pop, when the
        // debris must still exist. The next step reaches 5.2 seconds, by which it is gone only if
        // the setting asks for removal.
        stage.Host.Advance(4.5f);
        Assert.False(missile.IsDestroyed);
        stage.Host.Advance(0.5f);
        Assert.Equal(removeAfterTime, missile.IsDestroyed);
    }

    [Fact]
    public void A_missile_battery_caught_in_a_blast_launches_every_missile_in_the_same_frame()
    {
        var stage = new FireworkStage();
        var battery = stage.Place(FireworkTemplates.Missiles, new Vector3(1f, 0f, 0f));
        var bomb = stage.Place(FireworkTemplates.SmallTube, default, Charge(PowderType.explode));

        stage.LightAndWaitForActivation(bomb);

        // Nothing is stepped after the bomb goes off, so all four missiles must already have left.
        // A battery lit by its fuse sends them one by one instead.
        Assert.All(battery.randomGOs, loaded => Assert.False(loaded.ActiveSelf));
        var missiles = Projectiles(stage);
        Assert.Equal(4, missiles.Count);
        Assert.All(missiles, m => Assert.True(m.active));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Extra_flashes_off_shows_no_pop_light_but_still_removes_it(bool flashesOff)
    {
        var stage = new FireworkStage();
        Stats.turnOffExtraFlashes = flashesOff;
        var ball = stage.Fire(ProjectileTemplates.PaperBall, new Vector3(0f, 0.3f, 0f), (PowderType.sparkles, PowderColors.blue), (PowderType.popSparkle, PowderColors.blue));
        // Kept in a local so that the light can still be checked after the pop.
        var light = ball.paperBallLight2;

        stage.StepUntil(() => ball.playOnce, 3f);

        Assert.Equal(!flashesOff, light.ActiveSelf);
        // The removal must not depend on the light having been shown, or a dark one would be left
        // behind when flashes are off.
        stage.Host.Advance(0.25f);
        Assert.True(light.IsDestroyed);
    }

    /// <summary>
    /// OfType drops the nulls that come from roots without a Projectile, and the last filter drops
    /// those already destroyed. A projectile parented under another object would not be found.
    /// </summary>
    private static List<Projectile> Projectiles(FireworkStage stage) =>
        [.. stage.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<Projectile>()).OfType<Projectile>().Where(p => !p.IsDestroyed)];
}
