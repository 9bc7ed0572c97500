/*
 * Holds the challenge table to the other places that describe the same challenges: TheMissions,
 * the first run's list and the built mission scene. The first two tests compare plain data, and
 * the third loads the scene and walks its sets row by row. The unlock positions declared here are
 * also used by MissionRulesTests, so changing them moves the expectations of both classes.
 */
using Fireworks.Game.Content;
using Fireworks.Game.Content.Scenes.Missions;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Missions;

/// <summary>The challenge table against the enumeration, the save's list, the unlock rules and the sets it builds.</summary>
public class ChallengeTableTests
{
    /// <summary>The list positions the tenth completion unlocks, and the one the twentieth unlocks.</summary>
    public static readonly int[] TenthUnlocks = [2, 3, 5, 6, 7, 8, 9, 10, 14, 15];
    /// <summary>
    /// A list position is the mission's value less one, so this is the mission with value 21.
    /// </summary>
    public const int TwentiethUnlock = 20;

    private static IEnumerable<ChallengeSetup> Table => ChallengeTable.Rows.Select(r => r.Setup);

    [Fact]
    public void Every_challenge_but_the_platform_jet_has_one_row_and_the_first_run_lists_every_challenge_at_its_position()
    {
        // GetValues returns the values in ascending order, so this array also serves as the
        // expected order below.
        var challenges = Enum.GetValues<TheMissions>().Where(m => m != TheMissions.none).ToArray();

        // Sorting the rows frees the table to keep its own order, while a duplicate or missing row
        // still fails the comparison.
        Assert.Equal(challenges.Where(m => m != TheMissions.platformToPlatform), Table.Select(r => r.Mission).Order());
        var first = FirstRunSettings.Challenges();
        Assert.Equal(challenges, first.Select(c => c.theMission));
        Assert.All(first, (c, i) => Assert.Equal((int)c.theMission - 1, i));
        Assert.All(Table, r => Assert.Equal(r.Mission, first[r.Position].theMission));
    }

    [Fact]
    public void The_tenth_and_twentieth_completions_unlock_the_positions_the_first_run_locks()
    {
        int[] UnlockedBy(int completions) => [.. Table.Where(r => r.UnlockedBy == completions).Select(r => r.Position).Order()];

        Assert.Equal(TenthUnlocks, UnlockedBy(10));
        Assert.Equal([TwentiethUnlock], UnlockedBy(20));
        // Zero marks a row that no completion count unlocks; the check below then demands that the
        // first run leaves it open.
        Assert.All(Table, r => Assert.Contains(r.UnlockedBy, new[] { 0, 10, 20 }));
        int[] locked = [.. FirstRunSettings.Challenges().Select((c, i) => (c, i)).Where(p => p.c.isLocked).Select(p => p.i)];
        Assert.Equal([.. TenthUnlocks, TwentiethUnlock], locked);
    }

    [Fact]
    public void The_mission_scene_builds_one_set_per_row_with_its_rows_signs_and_every_balloon_challenge_counts_its_sets_balloons()
    {
        // The mission named here only picks which challenge runs; the sets of all rows are built
        // and checked.
        var stage = new GameStage(scene: SceneNames.Missions, mission: TheMissions.pop1Balloon);
        stage.StepFrame();
        var scene = TheSceneControl.script;
        var text = AllText.script;

        Assert.Equal(Table, scene.challenges);
        Assert.Equal(scene.challenges.Length, scene.levelStuff.Length);
        Assert.Equal(scene.challenges.Sum(r => r.Signs.Length), scene.sceneTexts.Length);
        for (int set = 0; set < scene.challenges.Length; set++)
        {
            var row = scene.challenges[set];
            // The signs of all sets lie in one flat array, so each row's share is cut out by its
            // start and its sign count.
            int first = ChallengeSetup.FirstSign(scene.challenges, set);
            Assert.All(scene.sceneTexts.Skip(first).Take(row.Signs.Length), s => Assert.True(s.Transform.IsChildOf(scene.levelStuff[set].Transform), $"a sign of {row.Mission} is outside its set"));
            int balloons = scene.levelStuff[set].GetComponentsInChildren<Interactable>(includeInactive: true).Count(i => i.whatIsThis == WhatThis.balloon);
            // Only a row won by balloons must match its set's count. Any other row must state
            // zero, whatever its set holds.
            Assert.True(row.Win == WinRule.Balloons ? balloons == row.Balloons : row.Balloons == 0,
                $"{row.Mission} is won by {row.Win} at {row.Balloons} balloons; its set holds {balloons}");
            // A counted line turns green at the row's count, not one before it.
            if (row.Line(text, 0) == row.Line(text, 1)) continue;
            Assert.Contains("<color=green>", row.Line(text, row.Balloons));
            Assert.DoesNotContain("<color=green>", row.Line(text, row.Balloons - 1));
        }
    }
}
