namespace Fireworks.Engine.Input;

/// <summary>
/// One named control of a device ("&lt;Keyboard&gt;/e", "&lt;Gamepad&gt;/leftStick/up"): how far it is
/// actuated in a device state, its value, its readable name, and how a script presses it.
/// </summary>
public abstract class InputControl
{
    protected InputControl(InputDeviceKind device, string name, string displayName, params string[] usages)
    {
        Device = device;
        Name = name;
        DisplayName = displayName;
        Usages = usages;
    }

    public InputDeviceKind Device { get; }
    public string Name { get; }
    public string DisplayName { get; }
    public IReadOnlyList<string> Usages { get; }
    public string Path => $"<{Device}>/{Name}";

    /// <summary>True for controls whose value is two-dimensional (sticks, mouse motion).</summary>
    public virtual bool IsVector => false;

    /// <summary>How far the control is pushed: 0 at rest, 1 fully pressed (vectors: their length).</summary>
    public abstract float ReadMagnitude(DeviceState state);

    public virtual Vector2 ReadVector(DeviceState state) => new(ReadMagnitude(state), 0f);

    /// <summary>Holds the control fully down or lets it go, as a player would; a gamepad control plugs the gamepad in.</summary>
    public abstract void Actuate(DeviceState state, bool pressed);

    public override string ToString() => Path;
}

internal sealed class KeyControl(string name, string displayName, Key[] keys, params string[] usages)
    : InputControl(InputDeviceKind.Keyboard, name, displayName, usages)
{
    public override float ReadMagnitude(DeviceState state)
    {
        foreach (var key in keys)
            if (state.Keyboard.IsDown(key)) return 1f;
        return 0f;
    }

    public override void Actuate(DeviceState state, bool pressed) => state.Keyboard.Set(keys[0], pressed);
}

internal sealed class AnyKeyControl() : InputControl(InputDeviceKind.Keyboard, "anyKey", "Any Key")
{
    public override float ReadMagnitude(DeviceState state) => state.Keyboard.AnyDown ? 1f : 0f;

    // A scripted press holds a key no binding names, so it reads as "any key" and nothing else.
    public override void Actuate(DeviceState state, bool pressed) => state.Keyboard.Set(Key.None, pressed);
}

internal sealed class MouseButtonControl(string name, string displayName, MouseButton button)
    : InputControl(InputDeviceKind.Mouse, name, displayName)
{
    public override float ReadMagnitude(DeviceState state) => state.Mouse.IsDown(button) ? 1f : 0f;

    public override void Actuate(DeviceState state, bool pressed) => state.Mouse.Set(button, pressed);
}

internal enum MouseVector { Delta, Position, Scroll }

internal sealed class MouseVectorControl(string name, string displayName, MouseVector which)
    : InputControl(InputDeviceKind.Mouse, name, displayName)
{
    public override bool IsVector => true;

    public override float ReadMagnitude(DeviceState state) => ReadVector(state).Length();

    public override Vector2 ReadVector(DeviceState state) => which switch
    {
        MouseVector.Delta => state.Mouse.Delta,
        MouseVector.Position => state.Mouse.Position,
        _ => state.Mouse.Scroll,
    };

    // A scripted press moves the mouse by one pixel to the right for as long as it is held.
    public override void Actuate(DeviceState state, bool pressed)
    {
        var v = pressed ? Vector2.UnitX : Vector2.Zero;
        switch (which)
        {
            case MouseVector.Delta: state.Mouse.Delta = v; break;
            case MouseVector.Position: state.Mouse.Position = v; break;
            default: state.Mouse.Scroll = v; break;
        }
    }
}

internal sealed class GamepadButtonControl(string name, string displayName, GamepadButton button, params string[] usages)
    : InputControl(InputDeviceKind.Gamepad, name, displayName, usages)
{
    public override float ReadMagnitude(DeviceState state) => state.Gamepad.IsDown(button) ? 1f : 0f;

    public override void Actuate(DeviceState state, bool pressed)
    {
        if (pressed) state.Gamepad.Connected = true;
        state.Gamepad.Set(button, pressed);
    }
}

internal sealed class TriggerControl(string name, string displayName, bool left)
    : InputControl(InputDeviceKind.Gamepad, name, displayName)
{
    /// <summary>Travel below this reads as rest, so a trigger that does not sit exactly at zero stays quiet.</summary>
    public const float Deadzone = 0.05f;

    public override float ReadMagnitude(DeviceState state)
    {
        if (!state.Gamepad.Connected) return 0f;
        float v = left ? state.Gamepad.LeftTrigger : state.Gamepad.RightTrigger;
        return v < Deadzone ? 0f : Math.Min(v, 1f);
    }

    public override void Actuate(DeviceState state, bool pressed)
    {
        if (pressed) state.Gamepad.Connected = true;
        if (left) state.Gamepad.LeftTrigger = pressed ? 1f : 0f;
        else state.Gamepad.RightTrigger = pressed ? 1f : 0f;
    }
}

/// <summary>A whole stick as a two-dimensional value, with a radial dead zone.</summary>
internal sealed class StickControl(string name, string displayName, bool left)
    : InputControl(InputDeviceKind.Gamepad, name, displayName)
{
    public override bool IsVector => true;

    public override float ReadMagnitude(DeviceState state) => ReadVector(state).Length();

    public override Vector2 ReadVector(DeviceState state) =>
        state.Gamepad.Connected ? StickDeadzone.Apply(left ? state.Gamepad.LeftStick : state.Gamepad.RightStick) : Vector2.Zero;

    public override void Actuate(DeviceState state, bool pressed) => Set(state, pressed ? Vector2.UnitY : Vector2.Zero);

    internal void Set(DeviceState state, Vector2 value)
    {
        if (value != Vector2.Zero) state.Gamepad.Connected = true;
        if (left) state.Gamepad.LeftStick = value;
        else state.Gamepad.RightStick = value;
    }
}

/// <summary>One direction of a stick read as a button ("leftStick/up").</summary>
internal sealed class StickDirectionControl(string name, string displayName, StickControl stick, Vector2 direction)
    : InputControl(InputDeviceKind.Gamepad, name, displayName)
{
    public override float ReadMagnitude(DeviceState state) => Math.Max(0f, Vector2.Dot(stick.ReadVector(state), direction));

    public override void Actuate(DeviceState state, bool pressed) => stick.Set(state, pressed ? direction : Vector2.Zero);
}

/// <summary>The usual radial dead zone: below 0.125 reads as rest, above 0.925 as full, rescaled between.</summary>
public static class StickDeadzone
{
    public const float Min = 0.125f;
    public const float Max = 0.925f;

    /// <summary>The reading with the dead zone (<paramref name="min"/>, at most <see cref="Max"/>) cut away and the rest spread out to full.</summary>
    public static Vector2 Apply(Vector2 raw, float min = Min)
    {
        float length = raw.Length();
        min = Math.Min(min, Max - 0.05f);
        if (length < min) return Vector2.Zero;
        float scaled = Math.Min(1f, (length - min) / (Max - min));
        return raw / length * scaled;
    }
}
