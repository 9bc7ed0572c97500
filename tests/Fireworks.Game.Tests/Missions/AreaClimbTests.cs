using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Player;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Missions;

/// <summary>The climbs of the areas as they stand in their scenes: the stairs, and the way up to the alley's capybara.</summary>
public class AreaClimbTests
{
    /// <summary>The area, the stairs' foot, the way up (yaw) and the height of the top.</summary>
    public static TheoryData<string, Vector3, float, float> Stairs => new()
    {
        { SceneNames.Hangar, new(8.6f, 0f, 12.8f), -90f, 3.2f },
        { SceneNames.Factory, new(-18.6f, 0f, 11f), 90f, 4f },
    };

    [Theory]
    [MemberData(nameof(Stairs))]
    public void Walking_up_the_stairs_reaches_the_top_at_walking_pace(string scene, Vector3 foot, float yaw, float top)
    {
        var (stage, player) = Walk(scene, foot, yaw, "0f axis Vertical 1");

        // About six metres along the slope: well under two seconds at a walk.
        stage.StepUntil(() => Feet(player) > top - 0.1f, 2f);
    }

    /// <summary>Where the hop starts (feet), which way it faces, and the height the feet come to rest at.</summary>
    public static TheoryData<Vector3, float, float> AlleyHops => new()
    {
        { new(-38.6f, 0f, 14f), -90f, 0.65f },
        { new(-40.4f, 0.65f, 14f), -90f, 1.3f },
        { new(-41.4f, 1.3f, 14f), -90f, 1.86f },
    };

    [Theory]
    [MemberData(nameof(AlleyHops))]
    public void Each_hop_up_the_alleys_fire_escape_is_made_with_one_jump(Vector3 feet, float yaw, float top)
    {
        var (stage, player) = Walk(SceneNames.Alley, feet + new Vector3(0f, 0.05f, 0f), yaw, "0f axis Vertical 1\n6f tap Player/Jump\n24f axis Vertical 0");
        stage.Host.Advance(1.5f);

        Assert.True(MathF.Abs(Feet(player) - top) < 0.1f, $"the feet came to rest at {Feet(player)}, not on the top at {top}");
    }

    // The area loaded, the player standing at the feet given facing the yaw, the script started.
    private static (GameStage, ThePlayerControl) Walk(string scene, Vector3 feet, float yaw, string script)
    {
        var stage = new GameStage(seed: 5, scene: scene);
        stage.Host.Advance(ThePlayerControl.StartUpDelay + 0.2f);
        var player = ThePlayerControl.script;
        player.SetPosition(PlayerTemplate.BodyCentre(feet), new Vector3(0f, yaw, 0f));
        stage.Host.Advance(0.3f);
        stage.World.System<InputSystem>().Play(InputScript.Parse(script));
        return (stage, player);
    }

    private static float Feet(ThePlayerControl player) => player.Transform.Position.Y - PlayerTemplate.Height * 0.5f;
}
