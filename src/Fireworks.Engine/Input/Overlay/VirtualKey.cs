namespace Fireworks.Engine.Input.Overlay;

/// <summary>The key codes the overlay's on-screen keys emit.</summary>
public enum VirtualKey { Escape, Space, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, U, I }

/// <summary>The overlay's layout space: 1920 x 1080 reference pixels, fitted into the window and centred.</summary>
public static class ReferenceScreen
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    public static float Scale(Vector2 window) => Math.Min(window.X / Width, window.Y / Height);

    public static Vector2 Offset(Vector2 window) => (window - new Vector2(Width, Height) * Scale(window)) / 2f;

    public static Vector2 FromWindow(Vector2 point, Vector2 window) => (point - Offset(window)) / Scale(window);

    public static Vector2 ToWindow(Vector2 point, Vector2 window) => point * Scale(window) + Offset(window);
}

/// <summary>An on-screen stick: a pointer that goes down within its reach drags it until lifted.</summary>
public sealed class VirtualStick(string axisX, string axisY, Vector2 centre, float radius)
{
    /// <summary>How far from the centre, in radii, a touch still grabs the stick.</summary>
    public const float Reach = 1.5f;

    public string AxisX { get; } = axisX;
    public string AxisY { get; } = axisY;
    public Vector2 Centre { get; } = centre;
    public float Radius { get; } = radius;

    /// <summary>Deflection, each axis -1 to 1 within the unit circle, y up.</summary>
    public Vector2 Value { get; internal set; }
    internal int? Pointer { get; set; }

    public bool Grabs(Vector2 point) => Vector2.Distance(point, Centre) <= Radius * Reach;

    internal void Follow(Vector2 point)
    {
        var offset = (point - Centre) / Radius;
        offset.Y = -offset.Y;
        Value = offset.LengthSquared() > 1f ? Vector2.Normalize(offset) : offset;
    }
}

/// <summary>An on-screen key: held while a pointer that went down on it stays on it.</summary>
public sealed class VirtualKeyButton(VirtualKey key, Vector2 position, Vector2 size, string label)
{
    public VirtualKey Key { get; } = key;

    /// <summary>Top-left corner in reference pixels.</summary>
    public Vector2 Position { get; } = position;
    public Vector2 Size { get; } = size;
    /// <summary>What the key shows; the game writes it again when its language changes.</summary>
    public string Label { get; set; } = label;
    public Vector2 Centre => Position + Size / 2f;
    public bool Held => Pointers.Count > 0;
    internal HashSet<int> Pointers { get; } = [];

    public bool Contains(Vector2 point) =>
        point.X >= Position.X && point.Y >= Position.Y && point.X <= Position.X + Size.X && point.Y <= Position.Y + Size.Y;
}
