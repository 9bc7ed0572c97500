/*
 * Checks how explosions spread from one firework to the next and what a blast does to the charges
 * left unfired. A chain reaction is worked off in shares per frame instead of by nested calls, and
 * the first test proves it with a row of tubes on a thread with a small stack. The others light
 * one firework and look at the state right after its explosion, when sounds, particles and the
 * flash have just started.
 */
using Fireworks.Engine.Audio;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using static Fireworks.Game.Tests.Fireworks.FireworkStage;

namespace Fireworks.Game.Tests.Fireworks;

public class ExplosionChainTests
{
    [Fact]
    public void A_long_chain_goes_off_in_order_a_frames_share_at_a_time_at_a_constant_stack_depth()
    {
        // A quarter of the usual stack: a chain that nested one call per firework would overflow it long before.
        const int n = 2000;
        const int stackBytes = 256 * 1024;
        var stage = new FireworkStage();
        // At 1.5 m apart the blasts pass along the row, so the index in the row is also the order
        // expected.
        var row = Enumerable.Range(0, n)
            .Select(i => stage.World.Instantiate(FireworkTemplates.SmallTube, new Vector3(i * 1.5f, 0f, 0f), Quaternion.Identity).GetComponent<Firework>()!)
            .ToList();
        foreach (var f in row) f.addedPowders = [Charge(PowderType.explode)];
        stage.Host.StepFrame();
        var wentOffIn = new int[n];
        void Note(int frame)
        {
            // Notes the first frame in which each charge is found used; later calls leave the
            // entry alone.
            for (int i = 0; i < n; i++)
                if (wentOffIn[i] < 0 && row[i].addedPowders[0].used) wentOffIn[i] = frame;
        }
        // Frame 0 is a real answer, so "not yet" has to be -1. With the array's own zeros Note
        // would never record anything.
        Array.Fill(wentOffIn, -1);

        var chain = new Thread(() =>
        {
            row[0].GotExploded();
            Note(0);
            // Gives up after 20 frames, so a broken chain fails the checks below instead of
            // running on.
            for (int frame = 1; frame <= 20 && !row[^1].addedPowders[0].used; frame++)
            {
                stage.Host.StepFrame();
                Note(frame);
            }
        }, stackBytes);
        chain.Start();
        // The test thread waits here, so the stage is used by one thread at a time and the notes
        // are complete when read.
        chain.Join();

        Assert.All(row, f => Assert.True(f.addedPowders[0].used && f.lit && !f.activated));
        // The first frame's share went off with the first firework, before any frame was stepped; the rest followed
        // a share a frame, in the order the blasts reached them.
        const int share = BlastChain.ReactionsPerFrame;
        Assert.Equal(1 + share, wentOffIn.Count(frame => frame == 0));
        Assert.All(wentOffIn.Where(frame => frame > 0).GroupBy(frame => frame), g => Assert.True(g.Count() <= share));
        // Sorting changes nothing only if no tube went off in an earlier frame than one before it
        // in the row.
        Assert.Equal(wentOffIn.Order(), wentOffIn);
        // Tube 0 goes off by itself and tube i after it in frame (i - 1) / share, so the last, n -
        // 1, falls in (n - 2) / share. With a share of 100, tube 1999 would go in frame 1998 / 100
        // = 19.
        Assert.Equal((n - 2) / share, wentOffIn[^1]);
        Assert.Equal(AudioSystem.MaxPlacedVoices, stage.World.System<AudioSystem>().Voices.Count(v => v.SpatialBlend > 0f));
    }

    [Fact]
    public void A_firework_is_not_set_off_again_by_the_blasts_it_causes_so_its_unfired_sparkles_pop()
    {
        var stage = new FireworkStage();
        var first = stage.Place(FireworkTemplates.SmallTube, default, Charge(PowderType.explode), Charge(PowderType.sparkles, PowderColors.red));
        var second = stage.Place(FireworkTemplates.SmallTube, new Vector3(1f, 0f, 0f), Charge(PowderType.explode), Charge(PowderType.sparkles, PowderColors.green));

        stage.LightAndWaitForActivation(first);

        // The neighbour a metre away has already gone off when the wait for the first one ends.
        Assert.True(second.addedPowders[0].used);
        foreach (var (firework, color) in new[] { (first, PowderColors.red), (second, PowderColors.green) })
        {
            // The sparkles charge left over must show as a pop in its own colour, with the pop's
            // sound, and not as a burning fountain.
            Assert.True(firework.parts[PartSlot.PopSparkle].IsPlaying);
            Assert.Equal(FireworkPalette.Emission(color), firework.parts[PartSlot.PopSparkle].StartColor);
            Assert.False(firework.parts[PartSlot.Sparkles].IsPlaying);
            Assert.True(Played(firework.sources[SoundSlot.Pop], Sound.popSparkle));
            Assert.False(firework.sources[SoundSlot.Main].IsPlaying);
            Assert.False(firework.activated);
        }
        // A second later the first must still not have started its fountain, as it would if a
        // blast coming back had set it off again.
        stage.Host.Advance(1f);
        Assert.False(first.parts[PartSlot.Sparkles].IsPlaying);
        Assert.False(first.burnTrigger!.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Extra_flashes_off_leaves_the_explosion_light_dark_at_its_authored_size(bool flashesOff)
    {
        var stage = new FireworkStage();
        Stats.turnOffExtraFlashes = flashesOff;
        var bomb = stage.Place(FireworkTemplates.SmallTube, default, Charge(PowderType.explode), Charge(PowderType.explode));
        // Read before lighting, because the explosion changes both: two explode charges double
        // them when flashes are on.
        float range = bomb.explodeLight.Range, intensity = bomb.explodeLight.Intensity;

        stage.LightAndWaitForActivation(bomb);

        Assert.Equal(!flashesOff, bomb.explodeLight.Enabled);
        Assert.Equal(flashesOff ? range : range * 2f, bomb.explodeLight.Range);
        Assert.Equal(flashesOff ? intensity : intensity * 2f, bomb.explodeLight.Intensity);
    }
}
