/*
 * Checks that the lights of bursts, fountains, blasts and missiles go on and off with the effects
 * they belong to. Each test builds a stage, fires or lights one thing, steps until an event shows
 * in its state, then looks at the light at once or after a fixed time. References to lights and
 * parts are taken before the event, because a flash leaves its parent and its owner may be
 * destroyed.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using static Fireworks.Game.Tests.Fireworks.FireworkStage;

namespace Fireworks.Game.Tests.Fireworks;

public class BurstLightTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bursts_light_shines_in_its_colour_from_among_its_stars_dims_with_them_and_goes_out_with_the_last(bool flashesOff)
    {
        var stage = new FireworkStage();
        // Set after the stage is built, since the statistics object belongs to the booted game,
        // and before the shot is fired.
        Stats.turnOffExtraFlashes = flashesOff;
        var ball = stage.Fire(ProjectileTemplates.PaperBall, new Vector3(0f, 0.3f, 0f), (PowderType.sparkles, PowderColors.blue), (PowderType.popSparkle, PowderColors.green));
        var pop = ball.parts[ProjectileSlot.PopSparkle];
        var lamp = pop.GetComponent<StarBurst>()!.lamp;
        stage.StepUntil(() => ball.playOnce, 3f);
        // Remembers where the ball burst; 0.3 s later the lamp must still be within 3 m of this
        // point.
        var popped = ball.Transform.Position;
        stage.Host.Advance(0.3f);

        Assert.Equal(!flashesOff, lamp.Enabled);
        if (flashesOff) return;
        Assert.Equal(new Color(0f, 1f, 0f), lamp.Color with { A = 1f });
        Assert.True(Vector3.Distance(popped, lamp.Transform.Position) < 3f);
        // It reaches the ground below the burst.
        Assert.True(lamp.Range > lamp.Transform.Position.Y + 5f);
        float bright = lamp.Intensity;
        stage.Host.Advance(1.7f);
        Assert.True(lamp.Enabled);
        // The light must have lost at least a fifth of its strength but not be out: from 10 it may
        // be anywhere between 0.01 and 8.
        Assert.InRange(lamp.Intensity, 0.01f, bright * 0.8f);

        stage.StepUntil(() => pop.ParticleCount == 0, 2f);
        // One more frame lets the burst notice that its last particle is gone before the lamp is
        // checked.
        stage.Host.StepFrame();
        Assert.False(lamp.Enabled);
    }

    [Fact]
    public void A_fountains_light_goes_out_with_its_sparks_when_it_explodes()
    {
        var stage = new FireworkStage();
        var firework = stage.Place(FireworkTemplates.SmallTube, default, Charge(PowderType.sparkles, PowderColors.green), Charge(PowderType.explode));
        stage.LightAndWaitForActivation(firework);
        Assert.True(firework.mainLight!.Enabled);

        // Stops in the very frame the firework ends, so a light that lingered even briefly would
        // fail the check below.
        stage.StepUntil(() => !firework.activated, 15f);

        Assert.False(firework.mainLight.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blasts_flash_goes_dark_and_back_under_its_firework_or_goes_itself_when_the_firework_is_gone(bool fireworkGone)
    {
        var stage = new FireworkStage();
        var firework = stage.Place(FireworkTemplates.SmallTube, default, Charge(PowderType.explode));
        var flash = firework.explodeLight;
        stage.LightAndWaitForActivation(firework);
        stage.StepUntil(() => flash.Enabled, 15f);
        // While it shines the flash hangs on no parent, so destroying the firework below does not
        // take the flash along.
        Assert.Null(flash.Transform.Parent);

        if (fireworkGone) stage.World.Destroy(firework.GameObject);
        stage.Host.Advance(1.5f);

        Assert.False(flash.Enabled);
        // With its firework gone the flash has nothing to return to and must be destroyed;
        // otherwise it is a child of the firework again, ready under its old parent.
        if (fireworkGone) Assert.True(flash.GameObject.IsDestroyed);
        else Assert.Same(firework.Transform, flash.Transform.Parent);
    }

    [Fact]
    public void A_missiles_flash_goes_with_its_moment_even_when_the_missile_is_gone_first()
    {
        var stage = new FireworkStage();
        var missile = stage.Fire(ProjectileTemplates.Missile, new Vector3(0f, 0.3f, 0f), (PowderType.sparkles, PowderColors.red));
        var flash = missile.randomGOS[ProjectileSlot.FlashPiece];
        // Losing its parent is the sign that the flash has been let go; only then is the missile
        // destroyed.
        stage.StepUntil(() => flash.Transform.Parent is null, 10f);

        stage.World.Destroy(missile.GameObject);
        stage.Host.Advance(0.5f);

        Assert.True(flash.IsDestroyed);
    }
}
