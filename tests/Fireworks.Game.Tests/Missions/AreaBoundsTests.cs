using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Player;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Missions;

/// <summary>
/// Each area swept as a restless player would: from three points, sixteen directions each, running with the
/// jump held down for seconds on end. The player stays inside the area's enclosure and never falls out of it.
/// </summary>
public class AreaBoundsTests
{
    private const int Directions = 16;
    private const float RunSeconds = 6f;

    /// <summary>The area, its enclosure (x and z, min and max), its lowest floor, and three standing points.</summary>
    public static TheoryData<string, Vector4, float, Vector3[]> Areas => new()
    {
        { SceneNames.Slab, new(-25f, -28f, 25f, 20f), -0.5f, [new(0f, 0.15f, -11f), new(-12f, 0.15f, 12f), new(14f, 0f, -22f)] },
        { SceneNames.Hangar, new(-28f, -36f, 28f, 16f), -0.5f, [new(0f, 0f, -22f), new(-10f, 0f, 0f), new(20f, 0f, -30f)] },
        { SceneNames.Factory, new(-23f, -13f, 41f, 13f), -0.5f, [new(-19f, 0f, 0f), new(10f, 0f, 0f), new(32f, 0f, -6f)] },
        { SceneNames.Pit, new(-29f, -29f, 29f, 29f), -9.5f, [new(-6f, -9f, -12f), new(8f, -9f, 8f), new(10f, 0f, -22f)] },
        { SceneNames.Alley, new(-57f, -4f, 31f, 26f), -0.5f, [new(5f, 0f, 11f), new(-50f, 5f, 11f), new(24f, 0f, 20f)] },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Running_and_jumping_every_way_from_anywhere_never_leaves_the_area(string scene, Vector4 bounds, float lowest, Vector3[] points)
    {
        var stage = new GameStage(seed: 5, scene: scene);
        var input = stage.World.System<InputSystem>();
        stage.Host.Advance(ThePlayerControl.StartUpDelay + 0.2f);
        input.Play(InputScript.Parse(RestlessRun()));
        var escapes = new List<string>();
        float farthest = 0f;
        foreach (var point in points)
        {
            for (int d = 0; d < Directions; d++)
            {
                float yaw = d * 360f / Directions;
                var player = ThePlayerControl.script;
                player.SetPosition(PlayerTemplate.BodyCentre(point), new Vector3(0f, yaw, 0f));
                player.rb!.Velocity = Vector3.Zero;
                for (float t = 0f; t < RunSeconds; t += GameStage.Frame)
                {
                    stage.StepFrame();
                    var at = player.Transform.Position;
                    farthest = MathF.Max(farthest, Vector3.Distance(at, PlayerTemplate.BodyCentre(point)));
                    if (at.X >= bounds.X && at.X <= bounds.Z && at.Z >= bounds.Y && at.Z <= bounds.W && at.Y >= lowest) continue;
                    escapes.Add($"from {point} at {yaw} degrees: {at}");
                    break;
                }
            }
        }
        Assert.True(escapes.Count == 0, string.Join("\n", escapes));
        Assert.True(farthest > 20f, $"the player never got going: {farthest} m at most");
    }

    // Forward and run held all along; jump pressed again every half second.
    private static string RestlessRun()
    {
        var lines = new List<string> { "0f axis Vertical 1", "0f press Player/Run" };
        for (int f = 10; f < 60 * 60 * 10; f += 30) lines.Add($"{f}f tap Player/Jump");
        return string.Join('\n', lines);
    }
}
