using Fireworks.Game.Menus;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Missions;

public class MissionSceneTests
{
    public static TheoryData<TheMissions> Playable => [.. Enum.GetValues<TheMissions>().Where(m => ChallengeSetup.For(m) is not null)];

    [Theory]
    [MemberData(nameof(Playable))]
    public void Each_challenge_starts_on_its_own_set_facing_its_task_and_still_running_a_second_later(TheMissions mission)
    {
        var stage = new GameStage(scene: SceneNames.Missions, mission: mission);
        var row = ChallengeSetup.For(mission)!;
        stage.StepFrame();
        var scene = TheSceneControl.script;

        Assert.Equal(mission, scene.whichMission);
        Assert.Equal([row.Set], scene.levelStuff.Select((s, i) => (s, i)).Where(p => p.s.ActiveSelf).Select(p => p.i));
        Assert.Equal(AllText.script.Challenge() + row.Line(AllText.script), TheUIManager.script.missionText!.Text);
        Assert.All(row.Signs, s => Assert.Equal(s.Text(AllText.script), scene.sceneTexts[s.Index].Text));

        stage.Advance(1f);
        Assert.False(scene.missionOver);
        Assert.True(Vector3.Distance(row.Start, ThePlayerControl.script.Transform.Position) < 0.5f);
    }
}
