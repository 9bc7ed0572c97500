/*
 * Drives the open menus with key and gamepad events played through the input system and checks
 * what the keys set off. Each test opens a screen, sets the focus directly on a control, plays a
 * short tap script and then runs enough frames for the taps to arrive. Besides Enter and Alt+Enter
 * it covers the two-step exit button and the cancel keys while a dropdown is open.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Menus;

/// <summary>The keys a player presses in menus: Alt+Enter is the window's alone, both Enter keys press the focused button.</summary>
public class MenuKeysTests
{
    private static TheUIManager Ui => TheUIManager.script;

    public static TheoryData<string> Screens => new() { "start", "pause", "areas", "challenges", "settings" };

    private static void Open(DispatcherFixture f, string screen)
    {
        switch (screen)
        {
            case "start": Ui.OpenStart(); break;
            case "pause":
                Ui.OpenHud();
                // The HUD gets a frame of its own before going back turns it into the pause menu.
                f.Step();
                Ui.BackButton();
                break;
            case "areas": Ui.OpenAreaSelection(); break;
            case "challenges": Ui.OpenChallenges(); break;
            case "settings": Ui.OpenSettings(); break;
        }
        f.Step();
    }

    /// <summary>
    /// Lists the interactive controls on the active canvases as an array, so the set stays fixed
    /// while a test acts on the controls.
    /// </summary>
    private static Selectable[] ShownControls() =>
    [
        .. Ui.allCanvas.Where(c => c.GameObject.ActiveInHierarchy)
            .SelectMany(c => c.GameObject.GetComponentsInChildren<Selectable>())
            .Where(s => s.IsInteractable),
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Alt_and_Enter_press_nothing_whatever_has_the_focus(string screen)
    {
        using var f = new DispatcherFixture();
        Open(f, screen);
        var controls = ShownControls();
        int acted = 0;
        // Buttons and toggles report through one counter. Dropdowns have no listener here and are
        // checked by their open list in the loop below.
        foreach (var control in controls)
        {
            if (control is Button button) button.OnClick.AddListener(() => acted++);
            if (control is Toggle toggle) toggle.OnValueChanged.AddListener(_ => acted++);
        }
        var menu = Ui.whichMenuOpen;

        // Alt is pressed and not let go, so it is down for each Enter in the loop.
        f.Press("<Keyboard>/leftAlt");
        foreach (var control in controls.Where(c => c.IsLive))
        {
            f.Host.World.System<UiSystem>().SetSelected(control);
            f.Play("0f tap <Keyboard>/enter\n2f tap <Keyboard>/numpadEnter");
            // The second tap comes at frame 2, so four frames take in both.
            f.Host.StepFrames(4);
            Assert.False(control is Dropdown { IsExpanded: true }, $"{control.GameObject.Name} opened");
        }

        Assert.Equal((0, menu, false), (acted, Ui.whichMenuOpen, f.Host.World.QuitRequested));
    }

    [Theory]
    [InlineData("<Keyboard>/enter")]
    [InlineData("<Keyboard>/numpadEnter")]
    public void Either_Enter_key_presses_the_focused_button_and_exit_asks_once_before_it_quits(string key)
    {
        using var f = new DispatcherFixture();
        Open(f, "start");
        var exit = ShownControls().Single(c => c.GameObject.Name == "Button_Exit");
        f.Host.World.System<UiSystem>().SetSelected(exit);

        f.Play($"0f tap {key}");
        f.Host.StepFrames(2);
        // The first press only swaps the label for the question; the second one below quits.
        Assert.Equal((false, Game.Progress.AllText.script.ExitAgain()), (f.Host.World.QuitRequested, Ui.startMenuTexts[3].Text));
        f.Play($"0f tap {key}");
        f.Host.StepFrames(2);

        Assert.True(f.Host.World.QuitRequested);
    }

    [Fact]
    public void The_exit_question_is_taken_back_when_the_focus_leaves_or_time_passes()
    {
        using var f = new DispatcherFixture();
        Open(f, "start");
        var system = f.Host.World.System<UiSystem>();
        var exit = ShownControls().Single(c => c.GameObject.Name == "Button_Exit");
        system.SetSelected(exit);
        Ui.ButtonExitGame();
        // Moving the focus to another button withdraws the question, which shows as the old label
        // coming back.
        Ui.startMenuHighlightButton!.Select();
        f.Step();
        Assert.Equal(Game.Progress.AllText.script.ExitGame(), Ui.startMenuTexts[3].Text);

        system.SetSelected(exit);
        Ui.ButtonExitGame();
        // Half a second past the limit the question has lapsed, so the next press counts as a
        // first one and must not quit.
        f.Host.Advance(ExitConfirm.AskSeconds + 0.5f);
        Ui.ButtonExitGame();
        Assert.False(f.Host.World.QuitRequested);
    }

    [Theory]
    [InlineData("<Keyboard>/escape")]
    [InlineData("<Keyboard>/tab")]
    [InlineData("<Gamepad>/buttonEast")]
    public void Cancel_with_a_dropdown_open_closes_the_dropdown_alone(string key)
    {
        using var f = new DispatcherFixture();
        Open(f, "settings");
        Ui.ButtonSettingsVideo();
        var graphics = Ui.SettingControl<Dropdown>(Game.Progress.SettingName.graphics);
        f.Host.World.System<UiSystem>().SetSelected(graphics);
        f.Play("0f tap <Keyboard>/enter");
        f.Host.StepFrames(2);
        Assert.True(graphics.IsExpanded);
        Assert.Equal(1f, graphics.ListColor.A);

        f.Play($"0f tap {key}");
        f.Host.StepFrames(2);

        // The first cancel is used up by the list and leaves the settings open; the same key again
        // then leaves the menu.
        Assert.Equal((false, TheMenus.settings), (graphics.IsExpanded, Ui.whichMenuOpen));
        f.Play($"0f tap {key}");
        f.Host.StepFrames(2);
        Assert.NotEqual(TheMenus.settings, Ui.whichMenuOpen);
    }
}
