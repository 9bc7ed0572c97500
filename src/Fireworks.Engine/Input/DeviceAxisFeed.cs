using Fireworks.Engine.Input.Overlay;

namespace Fireworks.Engine.Input;

/// <summary>
/// Drives the overlay's four axes from real devices so a desktop player walks and looks without touching
/// the on-screen sticks: the walk keys (W/A/S/D unless rebound) and the left stick move, the captured mouse and the
/// right stick look.
/// The mouse reads as a speed averaged over about one physics step, since the look axes are sampled once a
/// step while frames may come faster.
/// </summary>
public sealed class DeviceAxisFeed
{
    public const float MouseWindowSeconds = 0.02f;

    private readonly Queue<(Vector2 Delta, float Seconds)> mouseFrames = new();

    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    /// <summary>Mouse speed, in window pixels a second, that reads as a fully pushed look axis.</summary>
    public float MousePixelsPerSecondForFullAxis { get; set; } = 1000f;

    /// <summary>What the captured mouse's look reading is multiplied by, per axis (a negative y inverts it).</summary>
    public Vector2 MouseLookScale { get; set; } = Vector2.One;

    /// <summary>What the right stick's look reading is multiplied by, per axis (a negative y inverts it).</summary>
    public Vector2 StickLookScale { get; set; } = Vector2.One;

    /// <summary>The controls that walk forward, back, left and right (the game puts its move keys here).</summary>
    public IReadOnlyList<InputControl> WalkControls
    {
        get => walkControls;
        set => walkControls = value.Count == 4 ? [.. value] : throw new ArgumentException("Walking takes four controls: forward, back, left, right.", nameof(value));
    }

    private static readonly string[] FirstWalkKeys = ["w", "s", "a", "d"];

    private InputControl[] walkControls = [.. FirstWalkKeys.Select(k => ControlCatalog.Find(InputDeviceKind.Keyboard, k)!)];

    /// <summary>How far the right stick must lean before it looks.</summary>
    public float LookDeadzone { get; set; } = StickDeadzone.Min;

    public void Feed(TouchOverlay overlay, DeviceState devices, float unscaledDeltaTime)
    {
        var walk = new Vector2(Axis(devices, walkControls[3], walkControls[2]), Axis(devices, walkControls[0], walkControls[1]));
        if (walk != Vector2.Zero) walk = Vector2.Normalize(walk);
        var stick = StickDeadzone.Apply(devices.Gamepad.Connected ? devices.Gamepad.LeftStick : default);
        overlay.Feed(Horizontal, walk.X);
        overlay.Feed(Vertical, walk.Y);
        overlay.Feed(Horizontal, stick.X);
        overlay.Feed(Vertical, stick.Y);

        var look = StickDeadzone.Apply(devices.Gamepad.Connected ? devices.Gamepad.RightStick : default, LookDeadzone) * StickLookScale;
        overlay.Feed(MouseX, look.X);
        overlay.Feed(MouseY, look.Y);
        var speed = MouseSpeed(devices.Mouse.Captured ? devices.Mouse.Delta : Vector2.Zero, unscaledDeltaTime) * MouseLookScale;
        // Screen y grows downwards; looking up is positive.
        overlay.Feed(MouseX, speed.X / MousePixelsPerSecondForFullAxis);
        overlay.Feed(MouseY, -speed.Y / MousePixelsPerSecondForFullAxis);
    }

    /// <summary>Pixels a second over the frames of the last <see cref="MouseWindowSeconds"/> (at least this one).</summary>
    private Vector2 MouseSpeed(Vector2 delta, float seconds)
    {
        mouseFrames.Enqueue((delta, seconds));
        float windowSeconds = 0f;
        foreach (var frame in mouseFrames) windowSeconds += frame.Seconds;
        while (mouseFrames.Count > 1 && windowSeconds - mouseFrames.Peek().Seconds >= MouseWindowSeconds)
            windowSeconds -= mouseFrames.Dequeue().Seconds;
        var windowDelta = Vector2.Zero;
        foreach (var frame in mouseFrames) windowDelta += frame.Delta;
        return windowSeconds > 0f ? windowDelta / windowSeconds : Vector2.Zero;
    }

    private static float Axis(DeviceState devices, InputControl positive, InputControl negative) =>
        (Down(devices, positive) ? 1f : 0f) - (Down(devices, negative) ? 1f : 0f);

    private static bool Down(DeviceState devices, InputControl control) => control.ReadMagnitude(devices) >= InputAction.PressPoint;
}
