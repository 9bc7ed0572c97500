/*
 * Tests how focus moves through the menus and how well it can be seen. Most tests replace the
 * input of the UI system with a scripted one, give one direction or pointer position, run a frame
 * and read the selected control; the tab row test plays key and gamepad events through the fixture
 * instead. The contrast tests work out luminance from the colours of plates and texts, so they
 * need no rendered picture.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Menus;

public class MenuFocusTests
{
    private static TheUIManager Ui => TheUIManager.script;

    /// <summary>
    /// Call this before the first press: the UI system listens to the returned keys from then on,
    /// at a fixed window of 1280x720.
    /// </summary>
    private static (UiSystem System, ManualUiInput Keys) Keyboard(DispatcherFixture f)
    {
        var system = f.Host.World.System<UiSystem>();
        var keys = new ManualUiInput { ScreenSize = new Vector2(1280f, 720f) };
        system.Input = keys;
        return (system, keys);
    }

    /// <summary>
    /// Gives one press and one frame, then names what has the focus, so that a path can be compared
    /// as a list of names.
    /// </summary>
    private static string Step(DispatcherFixture f, ManualUiInput keys, UiSystem system, NavDirection direction)
    {
        keys.Press(direction);
        f.Step();
        return system.Selected?.GameObject.Name ?? "nothing";
    }

    [Fact]
    public void Arrows_in_the_pause_menu_start_on_its_default_button_and_reach_the_context_bar_and_back()
    {
        using var f = new DispatcherFixture();
        var (system, keys) = Keyboard(f);
        Ui.OpenHud();
        f.Step();
        // The pause menu is reached as a player does it, by going back from the HUD.
        Ui.BackButton();
        f.Step();
        // Nothing has the focus yet, so the first Down below lands on the default button instead
        // of moving on from it.
        Assert.Null(system.Selected);

        NavDirection[] presses = [NavDirection.Down, NavDirection.Down, NavDirection.Down, NavDirection.Down, NavDirection.Down, NavDirection.Up, NavDirection.Up, NavDirection.Up, NavDirection.Up];
        var path = presses.Select(d => Step(f, keys, system, d)).ToArray();

        Assert.Equal(["Button_Restart", "Button_Settings", "Button_Menu", "Button_Photo", "Context0", "Button_Photo", "Button_Menu", "Button_Settings", "Button_Restart"], path);
    }

    /// <summary>
    /// The first number picks the tab: 0 general, 1 video, 2 sound.
    /// </summary>
    [Theory]
    [InlineData(0, SettingName.projectiles, NavDirection.Right, SettingName.earRing)]
    [InlineData(0, SettingName.footsteps, NavDirection.Right, SettingName.fov)]
    [InlineData(0, SettingName.earRing, NavDirection.Left, SettingName.projectiles)]
    [InlineData(1, SettingName.graphics, NavDirection.Right, SettingName.vsync)]
    [InlineData(1, SettingName.resolution, NavDirection.Right, SettingName.fps)]
    [InlineData(1, SettingName.sceneLights, NavDirection.Left, SettingName.windowed)]
    [InlineData(2, SettingName.menuMusic, NavDirection.Left, SettingName.masterVolume)]
    public void Left_and_right_in_the_settings_step_to_the_control_beside_not_up_to_a_tab(int tab, SettingName from, NavDirection direction, SettingName to)
    {
        using var f = new DispatcherFixture();
        var (system, keys) = Keyboard(f);
        Ui.OpenSettings();
        Action[] tabs = [Ui.ButtonSettingsGeneral, Ui.ButtonSettingsVideo, Ui.ButtonSettingsSound];
        // The page is shown and laid out before the focus is set, because the step goes to a
        // neighbour on that page.
        tabs[tab]();
        f.Step();
        Selectable Field(SettingName name) => Ui.Setting(name).Control!;
        system.SetSelected(Field(from));

        keys.Press(direction);
        f.Step();

        Assert.Same(Field(to), system.Selected);
    }

    /// <summary>
    /// The {0} is filled with each direction in turn, so keyboard and gamepad walk the same path.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/{0}Arrow")]
    [InlineData("<Gamepad>/dpad/{0}")]
    public void The_settings_tab_row_is_walked_by_arrows_and_each_focused_tab_shows_its_page(string control)
    {
        using var f = new DispatcherFixture();
        Ui.OpenSettings();
        f.Step();
        var system = f.Host.World.System<UiSystem>();
        Ui.settingsTabs[0].Select();
        // The fourth right stays on Tab_3, as the row does not wrap round. After two lefts, down
        // enters the page at graphics, right goes to vsync, and up returns to the tab of the shown
        // page.
        string[] presses = ["right", "right", "right", "right", "left", "left", "down", "right", "up"];
        var path = new List<string>();
        var pages = new List<int>();
        foreach (var press in presses)
        {
            f.Play($"0f tap {string.Format(System.Globalization.CultureInfo.InvariantCulture, control, press)}");
            f.Host.StepFrames(2);
            var selected = system.Selected!;
            // A control that belongs to a setting is named by its row key; a tab has no row and
            // goes by its object name.
            path.Add(Ui.settingWidgets.FirstOrDefault(w => w.Control == selected)?.Row.Key ?? selected.GameObject.Name);
            pages.Add(Array.FindIndex(Ui.settingsSections, p => p.ActiveSelf));
        }

        Assert.Equal(["Tab_1", "Tab_2", "Tab_3", "Tab_3", "Tab_2", "Tab_1", "graphics", "vsync", "Tab_1"], path);
        Assert.Equal([1, 2, 3, 3, 2, 1, 1, 1, 1], pages);
    }

    // Relative luminance of a colour drawn over the night view, as contrast formulas take it.
    private static float Luminance(Engine.Rendering.Color c)
    {
        // Undoes the sRGB curve, since luminance is a weighted sum of linear light.
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        var night = new Vector3(0.02f, 0.03f, 0.07f);
        // A translucent colour is mixed with the night view by its alpha first, so a fainter plate
        // comes out closer to the background.
        var rgb = new Vector3(c.R, c.G, c.B) * c.A + night * (1f - c.A);
        return 0.2126f * Linear(rgb.X) + 0.7152f * Linear(rgb.Y) + 0.0722f * Linear(rgb.Z);
    }

    /// <summary>
    /// The order of the two does not matter. White on black gives 1.05 / 0.05 = 21, and equal
    /// colours give 1.
    /// </summary>
    private static float Contrast(float a, float b) => (Math.Max(a, b) + 0.05f) / (Math.Min(a, b) + 0.05f);

    [Fact]
    public void The_pointer_moves_the_one_focus_and_the_focused_plate_stands_out()
    {
        using var f = new DispatcherFixture();
        var (system, keys) = Keyboard(f);
        Ui.OpenHud();
        f.Step();
        Ui.BackButton();
        var buttons = Ui.allCanvas[TheUIManager.PauseCanvas].GameObject.GetComponentsInChildren<Button>().ToArray();
        var (focused, pointed, idle) = (buttons[0], buttons[1], buttons[2]);
        focused.Select();
        // The pointer's first frame over the second button must leave the focus where it is; only
        // the move of 4 pixels below takes it over.
        keys.PointerPosition = pointed.ScreenRect.Center * system.Scale;
        f.Step();
        Assert.Equal((SelectionState.Selected, SelectionState.Normal), (focused.State, pointed.State));

        keys.PointerPosition += new Vector2(4f, 0f);
        f.Step();

        Assert.Equal((SelectionState.Normal, SelectionState.Selected, pointed), (focused.State, pointed.State, system.Selected));
        // The marker has to change hands with the focus, so two buttons never look focused here.
        Assert.Equal((false, true), (focused.FocusMarker!.ActiveSelf, pointed.FocusMarker!.ActiveSelf));
        // The tint carries the button's state, so it is multiplied in to get the colour as drawn.
        float Plate(Button b) => Luminance(b.TargetGraphic!.Color * b.TargetGraphic.Tint);
        float focus = Contrast(Plate(pointed), Plate(idle));
        Assert.True(focus > 1.5f, $"the focused plate stands out only {focus:F2}:1 from an idle button");
    }

    // The plate a text sits on: an opaque image between it and its control (a key cap), else the control's own
    // plate in the given state.
    private static Engine.Rendering.Color PlateUnder(UiText text, Selectable control, SelectionState state)
    {
        // Walks up from the text's parent and stops short of the control itself, so the nearest
        // image with an alpha of at least 0.9 wins.
        for (var node = text.GameObject.Transform.Parent; node is not null && node.GameObject != control.GameObject; node = node.Parent)
            if (node.GameObject.GetComponent<UiImage>() is { Color.A: >= 0.9f } own) return own.Color;
        return control.TargetGraphic!.Color * control.Colors.For(state);
    }

    [Fact]
    public void Every_text_on_a_control_keeps_four_and_a_half_to_one_on_its_plate_idle_and_focused()
    {
        using var f = new DispatcherFixture();
        Ui.OpenChallenges();
        f.Step();
        var faults = new List<string>();
        // Inactive objects are included, so controls on closed screens are checked too. A control
        // without a target graphic has no plate to measure.
        foreach (var control in Ui.allCanvas.SelectMany(c => c.GameObject.GetComponentsInChildren<Selectable>(includeInactive: true)).Where(c => c.TargetGraphic is not null))
            foreach (var text in control.GameObject.GetComponentsInChildren<UiText>(includeInactive: true))
                foreach (var state in new[] { SelectionState.Normal, SelectionState.Selected, SelectionState.Disabled })
                {
                    // The plate is computed for each state from the control's colour table, so no
                    // control has to be brought into that state. The disabled state is held to the
                    // same limit.
                    float contrast = Contrast(Luminance(text.Color), Luminance(PlateUnder(text, control, state)));
                    if (contrast < 4.5f) faults.Add($"{control.GameObject.Name}/{text.GameObject.Name} {state}: {contrast:F2}:1");
                }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
