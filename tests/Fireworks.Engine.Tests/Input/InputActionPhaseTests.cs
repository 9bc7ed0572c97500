/*
 * Drives an InputFixture by writing raw device state, stepping a frame and comparing the phase
 * events that frame raised. Device state persists between steps, so a key stays held until a test
 * releases it. Because Step clears the journal first, an exact list proves both that the named
 * events fired and that nothing else did. Where one control feeds several actions and only one
 * matters, the tests check for a single entry instead.
 */
using Fireworks.Engine.Input;

namespace Fireworks.Engine.Tests.Input;

public class InputActionPhaseTests
{
    [Fact]
    public void A_button_performs_once_per_press_and_cancels_on_release()
    {
        var f = new InputFixture();
        f.Asset.Enable();

        f.Devices.Keyboard.Press(Key.Space);
        Assert.Equal(["Jump.started", "Jump.performed"], f.Step());
        // Space is still down here, so an empty frame shows that holding does not repeat the
        // press.
        Assert.Empty(f.Step());
        Assert.True(f["Jump"].IsPressed());
        f.Devices.Keyboard.Release(Key.Space);
        Assert.Equal(["Jump.canceled"], f.Step());
        Assert.Equal(InputActionPhase.Waiting, f["Jump"].Phase);
    }

    [Fact]
    public void One_control_performs_every_action_bound_to_it_in_the_same_frame_across_maps()
    {
        var f = new InputFixture();
        f.Asset.Enable();
        f.Devices.Keyboard.Press(Key.E);
        // E is bound to Use in the Play map and to Accept in the Menu map; the events come out in
        // map order, one action's phases before the next's.
        Assert.Equal(["Use.started", "Use.performed", "Accept.started", "Accept.performed"], f.Step());
    }

    [Fact]
    public void A_second_control_of_a_held_action_does_not_perform_it_again()
    {
        var f = new InputFixture();
        f.Asset.Enable();
        f.Devices.Keyboard.Press(Key.Enter);
        f.Step();
        f.Devices.Gamepad.Connected = true;
        f.Devices.Gamepad.Set(GamepadButton.South, true);
        Assert.DoesNotContain("Use.performed", f.Step());
        // South still holds Use at this point, so letting go of Enter must not cancel it; only the
        // last control released does.
        f.Devices.Keyboard.Release(Key.Enter);
        Assert.DoesNotContain("Use.canceled", f.Step());
        f.Devices.Gamepad.Set(GamepadButton.South, false);
        Assert.Contains("Use.canceled", f.Step());
    }

    [Fact]
    public void A_trigger_starts_when_touched_performs_past_the_press_point_and_cancels_at_rest()
    {
        var f = new InputFixture();
        f.Asset.Enable();
        f.Devices.Gamepad.Connected = true;
        // 0.3 is off rest but short of the press point, so the action starts without performing.
        // Later 0.9 passes that point, and 0.02 already counts as rest although it is not zero.
        f.Devices.Gamepad.LeftTrigger = 0.3f;
        Assert.Equal(["Throw.started"], f.Step());
        f.Devices.Gamepad.LeftTrigger = 0.9f;
        Assert.Equal(["Throw.performed"], f.Step());
        Assert.Equal(0.9f, f["Throw"].ReadValue<float>());
        f.Devices.Gamepad.LeftTrigger = 0.02f;
        Assert.Equal(["Throw.canceled"], f.Step());
    }

    [Fact]
    public void A_trigger_let_go_slowly_cancels_once_and_a_fresh_pull_presses_again()
    {
        var f = new InputFixture();
        f.Asset.Enable();
        f.Devices.Gamepad.Connected = true;
        f.Devices.Gamepad.LeftTrigger = 1f;
        f.Step();
        // Gathers the events of five frames, so the single expected entry shows that the trigger
        // cancels once on its way down and does not start again at the lower values, although a
        // fresh pull to 0.3 does start it.
        var release = new List<string>();
        foreach (var travel in new[] { 0.6f, 0.3f, 0.2f, 0.1f, 0f })
        {
            f.Devices.Gamepad.LeftTrigger = travel;
            release.AddRange(f.Step());
        }
        Assert.Equal(["Throw.canceled"], release);

        f.Devices.Gamepad.LeftTrigger = 0.3f;
        f.Step();
        f.Devices.Gamepad.LeftTrigger = 0.2f;
        f.Step();
        // The two partial pulls before this are not asserted. A lone "performed" here implies that
        // the start was raised earlier and survived the dip to 0.2.
        f.Devices.Gamepad.LeftTrigger = 0.8f;
        Assert.Equal(["Throw.performed"], f.Step());
    }

    [Fact]
    public void A_value_action_performs_on_each_change_and_cancels_at_rest()
    {
        var f = new InputFixture();
        f.Asset.Enable();
        f.Devices.Keyboard.Press(Key.W);
        Assert.Equal(["Move.started", "Move.performed"], f.Step());
        Assert.Equal(Vector2.UnitY, f["Move"].ReadValue<Vector2>());
        // The value is unchanged since the last frame, so a value action raises nothing even while
        // its key is held.
        Assert.Empty(f.Step());
        f.Devices.Keyboard.Press(Key.D);
        Assert.Equal(["Move.performed"], f.Step());
        // W and D together give (1, 1), which is scaled to unit length, about 0.707 on each axis,
        // so diagonals are no stronger than straight pushes.
        Assert.Equal(Vector2.Normalize(Vector2.One), f["Move"].ReadValue<Vector2>());
        f.Devices.Keyboard.Clear();
        Assert.Equal(["Move.canceled"], f.Step());
    }

    [Fact]
    public void Stick_directions_are_buttons_and_the_stick_has_a_dead_zone()
    {
        var f = new InputFixture();
        f.Asset.Enable();
        f.Devices.Gamepad.Connected = true;
        // A deflection of 0.1 lies inside the dead zone, so neither Move, bound to the whole
        // stick, nor Up, bound to its upward direction, may react.
        f.Devices.Gamepad.LeftStick = new Vector2(0f, 0.1f);
        Assert.Empty(f.Step());
        f.Devices.Gamepad.LeftStick = new Vector2(0f, 1f);
        Assert.Equal(["Move.started", "Move.performed", "Up.started", "Up.performed"], f.Step());
        Assert.Equal(1f, f["Move"].ReadValue<Vector2>().Y, 4);
    }

    [Fact]
    public void A_button_held_when_enabled_waits_for_its_release()
    {
        var f = new InputFixture();
        // The press has to come before Enable for this case. The held key is then ignored, and its
        // release raises no cancel because nothing had started; only the second press counts.
        f.Devices.Keyboard.Press(Key.Space);
        f.Asset.Enable();
        Assert.Empty(f.Step());
        f.Devices.Keyboard.Release(Key.Space);
        Assert.Empty(f.Step());
        f.Devices.Keyboard.Press(Key.Space);
        Assert.Equal(["Jump.started", "Jump.performed"], f.Step());
    }

    [Fact]
    public void Disabling_cancels_an_action_in_progress_and_stops_evaluation()
    {
        var f = new InputFixture();
        f.Asset.Enable();
        f.Devices.Keyboard.Press(Key.Space);
        f.Step();
        // Drops the start and perform events of the step above, so the journal then holds only
        // what Disable raises. That cancel arrives during the call itself, which is why it is read
        // without another step.
        f.Journal.Clear();
        f.Asset.Disable();
        Assert.Equal(["Jump.canceled"], f.Journal);
        f.Devices.Keyboard.Release(Key.Space);
        f.Devices.Keyboard.Press(Key.E);
        Assert.Empty(f.Step());
        Assert.False(f["Use"].Enabled);
    }

    [Fact]
    public void Binding_mask_and_device_list_limit_what_drives_the_actions()
    {
        var f = new InputFixture();
        f.Asset.Enable();
        f.Devices.Gamepad.Connected = true;
        // Only Jump's South binding is in the "Pad" group, so Space, which belongs to "Keys", must
        // stop driving Jump while this mask is set.
        f.Asset.BindingMask = InputBinding.MaskByGroup("Pad");
        f.Devices.Keyboard.Press(Key.Space);
        Assert.DoesNotContain("Jump.performed", f.Step());
        f.Devices.Gamepad.Set(GamepadButton.South, true);
        Assert.Contains("Jump.performed", f.Step());

        // Lifting the mask leaves the device list as the only limit, so the last check cannot pass
        // because of the mask. South would otherwise perform Use through the Submit usage.
        f.Asset.BindingMask = null;
        f.Asset.Devices = [new InputDevice(InputDeviceKind.Keyboard, "Keyboard")];
        f.Devices.Gamepad.Set(GamepadButton.South, false);
        f.Devices.Keyboard.Clear();
        // This frame lets the release be evaluated, so that the press after it counts as a new
        // one.
        f.Step();
        f.Devices.Gamepad.Set(GamepadButton.South, true);
        Assert.DoesNotContain("Use.performed", f.Step());
    }

    [Fact]
    public void Gamepads_coming_and_going_are_reported_once_each()
    {
        var f = new InputFixture();
        var changes = new List<(InputDeviceKind, InputDeviceChange)>();
        f.Input.DeviceChange += (d, c) => changes.Add((d.Kind, c));
        f.Devices.Gamepad.Connected = true;
        f.Step();
        // A second step with the gamepad still connected must not report it again; the final list
        // would show a duplicate.
        f.Step();
        Assert.Equal(3, f.Input.ConnectedDevices.Count);
        f.Devices.Gamepad.Connected = false;
        f.Step();
        Assert.Equal([(InputDeviceKind.Gamepad, InputDeviceChange.Added), (InputDeviceKind.Gamepad, InputDeviceChange.Removed)], changes);
        Assert.Equal(2, f.Input.ConnectedDevices.Count);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run_when_errors_are_not_rethrown()
    {
        var f = new InputFixture();
        f.Host.World.RethrowCallbackErrors = false;
        f.Asset.Enable();
        // Calling a multicast delegate directly stops at the first exception, so the handler added
        // after this one runs only if the engine isolates handlers from each other.
        f["Jump"].Performed += _ => throw new InvalidOperationException("boom");
        bool later = false;
        f["Jump"].Performed += _ => later = true;
        f.Devices.Keyboard.Press(Key.Space);
        f.Step();
        Assert.True(later);
        Assert.Contains(f.Host.World.Log.Lines, l => l.Contains("boom"));
    }

    [Fact]
    public void A_disposed_asset_is_no_longer_evaluated()
    {
        var f = new InputFixture();
        f.Asset.Enable();
        // Disposing an enabled asset must also take it out of the input system's list, not merely
        // silence it.
        f.Asset.Dispose();
        f.Devices.Keyboard.Press(Key.Space);
        Assert.Empty(f.Step());
        Assert.Empty(f.Input.Assets);
    }
}
