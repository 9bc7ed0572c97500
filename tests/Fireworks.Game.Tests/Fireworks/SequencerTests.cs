/*
 * Checks the order and timing in which a firework works through its list of charges, from
 * activation to its end. Most tests place a template with chosen charges on a FireworkStage, wait
 * for activation, then step until a charge is used or the end smoke plays, and compare the elapsed
 * time, sounds and flags. Waiting for activation first keeps the fuse's burning time out of the
 * measurements. The later tests cover what an explosion does to the ground, the volume and a
 * neighbour.
 */
using Fireworks.Engine.Audio;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using static Fireworks.Game.Tests.Fireworks.FireworkStage;

namespace Fireworks.Game.Tests.Fireworks;

public class SequencerTests
{
    /// <summary>
    /// Each row gives a template, its first charge and the shortest and longest time in seconds
    /// until the second charge is used. For SmallTube with sparkles that is 4 to 8 s.
    /// </summary>
    [Theory]
    [InlineData("SmallTube", PowderType.sparkles, 4f, 8f)]
    [InlineData("SmallTube", PowderType.crackles, 3f, 8f)]
    [InlineData("SmallTube", PowderType.spin, 2f, 6f)]
    [InlineData("SmallTube", PowderType.popSparkle, 0.25f, 3f)]
    [InlineData("SmallShooter", PowderType.sparkles, 5.5f, 10f)]
    [InlineData("SmallShooter", PowderType.jet, 1.5f, 4f)]
    [InlineData("SmallShooter", PowderType.paperBall, 1.5f, 4f)]
    [InlineData("RomanCandle", PowderType.crackles, 2f, 5f)]
    [InlineData("RomanCandle", PowderType.jet, 1f, 4f)]
    [InlineData("RomanCandle", PowderType.paperBall, 1.5f, 4f)]
    [InlineData("BottleRocket", PowderType.jet, 1f, 2.5f)]
    [InlineData("SevenBarrel", PowderType.sparkles, 2f, 6f)]
    [InlineData("SevenBarrel", PowderType.jet, 2.5f, 4f)]
    [InlineData("SevenBarrel", PowderType.paperBall, 1.5f, 2.5f)]
    // Charges the table leaves open take the nearest row of their kind.
    [InlineData("BottleRocket", PowderType.sparkles, 4f, 8f)]
    [InlineData("BottleRocket", PowderType.crackles, 3f, 8f)]
    [InlineData("SevenBarrel", PowderType.spin, 2f, 4f)]
    [InlineData("SevenBarrel", PowderType.popSparkle, 0.25f, 3f)]
    [InlineData("SmallTube", PowderType.burst, 0.25f, 3f)]
    [InlineData("SmallTube", PowderType.flare, 0.25f, 3f)]
    [InlineData("SmallTube", PowderType.paperBall, 1.5f, 4f)]
    [InlineData("SmallTube", PowderType.jet, 1.5f, 4f)]
    public void Each_charge_leads_to_the_next_step_after_its_continuation(string template, PowderType first, float min, float max)
    {
        var stage = new FireworkStage();
        var firework = stage.Place(Template(template), default, Charge(first), Charge(PowderType.popCrackle));
        stage.LightAndWaitForActivation(firework);
        float activatedAt = stage.Now;

        // The limit lies one second past the longest allowed time, so a step that comes slightly
        // late is still measured and reported by the range check below.
        stage.StepUntil(() => firework.addedPowders[1].used, max + 1f);

        float step = stage.Now - activatedAt;
        // Time advances in whole frames, so the step may be seen up to one frame off; both ends of
        // the range are widened by that much.
        Assert.InRange(step, min - Frame, max + Frame);
    }

    /// <summary>
    /// With no charge to run, nothing ends the activation: five seconds later the firework is still
    /// activated and so cannot be picked up. A list that runs out behaves differently, ending with
    /// activated false and the firework free to be picked up.
    /// </summary>
    [Fact]
    public void An_empty_list_smokes_and_fizzles_at_activation_and_stays_activated()
    {
        var stage = new FireworkStage();
        var firework = stage.Place(FireworkTemplates.SmallTube);
        stage.LightAndWaitForActivation(firework);

        Assert.True(firework.playSmokeOnce);
        Assert.True(firework.parts[PartSlot.Smoke].IsPlaying);
        Assert.True(Played(firework.sources[SoundSlot.Fizzle], Sound.fizzleOut));
        stage.Host.Advance(5f);
        Assert.True(firework.activated);
        Assert.False(firework.CheckIfYouCanPickUp());
    }

    [Fact]
    public void The_first_charge_and_every_instant_charge_fire_at_activation_in_list_order()
    {
        var stage = new FireworkStage();
        var firework = stage.Place(FireworkTemplates.SmallTube, default,
            Charge(PowderType.sparkles), Charge(PowderType.crackles), Charge(PowderType.popSparkle, instant: true), Charge(PowderType.crackles, instant: true));
        stage.LightAndWaitForActivation(firework);

        // Index 0 fires because it is first, and 2 and 3 because they are instant. Index 1 is
        // neither, so it waits for the next step although a later charge has already fired.
        Assert.Equal([true, false, true, true], firework.addedPowders.Select(p => p.used));
        // The pop cuts the running sounds: the sparkles before it fell silent, the crackles after it play on.
        Assert.False(firework.sources[SoundSlot.Main].IsPlaying);
        Assert.True(Played(firework.sources[SoundSlot.Pop], Sound.popSparkle));
        Assert.True(Played(firework.sources[SoundSlot.Second], Sound.crackles));
    }

    [Fact]
    public void A_fountain_hisses_for_as_long_as_it_burns_and_falls_quiet_with_the_end_smoke()
    {
        var stage = new FireworkStage();
        // 4410 samples at 44100 Hz last a tenth of a second, so a hiss still playing after 3 s
        // must have looped many times rather than be one long clip running out.
        var shortLoop = new AudioClip("sparkleLoop", new float[4410], 44100) { IsLoop = true };
        Sound.sparkles = Sound.sparkles with { theClip = shortLoop };
        var firework = stage.Place(FireworkTemplates.SmallTube, default, Charge(PowderType.sparkles));
        stage.LightAndWaitForActivation(firework);

        stage.Host.Advance(3f);
        Assert.True(Played(firework.sources[SoundSlot.Main], Sound.sparkles));
        // The fountain's end is recognised by the smoke flag, and the main source must already be
        // silent in the frame that sets it.
        stage.StepUntil(() => firework.playSmokeOnce, 10f);
        Assert.False(firework.sources[SoundSlot.Main].IsPlaying);
    }

    [Fact]
    public void A_list_without_explode_ends_activated_no_more_with_smoke_and_fizzle()
    {
        var stage = new FireworkStage();
        var firework = stage.Place(FireworkTemplates.SmallTube, default, Charge(PowderType.popSparkle, PowderColors.green), Charge(PowderType.popCrackle));
        stage.LightAndWaitForActivation(firework);

        // The smoke flag marks the end of the list. By then activated must be false, which is what
        // allows the firework to be picked up again.
        stage.StepUntil(() => firework.playSmokeOnce, 8f);

        Assert.False(firework.activated);
        Assert.True(Played(firework.sources[SoundSlot.Fizzle], Sound.fizzleOut));
        Assert.True(firework.CheckIfYouCanPickUp());
    }

    [Theory]
    [InlineData("SmallTube", PowderType.explode, PowderType.sparkles)]
    [InlineData("SmallTube", PowderType.sparkles, PowderType.explode)]
    [InlineData("SmallTube", PowderType.popSparkle, PowderType.explode)]
    // The blast hides every barrel marker; the pop its sparkles turn into still leads to one more step.
    [InlineData("SevenBarrel", PowderType.explode, PowderType.sparkles)]
    public void A_list_with_explode_anywhere_never_fizzles(string template, PowderType first, PowderType second)
    {
        var stage = new FireworkStage();
        var firework = stage.Place(Template(template), default, Charge(first), Charge(second));
        stage.LightAndWaitForActivation(firework);

        stage.StepUntil(() => firework.playSmokeOnce, 15f);
        // Four more seconds after the smoke give a delayed fizzle time to start, so the zero play
        // count below also rules out a late one.
        stage.Host.Advance(4f);

        Assert.False(firework.activated);
        // The play count is checked instead of IsPlaying because a fizzle that had started and
        // already finished would leave IsPlaying false.
        Assert.Equal(0, firework.sources[SoundSlot.Fizzle].PlaySerial);
        Assert.All(firework.addedPowders, p => Assert.True(p.used));
    }

    [Fact]
    public void The_seven_barrel_fires_one_barrel_per_step_and_fizzles_without_smoke_after_the_seventh()
    {
        var stage = new FireworkStage();
        var charges = new[] { PowderType.jet, PowderType.sparkles, PowderType.crackles, PowderType.paperBall, PowderType.sparkles, PowderType.crackles, PowderType.jet };
        var firework = stage.Place(FireworkTemplates.SevenBarrel, default, [.. charges.Select(c => Charge(c))]);
        // Entry 0 of randomGOs is not a barrel marker, so it is skipped. The other seven are
        // switched off as their barrels fire, and the number of inactive ones is the number of
        // barrels fired.
        int Fired() => firework.randomGOs.Skip(1).Count(marker => !marker.ActiveSelf);
        stage.LightAndWaitForActivation(firework);
        Assert.Equal(1, Fired());
        Assert.False(firework.randomGOs[0].ActiveSelf);
        // Every barrel's flare has to hang under the firework itself, so that it moves with the
        // body.
        Assert.All(firework.theBarrels, b => Assert.Same(firework.Transform, b.flare.Transform.Root));
        Assert.True(firework.theBarrels[0].thrustActive && firework.theBarrels[0].flare.ActiveSelf);

        var seen = new List<int> { 1 };
        // The condition doubles as a recorder: whenever the count differs from the last one noted,
        // it is added. A step that fired two barrels at once would leave a gap such as 1, 3, and a
        // skipped barrel would end the list before 7.
        stage.StepUntil(() =>
        {
            if (Fired() != seen[^1]) seen.Add(Fired());
            return !firework.activated;
        }, 60f);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], seen);
        Assert.True(Played(firework.sources[SoundSlot.Fizzle], Sound.fizzleOut));
        // Unlike a small tube, whose list ends with smoke and fizzle, the seven-barrel ends with
        // the fizzle alone.
        Assert.False(firework.playSmokeOnce);
        Assert.All(firework.theBarrels, b => Assert.False(b.flare.ActiveSelf || b.theLight.Enabled || b.burnTrigger.Enabled));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_small_tube_spin_before_sparkles_leaves_the_step_to_the_spin_timer(bool spinFirst)
    {
        var stage = new FireworkStage();
        // Both charges are instant, so they fire together at activation and just their order in
        // the list differs between the two cases.
        Powder spin = Charge(PowderType.spin, PowderColors.blue, instant: true), sparkles = Charge(PowderType.sparkles, PowderColors.red, instant: true);
        var firework = stage.Place(FireworkTemplates.SmallTube, default, spinFirst ? [spin, sparkles] : [sparkles, spin]);
        stage.LightAndWaitForActivation(firework);
        // The timer is read at activation, before more time passes, because it is the reference
        // for when the end must come.
        float spinTimer = firework.howLongActivated;
        float activatedAt = stage.Now;

        Assert.InRange(spinTimer, 2f, 6f);
        // With sparkles first, one routine is running after activation; with spin first there is
        // none. In both cases the end smoke comes when the spin timer is up.
        Assert.Equal(spinFirst ? 0 : 1, stage.World.Routines.Count);

        stage.StepUntil(() => firework.playSmokeOnce, 7f);
        Assert.InRange(stage.Now - activatedAt, spinTimer - Frame, spinTimer + Frame);
        // Eight more seconds outlast whatever routine the sparkles started, so none may be left
        // over afterwards.
        stage.Host.Advance(8f);
        Assert.Equal(0, stage.World.Routines.Count);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(20f, 0)]
    public void An_explosion_scorches_the_ground_below_and_nothing_up_in_the_air(float height, int marks)
    {
        var stage = new FireworkStage();
        var bomb = stage.Place(FireworkTemplates.SmallTube, new Vector3(0f, height, 0f), Charge(PowderType.explode));
        // Without gravity the bomb keeps its height while the fuse burns. Otherwise the one placed
        // at 20 would fall and could explode near the ground, where a mark is expected.
        bomb.rb.UseGravity = false;
        stage.LightAndWaitForActivation(bomb);

        Assert.Equal(marks, stage.World.System<Decals>().Count);
    }

    /// <summary>
    /// The rows follow 0.8 plus 0.1 per charge, capped at 2: one charge gives 0.9, five give 1.3,
    /// and fourteen would give 2.2 but are held at 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9f)]
    [InlineData(2, 1f)]
    [InlineData(5, 1.3f)]
    [InlineData(14, 2f)]
    public void The_bang_grows_louder_with_every_explode_charge_up_to_twice_the_clip(int power, float volume)
    {
        var stage = new FireworkStage();
        var bomb = stage.Place(FireworkTemplates.MediumTube, default, [.. Enumerable.Range(0, power).Select(_ => Charge(PowderType.explode))]);
        stage.LightAndWaitForActivation(bomb);

        Assert.True(Played(bomb.sources[SoundSlot.Explode], Sound.explode));
        Assert.Equal(volume, bomb.sources[SoundSlot.Explode].Volume, 3);
    }

    /// <summary>
    /// The neighbour is never lit by the test, so its lit flag can come from the blast alone. Its
    /// three charges are not instant, yet all are used by the time the bomb has activated, with no
    /// steps between them, and it is no longer activated.
    /// </summary>
    [Fact]
    public void An_explosion_sets_off_an_unlit_neighbour_which_fires_all_its_charges_at_once()
    {
        var stage = new FireworkStage();
        var bomb = stage.Place(FireworkTemplates.SmallTube, default, Charge(PowderType.explode));
        var neighbour = stage.Place(FireworkTemplates.SmallTube, new Vector3(1f, 0f, 0f),
            Charge(PowderType.sparkles), Charge(PowderType.popCrackle), Charge(PowderType.explode));
        stage.LightAndWaitForActivation(bomb);

        Assert.True(neighbour.lit);
        Assert.All(neighbour.addedPowders, p => Assert.True(p.used));
        Assert.False(neighbour.activated);
        Assert.False(neighbour.randomGOs[0].ActiveSelf);
    }
}
