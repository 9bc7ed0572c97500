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
        f.Asset.Enable();
        f.Input.Play(InputScript.Parse("""
            # jump from frame 2 to frame 4, tap E, tap an overlay key, then the gamepad's jump (also a submit)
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
        for (long frame = 0; frame < 12 && !f.Host.World.QuitRequested; frame++)
        {
            foreach (var e in f.Step()) events.Add($"{frame}:{e}");
            if (f.Input.Overlay.GetKeyDown(VirtualKey.F11)) keyDowns.Add(frame);
            axis.Add(f.Input.Overlay.GetAxisRaw("Mouse X"));
        }

        Assert.Equal(
        [
            "2:Jump.started", "2:Jump.performed", "4:Jump.canceled",
            "6:Use.started", "6:Use.performed", "6:Accept.started", "6:Accept.performed",
            "7:Use.canceled", "7:Accept.canceled",
            "9:Jump.started", "9:Jump.performed", "9:Use.started", "9:Use.performed",
        ], events);
        Assert.Equal([7L], keyDowns);
        Assert.Equal(0f, axis[7]);
        Assert.Equal(2.5f, axis[8]);
        Assert.Equal(2.5f, axis[10]);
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
        Assert.Contains(f.Host.World.Log.Lines, l => l.Contains("line 1") && l.Contains("Play/Fly"));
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
    public void Bad_lines_fail_with_their_line_number(string text, string line, string named)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.Contains(line, error.Message);
        Assert.Contains(named, error.Message);
    }
}
