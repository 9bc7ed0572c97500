/*
 * Tests input scripts from text to effect: parsing and its limits, the frame each step lands on,
 * and the events, overlay values and device states that result. Most replay tests build an
 * InputFixture, enable its actions, call Play and then Step once per frame, reading the events
 * that Step returns. Frames are counted from 0 at the first Step after Play. Bad text fails in
 * Parse with a FormatException, while a name that cannot be found during play is logged and its
 * step skipped.
 */
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Overlay;
using Fireworks.Engine.Input.Scripting;

namespace Fireworks.Engine.Tests.Input;

public class InputScriptTests
{
    [Fact]
    public void A_script_replays_presses_taps_and_axes_on_exact_frames()
    {
        var f = new InputFixture();
        f.Input.Overlay.AddKey(VirtualKey.F11, new Vector2(0f, 0f), new Vector2(50f, 50f), "点燃");
        f.Input.Overlay.AddStick("Mouse X", "Mouse Y", new Vector2(500f, 500f), 100f);
        f.Asset.Enable();
        f.Input.Play(InputScript.Parse("""
            # jump from frame 2 to frame 4, tap E, tap an overlay key, an axis past its end, then the gamepad's jump (also a submit)
            2f   press   Play/Jump
            4f   release Play/Jump
            0.1  tap     <Keyboard>/e     # frame 6 (0.1 s at 60 fps)
            7f   tap     F11
            8f   axis    Mouse X 2.5
            9f   press   Play/Jump 1
            10f  quit
            """));

        var events = new List<string>();
        var keyDowns = new List<long>();
        var axis = new List<float>();
        // The quit at frame 10 ends the loop after that frame's body has run, so frames 0 to 10
        // give the 11 axis readings checked below. The bound of 12 stops a script that fails to
        // quit.
        for (long frame = 0; frame < 12 && !f.Host.World.QuitRequested; frame++)
        {
            foreach (var e in f.Step()) events.Add($"{frame}:{e}");
            if (f.Input.Overlay.GetKeyDown(VirtualKey.F11)) keyDowns.Add(frame);
            axis.Add(f.Input.Overlay.GetAxisRaw("Mouse X"));
        }

        // A tap is held for one frame: E goes down in 6 and is let go in 7. The jump pressed in
        // frame 9 has no cancel, because nothing releases it.
        Assert.Equal(
        [
            "2:Jump.started", "2:Jump.performed", "4:Jump.canceled",
            "6:Use.started", "6:Use.performed", "6:Accept.started", "6:Accept.performed",
            "7:Use.canceled", "7:Accept.canceled",
            "9:Jump.started", "9:Jump.performed", "9:Use.started", "9:Use.performed",
        ], events);
        Assert.Equal([7L], keyDowns);
        Assert.Equal(0f, axis[7]);
        // The script asks for 2.5, which is held to the end of the axis at 1 and stays there in
        // later frames.
        Assert.Equal(1f, axis[8]);
        Assert.Equal(1f, axis[10]);
        Assert.Equal(11, axis.Count);
        Assert.True(f.Input.Script!.Finished);
        Assert.True(f.Devices.Gamepad.IsDown(GamepadButton.South));
    }

    [Fact]
    public void A_step_naming_an_unknown_action_is_logged_and_skipped()
    {
        var f = new InputFixture();
        f.Input.Play(InputScript.Parse("0 press Play/Fly"));
        f.Step();
        // The message gives both the script line and the name, so the author of a script can find
        // the mistake.
        Assert.Contains(f.Host.World.Log.Lines, l => l.Contains("line 1") && l.Contains("Play/Fly"));
    }

    // A windowed host reads its real devices every frame: here, a machine with no gamepad.
    private sealed class NoGamepad : IDeviceSource
    {
        /// <summary>
        /// Wipes the gamepad at each read, so what a script set there lasts only if the input
        /// system puts it back afterwards.
        /// </summary>
        public void Read(DeviceState devices, InputSystem input)
        {
            devices.Gamepad.Connected = false;
            devices.Gamepad.Clear();
        }
    }

    [Fact]
    public void A_gamepad_the_script_used_stays_connected_after_its_control_is_let_go()
    {
        var f = new InputFixture();
        f.Input.Source = new NoGamepad();
        f.Asset.Enable();
        f.Input.Play(InputScript.Parse("1f tap <Gamepad>/buttonSouth"));

        var connected = new List<bool>();
        for (int frame = 0; frame < 5; frame++)
        {
            f.Step();
            connected.Add(f.Input.ConnectedDevices.Any(d => d.Kind == InputDeviceKind.Gamepad));
        }

        // The tap begins in frame 1 and ends in frame 2. The gamepad must still count as connected
        // after that, though the source keeps reporting none.
        Assert.Equal([false, true, true, true, true], connected);
    }

    [Fact]
    public void A_step_naming_an_unknown_axis_is_logged_and_skipped()
    {
        var f = new InputFixture();
        f.Input.Overlay.AddStick("Horizontal", "Vertical", new Vector2(500f, 500f), 100f);
        f.Input.Play(InputScript.Parse("0 axis Sideways 1"));
        f.Step();
        // The log also lists the axes that do exist, here the two named by the stick.
        Assert.Contains(f.Host.World.Log.Lines, l => l.Contains("line 1") && l.Contains("no axis 'Sideways'") && l.Contains("Horizontal, Vertical"));
        Assert.True(f.Input.Script!.Finished);
    }

    [Fact]
    public void A_step_at_time_0_naming_an_action_waits_for_the_actions_to_load()
    {
        var host = new Fireworks.Engine.Hosting.HeadlessHost();
        var input = host.World.System<InputSystem>();
        input.Play(InputScript.Parse("0 press Play/Jump"));
        // No action asset is attached yet, so the step has to stay pending instead of being
        // dropped as unknown.
        host.StepFrame();
        Assert.False(input.Script!.Finished);

        var asset = InputActionAsset.FromJson(InputFixture.Json);
        input.Attach(asset);
        asset.Enable();
        var jumps = 0;
        // Subscribed before the next step, since the waiting press fires during it.
        asset.FindAction("Play/Jump")!.Performed += _ => jumps++;
        host.StepFrame();

        Assert.Equal(1, jumps);
        Assert.True(input.Script.Finished);
        Assert.DoesNotContain(host.World.Log.Lines, l => l.Contains("no action"));
    }

    [Fact]
    public void Steps_run_in_file_order_within_a_frame_however_they_are_timed()
    {
        var f = new InputFixture();
        f.Asset.Enable();
        // In file order the release comes first and the jump stays held.
        f.Input.Play(InputScript.Parse("0.016 release Play/Jump\n1f press Play/Jump\n0 press Play/Throw\n1f release Play/Throw"));
        // The third line is timed at 0 and so runs in the first frame, ahead of the two lines
        // above it: file order decides only between steps of the same frame.
        Assert.Equal(["Throw.started", "Throw.performed"], f.Step());
        Assert.Equal(["Jump.started", "Jump.performed", "Throw.canceled"], f.Step());
    }

    /// <summary>
    /// The first row is one character over the line cap. In the second, each line takes 11
    /// characters with its newline, so MaxLength / 11 + 1 lines always pass the total: a cap of 100
    /// would give 10 lines, 110 characters. The text is all comments, so the caps count those too.
    /// </summary>
    [Theory]
    [InlineData(InputScript.MaxLineLength + 1, 1, "line 1 is longer")]
    [InlineData(10, InputScript.MaxLength / 11 + 1, "script is longer")]
    public void A_script_past_its_caps_is_refused_without_echoing_it(int lineLength, int lines, string expected)
    {
        var text = string.Concat(Enumerable.Repeat(new string('#', lineLength) + "\n", lines));
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.Contains(expected, error.Message);
        Assert.True(error.Message.Length < 200);
    }

    [Fact]
    public void An_endless_file_is_refused_at_the_line_cap()
    {
        // This Unix device gives zero characters without end and without a newline, so Parse must
        // check the length while reading; waiting for a full line would never return.
        using var endless = new StreamReader("/dev/zero");
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(endless));
        Assert.Contains("line 1 is longer", error.Message);
        Assert.Contains("not a regular file", Assert.Throws<FormatException>(() => InputScript.Load("/dev/zero")).Message);
    }

    [Theory]
    [InlineData("soon press Play/Jump", "line 1", "soon")]
    [InlineData("# ok\n1 hop Play/Jump", "line 2", "hop")]
    [InlineData("1 press", "line 1", "what to press")]
    [InlineData("1 press Jump", "line 1", "Jump")]
    [InlineData("1 press <Keyboard>/nope", "line 1", "nope")]
    [InlineData("1 axis Horizontal", "line 1", "axis")]
    [InlineData("1 press Play/Jump x", "line 1", "binding index")]
    [InlineData("1 quit now", "line 1", "quit")]
    [InlineData("-1 quit", "line 1", "-1")]
    [InlineData("1 press \u001b[31mred", "line 1", "'\\u001b[31mred'")]
    public void Bad_lines_fail_with_their_line_number(string text, string line, string named)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.Contains(line, error.Message);
        Assert.Contains(named, error.Message);
    }
}
