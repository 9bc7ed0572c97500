namespace Fireworks.Engine.Input;

/// <summary>
/// What every device reports this frame. The host's device source fills it before the input system
/// evaluates anything; tests and the input script write into it directly.
/// Sticks and pointer positions: y points up for sticks, down for pointers (screen space).
/// </summary>
public sealed class DeviceState
{
    public KeyboardState Keyboard { get; } = new();
    public MouseState Mouse { get; } = new();
    public GamepadState Gamepad { get; } = new();

    /// <summary>Pointers that are down this frame (touches and the free mouse pointer), in reference pixels.</summary>
    public List<PointerState> Pointers { get; } = [];
}

public sealed class KeyboardState
{
    private readonly HashSet<Key> down = [];

    public bool IsDown(Key key) => down.Contains(key);
    public bool AnyDown => down.Count > 0;
    public IReadOnlyCollection<Key> DownKeys => down;
    public void Set(Key key, bool isDown)
    {
        if (isDown) down.Add(key);
        else down.Remove(key);
    }
    public void Press(Key key) => Set(key, true);
    public void Release(Key key) => Set(key, false);
    public void Clear() => down.Clear();
}

public sealed class MouseState
{
    private readonly HashSet<MouseButton> down = [];

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Motion since the last frame in window pixels (y down).</summary>
    public Vector2 Delta { get; set; }
    public Vector2 Scroll { get; set; }

    /// <summary>Whether the host holds the pointer captured (hidden and locked) this frame.</summary>
    public bool Captured { get; set; }

    public bool IsDown(MouseButton button) => down.Contains(button);
    public void Set(MouseButton button, bool isDown)
    {
        if (isDown) down.Add(button);
        else down.Remove(button);
    }
    public void Clear() => down.Clear();
}

public sealed class GamepadState
{
    private readonly HashSet<GamepadButton> down = [];

    public bool Connected { get; set; }
    public string Name { get; set; } = "Gamepad";

    /// <summary>Raw stick positions, each axis -1 to 1, y up.</summary>
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }

    /// <summary>Trigger travel, 0 (rest) to 1.</summary>
    public float LeftTrigger { get; set; }
    public float RightTrigger { get; set; }

    public bool IsDown(GamepadButton button) => Connected && down.Contains(button);
    public void Set(GamepadButton button, bool isDown)
    {
        if (isDown) down.Add(button);
        else down.Remove(button);
    }
    public void Clear()
    {
        down.Clear();
        LeftStick = RightStick = default;
        LeftTrigger = RightTrigger = 0f;
    }
}

/// <summary>One pointer that is down: a touch or the mouse pointer, at a position in reference pixels.</summary>
public readonly record struct PointerState(int Id, Vector2 Position, bool IsTouch);
