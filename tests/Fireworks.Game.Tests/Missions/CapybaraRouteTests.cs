using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Player;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Missions;

/// <summary>The climbs on the way to the alley's golden capybara, each one a hop a player makes with a jump.</summary>
public class CapybaraRouteTests
{
    /// <summary>Where the hop starts (feet), which way it faces, and the height the feet come to rest at.</summary>
    public static TheoryData<Vector3, float, float> AlleyHops => new()
    {
        { new(-38.6f, 0f, 14f), -90f, 0.65f },
        { new(-40.4f, 0.65f, 14f), -90f, 1.3f },
        { new(-41.4f, 1.3f, 14f), -90f, 1.86f },
    };

    [Theory]
    [MemberData(nameof(AlleyHops))]
    public void Each_hop_up_the_fire_escape_is_made_with_one_jump(Vector3 feet, float yaw, float top)
    {
        var stage = new GameStage(seed: 5, scene: SceneNames.Alley);
        stage.Host.Advance(ThePlayerControl.StartUpDelay + 0.2f);
        var player = ThePlayerControl.script;
        player.SetPosition(PlayerTemplate.BodyCentre(feet + new Vector3(0f, 0.05f, 0f)), new Vector3(0f, yaw, 0f));
        stage.Host.Advance(0.3f);
        stage.World.System<InputSystem>().Play(InputScript.Parse("0f axis Vertical 1\n6f tap Player/Jump\n24f axis Vertical 0"));
        stage.Host.Advance(1.5f);

        float standing = player.Transform.Position.Y - PlayerTemplate.Height * 0.5f;
        Assert.True(MathF.Abs(standing - top) < 0.1f, $"the feet came to rest at {standing}, not on the top at {top}");
    }
}
