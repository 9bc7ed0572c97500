/*
 * Starts the Missions scene for a chosen mission and checks how a challenge opens, is won or lost,
 * and what the screen shows of it. A test builds a GameStage, advances it so the scene has
 * started, then reads the running controllers through static script references such as
 * TheSceneControl.script and TheUIManager.script. ChallengeSetup turns a mission into indexes into
 * the scene's levelStuff and sceneTexts arrays. Props, fireworks and the player are then moved or
 * triggered by hand or by scripted input, and the stage is advanced again before the outcome is
 * read from missionOver, the banners or the stored progress.
 */
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Engine.Physics;
using Fireworks.Game.Content.Scenes.Missions;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Menus;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Player;
using Fireworks.Game.Tests.Progress;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Missions;

public class MissionSceneTests
{
    /// <summary>
    /// Built from the table itself, so a row added to ChallengeTable gets its own test case with
    /// nothing to change here. MemberData needs this member to be public and static.
    /// </summary>
    public static TheoryData<TheMissions> Playable => [.. ChallengeTable.Rows.Select(r => r.Setup.Mission)];

    [Theory]
    [MemberData(nameof(Playable))]
    public void Each_challenge_starts_on_its_own_set_facing_its_task_and_still_running_a_second_later(TheMissions mission)
    {
        var stage = new GameStage(scene: SceneNames.Missions, mission: mission);
        var row = ChallengeTable.For(mission)!;
        stage.StepFrame();
        var scene = TheSceneControl.script;
        // The two values index different arrays: set picks the object group in levelStuff, while
        // first is where that set's run of signs begins in sceneTexts.
        int set = ChallengeSetup.SetOf(scene.challenges, mission), first = ChallengeSetup.FirstSign(scene.challenges, set);

        Assert.Equal(mission, scene.whichMission);
        // Collecting the indexes of the active sets and comparing them with a one-item list fails
        // both when the right set is off and when another set is left on beside it.
        Assert.Equal([set], scene.levelStuff.Select((s, i) => (s, i)).Where(p => p.s.ActiveSelf).Select(p => p.i));
        Assert.Equal(AllText.script.Challenge() + row.Line(AllText.script, 0), TheUIManager.script.missionText!.Text);
        // A row holds its signs as functions of the text table, so they are evaluated here and
        // compared in order with the same number of scene texts from first onward.
        Assert.Equal(row.Signs.Select(s => s(AllText.script)), scene.sceneTexts.Skip(first).Take(row.Signs.Length).Select(s => s.Text));
        Assert.All(scene.sceneTexts.Skip(first).Take(row.Signs.Length), s => Assert.True(s.Transform.IsChildOf(scene.levelStuff[set].Transform)));

        // A second of play gives a bad start time to show itself: a challenge that ends at once
        // sets missionOver, and a player who falls or is pushed away ends up half a unit or more
        // from the row's start.
        stage.Advance(1f);
        Assert.False(scene.missionOver);
        Assert.True(Vector3.Distance(row.Start, ThePlayerControl.script.Transform.Position) < 0.5f);
    }

    [Fact]
    public void A_lost_challenge_restarts_without_the_lost_banner_over_the_new_attempt()
    {
        var stage = new GameStage(scene: SceneNames.Missions, mission: TheMissions.dodgeGroundBlooms);
        stage.Advance(1f);
        // The restart puts a new controller into TheSceneControl.script, so the old one is kept to
        // tell the two attempts apart.
        var first = TheSceneControl.script;
        var banner = TheUIManager.script.missionAnims[1].GetComponent<Engine.UI.CanvasGroup>()!;

        first.MissionFailure();
        stage.Advance(1f);
        Assert.Equal(1f, banner.Alpha);
        // The property pattern tolerates a null script while the scene changes over. Waiting also
        // for missionOver to be false makes sure the new attempt is under way before the banners
        // are read.
        stage.StepUntil(() => TheSceneControl.script is { } now && now != first && !now.missionOver, 10f);
        stage.Advance(1f);

        Assert.Equal(0f, banner.Alpha);
        Assert.Equal(0f, TheUIManager.script.missionAnims[0].GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Only_a_lit_bee_under_its_own_power_wins_through_the_hoop_and_an_unlit_one_thrown_through_does_not(bool lit, bool wins)
    {
        var stage = new GameStage(scene: SceneNames.Missions, mission: TheMissions.beeThroughRing);
        stage.Advance(1f);
        var set = TheSceneControl.script.levelStuff[ChallengeSetup.SetOf(TheSceneControl.script.challenges, TheMissions.beeThroughRing)];
        var bee = set.GetComponentsInChildren<Firework>().Single(f => f.whichFirework == AllFireworks.bee);
        var hoop = set.GetComponentsInChildren<MissionSmallStuff>().Single(m => m.whatThing == MissionStuff.ring).Transform;
        // Lighting is not enough for the bee to count as flying itself. The wait runs until it is
        // activated and its delay before thrust has run out.
        if (lit)
        {
            bee.Activate();
            stage.StepUntil(() => bee.activated && bee.waitBeforeThrust <= 0f, 10f);
        }
        // Both cases get the same push, so the bee's state is what differs. From 1.5 units behind
        // the hoop at 8 units a second it reaches the hoop in about 0.19 s, well within the half
        // second that follows.
        bee.Transform.Position = hoop.Position - hoop.Forward * 1.5f;
        bee.rb.Velocity = hoop.Forward * 8f;
        stage.Advance(0.5f);

        Assert.Equal(wins, TheSceneControl.script.missionOver);
    }

    [Fact]
    public void In_pop_all_balloons_a_candle_spent_on_nothing_leaves_the_spare_to_play_and_the_spare_spent_too_loses()
    {
        var stage = new GameStage(scene: SceneNames.Missions, mission: TheMissions.popAllBalloons);
        stage.Advance(1f);
        var set = TheSceneControl.script.levelStuff[ChallengeSetup.SetOf(TheSceneControl.script.challenges, TheMissions.popAllBalloons)];
        var candles = set.GetComponentsInChildren<Firework>();
        Assert.Equal(2, candles.Count);

        // Each candle is turned to fire straight away from the balloons and burns out there.
        foreach (var candle in candles)
        {
            // Multiplying on the left applies the half turn about the world's X axis after the
            // candle's own rotation.
            candle.Transform.Rotation = MathX.Euler(180f, 0f, 0f) * candle.Transform.Rotation;
            candle.Activate();
            // playSmokeOnce serves as the sign that the candle is spent. The extra frame after it
            // lets the scene controller react before missionOver is read.
            stage.StepUntil(() => candle.playSmokeOnce, 30f);
            stage.StepFrame();
            // The expected value changes within the loop: false after the first candle, because
            // the spare remains, and true after the last.
            Assert.Equal(candle == candles[^1], TheSceneControl.script.missionOver);
        }
    }

    [Fact]
    public void An_untimed_challenge_shows_its_running_time_and_the_won_banner_is_opaque_with_the_time_and_the_best()
    {
        var stage = new GameStage(scene: SceneNames.Missions, mission: TheMissions.hitTarget);
        // The best time is seeded before the stage advances. At 1.5 s it is meant to beat this run
        // of about two seconds, so the win must keep it and print it as 1.50.
        BootStage.Stats.allChallenges.Single(c => c.theMission == TheMissions.hitTarget).challengeTime = 1.5f;
        stage.Advance(2f);
        var scene = TheSceneControl.script;
        var ui = TheUIManager.script;
        Assert.Equal(TheSceneControl.TimeText(scene.challengeTimer), ui.missionTimerText!.Text);

        // Taken just before the win, because the banner must show the time at that moment and not
        // one that includes the second advanced afterwards.
        float time = scene.challengeTimer;
        scene.MissionComplete();
        stage.Advance(1f);
        var banner = ui.missionAnims[0];
        Assert.Equal(1f, banner.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        // An image may have a second colour at its bottom edge. The smaller alpha of the two must
        // be 1, and an image without a bottom colour counts as opaque there.
        Assert.All(banner.GameObject.GetComponentsInChildren<Engine.UI.UiImage>(), i => Assert.Equal(1f, MathF.Min(i.Color.A, i.BottomColor?.A ?? 1f)));
        Assert.Equal($"用时 {TheSceneControl.TimeText(time)}      最佳 1.50", ui.missionResultText!.Text);
    }

    [Fact]
    public void The_heavy_box_tells_what_to_do_with_it_a_named_crate_with_only_the_store_prompt_and_a_sign_by_it()
    {
        var stage = new GameStage(scene: SceneNames.Missions, mission: TheMissions.boxOverGap);
        stage.Advance(1f);
        var scene = TheSceneControl.script;
        var set = scene.levelStuff[ChallengeSetup.SetOf(scene.challenges, TheMissions.boxOverGap)];
        var box = set.GetComponentsInChildren<Interactable>().Single(i => i.whatIsThis == WhatThis.woodBox);
        PlayerStage.Face(box.Transform.Position);
        stage.StepFrame();

        var ui = TheUIManager.script;
        Assert.Equal("木箱", ui.examineText!.Text);
        Assert.False(ui.examineContexts[0].ActiveSelf);
        Assert.True(ui.examineStorePopup!.ActiveSelf);
        Assert.Contains(scene.sceneTexts, t => t.Text == AllText.script.CText_TooHeavy() && Vector3.Distance(t.Transform.Position, box.Transform.Position) < 2f);
    }

    [Fact]
    public void The_box_bay_takes_no_player_so_walking_into_it_does_not_win_the_box_challenge()
    {
        var stage = new GameStage(scene: SceneNames.Missions, mission: TheMissions.boxOverGap);
        stage.Advance(1f);
        // The bay is recognised by its layer, and Single fails the test if the set has no goal
        // collider or several.
        var zone = TheSceneControl.script.levelStuff[5].GetComponentsInChildren<BoxCollider>().Single(c => c.GameObject.Layer == Layers.Goal);
        var bay = zone.Transform;
        // Half the collider's height below its centre is the floor: a centre at 1 with a height of
        // 2 gives 0. The player starts two units back from there with the bay's own yaw, so
        // walking straight ahead leads in.
        var floor = bay.Position with { Y = bay.Position.Y - zone.Size.Y * 0.5f };
        ThePlayerControl.script.SetPosition(PlayerTemplate.BodyCentre(floor - bay.Forward * 2f), new Vector3(0f, bay.EulerAngles.Y, 0f));
        stage.World.System<InputSystem>().Play(InputScript.Parse("0f axis Vertical 1"));
        stage.Advance(2f);

        Assert.False(TheSceneControl.script.missionOver);
        // Without this check the test would also pass if the player never got to the bay. Height
        // is flattened out so that only the ground distance counts.
        Assert.True(Vector3.Distance(bay.Position with { Y = 0f }, ThePlayerControl.script.Transform.Position with { Y = 0f }) < 1.5f, "the player never reached the bay");
    }

    [Fact]
    public void A_lit_candle_without_jets_carries_a_jump_from_the_deck_short_of_the_island()
    {
        var stage = new GameStage(scene: SceneNames.Missions, mission: TheMissions.jumpTheGap);
        stage.Advance(1f);
        var player = ThePlayerControl.script;
        var edge = new Vector3(-8.77f, MissionBaseScene.Deck, 0.5f);
        player.SetPosition(PlayerTemplate.BodyCentre(edge), Vector3.Zero);
        // The candle stands 0.3 units ahead of the player's feet, close enough to aim at and pick
        // up with the scripted E key. The R key then lights it in the hand.
        var candle = stage.World.Scenes.ActiveScene.Instantiate(FireworkTemplates.Roman, edge + new Vector3(0f, 0.01f, 0.3f), Quaternion.Identity).GetComponent<Firework>()!;
        stage.Advance(0.3f);
        PlayerStage.Face(candle.Transform.Position + new Vector3(0f, 0.1f, 0f));
        var input = stage.World.System<InputSystem>();
        input.Play(InputScript.Parse("1f tap <Keyboard>/e\n4f tap <Keyboard>/r"));
        stage.Advance(0.2f);
        // The view was turned down to the candle for the pick-up and is levelled again before the
        // candle runs, since a held candle points where the player looks.
        player.SetPitch(0f);
        stage.StepUntil(() => candle.activated, 8f);
        Assert.Same(candle.GameObject, player.heldObject);

        // Held, it stops the extra gravity: the jump glides far out over the water, but not onto the island.
        input.Play(InputScript.Parse("0f axis Vertical 1\n6f tap Player/Jump"));
        stage.Advance(4f);
        Assert.True(player.Transform.Position.Z > edge.Z + 5f, "the glide fell short of where it should reach");
        Assert.False(ThePlayerStats.script.allChallenges.Single(c => c.theMission == TheMissions.jumpTheGap).challengeComplete);
    }
}
