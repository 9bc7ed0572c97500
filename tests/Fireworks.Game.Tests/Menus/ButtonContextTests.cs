/*
 * Checks that ButtonContext prompts follow the controller in use, even when they were hidden
 * during the switch, and that changing to the gamepad in a menu selects its default button. The
 * helpers read the prompts under TheUIManager's object, hidden ones included, and the last test
 * builds a bare world to see what a prompt shows without a dispatcher.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Menus;

public class ButtonContextTests
{
    private static ButtonContext[] Prompts() =>
        [.. TheUIManager.script.GameObject.GetComponentsInChildren<ButtonContext>(includeInactive: true)];

    private static string LabelOf(WhichButtons which) => Prompts().First(p => p.whatButton == which).theText!.Text;

    [Fact]
    public void Prompts_show_the_keyboard_controls_then_the_gamepad_ones_after_the_switch_also_when_hidden_during_it()
    {
        using var f = new DispatcherFixture();
        var ui = TheUIManager.script;
        ui.OpenHud();
        ui.examineThing!.SetActive(true);
        ui.heldObjectThing!.SetActive(true);
        f.Step();
        Assert.Equal(("E", "Q", "R"), (LabelOf(WhichButtons.use), LabelOf(WhichButtons.light), LabelOf(WhichButtons.lightInHand)));

        // The examine prompts are inactive while the gamepad takes over. No frame runs between
        // showing them again and reading them, so they must refresh on activation.
        ui.examineThing.SetActive(false);
        f.Press("<Gamepad>/leftShoulder");
        f.Step();
        ui.examineThing.SetActive(true);

        Assert.Equal(("X", "B", "Y"), (LabelOf(WhichButtons.use), LabelOf(WhichButtons.light), LabelOf(WhichButtons.lightInHand)));
    }

    [Fact]
    public void Switching_to_the_gamepad_in_a_menu_focuses_its_default_button()
    {
        using var f = new DispatcherFixture();
        var ui = TheUIManager.script;
        ui.OpenPause();
        f.Step();
        // With the keyboard and mouse in use, opening the menu selects nothing, so the later
        // selection must come from the switch.
        Assert.Null(f.Host.World.System<UiSystem>().Selected);

        f.Press("<Gamepad>/leftShoulder");
        f.Step();

        Assert.Same(ui.pauseMenuHighlightButton, f.Host.World.System<UiSystem>().Selected);
    }

    [Fact]
    public void A_label_without_a_dispatcher_stays_empty()
    {
        // A world of its own, without the game's services: no dispatcher answers there.
        using var f = new DispatcherFixture();
        var bare = new Engine.Hosting.HeadlessHost();
        var label = new GameObject("label");
        // The text starts as "old" so that the empty result proves the prompt cleared it.
        var text = label.AddComponent<Engine.UI.UiText>(t => t.Text = "old");
        label.AddComponent<ButtonContext>(b =>
        {
            b.whatButton = WhichButtons.jump;
            b.theText = text;
        });
        bare.World.Spawn(label);
        bare.StepFrame();
        Assert.Null(TheInputControls.script);
        Assert.Equal("", text.Text);
    }
}
