using Fireworks.Engine.Core;

namespace Fireworks.Engine.Input.Overlay;

/// <summary>
/// The on-screen touch controls: sticks read as named virtual axes, keys read by key code. It answers
/// every pointer (touches, the free mouse pointer, scripted taps) once a frame. Its axes also take
/// feeds (keyboard, gamepad, captured mouse, script) reset every frame; an axis reads whichever of its
/// stick and feeds is pushed furthest, unclamped.
/// </summary>
public sealed class TouchOverlay
{
    private readonly List<VirtualStick> sticks = [];
    private readonly List<VirtualKeyButton> keys = [];
    private readonly HashSet<int> downPointers = [];
    private readonly HashSet<VirtualKey> wentDown = [];
    private readonly Dictionary<string, float> feeds = new(StringComparer.Ordinal);

    public ListView<VirtualStick> Sticks => new(sticks);
    public ListView<VirtualKeyButton> Keys => new(keys);

    /// <summary>Becomes true once a touch has been seen, so a keyboard-and-mouse player never sees it; settable to force it.</summary>
    public bool Visible { get; set; }

    /// <summary>Off while something covers the overlay (a menu): it lets go of everything and answers no pointer.</summary>
    public bool Enabled { get; set; } = true;

    public VirtualStick AddStick(string axisX, string axisY, Vector2 centre, float radius)
    {
        var stick = new VirtualStick(axisX, axisY, centre, radius);
        sticks.Add(stick);
        return stick;
    }

    public VirtualKeyButton AddKey(VirtualKey key, Vector2 position, Vector2 size, string label)
    {
        var button = new VirtualKeyButton(key, position, size, label);
        keys.Add(button);
        return button;
    }

    public VirtualKeyButton? FindKey(VirtualKey key) => keys.Find(k => k.Key == key);

    /// <summary>The axes the sticks drive, in the order the sticks were added.</summary>
    public IEnumerable<string> AxisNames => sticks.SelectMany(s => new[] { s.AxisX, s.AxisY }).Distinct();

    public bool HasAxis(string axis) => sticks.Exists(s => s.AxisX == axis || s.AxisY == axis);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(VirtualKey key) => wentDown.Contains(key);

    public bool GetKey(VirtualKey key) => keys.Exists(k => k.Key == key && k.Held);

    /// <summary>Whether a pointer going down at this point (reference pixels) lands on a key or a stick.</summary>
    public bool Hits(Vector2 point) => keys.Exists(k => k.Contains(point)) || sticks.Exists(s => s.Grabs(point));

    /// <summary>The axis value with no smoothing; 0 for an axis nothing drives.</summary>
    public float GetAxisRaw(string axis)
    {
        float value = feeds.GetValueOrDefault(axis);
        foreach (var stick in sticks)
        {
            float s = stick.AxisX == axis ? stick.Value.X : stick.AxisY == axis ? stick.Value.Y : 0f;
            if (Math.Abs(s) > Math.Abs(value)) value = s;
        }
        return value;
    }

    /// <summary>Offers a value for an axis this frame; the one pushed furthest wins.</summary>
    public void Feed(string axis, float value)
    {
        if (Math.Abs(value) > Math.Abs(feeds.GetValueOrDefault(axis))) feeds[axis] = value;
    }

    internal void BeginFrame() => feeds.Clear();

    /// <summary>Takes this frame's pointers: new ones grab a stick or press a key, lifted ones let go.</summary>
    internal void Update(IReadOnlyList<PointerState> pointers)
    {
        if (!Enabled)
        {
            Visible |= pointers.Any(p => p.IsTouch);
            pointers = [];
        }
        wentDown.Clear();
        var heldBefore = keys.Where(k => k.Held).Select(k => k.Key).ToHashSet();
        foreach (var key in keys) key.Pointers.RemoveWhere(id => !IsDown(pointers, id));
        foreach (var stick in sticks)
        {
            if (stick.Pointer is { } id && !IsDown(pointers, id))
            {
                stick.Pointer = null;
                stick.Value = Vector2.Zero;
            }
        }
        downPointers.RemoveWhere(id => !IsDown(pointers, id));

        foreach (var pointer in pointers)
        {
            if (pointer.IsTouch) Visible = true;
            if (downPointers.Add(pointer.Id)) Press(pointer);
            else Drag(pointer);
        }
        foreach (var key in keys)
            if (key.Held && !heldBefore.Contains(key.Key)) wentDown.Add(key.Key);
    }

    private void Press(PointerState pointer)
    {
        var key = keys.Find(k => k.Contains(pointer.Position));
        if (key is not null)
        {
            key.Pointers.Add(pointer.Id);
            return;
        }
        var stick = sticks.Find(s => s.Pointer is null && s.Grabs(pointer.Position));
        if (stick is null) return;
        stick.Pointer = pointer.Id;
        stick.Follow(pointer.Position);
    }

    private void Drag(PointerState pointer)
    {
        foreach (var stick in sticks)
            if (stick.Pointer == pointer.Id) stick.Follow(pointer.Position);
        foreach (var key in keys)
            if (key.Pointers.Contains(pointer.Id) && !key.Contains(pointer.Position)) key.Pointers.Remove(pointer.Id);
    }

    private static bool IsDown(IReadOnlyList<PointerState> pointers, int id)
    {
        foreach (var p in pointers)
            if (p.Id == id) return true;
        return false;
    }
}
