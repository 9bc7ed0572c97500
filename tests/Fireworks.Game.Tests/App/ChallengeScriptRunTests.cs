using System.Text.Json;
using Fireworks.App;
using Fireworks.Engine.Storage;
using Fireworks.Game.Content.Scenes.Missions;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Missions;

namespace Fireworks.Game.Tests.App;

/// <summary>
/// Each challenge played headless by its script in docs/scripts/missions, as a player would play it: a layout
/// change that makes a challenge unwinnable fails here. The outcome is read back from the save file.
/// </summary>
public class ChallengeScriptRunTests
{
    /// <summary>Every challenge of the table: each has a winning script, run for the seconds its row gives it.</summary>
    public static TheoryData<TheMissions> Wins => [.. ChallengeTable.Rows.Select(r => r.Setup.Mission)];

    [Theory]
    [MemberData(nameof(Wins))]
    public void The_script_wins_its_challenge(TheMissions mission)
    {
        var row = ChallengeTable.For(mission)!;
        double seconds = row.ScriptSeconds;
        var dir = Directory.CreateTempSubdirectory("fw-win-").FullName;
        int code = GameApp.Main(["--headless", "--scene", SceneNames.Missions, "--mission", mission.ToString(), "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--seed", "3", "--data-dir", dir, "--input-script", AreaSetupTests.ScriptPath(Path.Combine("missions", row.WinScript))]);

        Assert.Equal(0, code);
        var saved = ThePlayerStats.ReadSave(new AppDataFolder(dir));
        var record = Assert.Single(saved!.allChallenges, c => c.theMission == mission);
        Assert.True(record.challengeComplete, $"{mission} was not won");
        Assert.True(record.challengeTime < seconds);
    }

    /// <summary>The dodge challenges, each with a script that loses it early.</summary>
    public static TheoryData<TheMissions> Losses => [.. ChallengeTable.Rows.Where(r => r.Setup.HasLosingScript).Select(r => r.Setup.Mission)];

    [Theory]
    [MemberData(nameof(Losses))]
    public void The_losing_script_fails_its_challenge_and_the_stage_starts_over(TheMissions mission)
    {
        var dir = Directory.CreateTempSubdirectory("fw-lose-").FullName;
        var dump = Path.Combine(dir, "state.json");
        int code = GameApp.Main(["--headless", "--scene", SceneNames.Missions, "--mission", mission.ToString(), "--seconds", "8", "--seed", "3", "--data-dir", dir,
            "--input-script", AreaSetupTests.ScriptPath(Path.Combine("missions", ChallengeTable.For(mission)!.LosingScript)), "--dump-state", dump]);

        Assert.Equal(0, code);
        var saved = ThePlayerStats.ReadSave(new AppDataFolder(dir));
        Assert.False(saved?.allChallenges.Single(c => c.theMission == mission).challengeComplete ?? false, $"{mission} was won");
        // The loss comes within a few seconds; after the fail banner the same challenge runs again from its start.
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var control = SceneControl(json.RootElement);
        Assert.Equal(mission.ToString(), control.GetProperty("whichMission").GetString());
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
