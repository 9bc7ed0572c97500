/*
 * Tests what happens when pressing a pause menu button goes wrong, either because a listener
 * throws or because the target scene is not registered. PauseMenu builds a world with the chosen
 * error policy and opens the pause menu, MenuButton finds the button, and PressEnterOn presses it
 * through simulated keyboard input. The tests then read the world's log, the menu state or the
 * exception that was raised.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Menus;

// A button follows the one callback-error policy: a throwing handler is logged and play goes on (tests rethrow).
public class MenuFaultTests
{
    private static TheUIManager Ui => TheUIManager.script;

    /// <summary>
    /// Reaches the pause menu by going back from the HUD, with a frame after each move. The caller
    /// owns the returned fixture and must dispose it.
    /// </summary>
    private static DispatcherFixture PauseMenu(bool rethrow)
    {
        var f = new DispatcherFixture();
        f.Host.World.RethrowCallbackErrors = rethrow;
        Ui.OpenHud();
        f.Step();
        Ui.BackButton();
        f.Step();
        return f;
    }

    /// <summary>
    /// Single throws unless exactly one button has this name, so a renamed or duplicated button
    /// fails here and not later.
    /// </summary>
    private static Button MenuButton() =>
        Ui.allCanvas[TheUIManager.PauseCanvas].GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Button_Menu");

    private static void PressEnterOn(DispatcherFixture f, Button button)
    {
        button.Select();
        f.Play("0f tap <Keyboard>/enter");
        f.Host.StepFrames(3);
    }

    [Fact]
    public void A_throwing_button_handler_is_logged_the_others_still_run_and_the_game_plays_on()
    {
        using var f = PauseMenu(rethrow: false);
        var button = MenuButton();
        bool later = false;
        // The throwing listener is added before the one that sets the flag, so the flag proves
        // that the remaining listeners run after an error.
        button.OnClick.AddListener(() => throw new InvalidOperationException("no start scene yet"));
        button.OnClick.AddListener(() => later = true);

        PressEnterOn(f, button);
        f.Host.Advance(1f);

        Assert.True(later);
        var line = Assert.Single(f.Host.World.Log.Lines, l => l.Contains("no start scene yet"));
        Assert.Contains("OnClick listener of Button_Menu", line);
    }

    [Fact]
    public void With_errors_rethrown_a_throwing_button_handler_fails_the_frame_naming_the_button()
    {
        using var f = PauseMenu(rethrow: true);
        var button = MenuButton();
        button.OnClick.AddListener(() => throw new InvalidOperationException("no start scene yet"));
        button.Select();
        f.Play("0f tap <Keyboard>/enter");

        // The frames are stepped inside the assertion because the exception leaves through
        // StepFrames; PressEnterOn would let it escape earlier.
        var error = Assert.Throws<CallbackException>(() => f.Host.StepFrames(3));
        Assert.Contains("OnClick listener of Button_Menu", error.Message);
        Assert.IsType<InvalidOperationException>(error.InnerException);
    }

    [Fact]
    public void The_menu_button_to_a_scene_the_game_lacks_logs_one_line_and_stays_in_the_pause_menu()
    {
        // Errors are rethrown here, so the test also shows that a missing scene is reported as a
        // log line and not as an exception from the listener.
        using var f = PauseMenu(rethrow: true);
        f.Host.World.Scenes.Unregister(SceneNames.Start);
        string scene = f.Host.World.Scenes.ActiveScene.Name;

        PressEnterOn(f, MenuButton());
        f.Host.Advance(1f);

        var line = Assert.Single(f.Host.World.Log.Lines, l => l.Contains(SceneNames.Start));
        Assert.Contains("no such scene", line);
        Assert.Equal(scene, f.Host.World.Scenes.ActiveScene.Name);
        Assert.Equal(TheMenus.pause, Ui.whichMenuOpen);
        Assert.False(Ui.overlayCanvas!.GameObject.ActiveSelf);
    }
}
