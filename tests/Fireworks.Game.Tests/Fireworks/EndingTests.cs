/*
 * Checks that fireworks come to an end: effects stop, casings and halves land close by, and a pile
 * set off by one blast stays slow and in the world. Single fireworks are placed on a stage,
 * activated or lit, and stepped for longer than they should need. Random designs and piles go
 * through the probe, which runs them and reports back. Seeds are fixed, so a failing case can be
 * repeated.
 */
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Testing;
using static Fireworks.Game.Tests.Fireworks.FireworkStage;

namespace Fireworks.Game.Tests.Fireworks;

public class EndingTests
{
    [Theory]
    [InlineData("sparkles spin")]
    [InlineData("sparkles explode")]
    [InlineData("crackles spin spin")]
    [InlineData("jet sparkles explode crackles")]
    [InlineData("spin sparkles spin spin spin spin spin")]
    public void A_seven_barrel_ends_whatever_its_sequence_and_everything_it_started_stops(string sequence)
    {
        var stage = new FireworkStage();
        // Each word must be the exact name of a powder type, since Enum.Parse throws on others.
        // The order of the words is the order of the charges.
        var charges = sequence.Split(' ').Select(c => Charge(Enum.Parse<PowderType>(c))).ToArray();
        var firework = stage.Place(FireworkTemplates.SevenBarrel, default, charges);
        firework.Activate();
        stage.Host.Advance(60f);

        Assert.Empty(FireworkProbe.StillRunning(firework));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_random_table_design_ends_within_a_minute(int seed)
    {
        var rng = new System.Random(seed);
        // One generator draws all twenty, so the seed fixes the whole table. The list is needed
        // because the designs are read twice, and a lazy sequence would draw different ones the
        // second time.
        var designs = Enumerable.Range(0, 20).Select(_ => FireworkProbe.RandomDesign(rng)).ToList();

        var still = FireworkProbe.LightApart(seed, designs, spacing: 40f, seconds: 60f);

        // Pairs each design with what it left running, in the same order, and keeps only the
        // offenders, so a failure names the design and the parts still going.
        Assert.Empty(designs.Zip(still).Where(d => d.Second.Count > 0).Select(d => $"{d.First}: {string.Join(", ", d.Second)}"));
    }

    [Fact]
    public void A_mortar_shell_is_not_launched_by_its_own_burst_and_its_effects_end()
    {
        var stage = new FireworkStage();
        var shell = stage.Place(FireworkTemplates.MotarShell);
        // Without gravity, a change of velocity between two frames comes from the burst and not
        // from falling.
        shell.rb.UseGravity = false;
        stage.LightAndWaitForActivation(shell);
        var before = shell.rb.Velocity;
        stage.StepUntil(() =>
        {
            // Updated only while the shell is active, so it ends up holding the velocity from just
            // before the frame of the burst.
            if (shell.activated) before = shell.rb.Velocity;
            return !shell.activated;
        }, 6f);

        Assert.True(Vector3.Distance(before, shell.rb.Velocity) < 0.5f, $"{before} became {shell.rb.Velocity}");
        stage.Host.Advance(10f);
        Assert.Empty(FireworkProbe.StillRunning(shell));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_packed_pile_set_off_by_one_blast_stays_in_the_world_slow_and_near(int seed)
    {
        var pile = FireworkProbe.Pile(seed);

        // The whole pile must go off; otherwise the limits on speed and distance would say little
        // about a chain of blasts.
        Assert.Equal(50, pile.Exploded);
        Assert.Equal(0, pile.Lost);
        Assert.True(pile.TopSpeed < 60f, $"{pile.Fastest} reached {pile.TopSpeed} m/s");
        Assert.True(pile.Farthest < 40f, $"{pile.FarthestName} ended {pile.Farthest} m away");
    }

    [Theory]
    [InlineData(nameof(FireworkTemplates.RomanCandle), 2)]
    [InlineData(nameof(FireworkTemplates.SmallTube), 3)]
    [InlineData(nameof(FireworkTemplates.Plane), 3)]
    public void An_exploded_casing_lands_within_a_few_metres(string template, int power)
    {
        var stage = new FireworkStage();
        // The power is the number of explode charges, so 3 packs three of them into one casing.
        var firework = stage.Place(FireworkStage.Template(template), default, [.. Enumerable.Range(0, power).Select(_ => Charge(PowderType.explode))]);
        stage.LightAndWaitForActivation(firework);
        stage.Host.Advance(10f);

        var p = firework.Transform.Position;
        // Only the distance over the ground counts; height is left out.
        Assert.True(new Vector2(p.X, p.Z).Length() < 6f, $"the casing lies at {p}");
    }

    [Fact]
    public void A_crackler_splits_into_halves_that_land_nearby()
    {
        var stage = new FireworkStage();
        var crackler = stage.Place(FireworkTemplates.Crackler);
        crackler.Activate();
        stage.Host.Advance(15f);

        Assert.All(crackler.randomGOs, half => Assert.True(new Vector2(half.Transform.Position.X, half.Transform.Position.Z).Length() < 6f, $"a half lies at {half.Transform.Position}"));
    }

    [Theory]
    [InlineData(0f, 0f, 0.1f)]
    [InlineData(2f, 0.45f, 0.75f)]
    public void Time_in_the_air_counts_falling_only(float height, float min, float max)
    {
        var stage = new FireworkStage();
        var capsule = stage.Place(FireworkTemplates.Capsule, new Vector3(0f, height, 0f));
        stage.Host.Advance(15f);

        // A drop of 2 m at 9.81 m/s² takes about 0.64 s, inside the second case's range. Most of
        // the 15 s is spent lying on the ground, so counting rest as air time would go far past
        // either upper limit.
        Assert.InRange(capsule.timeInAir, min, max);
    }
}
