using System.Collections.Concurrent;
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Engine.Physics;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Missions;

/// <summary>
/// The dodge challenges leave no way to win without watching: a player who stands still anywhere on the arena (a
/// grid two metres apart over its floor, the goal left out), or who runs straight ahead from the start, loses on at
/// least nine of ten seeds.
/// </summary>
public class DodgeGridTests
{
    private const int Seeds = 10;
    private const float Spacing = 2f;

    /// <summary>The challenge and the floor its player stands on.</summary>
    public static TheoryData<TheMissions, string> Arenas => new()
    {
        { TheMissions.dodgeRomanCandles, "Walkway" },
        { TheMissions.dodgeGroundBlooms, "Arena" },
        { TheMissions.dodgeExplosive, "Blast platform" },
    };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Standing_anywhere_or_running_straight_loses_on_nine_seeds_of_ten(TheMissions mission, string floor)
    {
        // Each seed is a world of its own, so the seeds play side by side.
        var attempts = new ConcurrentBag<(string What, bool Lost)>();
        Parallel.For(1, Seeds + 1, seed =>
        {
            var stage = new GameStage(seed: seed, scene: SceneNames.Missions, mission: mission);
            var input = stage.World.System<InputSystem>();
            attempts.Add(("straight run", Attempt(stage, mission, null, () => input.Play(InputScript.Parse("0f axis Vertical 1\n0f press Player/Run")))));
            foreach (var cell in Cells(mission, floor))
                attempts.Add(($"standing at {cell}", Attempt(stage, mission, cell, () => input.Play(InputScript.Parse("0f axis Vertical 0")))));
        });
        var survivors = attempts.GroupBy(a => a.What)
            .Select(g => (What: g.Key, Lost: g.Count(a => a.Lost)))
            .Where(l => l.Lost < Seeds - 1)
            .OrderBy(l => l.What, StringComparer.Ordinal)
            .Select(l => $"{l.What}: lost {l.Lost} of {Seeds}").ToList();
        Assert.True(survivors.Count == 0, string.Join("\n", survivors));
    }

    // Loads the challenge afresh, puts the player on the cell (or leaves them at the start), starts the input and
    // plays until the challenge ends or its minute is out; true when it was lost.
    private static bool Attempt(GameStage stage, TheMissions mission, Vector3? cell, Action play)
    {
        stage.World.Time.TimeScale = 1f;
        ThePlayerStats.script.loadedMission = mission;
        stage.Host.LoadScene(SceneNames.Missions);
        stage.StepUntil(Fresh, 5f);
        stage.Advance(ThePlayerControl.StartUpDelay);
        var scene = TheSceneControl.script;
        if (cell is { } at) ThePlayerControl.script.SetPosition(PlayerTemplate.BodyCentre(at), Vector3.Zero);
        play();
        for (float t = 0f; t < 62f && !scene.missionOver; t += GameStage.Frame) stage.StepFrame();
        var record = ThePlayerStats.script.allChallenges.Single(c => c.theMission == mission);
        bool won = record.challengeComplete;
        record.challengeComplete = false;
        return scene.missionOver && !won;
    }

    private static bool Fresh() => TheSceneControl.script is { missionOver: false } s && s.challengeTimer < 0.5f && s.levelStuff.Length > 0;

    // Every cell a spacing apart over the floor of the running challenge's set, half a metre in from its edges.
    private static List<Vector3> Cells(TheMissions mission, string floor)
    {
        var scene = TheSceneControl.script;
        var set = scene.levelStuff[ChallengeSetup.SetOf(scene.challenges, mission)];
        var box = set.GetComponentsInChildren<BoxCollider>(includeInactive: true).Single(c => c.GameObject.Name == floor);
        var half = box.Size * 0.5f - new Vector3(0.5f, 0f, 0.5f);
        var goals = set.GetComponentsInChildren<BoxCollider>(includeInactive: true).Where(c => c.GameObject.Layer == Layers.Goal).ToList();
        var cells = new List<Vector3>();
        for (float x = -half.X; x <= half.X + 1e-3f; x += Spacing)
            for (float z = -half.Z; z <= half.Z + 1e-3f; z += Spacing)
                cells.Add(box.Transform.TransformPoint(new Vector3(x, box.Size.Y * 0.5f, z)));
        // Standing in the goal is the win itself, not a spot that outlasts the hazards.
        return [.. cells.Where(c => !goals.Any(g => Inside(g, c)))];
    }

    private static bool Inside(BoxCollider box, Vector3 point)
    {
        var local = box.Transform.InverseTransformPoint(point + new Vector3(0f, PlayerTemplate.Height * 0.5f, 0f));
        var half = box.Size * 0.5f + new Vector3(PlayerTemplate.Radius);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y + PlayerTemplate.Height * 0.5f && MathF.Abs(local.Z) <= half.Z;
    }
}
