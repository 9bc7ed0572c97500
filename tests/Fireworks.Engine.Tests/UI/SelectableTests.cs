/*
 * Checks how the engine's selectable controls react to values set in code, to the pointer and to
 * the navigation keys. Each test makes its own UiFixture, so none depends on another. Input set on
 * the fixture takes effect when the host steps a frame, which is why the tests set it first, step,
 * and only then look at the controls. Tests that care about the state between two frames step by
 * hand; the others use the fixture's Click and Press.
 */
using Fireworks.Engine.Input;
using Fireworks.Engine.UI;

namespace Fireworks.Engine.Tests.UI;

public class SelectableTests
{
    [Fact]
    public void Slider_notifies_only_on_a_different_value_and_never_without_notify()
    {
        var ui = new UiFixture();
        var slider = UiFixture.Add<Slider>(ui.Canvas("menu"), "volume", new(100, 100), new(400, 40));
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // 4.4 rounds to 4 and is heard; 4 again is no change. The silent 7 is stored, so setting 7
        // aloud is no change either. 99 is clamped to 10 and heard, and the last 10 repeats it.
        // That leaves 4 and 10.
        slider.Value = 4.4f;
        slider.Value = 4f;
        slider.SetValueWithoutNotify(7f);
        slider.Value = 7f;
        slider.Value = 99f;
        slider.Value = 10f;

        Assert.Equal([4f, 10f], heard);
        Assert.Equal(10f, slider.Value);
    }

    [Theory]
    [InlineData(50f, 110f, true, 3f)]
    [InlineData(0f, 10f, true, 1f)]
    [InlineData(0f, 1f, false, 0.1f)]
    public void A_key_press_crosses_a_slider_in_ten_to_twenty_steps(float min, float max, bool whole, float step)
    {
        var ui = new UiFixture();
        var slider = UiFixture.Add<Slider>(ui.Canvas("menu"), "fov", new(100, 100), new(400, 40));
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        // The range over the step gives the number of presses: 60 / 3 = 20, 10 / 1 = 10 and 1 /
        // 0.1 = 10. A whole-number slider needs a whole step, or rounding would swallow part of
        // each press.
        Assert.Equal(step, slider.Step, 5);
    }

    [Fact]
    public void Dragging_sets_a_slider_and_a_scrollbar_from_the_pointer_and_places_their_handles()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("menu");
        var slider = UiFixture.Add<Slider>(canvas, "fov", new(100, 100), new(400, 40));
        slider.MinValue = 60;
        slider.MaxValue = 100;
        var handle = UiFixture.Add<UiImage>(slider.GameObject, "handle", Vector2.Zero, new(20, 20)).GetComponent<UiRect>()!;
        slider.HandleRect = handle;
        var bar = UiFixture.Add<Scrollbar>(canvas, "list", new(600, 100), new(20, 500));
        bar.Size = 0.2f;
        bar.HandleRect = UiFixture.Add<UiImage>(bar.GameObject, "handle", Vector2.Zero, Vector2.Zero).GetComponent<UiRect>()!;

        ui.Input.PointerPosition = new(400, 120);
        ui.Input.PointerDown = true;
        ui.Host.StepFrame();
        // The button stays down, so the slider keeps following the pointer beyond its right end at
        // 500 and is held at its maximum.
        ui.Input.PointerPosition = new(1000, 120);
        ui.Host.StepFrame();
        Assert.Equal(100f, slider.Value);
        ui.Input.PointerPosition = new(200, 120);
        ui.Host.StepFrame();
        ui.Input.PointerDown = false;
        ui.Host.StepFrame();
        // The slider spans x 100 to 500, so 200 is a quarter of the way: 60 + 0.25 * 40 = 70. The
        // handle's centre sits at the same x.
        Assert.Equal(70f, slider.Value);
        Assert.Equal(200f, handle.ScreenRect.Center.X, 3);

        ui.Click(new(610, 475));
        // The value is the pointer's place along the whole bar: (475 - 100) / 500 = 0.75. The
        // handle takes 0.2 of the length and travels over the other 0.8, so its top is at 0.75 *
        // 0.8 = 0.6 of the bar and its height is 100.
        Assert.Equal(0.75f, bar.Value, 3);
        Assert.Equal(new ScreenRect(600, 100 + 0.6f * 500, 20, 100), bar.HandleRect.ScreenRect);
    }

    [Fact]
    public void Toggles_and_dropdowns_change_silently_without_notify_and_loudly_otherwise()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("menu");
        var toggle = UiFixture.Add<Toggle>(canvas, "fog", new(0, 0), new(60, 60));
        var dropdown = UiFixture.Add<Dropdown>(canvas, "quality", new(0, 100), new(300, 60));
        dropdown.Options = ["low", "medium", "high"];
        int toggles = 0, drops = 0;
        toggle.OnValueChanged.AddListener(_ => toggles++);
        dropdown.OnValueChanged.AddListener(_ => drops++);

        toggle.SetIsOnWithoutNotify(true);
        dropdown.SetValueWithoutNotify(2);
        Assert.Equal((0, 0), (toggles, drops));

        // Repeating the value set silently must raise nothing, which shows that the silent call
        // did store it. Only the change after it counts, once for each control.
        toggle.IsOn = true;
        toggle.IsOn = false;
        dropdown.Value = 2;
        dropdown.Value = 0;
        Assert.Equal((1, 1), (toggles, drops));
    }

    [Fact]
    public void Arrows_move_the_focus_to_the_neighbour_and_submit_clicks_it()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("menu");
        var top = UiFixture.Add<Button>(canvas, "top", new(100, 100), new(300, 80));
        var middle = UiFixture.Add<Button>(canvas, "middle", new(100, 220), new(300, 80));
        var bottom = UiFixture.Add<Button>(canvas, "bottom", new(100, 340), new(300, 80));
        middle.Interactable = false;
        int clicks = 0;
        bottom.OnClick.AddListener(() => clicks++);
        ui.Host.StepFrame();

        // Nothing is selected yet, so the first press picks the top button. The second skips the
        // disabled middle one, and the third finds no neighbour below and leaves the focus where
        // it is.
        ui.Press(NavDirection.Down);
        Assert.Same(top, ui.Ui.Selected);
        ui.Press(NavDirection.Down);
        Assert.Same(bottom, ui.Ui.Selected);
        ui.Press(NavDirection.Down);
        Assert.Same(bottom, ui.Ui.Selected);

        ui.Input.PressSubmit();
        ui.Host.StepFrame();
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Selected, bottom.State);
        Assert.Equal(SelectionState.Disabled, middle.State);
    }

    [Fact]
    public void The_pointer_hovers_once_clicks_on_release_and_the_top_canvas_wins()
    {
        var ui = new UiFixture();
        var under = UiFixture.Add<Button>(ui.Canvas("under", sortOrder: 0), "under", new(0, 0), new(400, 400));
        var over = UiFixture.Add<Button>(ui.Canvas("over", sortOrder: 5), "over", new(100, 100), new(100, 100));
        int hovers = 0, overClicks = 0, underClicks = 0;
        over.PointerEntered.AddListener(() => hovers++);
        over.OnClick.AddListener(() => overClicks++);
        under.OnClick.AddListener(() => underClicks++);

        ui.Input.PointerPosition = new(150, 150);
        // Three frames with the pointer at rest must count as one entry, not three.
        ui.Host.StepFrames(3);
        // This point lies in both buttons, and the canvas with sort order 5 gets the click. The
        // next point is outside the 100 to 200 square of the upper button, so the lower one gets
        // it.
        ui.Click(new(150, 150));
        ui.Click(new(300, 300));

        Assert.Equal(1, hovers);
        Assert.Equal((1, 1), (overClicks, underClicks));
    }

    [Fact]
    public void The_pointer_moving_over_a_control_takes_the_one_focus_and_a_resting_pointer_lights_nothing()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("menu");
        var focused = UiFixture.Add<Button>(canvas, "focused", new(0, 0), new(200, 80));
        var pointed = UiFixture.Add<Button>(canvas, "pointed", new(0, 100), new(200, 80));
        foreach (var b in new[] { focused, pointed })
        {
            b.FocusMarker = new GameObject("marker");
            b.FocusMarker.Transform.SetParent(b.Transform, worldPositionStays: false);
        }
        (SelectionState, SelectionState, bool, bool) Shown() => (focused.State, pointed.State, focused.FocusMarker!.ActiveSelf, pointed.FocusMarker!.ActiveSelf);
        focused.Select();
        // The pointer is over the second button in this first frame, but the focus set in code
        // stays. Only the later move from x 100 to 110 takes it.
        ui.Input.PointerPosition = new(100, 140);
        ui.Host.StepFrame();
        Assert.Equal((SelectionState.Selected, SelectionState.Normal, true, false), Shown());

        ui.Input.PointerPosition = new(110, 140);
        ui.Host.StepFrame();
        Assert.Equal((SelectionState.Normal, SelectionState.Selected, false, true), Shown());

        // The pointer still rests on the other button, so focus given by code must hold through
        // the next frame.
        focused.Select();
        ui.Host.StepFrame();
        Assert.Equal((SelectionState.Selected, SelectionState.Normal, true, false), Shown());
    }

    [Fact]
    public void A_locked_canvas_group_keeps_its_buttons_from_acting()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("menu");
        // The group sits on the canvas, an ancestor of the button, so the lock has to be
        // inherited; the button's own settings are left alone.
        canvas.AddComponent<CanvasGroup>(g => g.Interactable = false);
        var button = UiFixture.Add<Button>(canvas, "b", new(0, 0), new(200, 200));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Click(new(50, 50));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_focused_text_field_takes_the_typing_until_submit()
    {
        var ui = new UiFixture();
        var field = UiFixture.Add<InputField>(ui.Canvas("menu"), "name", new(0, 0), new(400, 60));
        field.CharacterLimit = 6;
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);

        ui.Click(new(10, 10));
        Assert.True(ui.Ui.IsTyping);
        // Eight characters meet a limit of six, leaving "rocket". The backspace in the next frame
        // makes it "rocke", which submit reports. The Down press arrives in the same frame as the
        // text and must not take the field out of typing.
        ui.Input.Type("rocket!!");
        ui.Input.Press(NavDirection.Down);
        ui.Host.StepFrame();
        ui.Input.Backspace();
        ui.Host.StepFrame();
        ui.Input.PressSubmit();
        ui.Host.StepFrame();

        Assert.False(ui.Ui.IsTyping);
        Assert.Equal("rocke", ended);
        Assert.Same(field, ui.Ui.Selected);
    }

    [Fact]
    public void A_dropdown_opens_moves_its_highlight_and_chooses_with_keys()
    {
        var ui = new UiFixture();
        var dropdown = UiFixture.Add<Dropdown>(ui.Canvas("menu"), "res", new(0, 0), new(300, 60));
        dropdown.Options = ["1280x720", "1920x1080", "2560x1440"];
        dropdown.Select();

        ui.Input.PressSubmit();
        ui.Host.StepFrame();
        // Submit has opened the list with option 0 chosen. Two presses move the highlight to index
        // 2, and the second submit takes it and closes the list.
        ui.Press(NavDirection.Down);
        ui.Press(NavDirection.Down);
        ui.Input.PressSubmit();
        ui.Host.StepFrame();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
    }

    /// <summary>
    /// A device source that reports E as held or released from a flag the test flips between
    /// frames. It writes the raw state on each read, so an idle E seen while Holding is true comes
    /// from the typing guard.
    /// </summary>
    private sealed class HeldE : IDeviceSource
    {
        public bool Holding = true;

        public void Read(DeviceState devices, InputSystem input) => devices.Keyboard.Set(Key.E, Holding);
    }

    [Fact]
    public void Game_keys_read_as_idle_while_a_field_is_typing_and_a_key_held_through_its_end_until_it_is_let_go()
    {
        var ui = new UiFixture();
        var field = UiFixture.Add<InputField>(ui.Canvas("menu"), "name", new(0, 0), new(400, 60));
        var input = ui.Host.World.System<InputSystem>();
        var keys = new HeldE();
        input.Source = keys;
        TypingGuard.Install(input, ui.Ui);

        ui.Host.StepFrame();
        Assert.True(input.Devices.Keyboard.IsDown(Key.E));
        field.ActivateInputField();
        // The source still holds E here; the guard alone makes it read as up.
        ui.Host.StepFrame();
        Assert.False(input.Devices.Keyboard.IsDown(Key.E));

        ui.Input.PressSubmit();
        ui.Host.StepFrame();
        Assert.False(field.IsFocused);
        // Typing ends in this frame, yet E stays masked here and in the next one. A key still down
        // from typing would otherwise act in the game the moment the field closes.
        Assert.False(input.Devices.Keyboard.IsDown(Key.E));
        ui.Host.StepFrame();
        Assert.False(input.Devices.Keyboard.IsDown(Key.E));

        // One frame with the key released lifts the mask, so the next press reads as down again.
        keys.Holding = false;
        ui.Host.StepFrame();
        keys.Holding = true;
        ui.Host.StepFrame();
        Assert.True(input.Devices.Keyboard.IsDown(Key.E));
    }
}
