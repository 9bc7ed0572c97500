using Fireworks.Engine.Core;
using Fireworks.Engine.Input.Overlay;

namespace Fireworks.Engine.Input.Scripting;

/// <summary>
/// Replays a script into the device state each frame, so scripted input takes the same road as real
/// devices: held controls are pressed again after the host has read its devices, overlay keys are
/// pressed by pointers at their centres, axes are offered to the overlay like the device feeds.
/// Steps run in the first frame they are due, in file order; a tap lasts one frame. The steps are sorted
/// once by when they are due, so a frame looks only at the steps it runs. A step naming an action waits
/// until the game has loaded its actions, so steps at time 0 apply on the first frame that can take them.
/// A gamepad the script has used stays connected for the rest of the run, whatever the host's devices say.
/// </summary>
public sealed class InputScriptPlayer
{
    /// <summary>Scripted pointers use ids at and below this, clear of real touches and the mouse.</summary>
    public const int PointerIdBase = -1000;

    private readonly InputSystem input;
    private readonly ScriptStep[] byFrame;
    private readonly ScriptStep[] bySeconds;
    private readonly List<ScriptStep> due = [];
    private readonly List<ScriptStep> waiting = [];
    private readonly HashSet<InputControl> heldControls = [];
    private readonly HashSet<VirtualKey> heldKeys = [];
    private readonly List<ScriptTarget> tapped = [];
    private readonly Dictionary<string, float> axes = [];
    private bool gamepadScripted;
    private int nextByFrame;
    private int nextBySeconds;
    private long frame = -1;
    private double startTime;

    internal InputScriptPlayer(InputScript script, InputSystem input)
    {
        this.input = input;
        byFrame = [.. script.Steps.Where(s => s.Frame is not null).OrderBy(s => s.Frame).ThenBy(s => s.Line)];
        bySeconds = [.. script.Steps.Where(s => s.Frame is null).OrderBy(s => s.Seconds).ThenBy(s => s.Line)];
    }

    public bool Finished => nextByFrame == byFrame.Length && nextBySeconds == bySeconds.Length && waiting.Count == 0 && tapped.Count == 0;

    internal void Apply(DeviceState devices)
    {
        var time = input.World.Time;
        if (++frame == 0) startTime = time.UnscaledTime;
        double elapsed = time.UnscaledTime - startTime;

        foreach (var target in tapped) Hold(devices, target, false);
        tapped.Clear();
        due.AddRange(waiting);
        waiting.Clear();
        while (nextByFrame < byFrame.Length && byFrame[nextByFrame].Frame <= frame) due.Add(byFrame[nextByFrame++]);
        while (nextBySeconds < bySeconds.Length && elapsed + 1e-6 >= bySeconds[nextBySeconds].Seconds) due.Add(bySeconds[nextBySeconds++]);
        if (due.Count > 1) due.Sort((a, b) => a.Line.CompareTo(b.Line));
        foreach (var step in due)
        {
            if (step.Target is ActionTarget && input.Assets.Count == 0) waiting.Add(step);
            else Run(devices, step);
        }
        due.Clear();

        foreach (var control in heldControls) control.Actuate(devices, true);
        if (gamepadScripted) devices.Gamepad.Connected = true;
        devices.Pointers.RemoveAll(p => p.Id <= PointerIdBase);
        foreach (var key in heldKeys)
            if (input.Overlay.FindKey(key) is { } button)
                devices.Pointers.Add(new PointerState(PointerIdBase - (int)key, button.Centre, IsTouch: false));
    }

    internal void FeedAxes(TouchOverlay overlay)
    {
        foreach (var (axis, value) in axes) overlay.Feed(axis, value);
    }

    private void Run(DeviceState devices, ScriptStep step)
    {
        switch (step.Command)
        {
            case ScriptCommand.Quit:
                input.World.Quit();
                break;
            case ScriptCommand.Axis:
                var axis = (AxisTarget)step.Target!;
                if (input.Overlay.HasAxis(axis.Axis)) axes[axis.Axis] = axis.Value;
                else input.World.Log.Error($"input script line {step.Line}: no axis {Echo.Quote(axis.Axis)} (known: {string.Join(", ", input.Overlay.AxisNames)})");
                break;
            case ScriptCommand.Tap:
                if (Hold(devices, step.Target!, true, step.Line)) tapped.Add(step.Target!);
                break;
            default:
                Hold(devices, step.Target!, step.Command == ScriptCommand.Press, step.Line);
                break;
        }
    }

    private bool Hold(DeviceState devices, ScriptTarget target, bool pressed, int line = 0)
    {
        switch (target)
        {
            case OverlayKeyTarget key:
                if (pressed) heldKeys.Add(key.Key);
                else heldKeys.Remove(key.Key);
                return true;
            case ControlTarget control:
                Hold(devices, control.Path.Controls[0], pressed);
                return true;
            case ActionTarget action when Resolve(action, line) is { } control:
                Hold(devices, control, pressed);
                return true;
            default:
                return false;
        }
    }

    private void Hold(DeviceState devices, InputControl control, bool pressed)
    {
        if (pressed) heldControls.Add(control);
        else heldControls.Remove(control);
        gamepadScripted |= control.Device == InputDeviceKind.Gamepad;
        control.Actuate(devices, pressed);
    }

    // The control of an action's binding; a step that names no such binding is logged and skipped.
    private InputControl? Resolve(ActionTarget target, int line)
    {
        var action = input.Assets.Select(a => a.FindAction(target.Action)).FirstOrDefault(a => a is not null);
        if (action is null)
        {
            input.World.Log.Error($"input script line {line}: no action {Echo.Quote(target.Action)}");
            return null;
        }
        if (target.BindingIndex >= action.Bindings.Count || action.Bindings[target.BindingIndex].Control is not { } path)
        {
            input.World.Log.Error($"input script line {line}: action {Echo.Quote(target.Action)} has no control binding {target.BindingIndex}");
            return null;
        }
        return path.Controls[0];
    }
}
