/*
 * Tries the rules of TheSceneControl on a bare scene, with an empty object standing for each row's
 * set. MissionScene picks the mission, builds and spawns the control and steps one frame; the
 * tests then set timers or report events directly and read the outcome from the control, Stats and
 * Ui. A DispatcherFixture must be created first, because Stats and Ui are reached through static
 * references. Records are installed before the scene wherever a test looks at completions.
 */
using Fireworks.Game.Content.Scenes.Missions;
using Fireworks.Game.Menus;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Missions;

public class MissionRulesTests
{
    /// <summary>
    /// Read afresh at each use, so a test sees the instance of its own fixture and not one kept
    /// from an earlier test.
    /// </summary>
    private static ThePlayerStats Stats => ThePlayerStats.script;
    private static TheUIManager Ui => TheUIManager.script;

    // The 22 challenge records, TheMissions 1 to 22 at positions 0 to 21, all locked and timeless.
    private static Challenge[] Records(int count = 22) =>
        [.. Enumerable.Range(1, count).Select(m => new Challenge { theMission = (TheMissions)m, challengeTime = 10000f, isLocked = true })];

    /// <summary>
    /// The mission is stored before the control exists, since the control takes it from there when
    /// it starts. The author callback runs last and can add or replace fields. A second call spawns
    /// another root and does not remove the earlier one, so tests that play several rounds must use
    /// the control returned last.
    /// </summary>
    private static TheSceneControl MissionScene(DispatcherFixture f, TheMissions mission, Action<TheSceneControl>? author = null)
    {
        Stats.loadedMission = mission;
        var root = new GameObject("MissionBase");
        var sets = new GameObject[ChallengeTable.Rows.Length];
        for (int i = 0; i < sets.Length; i++)
        {
            sets[i] = new GameObject($"Set{i}");
            sets[i].Transform.SetParent(root.Transform, worldPositionStays: false);
        }
        var control = root.AddComponent<TheSceneControl>(c =>
        {
            c.isMission = true;
            c.challenges = ChallengeTable.Setups();
            c.levelStuff = sets;
            author?.Invoke(c);
        });
        f.Host.World.Spawn(root);
        // The first frame lets the control start up, so callers get one whose set and HUD line are
        // already in place.
        f.Step();
        return control;
    }

    [Fact]
    public void Only_the_chosen_challenges_set_is_on_and_its_hud_line_is_written()
    {
        using var f = new DispatcherFixture();
        var scene = MissionScene(f, TheMissions.hitTarget);
        Assert.Equal(TheMissions.hitTarget, scene.whichMission);
        // Set 10 is the row's index in the table. The same challenge's record sits at list
        // position 11, so the two numbers must not be swapped.
        Assert.Equal([10], scene.levelStuff.Select((s, i) => (s, i)).Where(p => p.s.ActiveSelf).Select(p => p.i));
        Assert.Equal(AllText.script.Challenge() + AllText.script.HUDMHitTheTarget(), Ui.missionText!.Text);
        Assert.True(Ui.allCanvas[TheUIManager.MissionHudCanvas].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_challenge_without_a_row_turns_every_set_off_and_leaves_the_hud_line()
    {
        using var f = new DispatcherFixture();
        Ui.missionText!.Text = "before";
        var scene = MissionScene(f, TheMissions.platformToPlatform);
        Assert.All(scene.levelStuff, s => Assert.False(s.ActiveSelf));
        Assert.Equal("before", Ui.missionText.Text);
        Assert.False(TheSound.script.mainLoop.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_and_a_loss_in_one_frame_end_the_challenge_the_way_called_first(bool winFirst)
    {
        using var f = new DispatcherFixture();
        Stats.allChallenges = Records();
        var scene = MissionScene(f, TheMissions.jumpTheGap);
        // No frame is stepped between the two calls, so the second must be turned away by the
        // state the first one left.
        if (winFirst) { scene.MissionComplete(); scene.MissionFailure(); }
        else { scene.MissionFailure(); scene.MissionComplete(); }

        Assert.True(scene.missionOver);
        Assert.Equal(winFirst, Stats.allChallenges[5].challengeComplete);
        Assert.Equal(winFirst ? LoadChallengesOrAreas.challenges : LoadChallengesOrAreas.none, Stats.startScreenAlt);
        Assert.Equal(TheSceneControl.EndTimeScale, f.Host.World.Time.TimeScale);
    }

    [Fact]
    public void A_best_time_only_goes_down_and_the_first_completion_replaces_the_unset_time()
    {
        using var f = new DispatcherFixture();
        Stats.allChallenges = Records();
        // Position 11 belongs to hitTarget, whose value is 12. Its time starts at 10000, so 42
        // replaces it, 50 leaves 42 standing and 30 lowers it.
        var record = Stats.allChallenges[11];

        var scene = MissionScene(f, TheMissions.hitTarget);
        // No frame passes between setting the timer and the hit, so the recorded time can be
        // compared exactly.
        scene.challengeTimer = 42f;
        scene.TargetHit();
        Assert.Equal(42f, record.challengeTime);

        scene = MissionScene(f, TheMissions.hitTarget);
        scene.challengeTimer = 50f;
        scene.TargetHit();
        Assert.Equal(42f, record.challengeTime);

        scene = MissionScene(f, TheMissions.hitTarget);
        scene.challengeTimer = 30f;
        scene.TargetHit();
        Assert.Equal(30f, record.challengeTime);
    }

    [Fact]
    public void Completions_unlock_the_medium_cylinder_at_three_then_the_list_at_ten_and_twenty_and_repeats_do_not_count()
    {
        using var f = new DispatcherFixture();
        Stats.allChallenges = Records();
        int popups = 0;
        // The popup text is emptied first, so a message left by an earlier win is not counted
        // again.
        void Win(TheMissions mission)
        {
            Ui.popupText!.Text = "";
            var scene = MissionScene(f, mission);
            scene.MissionComplete();
            if (Ui.popupText.Text == AllText.script.MediumCylUnlocked()) popups++;
        }

        Win(TheMissions.pop1Balloon);
        // The repeat makes three wins but only two different challenges once the next is won, so
        // the cylinder must still be locked.
        Win(TheMissions.pop1Balloon);
        Win(TheMissions.pop3Balloons);
        Assert.False(Stats.medCylUnlocked);
        Win(TheMissions.popAllBalloons);
        Assert.True(Stats.medCylUnlocked);
        // Six more bring the count to nine, and the list must still be locked; platformJetting is
        // the tenth.
        for (int m = 4; m <= 9; m++) Win((TheMissions)m);
        Assert.Contains(Stats.allChallenges, c => c.isLocked && c.theMission == TheMissions.dodgeExplosive);
        Win(TheMissions.platformJetting);
        // Every record started locked, so the open positions must be exactly those of the tenth
        // completion.
        int[] open = [.. Stats.allChallenges.Select((c, i) => (c, i)).Where(p => !p.c.isLocked).Select(p => p.i)];
        Assert.Equal(ChallengeTableTests.TenthUnlocks, open);
        for (int m = 11; m <= 20; m++) Win((TheMissions)m);
        Assert.False(Stats.allChallenges[ChallengeTableTests.TwentiethUnlock].isLocked);
        Assert.Equal(1, popups);
    }

    [Fact]
    public void A_short_stored_list_skips_the_positions_it_lacks()
    {
        using var f = new DispatcherFixture();
        Stats.allChallenges = Records(12);
        // Eleven are complete beforehand and the win makes twelve, so the unlock must also work
        // when the count is past ten. Positions 14 and 15 do not exist in a list of twelve and
        // must be passed over without throwing.
        foreach (var c in Stats.allChallenges.Take(11)) c.challengeComplete = true;
        var scene = MissionScene(f, TheMissions.hitTarget);
        scene.MissionComplete();
        Assert.All(ChallengeTableTests.TenthUnlocks.Where(p => p < 12), p => Assert.False(Stats.allChallenges[p].isLocked));
    }

    [Fact]
    public void Explosives_come_every_three_then_two_then_one_second_and_the_countdown_rounds_halves_to_even()
    {
        using var f = new DispatcherFixture();
        var template = new GameObject("Explosive");
        // The explosive is the last of the nine objects, and its name is what the count of spawned
        // copies goes by at the end.
        GameObject[] gos = [.. Enumerable.Range(0, 8).Select(i => new GameObject($"Wave{i}")), template];
        var points = Enumerable.Range(0, 3).Select(i => new GameObject($"Spawn{i}")).ToArray();
        var scene = MissionScene(f, TheMissions.dodgeExplosive, c =>
        {
            c.randomGOS = gos;
            c.spawnPoints = [.. points.Select(p => p.Transform)];
        });
        // One frame has already run off the clock, hence the comparison to one decimal.
        Assert.Equal(60f, scene.timerForTimedMissions, 1);
        Assert.Equal("60", Ui.missionTimerText!.Text);

        // Leaves the spawn timer almost run out, so the next frame spawns and sets it again; the
        // value returned is the new interval.
        float Interval(float left)
        {
            scene.timerForTimedMissions = left;
            scene.spawnTimer = 0.001f;
            f.Step();
            return scene.spawnTimer;
        }
        Assert.Equal(3f, Interval(45f), 1);
        Assert.Equal(2f, Interval(30f), 1);
        Assert.Equal(1f, Interval(10f), 1);
        // One copy for each of the three Interval calls, which also shows that the first frame
        // spawned none.
        Assert.Equal(3, f.Host.World.Scenes.ActiveScene.Roots.Count(r => r.Name.StartsWith("Explosive", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A half goes to the even neighbour, so 2.5 shows 2 but 3.5 shows 4. At 0.4 the display
    /// already reads 0 with time still left.
    /// </summary>
    [Theory]
    [InlineData(60f, "60")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(0.4f, "0")]
    public void The_countdown_shows_whole_seconds_with_halves_to_even(float left, string shown) =>
        Assert.Equal(shown, TheSceneControl.CountdownText(left));

    [Theory]
    [InlineData(TheMissions.hitTarget, false)]
    [InlineData(TheMissions.pop1Balloon, true)]
    [InlineData(TheMissions.popBallonWithFirecracker, true)]
    public void A_popped_balloon_only_counts_in_a_balloon_challenge(TheMissions mission, bool wins)
    {
        using var f = new DispatcherFixture();
        var scene = MissionScene(f, mission);
        scene.BalloonPopped();
        Assert.Equal(wins, scene.missionOver);
    }

    [Fact]
    public void Three_balloons_win_the_three_balloon_challenge_counting_on_the_hud()
    {
        using var f = new DispatcherFixture();
        var scene = MissionScene(f, TheMissions.pop3Balloons);
        scene.BalloonPopped();
        scene.BalloonPopped();
        Assert.False(scene.missionOver);
        // Checked after two pops, while the challenge still runs, so the line must follow the
        // score and not only the win.
        Assert.Equal(AllText.script.Challenge() + AllText.script.HUDMPopBallon2(2), Ui.missionText!.Text);
        scene.BalloonPopped();
        Assert.True(scene.missionOver);
        Assert.Equal(3, scene.score);
    }

    [Fact]
    public void Ground_bloom_waves_come_in_at_fifty_forty_thirty_and_twenty_seconds_left()
    {
        using var f = new DispatcherFixture();
        GameObject[] gos = [.. Enumerable.Range(0, 9).Select(i => new GameObject($"G{i}"))];
        foreach (var g in gos) g.SetActive(false);
        // Index 4 is the one object on at the start; index 8 is left out of the comparisons below.
        gos[4].SetActive(true);
        var scene = MissionScene(f, TheMissions.dodgeGroundBlooms, c => c.randomGOS = gos);
        foreach (var g in gos) f.Host.World.Spawn(g);

        scene.timerForTimedMissions = 49.9f;
        f.Step();
        // Below fifty seconds index 0 comes on, and index 4 hands over to index 5.
        Assert.Equal([true, false, false, false, false, true, false, false], gos[..8].Select(g => g.ActiveSelf));
        scene.timerForTimedMissions = 19.9f;
        f.Step();
        // The clock jumps from 49.9 to 19.9, so one frame passes the marks at forty, thirty and
        // twenty together. All of the first four must be on and the next four off, with no wave
        // lost to the jump.
        Assert.Equal([true, true, true, true, false, false, false, false], gos[..8].Select(g => g.ActiveSelf));
        scene.timerForTimedMissions = 0.001f;
        f.Step();
        Assert.True(scene.missionOver);
    }
}
