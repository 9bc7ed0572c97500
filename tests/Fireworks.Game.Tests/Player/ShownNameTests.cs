/*
 * Boots the slab scene and drives the player by an input script to look at a nameless custom
 * firework and pick it up, checking the label shown at each stage.
 */
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Game.Menus;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Player;

public class ShownNameTests
{
    [Fact]
    public void A_custom_firework_without_a_name_is_examined_and_held_under_the_generic_name()
    {
        // The slab's homemade banger two steps ahead is a custom firework nobody named.
        var stage = new GameStage(seed: 3, scene: SceneNames.Slab);
        stage.Advance(1.5f);
        // Times count from here: the view tilts for 0.3 s and the pick-up comes at 1 s. The 0.8 s
        // step therefore ends with the firework examined but not yet held, and the further 0.5 s
        // carries past the tap.
        stage.World.System<InputSystem>().Play(InputScript.Parse("0 axis Mouse Y -1\n0.3 axis Mouse Y 0\n1 tap Player/PickUp\n"));
        stage.Advance(0.8f);
        var ui = TheUIManager.script;
        Assert.Equal((FireworkNames.custom, ""), (ThePlayerControl.script.fireworkInspec!.whichName, ThePlayerControl.script.fireworkInspec.customName));
        Assert.Equal(AllText.script.GenericFirework(), ui.examineText!.Text);

        stage.Advance(0.5f);
        Assert.NotNull(ThePlayerControl.script.heldObject);
        Assert.Equal(AllText.script.GenericFirework(), ui.heldTexts[0].Text);
    }
}
