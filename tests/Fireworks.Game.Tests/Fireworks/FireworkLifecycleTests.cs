/*
 * Follows fireworks from lighting through fuse and activation to their end, checking what each
 * step starts, stops, drops or destroys. Each test builds its own FireworkStage, places copies of
 * real templates, lights them with Activate or LightAndWaitForActivation, and steps frames until a
 * condition holds. Stats, ThePlayer and Sound are reached through static script references, so
 * settings are changed only after the stage is built. Time is moved by stepping the host, which is
 * why time limits carry a margin of a frame or two.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using static Fireworks.Game.Tests.Fireworks.FireworkStage;

namespace Fireworks.Game.Tests.Fireworks;

public class FireworkLifecycleTests
{
    [Fact]
    public void A_firework_lit_twice_ignores_the_second_lighting()
    {
        var stage = new FireworkStage();
        var firework = stage.Place(FireworkTemplates.SmallTube, default, Charge(PowderType.sparkles));
        firework.Activate();
        stage.Host.Advance(1f);
        // Burn time and play count are noted one second into the burn. A second lighting that
        // restarted the fuse would set the first back or raise the second.
        float burnt = firework.fuse.anim.StateTime;
        int hisses = firework.fuseSource.PlaySerial;

        firework.Activate();
        stage.Host.StepFrame();

        // Only the one frame stepped since may have been added to the burn.
        Assert.Equal(burnt + Frame, firework.fuse.anim.StateTime, 4);
        Assert.Equal(hisses, firework.fuseSource.PlaySerial);
        stage.StepUntil(() => firework.activated, 6f);
        // Lighting is tried once more after activation, when the fuse is already hidden, and must
        // neither show it again nor replay the hiss.
        firework.Activate();
        stage.Host.StepFrame();
        Assert.False(firework.fuse.graphics.ActiveSelf);
        Assert.Equal(hisses, firework.fuseSource.PlaySerial);
    }

    [Fact]
    public void A_burning_fountain_lights_a_firework_standing_in_its_burn_zone()
    {
        var stage = new FireworkStage();
        var fountain = stage.Place(FireworkTemplates.SmallTube, default, Charge(PowderType.sparkles));
        var neighbour = stage.Place(FireworkTemplates.SmallTube, new Vector3(0.2f, 0f, 0f), Charge(PowderType.sparkles));
        var far = stage.Place(FireworkTemplates.SmallTube, new Vector3(2f, 0f, 0f), Charge(PowderType.sparkles));
        // Half a second next to the unlit fountain shows that standing close is not enough; the
        // fountain has to be burning.
        stage.Host.Advance(0.5f);
        Assert.False(neighbour.lit);

        stage.LightAndWaitForActivation(fountain);
        // Gives the burn zone a moment after activation to reach the neighbour at 0.2 units, while
        // the one at 2 units stays out of range.
        stage.Host.Advance(0.1f);

        Assert.True(neighbour.lit);
        Assert.False(far.lit);
    }

    [Fact]
    public void The_fuse_hisses_and_sparks_until_its_burn_animation_ends()
    {
        var stage = new FireworkStage();
        var firework = stage.Place(FireworkTemplates.SmallTube);
        firework.Activate();
        stage.Host.StepFrame();

        Assert.True(firework.lit);
        Assert.True(Played(firework.fuseSource, Sound.fuse));
        Assert.True(firework.fuse.sound.IsPlaying);
        Assert.Equal("fuse", firework.fuse.sound.Clip!.Name);
        Assert.True(firework.fuse.parts.IsPlaying);
        Assert.True(firework.fuse.anim.IsInState(SmallFuse.BurnState));

        stage.StepUntil(() => !firework.fuse.graphics.ActiveSelf, 3f);
        Assert.False(firework.fuseSource.IsPlaying);
        Assert.False(firework.fuse.sound.IsPlaying);
        Assert.False(firework.fuse.parts.IsPlaying);
        // A further wait separates the end of the fuse from activation, so on the frame the fuse
        // disappears the firework is not yet active.
        Assert.False(firework.activated);
    }

    [Theory]
    [InlineData(false, 0.1f, 3.5f)]
    [InlineData(true, 1f, 1f)]
    public void Activation_follows_the_fuse_after_a_random_wait_or_exactly_one_second_in_a_challenge(bool isMission, float min, float max)
    {
        var stage = new FireworkStage(isMission: isMission);
        var firework = stage.Place(FireworkTemplates.SmallTube, default, Charge(PowderType.sparkles));

        float fuseDone = stage.LightAndWaitForActivation(firework);

        Assert.Equal(isMission, firework.isMissionStage);
        // Both times are read after whole frames, so each bound is widened by one frame. In a
        // challenge the wait must therefore lie between 1 - Frame and 1 + Frame.
        Assert.InRange(stage.Now - fuseDone, min - Frame, max + Frame);
    }

    [Fact]
    public void A_challenge_fixes_the_bee_thrust_the_firecracker_phase_and_the_roman_candle_ball_step()
    {
        // The isMission flag alone makes this a challenge; the mission itself stays at none.
        var stage = new FireworkStage(isMission: true);
        var bee = stage.Place(FireworkTemplates.Bee);
        var firecracker = stage.Place(FireworkTemplates.Firecracker, new Vector3(2f, 0f, 0f));
        var candle = stage.Place(FireworkTemplates.RomanCandle, new Vector3(-2f, 0f, 0f), Charge(PowderType.paperBall), Charge(PowderType.sparkles));

        stage.LightAndWaitForActivation(bee);
        Assert.Equal(82f, bee.thrust);
        Assert.Equal(50f, bee.spin);

        stage.LightAndWaitForActivation(firecracker);
        // LightAndWaitForActivation returns the time the fuse burnt down, not the time of
        // activation, so the latter is read from the clock here.
        float activatedAt = stage.Now;
        stage.StepUntil(() => firecracker.firecrackerPopped, 2f);
        // The phase ends on the first frame its timer is below zero.
        Assert.InRange(stage.Now - activatedAt, 1f, 1f + 2 * Frame);

        stage.LightAndWaitForActivation(candle);
        Assert.Equal(3f, candle.howLongActivated);
    }

    [Fact]
    public void A_plane_moves_its_thrust_point_by_one_of_six_equally_likely_draws()
    {
        var stage = new FireworkStage();
        // The 600 planes stand on a grid of 30 by 20, one unit apart, and all start in the single
        // frame stepped below, which gives enough draws to compare shares.
        var planes = Enumerable.Range(0, 600)
            .Select(i => stage.World.Instantiate(FireworkTemplates.Plane, new Vector3(i % 30, 0f, i / 30), Quaternion.Identity).GetComponent<Firework>()!)
            .ToList();
        stage.Host.StepFrame();

        // Rounding to three decimals keeps tiny float differences from splitting one offset into
        // several groups.
        var draws = planes.GroupBy(p => (MathF.Round(p.thrustDir.LocalPosition.X, 3), MathF.Round(p.thrustDir.LocalPosition.Y, 3)))
            .ToDictionary(g => g.Key, g => g.Count() / 600f);
        // Two draws in six make a share of about 0.333 for the plain offset, or 200 planes of 600.
        // The range below accepts roughly 168 to 234, so chance does not fail the test.
        Assert.Equal(5, draws.Count);
        // Draws 0 and 1 both give the plain offset; four other draws each have their own.
        Assert.InRange(draws[(-0.01f, 0f)], 0.28f, 0.39f);
    }

    [Theory]
    [InlineData("Bee", true)]
    [InlineData("Capsule", true)]
    [InlineData("Crackler", true)]
    [InlineData("Missiles", true)]
    [InlineData("SmallTube", true)]
    [InlineData("SevenBarrel", true)]
    [InlineData("RomanCandle", false)]
    [InlineData("Firecracker", false)]
    public void Held_fireworks_are_dropped_at_activation_except_roman_candles_and_firecrackers(string template, bool dropped)
    {
        var stage = new FireworkStage();
        var firework = stage.Place(Template(template), default, Charge(PowderType.sparkles));
        // The held object is set directly, without going through a pick-up, and before lighting so
        // that activation has something to drop.
        ThePlayer.heldObject = firework.GameObject;

        stage.LightAndWaitForActivation(firework);

        Assert.Equal(dropped, ThePlayer.heldObject is null);
    }

    [Fact]
    public void A_held_firecracker_is_let_go_when_it_pops()
    {
        var stage = new FireworkStage();
        var firecracker = stage.Place(FireworkTemplates.Firecracker);
        ThePlayer.heldObject = firecracker.GameObject;
        stage.LightAndWaitForActivation(firecracker);

        // Activation alone leaves a firecracker in the hand, as the test above shows; the later
        // pop is what releases it.
        stage.StepUntil(() => firecracker.firecrackerPopped, 6f);

        Assert.Null(ThePlayer.heldObject);
        Assert.False(firecracker.randomGOs[0].ActiveSelf);
        Assert.True(firecracker.randomGOs[1].ActiveSelf);
        stage.Host.Advance(0.6f);
        // Only the Firework component is destroyed. Its object stays in the world with the second
        // piece showing in place of the first.
        Assert.True(firecracker.IsDestroyed);
        Assert.False(firecracker.GameObject.IsDestroyed);
    }

    [Fact]
    public void With_destroy_after_time_a_firework_goes_four_seconds_after_its_smoke_and_built_in_kinds_stay()
    {
        var stage = new FireworkStage();
        Stats.destroyFireworksAfterTime = true;
        var tube = stage.Place(FireworkTemplates.SmallTube);
        var bee = stage.Place(FireworkTemplates.Bee, new Vector3(3f, 0f, 0f));
        // The bee is lit as well, so it survives because of its kind and not because it was never
        // used.
        bee.Activate();
        stage.LightAndWaitForActivation(tube);
        // The smoke has already been played by the time activation is seen, so this moment can
        // serve as the start of the four seconds.
        float smokedAt = stage.Now;
        Assert.True(tube.playSmokeOnce);

        stage.StepUntil(() => tube.GameObject.IsDestroyed, 5f);

        Assert.InRange(stage.Now - smokedAt, 4f - Frame, 4f + 2 * Frame);
        // Twenty more seconds are far beyond the four after which the tube went, and long enough
        // for the bee to have finished.
        stage.Host.Advance(20f);
        Assert.False(bee.GameObject.IsDestroyed);
        Assert.False(bee.activated);
    }

    [Fact]
    public void A_mortar_shell_blown_up_in_flight_bursts_once()
    {
        var stage = new FireworkStage();
        var shell = stage.Place(FireworkTemplates.MotarShell);
        shell.rb.UseGravity = false;
        stage.LightAndWaitForActivation(shell);
        Assert.True(shell.howLongActivated > 0f);
        // The play count of this source stands for the number of bursts. The five seconds after
        // the blast give a late second burst time to show up as two more plays instead of one.
        int bursts = shell.sources[SoundSlot.Second].PlaySerial;

        shell.GotExploded();
        stage.Host.Advance(5f);

        Assert.Equal(bursts + 1, shell.sources[SoundSlot.Second].PlaySerial);
        Assert.False(shell.activated);
    }

    [Fact]
    public void Missiles_leave_one_by_one_and_the_battery_ends_with_none_left()
    {
        var stage = new FireworkStage();
        var battery = stage.Place(FireworkTemplates.Missiles);
        stage.LightAndWaitForActivation(battery);

        stage.StepUntil(() => !battery.activated, 15f);

        Assert.All(battery.randomGOs, m => Assert.False(m.ActiveSelf));
        // Only root objects of the scene are looked at, so anything still parented under the
        // battery is not counted. The pattern also skips roots that have no Projectile.
        Assert.Equal(4, stage.World.Scenes.ActiveScene.Roots.Count(r => r.GetComponent<Projectile>() is { whichProjectile: AllProjectile.missile }));
        Assert.Equal(4, battery.extraSmokeTimer);
    }

    [Fact]
    public void Colouring_an_effect_leaves_the_template_alone_and_material_copies_go_with_the_firework()
    {
        var stage = new FireworkStage();
        var firework = stage.Place(FireworkTemplates.SmallTube, default, Charge(PowderType.sparkles, PowderColors.blue));
        // Taken from the shared static template and not from the placed copy. If the two shared
        // particle settings, colouring the copy blue would change the template and every firework
        // made from it later.
        var templateSparkles = FireworkTemplates.SmallTube.GetComponent<Firework>()!.parts[PartSlot.Sparkles];
        var before = templateSparkles.StartColor;
        stage.LightAndWaitForActivation(firework);
        var copy = new Material("copy", Color.White);
        // Putting a material in heldMats hands it to the firework, which must destroy it when its
        // object goes.
        firework.heldMats.Add(copy);

        Assert.Equal(FireworkPalette.Emission(PowderColors.blue), firework.parts[PartSlot.Sparkles].StartColor);
        Assert.Equal(FireworkPalette.LightColor(PowderColors.blue), firework.mainLight!.Color);
        Assert.Equal(before, templateSparkles.StartColor);

        stage.World.Destroy(firework.GameObject);
        // A frame is stepped so that the destruction and its clean-up have run before the material
        // is checked.
        stage.Host.StepFrame();
        Assert.True(copy.IsDestroyed);
    }
}
