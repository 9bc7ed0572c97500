/*
 * Checks how focus moves through the pause menu when input arrives through the action set.
 * PauseMenu opens the HUD and then goes back from it, with a frame after each call, so a test
 * starts with the pause menu open. Tests feed a script through Play, or hold a key with Press and
 * Release, and read the result through Focused.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Menus;

// Menu focus comes from the action set's Menu map, so the input script and a headless run move it too.
public class MenuNavigationTests
{
    private static TheUIManager Ui => TheUIManager.script;

    private static DispatcherFixture PauseMenu()
    {
        var f = new DispatcherFixture();
        Ui.OpenHud();
        f.Step();
        Ui.BackButton();
        f.Step();
        return f;
    }

    private static string Focused(DispatcherFixture f) => f.Host.World.System<UiSystem>().Selected?.GameObject.Name ?? "nothing";

    [Theory]
    [InlineData("<Keyboard>/downArrow")]
    [InlineData("<Gamepad>/dpad/down")]
    public void Scripted_taps_of_the_navigate_bindings_step_the_pause_menu_focus(string control)
    {
        using var f = PauseMenu();
        // Taps fall on frames 0, 3 and 6, so the eight steps below run past the last one.
        f.Play($"0f tap {control}\n3f tap {control}\n6f tap {control}");

        var path = new List<string>();
        for (int frame = 0; frame < 8; frame++)
        {
            f.Step();
            // Records a name when it differs from the last, so frames without a move add nothing.
            if (path.Count == 0 || path[^1] != Focused(f)) path.Add(Focused(f));
        }

        Assert.Equal(["Button_Restart", "Button_Settings", "Button_Menu"], path);
    }

    [Fact]
    public void A_held_direction_steps_once_then_repeats_after_a_delay()
    {
        using var f = PauseMenu();
        f.Press("<Keyboard>/downArrow");
        f.Step();
        Assert.Equal("Button_Restart", Focused(f));
        // Stops 0.1 s short of the repeat; the next 0.15 s crosses it.
        f.Host.Advance(MenuNavigation.RepeatDelay - 0.1f);
        Assert.Equal("Button_Restart", Focused(f));
        f.Host.Advance(0.15f);
        Assert.Equal("Button_Settings", Focused(f));
        f.Release("<Keyboard>/downArrow");
        f.Host.Advance(1f);
        Assert.Equal("Button_Settings", Focused(f));
    }

    [Fact]
    public void Submit_from_the_action_set_presses_the_focused_button_and_holding_it_does_nothing_more()
    {
        using var f = PauseMenu();
        // The two taps reach Settings; enter has no release, so it stays down for the remaining
        // frames.
        f.Play("0f tap <Keyboard>/downArrow\n2f tap <Keyboard>/downArrow\n4f press <Keyboard>/enter");
        f.Host.StepFrames(10);

        Assert.Equal(TheMenus.settings, Ui.whichMenuOpen);
    }
}
