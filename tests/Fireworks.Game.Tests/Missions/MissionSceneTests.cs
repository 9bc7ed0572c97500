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
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Missions;

public class MissionSceneTests
{
    public static TheoryData<TheMissions> Playable => [.. ChallengeTable.Rows.Select(r => r.Setup.Mission)];

    [Theory]
    [MemberData(nameof(Playable))]
    public void Each_challenge_starts_on_its_own_set_facing_its_task_and_still_running_a_second_later(TheMissions mission)
    {
        var stage = new GameStage(scene: SceneNames.Missions, mission: mission);
        var row = ChallengeTable.For(mission)!;
        stage.StepFrame();
        var scene = TheSceneControl.script;
        int set = ChallengeSetup.SetOf(scene.challenges, mission), first = ChallengeSetup.FirstSign(scene.challenges, set);

        Assert.Equal(mission, scene.whichMission);
        Assert.Equal([set], scene.levelStuff.Select((s, i) => (s, i)).Where(p => p.s.ActiveSelf).Select(p => p.i));
        Assert.Equal(AllText.script.Challenge() + row.Line(AllText.script, 0), TheUIManager.script.missionText!.Text);
        Assert.Equal(row.Signs.Select(s => s(AllText.script)), scene.sceneTexts.Skip(first).Take(row.Signs.Length).Select(s => s.Text));
        Assert.All(scene.sceneTexts.Skip(first).Take(row.Signs.Length), s => Assert.True(s.Transform.IsChildOf(scene.levelStuff[set].Transform)));

        stage.Advance(1f);
        Assert.False(scene.missionOver);
        Assert.True(Vector3.Distance(row.Start, ThePlayerControl.script.Transform.Position) < 0.5f);
    }

    [Fact]
    public void A_lost_challenge_restarts_without_the_lost_banner_over_the_new_attempt()
    {
        var stage = new GameStage(scene: SceneNames.Missions, mission: TheMissions.dodgeGroundBlooms);
        stage.Advance(1f);
        var first = TheSceneControl.script;
        var banner = TheUIManager.script.missionAnims[1].GetComponent<Engine.UI.CanvasGroup>()!;

        first.MissionFailure();
        stage.Advance(1f);
        Assert.Equal(1f, banner.Alpha);
        stage.StepUntil(() => TheSceneControl.script is { } now && now != first && !now.missionOver, 10f);
        stage.Advance(1f);

        Assert.Equal(0f, banner.Alpha);
        Assert.Equal(0f, TheUIManager.script.missionAnims[0].GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_box_bay_takes_no_player_so_walking_into_it_does_not_win_the_box_challenge()
    {
        var stage = new GameStage(scene: SceneNames.Missions, mission: TheMissions.boxOverGap);
        stage.Advance(1f);
        var zone = TheSceneControl.script.levelStuff[5].GetComponentsInChildren<BoxCollider>().Single(c => c.GameObject.Layer == Layers.Goal);
        var bay = zone.Transform;
        var floor = bay.Position with { Y = bay.Position.Y - zone.Size.Y * 0.5f };
        ThePlayerControl.script.SetPosition(PlayerTemplate.BodyCentre(floor - bay.Forward * 2f), new Vector3(0f, bay.EulerAngles.Y, 0f));
        stage.World.System<InputSystem>().Play(InputScript.Parse("0f axis Vertical 1"));
        stage.Advance(2f);

        Assert.False(TheSceneControl.script.missionOver);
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
        var candle = stage.World.Scenes.ActiveScene.Instantiate(FireworkTemplates.Roman, edge + new Vector3(0f, 0.01f, 0.3f), Quaternion.Identity).GetComponent<Firework>()!;
        stage.Advance(0.3f);
        PlayerStage.Face(candle.Transform.Position + new Vector3(0f, 0.1f, 0f));
        var input = stage.World.System<InputSystem>();
        input.Play(InputScript.Parse("1f tap <Keyboard>/e\n4f tap <Keyboard>/r"));
        stage.Advance(0.2f);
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
