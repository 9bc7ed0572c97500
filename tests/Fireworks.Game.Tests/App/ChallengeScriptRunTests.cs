/*
 * Starts the game in process once per challenge, with a fixed seed, an input script and a new data
 * folder. Winning runs are judged by the challenge record in the save. Losing runs must leave no
 * win in the save, and their state dump must show the same challenge running again with a low
 * timer. SceneControl finds the component that holds this state in the dump.
 */
using System.Text.Json;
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
        { TheMissions.jumpTheGap, 28 },
        { TheMissions.boxOverGap, 31 },
        { TheMissions.hitTarget, 9 },
        { TheMissions.destroyBucket, 8 },
        { TheMissions.destroyBarrel, 8 },
        { TheMissions.launchMissiles, 8 },
        { TheMissions.lightBoardOnFire, 9 },
        { TheMissions.popBallonWithFirecracker, 9 },
        { TheMissions.popBallonwithExplosive, 8 },
        { TheMissions.lightFireworkClose, 11 },
        { TheMissions.lightFireworkFar, 12 },
        { TheMissions.dodgeRomanCandles, 6 },
        { TheMissions.dodgeGroundBlooms, 63 },
        { TheMissions.platformJetting, 12 },
        { TheMissions.dodgeExplosive, 63 },
        { TheMissions.popescapingBalloon, 9 },
        { TheMissions.beeThroughRing, 8 },
        { TheMissions.popAllBalloons, 23 },
        { TheMissions.balloonCourse, 38 },
    };

    /// <summary>
    /// A new challenge needs a row in Wins and a script named after its enum member. The seconds
    /// must cover the whole script, as the run ends when they are over.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wins))]
    public void The_script_wins_its_challenge(TheMissions mission, double seconds)
    {
        var dir = Directory.CreateTempSubdirectory("fw-win-").FullName;
        // The enum name serves both as the --mission value and as the script's file name, so
        // renaming a member means renaming its script. The invariant culture keeps a decimal point
        // in the seconds on machines whose language uses a comma.
        int code = GameApp.Main(["--headless", "--scene", SceneNames.Missions, "--mission", mission.ToString(), "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--seed", "3", "--data-dir", dir, "--input-script", AreaSetupTests.ScriptPath(Path.Combine("missions", $"{mission}.txt"))]);

        Assert.Equal(0, code);
        var saved = ThePlayerStats.ReadSave(new AppDataFolder(dir));
        // Requires exactly one record for the mission; a missing or doubled one fails here before
        // the win is checked.
        var record = Assert.Single(saved!.allChallenges, c => c.theMission == mission);
        Assert.True(record.challengeComplete, $"{mission} was not won");
        Assert.True(record.challengeTime < seconds);
    }

    /// <summary>The dodge challenges, each with a script that loses it early.</summary>
    public static TheoryData<TheMissions> Losses => [TheMissions.dodgeRomanCandles, TheMissions.dodgeGroundBlooms, TheMissions.dodgeExplosive];

    [Theory]
    [MemberData(nameof(Losses))]
    public void The_losing_script_fails_its_challenge_and_the_stage_starts_over(TheMissions mission)
    {
        var dir = Directory.CreateTempSubdirectory("fw-lose-").FullName;
        var dump = Path.Combine(dir, "state.json");
        // Eight seconds have to hold the loss, the fail banner and the restart, so a losing script
        // must lose early.
        int code = GameApp.Main(["--headless", "--scene", SceneNames.Missions, "--mission", mission.ToString(), "--seconds", "8", "--seed", "3", "--data-dir", dir,
            "--input-script", AreaSetupTests.ScriptPath(Path.Combine("missions", $"{mission}-loses.txt")), "--dump-state", dump]);

        Assert.Equal(0, code);
        var saved = ThePlayerStats.ReadSave(new AppDataFolder(dir));
        // A run that wrote no save counts as not won. If there is a save, Single still demands
        // exactly one record for the mission.
        Assert.False(saved?.allChallenges.Single(c => c.theMission == mission).challengeComplete ?? false, $"{mission} was won");
        // The loss comes within a few seconds; after the fail banner the same challenge runs again from its start.
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var control = SceneControl(json.RootElement);
        Assert.Equal(mission.ToString(), control.GetProperty("whichMission").GetString());
        // A timer that had kept counting through the run would stand higher than this, so a value
        // under 5 shows that it was set back.
        Assert.True(control.GetProperty("challengeTimer").GetSingle() < 5f, "the stage did not start over");
    }

    /// <summary>
    /// Searches the scenes in order and returns the first match. The element belongs to the
    /// caller's JsonDocument and can be read just while that is open. A dump without a match
    /// throws, so the test stops with a clear message.
    /// </summary>
    private static JsonElement SceneControl(JsonElement state)
    {
        foreach (var scene in state.GetProperty("scenes").EnumerateArray())
            foreach (var root in scene.GetProperty("objects").EnumerateArray())
                if (Find(root) is { } found) return found;
        throw new InvalidOperationException("no scene control in the dump");

        // Looks at the object's own components first, then goes down into its children depth
        // first. Null means that this branch has no match and the search moves on to the next one.
        static JsonElement? Find(JsonElement o)
        {
            foreach (var c in o.GetProperty("components").EnumerateArray())
                if (c.GetProperty("type").GetString() == "TheSceneControl") return c;
            // An object may have no children property at all, and GetProperty would throw on it.
            if (o.TryGetProperty("children", out var children))
                foreach (var child in children.EnumerateArray())
                    if (Find(child) is { } found) return found;
            return null;
        }
    }
}
