/*
 * Drives TheInputControls through fake devices, overlay keys and timed input scripts, and checks
 * the events it raises and the values it feeds to the game. Most tests follow one path: change a
 * control with Press, Touch or Play, call Step to run a frame, and compare the names of the events
 * that Step returns. The order of those names is part of each expectation. Which events a control
 * raises depends on whether the HUD is open, so tests about play open it first.
 */
using Fireworks.Engine.Ads;
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Overlay;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Tests.Input;

public class TheInputControlsTests
{
    [Fact]
    public void The_boot_scene_carries_the_dispatcher_with_all_26_events_and_the_pc_controller()
    {
        using var f = new DispatcherFixture();
        Assert.Equal(26, f.EventCount);
        Assert.Same(f.Controls.GameObject.Scene, f.Host.World.Scenes.LastingScene);
        Assert.Equal(WhichController.pc, f.Controls.whichOne);
        Assert.True(f.Controls.mainControls.Player.enabled && f.Controls.mainControls.Menu.enabled);
    }

    /// <summary>
    /// These rows run without opening the HUD, and the arrays give the exact order within the
    /// frame. East, for example, raises lightButton, then usingTheGamepad, then backButton. The
    /// second Step comes with the control still down and must be empty, so holding does not repeat
    /// an event.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/e", new[] { "pickUpButton", "xButton" })]
    [InlineData("<Keyboard>/r", new[] { "dropButton", "yButton" })]
    [InlineData("<Keyboard>/space", new[] { "jumpButton" })]
    [InlineData("<Keyboard>/escape", new[] { "backButton" })]
    [InlineData("<Keyboard>/enter", new[] { "submitButton" })]
    [InlineData("<Keyboard>/f1", new[] { "freezeButton" })]
    [InlineData("<Keyboard>/numpad8", new[] { "upButton" })]
    [InlineData("<Keyboard>/upArrow", new[] { "upButton" })]
    [InlineData("<Mouse>/leftButton", new[] { "fire1Button" })]
    [InlineData("<Gamepad>/buttonEast", new[] { "lightButton", "usingTheGamepad", "backButton" })]
    [InlineData("<Gamepad>/buttonSouth", new[] { "jumpButton", "usingTheGamepad", "submitButton" })]
    [InlineData("<Gamepad>/buttonWest", new[] { "pickUpButton", "usingTheGamepad", "xButton" })]
    [InlineData("<Gamepad>/buttonNorth", new[] { "yButton", "usingTheGamepad" })]
    [InlineData("<Gamepad>/leftStick/left", new[] { "usingTheGamepad", "leftButton" })]
    [InlineData("<Gamepad>/select", new[] { "restartStageButton", "usingTheGamepad" })]
    [InlineData("<Gamepad>/dpad/down", new[] { "threeButton", "downButton" })]
    public void A_control_raises_every_event_bound_to_it_in_the_same_frame_and_once_while_held(string path, string[] events)
    {
        using var f = new DispatcherFixture();
        f.Press(path);
        Assert.Equal(events, f.Step());
        Assert.Empty(f.Step());
    }

    [Fact]
    public void A_press_raises_the_events_of_its_own_world_and_none_in_another()
    {
        using var pressed = new DispatcherFixture();
        using var other = new DispatcherFixture();
        // The second world runs its frame before the press and is not stepped again, so its Events
        // would show a jump only if the press in the first world had leaked across.
        other.Step();
        pressed.Press("<Keyboard>/space");
        Assert.Equal(["jumpButton"], pressed.Step());
        Assert.Empty(other.Events);
    }

    /// <summary>
    /// With the HUD open, east loses the backButton it raises in menus, and start takes over as the
    /// button that pauses.
    /// </summary>
    [Theory]
    [InlineData("<Gamepad>/buttonEast", new[] { "lightButton", "usingTheGamepad" })]
    [InlineData("<Gamepad>/start", new[] { "usingTheGamepad", "backButton" })]
    [InlineData("<Keyboard>/escape", new[] { "backButton" })]
    [InlineData("<Keyboard>/p", new[] { "backButton" })]
    public void In_play_the_gamepad_lights_with_east_and_pauses_with_start(string path, string[] events)
    {
        using var f = new DispatcherFixture();
        TheUIManager.script.OpenHud();
        f.Press(path);
        Assert.Equal(events, f.Step());
    }

    [Fact]
    public void Fire2_raises_fire2_on_press_and_the_throw_end_on_release_and_feeds_throw_held()
    {
        using var f = new DispatcherFixture();
        f.Press("<Mouse>/rightButton");
        Assert.Equal(["fire2Button"], f.Step());
        // throwHeld follows the button as a value, 1 while it is down and 0 after the release,
        // next to the two events that mark the edges of the throw.
        Assert.Equal(1f, f.Controls.throwHeld);
        f.Release("<Mouse>/rightButton");
        Assert.Equal(["throwEndButton"], f.Step());
        Assert.Equal(0f, f.Controls.throwHeld);
    }

    [Fact]
    public void Run_is_fed_from_the_run_action()
    {
        using var f = new DispatcherFixture();
        f.Press("<Keyboard>/leftShift");
        f.Step();
        Assert.True(f.Controls.run > 0.2f);
        f.Release("<Keyboard>/leftShift");
        f.Step();
        Assert.Equal(0f, f.Controls.run);
    }

    /// <summary>
    /// One overlay key can raise two events, as F11 does, and two keys can share one, as F5 and F6
    /// do. The empty Steps cover both a key that stays down and the frame in which it is lifted.
    /// </summary>
    [Theory]
    [InlineData(VirtualKey.F11, new[] { "lightButton", "yButton" })]
    [InlineData(VirtualKey.F5, new[] { "crouchButton" })]
    [InlineData(VirtualKey.F6, new[] { "crouchButton" })]
    [InlineData(VirtualKey.Escape, new[] { "backButton" })]
    [InlineData(VirtualKey.F2, new[] { "fire2Button" })]
    [InlineData(VirtualKey.I, new[] { "throwEndButton" })]
    [InlineData(VirtualKey.U, new[] { "storeButton" })]
    [InlineData(VirtualKey.F10, new[] { "fourButton" })]
    public void An_overlay_key_raises_its_events_once_on_the_frame_it_goes_down(VirtualKey key, string[] events)
    {
        using var f = new DispatcherFixture();
        f.OpenHud();
        f.Touch(key);
        Assert.Equal(events, f.Step());
        Assert.Empty(f.Step());
        f.Touch(null);
        Assert.Empty(f.Step());
    }

    [Fact]
    public void Every_touch_of_the_pick_up_key_requests_a_general_advert_before_the_pick_up()
    {
        using var f = new DispatcherFixture();
        var adverts = f.Host.World.System<Adverts>();
        var seen = new List<int>();
        // The handler records the advert count at the moment of the pick-up. Values of 1 and 2 can
        // only appear if each touch's request was counted before its event was raised; the other
        // order would give 0 and 1.
        PickUpDelegate note = () => seen.Add(adverts.Requests(AdvertKind.General));
        f.OpenHud();
        TheInputControls.pickUpButton += note;
        try
        {
            f.Play("0 tap F3\n2f tap F3");
            f.Host.StepFrames(4);
        }
        finally
        {
            // pickUpButton is subscribed to through the class and not through the fixture, so the
            // handler is removed even when stepping throws.
            TheInputControls.pickUpButton -= note;
        }
        Assert.Equal([1, 2], seen);
        Assert.Equal(0, adverts.Requests(AdvertKind.Pause));
    }

    [Fact]
    public void Overlay_axes_reach_movement_and_rotate_unclamped_with_movement_times_one_and_a_half()
    {
        using var f = new DispatcherFixture();
        f.Play("0 axis Horizontal 1\n0 axis Vertical -1\n0 axis Mouse X 0.25\n0 axis Mouse Y -0.75");
        f.Host.StepFrames(3);
        // Each movement axis is scaled by 1.5, so 1 and -1 become 1.5 and -1.5, and the vector is
        // not cut back to length 1. The rotate values arrive exactly as the script gave them.
        Assert.Equal(new Vector2(1.5f, -1.5f), f.Controls.movement);
        Assert.Equal(new Vector2(0.25f, -0.75f), f.Controls.rotate);
    }

    [Fact]
    public void Walking_keys_move_through_the_overlay_axes()
    {
        using var f = new DispatcherFixture();
        f.Press("<Keyboard>/w");
        f.Host.StepFrames(3);
        Assert.Equal(new Vector2(0f, 1.5f), f.Controls.movement);
    }

    [Fact]
    public void Labels_name_the_keyboard_controls_until_a_gamepad_is_used_and_back_after_a_key()
    {
        using var f = new DispatcherFixture();
        var c = f.Controls;
        // A local function, so that each call asks for the labels again under the controller in
        // use at that moment.
        string[] Labels() =>
        [
            c.GetJumpButton(), c.GetUseButton(), c.GetFire1Button(), c.GetThrowButton(), c.GetLightButton(),
            c.GetLightInHandButton(), c.GetAcceptButton(), c.GetBackButton(), c.GetCancelButton(), c.GetMoveButton(),
            c.GetRestartButton(), c.Get1Button(), c.Get4Button(), c.GetStoreButton(), c.GetRunButton(),
            c.GetCrouchButton(), c.GetLookButton(),
        ];
        Assert.Equal(["Space", "E", "Left Button", "Right Button", "Q", "R", "Enter", "Tab", "Tab", "W/A/S/D",
            "F5", "1", "4", "F", "Shift", "Ctrl", "Mouse"], Labels());

        // The HUD is closed here, so start raises only the switch to the gamepad and no
        // backButton, which keeps the expected list to one event. The P key further down behaves
        // the same way.
        f.Press("<Gamepad>/start");
        Assert.Equal(["usingTheGamepad"], f.Step());
        Assert.Equal(WhichController.gamepad, c.whichOne);
        Assert.Equal(["A", "X", "RT", "LT", "B", "Y", "A", "B", "B", "Left Stick",
            "Select", "D-Pad Up", "D-Pad Left", "RB", "RS", "LS", "Right Stick"], Labels());

        f.Press("<Keyboard>/p");
        Assert.Equal(["usingThePC"], f.Step());
        Assert.Equal("Space", c.GetJumpButton());
    }

    [Fact]
    public void Only_real_mouse_motion_switches_back_to_the_pc()
    {
        using var f = new DispatcherFixture();
        f.Press("<Gamepad>/buttonNorth");
        f.Step();
        // A delta of (1, 1), about 1.4 long, counts as jitter and leaves the gamepad in use, while
        // 30 along one axis switches back. The threshold lies somewhere between the two.
        f.Input.Devices.Mouse.Delta = new Vector2(1f, 1f);
        Assert.Empty(f.Step());
        f.Input.Devices.Mouse.Delta = new Vector2(30f, 0f);
        Assert.Equal(["usingThePC"], f.Step());
    }

    [Fact]
    public void Losing_the_gamepad_in_play_opens_the_pause_route_and_falls_back_to_the_pc()
    {
        using var f = new DispatcherFixture();
        TheUIManager.script.OpenHud();
        f.Press("<Gamepad>/buttonNorth");
        f.Step();
        // The button is released and a frame is run first, so that the lost connection is the only
        // change in the frame under test.
        f.Release("<Gamepad>/buttonNorth");
        f.Step();
        f.Input.Devices.Gamepad.Connected = false;
        // The order matters here: the pause route is raised before the controls report the change
        // to the PC.
        Assert.Equal(["backButton", "usingThePC"], f.Step());
        Assert.Equal(WhichController.pc, f.Controls.whichOne);
    }

    [Fact]
    public void The_pointer_is_captured_exactly_while_the_hud_is_open()
    {
        using var f = new DispatcherFixture();
        TheUIManager.script.OpenHud();
        f.Step();
        Assert.True(f.Input.CursorLockRequested);
        TheUIManager.script.OpenStart();
        f.Step();
        Assert.False(f.Input.CursorLockRequested);
    }

    [Fact]
    public void An_input_script_drives_a_frame_exact_sequence_of_game_events()
    {
        using var f = new DispatcherFixture();
        f.OpenHud();
        // Times ending in f are frame numbers. The plain 0.1 is expected on frame 6, which fits
        // 0.1 seconds at sixty frames a second. The release of Jump raises nothing, and "PickUp 1"
        // chooses the action's gamepad binding, as the usingTheGamepad in the result shows.
        f.Play("""
            1f  press   Player/Jump
            3f  release Player/Jump
            3f  tap     F11
            5f  press   Player/Fire2
            0.1 release Player/Fire2
            7f  tap     Player/PickUp 1
            """);
        var log = new List<string>();
        // Each event is prefixed with its frame, so one that came early or late would fail the
        // comparison. Frame 8 lies after the last entry and would reveal a stray repeat.
        for (int frame = 0; frame < 9; frame++)
            log.AddRange(f.Step().Select(e => $"{frame}:{e}"));
        Assert.Equal(
        [
            "1:jumpButton", "3:lightButton", "3:yButton", "5:fire2Button", "6:throwEndButton",
            "7:pickUpButton", "7:usingTheGamepad", "7:xButton",
        ], log);
    }
}
