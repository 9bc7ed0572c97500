/*
 * Checks when an explosion shakes the gamepad and how strongly. The first test sets off a real
 * firework at a given distance and reads the vibration requests that the stage's input system has
 * recorded. The second calls BlastVibration.Feel directly, so that distance and size can be varied
 * one at a time.
 */
using Fireworks.Engine.Input;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Input;
using Fireworks.Game.Player;
using Fireworks.Game.Settings;
using Fireworks.Game.Tests.Fireworks;
using static Fireworks.Game.Tests.Fireworks.FireworkStage;

namespace Fireworks.Game.Tests.Player;

public class BlastVibrationTests
{
    // The player stands at (0, 0, -5); a small tube with one explosive charge goes off this far in front.
    [Theory]
    [InlineData(3f, true, true, true)]
    [InlineData(20f, true, true, false)]
    [InlineData(3f, false, true, false)]
    [InlineData(3f, true, false, false)]
    public void A_blast_near_the_player_shakes_the_pad_in_use_unless_switched_off(float distance, bool padInUse, bool switchOn, bool shakes)
    {
        var stage = new FireworkStage();
        var record = Assert.IsType<VibrationRecord>(stage.World.System<InputSystem>().Vibration);
        if (padInUse) stage.World.Service<TheInputControls>()!.whichOne = WhichController.gamepad;
        stage.World.System<SettingsFile>().Set(PadSettings.VibrationKey, switchOn ? 1f : 0f);
        // The given distance is counted from the player's z of -5, so 3 puts the tube at z -2 and
        // 20 puts it at z 15.
        var firework = stage.Place(FireworkTemplates.SmallTube, new Vector3(0f, 0f, distance - 5f), Charge(PowderType.explode));

        stage.LightAndWaitForActivation(firework);
        stage.Host.StepFrame();

        Assert.Equal(shakes, record.Requests.Count > 0);
        // A request must stay within the motor's range, above 0 and up to 1, and last no longer
        // than 0.3 s.
        if (shakes) Assert.All(record.Requests, r => Assert.True(r is { Left: > 0f and <= 1f, Seconds: > 0f and <= 0.3f }, $"{r}"));
    }

    [Fact]
    public void A_nearer_or_bigger_blast_shakes_harder()
    {
        var stage = new FireworkStage();
        stage.World.Service<TheInputControls>()!.whichOne = WhichController.gamepad;
        var player = ThePlayer.Transform.Position;
        var record = (VibrationRecord)stage.World.System<InputSystem>().Vibration;

        // Returns the left motor strength of the newest request. It relies on Feel adding a
        // request, so the distances and sizes used must be ones that are felt.
        float Shake(float metres, float size)
        {
            BlastVibration.Feel(stage.World, player + new Vector3(metres, 0f, 0f), size);
            return record.Requests.Last().Left;
        }

        Assert.True(Shake(2f, 1f) > Shake(5f, 1f), "nearer is stronger");
        Assert.True(Shake(5f, 3f) > Shake(5f, 1f), "bigger is stronger");
    }
}
