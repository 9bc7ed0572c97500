/*
 * Runs the same firework with calm mode off and on and compares the light it gives. The mode is
 * set through SettingsFile before anything is fired, and the normal run serves as the control. One
 * test samples a blast's flash over time, the other a star burst's lamp, its opening blink and the
 * strobe rate of each star style.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Settings;
using Fireworks.Game.Tests.Fireworks;
using static Fireworks.Game.Tests.Fireworks.FireworkStage;

namespace Fireworks.Game.Tests.Settings;

public class CalmModeTests
{
    /// <summary>
    /// The flash is read when it comes on, 0.15 seconds later and again at 0.3 seconds. Normally it
    /// holds its full intensity and is off by the third reading. In calm mode it starts dimmer,
    /// loses at least a fifth by the second reading and is still lit at the third.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Calm_mode_dims_a_blasts_flash_and_fades_it_out_over_longer_instead_of_blinking_off(bool calm)
    {
        var stage = new FireworkStage();
        stage.World.System<SettingsFile>().Set(CalmMode.Key, calm ? 1f : 0f);
        var bomb = stage.Place(FireworkTemplates.SmallTube, default, Charge(PowderType.explode));
        var flash = bomb.explodeLight;
        float own = flash.Intensity;
        stage.LightAndWaitForActivation(bomb);
        stage.StepUntil(() => flash.Enabled, 15f);
        float first = flash.Intensity;

        stage.Host.Advance(0.15f);
        float later = flash.Intensity;
        stage.Host.Advance(0.15f);
        bool litAtAThird = flash.Enabled;
        stage.Host.Advance(1.5f);

        if (calm)
        {
            Assert.InRange(first, 0.01f, own * CalmMode.FlashShare + 0.01f);
            Assert.InRange(later, 0.01f, first * 0.8f);
        }
        else Assert.Equal((own, own), (first, later));
        Assert.Equal(calm, litAtAThird);
        Assert.False(flash.Enabled);
        // Dark again, the light keeps its own intensity whatever the mode.
        Assert.Equal(own, flash.Intensity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Calm_mode_halves_a_bursts_light_on_the_world_softens_its_opening_blink_and_no_star_style_strobes(bool calm)
    {
        var stage = new FireworkStage();
        stage.World.System<SettingsFile>().Set(CalmMode.Key, calm ? 1f : 0f);
        var ball = stage.Fire(ProjectileTemplates.PaperBall, new Vector3(0f, 0.3f, 0f), (PowderType.sparkles, PowderColors.blue), (PowderType.popSparkle, PowderColors.green));
        var pop = ball.parts[ProjectileSlot.PopSparkle];
        var burst = pop.GetComponent<StarBurst>()!;
        stage.StepUntil(() => ball.playOnce, 3f);
        stage.Host.Advance(0.3f);

        // The lamp follows the stars' light as the frame began, a step behind the stars read here.
        float full = MathF.Min(burst.maxIntensity, pop.TotalLight(out _).MaxComponent * burst.lightPerGlow);
        // The ratio gets five percent of slack on either side because of that one-step lag.
        float share = calm ? CalmMode.BurstLightShare : 1f;
        Assert.InRange(burst.lamp.Intensity / full, share * 0.95f, share * 1.05f);
        // Read from the template, since the fired copy's blink may already have been changed by
        // the mode.
        var authored = ProjectileTemplates.PaperBall.GetComponent<Projectile>()!.parts[ProjectileSlot.PopSparkle].PlayWith[0];
        var blink = pop.PlayWith[0];
        Assert.Equal(calm ? authored.StartColor.Scaled(CalmMode.FlashShare) : authored.StartColor, blink.StartColor);
        Assert.Equal(authored.StartLifetime.Max * (calm ? CalmMode.FlashStretch : 1f), blink.StartLifetime.Max, 4);
        foreach (var style in Enum.GetValues<StarStyle>())
        {
            // Restyles the same emitter for every style, so a strobe rate left over from the
            // previous style would show up. Only Strobe outside calm mode may give 9.
            FireworkEmitters.Style(pop, style, calm);
            Assert.Equal(calm || style != StarStyle.Strobe ? 0f : 9f, pop.StrobeRate);
        }
    }
}
