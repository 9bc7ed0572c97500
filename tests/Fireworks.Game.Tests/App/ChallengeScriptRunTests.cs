using Fireworks.App;
using Fireworks.Engine.Storage;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Missions;

namespace Fireworks.Game.Tests.App;

/// <summary>
/// Each challenge played headless by its script in docs/scripts/missions, as a player would play it: a layout
/// change that makes a challenge unwinnable fails here. The outcome is read back from the save file.
/// </summary>
public class ChallengeScriptRunTests
{
    /// <summary>The challenges with a winning script, and the seconds the run is given.</summary>
    public static TheoryData<TheMissions, double> Wins => new()
    {
        { TheMissions.pop1Balloon, 10 },
        { TheMissions.pop3Balloons, 16 },
        { TheMissions.hitTarget, 9 },
        { TheMissions.destroyBucket, 8 },
        { TheMissions.destroyBarrel, 8 },
        { TheMissions.launchMissiles, 8 },
        { TheMissions.lightBoardOnFire, 9 },
        { TheMissions.popBallonWithFirecracker, 9 },
        { TheMissions.popBallonwithExplosive, 8 },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void The_script_wins_its_challenge(TheMissions mission, double seconds)
    {
        var dir = Directory.CreateTempSubdirectory("fw-win-").FullName;
        int code = GameApp.Main(["--headless", "--scene", SceneNames.Missions, "--mission", mission.ToString(), "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--seed", "3", "--data-dir", dir, "--input-script", AreaSetupTests.ScriptPath(Path.Combine("missions", $"{mission}.txt"))]);

        Assert.Equal(0, code);
        var saved = ThePlayerStats.ReadSave(new AppDataFolder(dir));
        var record = Assert.Single(saved!.allChallenges, c => c.theMission == mission);
        Assert.True(record.challengeComplete, $"{mission} was not won");
        Assert.True(record.challengeTime < seconds);
    }
}
