using Fireworks.Engine.Input.Overlay;

namespace Fireworks.Engine.Input;

/// <summary>
/// Drives the overlay's four axes from real devices so a desktop player walks and looks without touching
/// the on-screen sticks: W/A/S/D and the left stick move, the captured mouse and the right stick look.
/// </summary>
public sealed class DeviceAxisFeed
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    /// <summary>Mouse speed, in window pixels a second, that reads as a fully pushed look axis.</summary>
    public float MousePixelsPerSecondForFullAxis { get; set; } = 1000f;

    public void Feed(TouchOverlay overlay, DeviceState devices, float unscaledDeltaTime)
    {
        var keys = devices.Keyboard;
        var walk = new Vector2(Axis(keys, Key.D, Key.A), Axis(keys, Key.W, Key.S));
        if (walk != Vector2.Zero) walk = Vector2.Normalize(walk);
        var stick = StickDeadzone.Apply(devices.Gamepad.Connected ? devices.Gamepad.LeftStick : default);
        overlay.Feed(Horizontal, walk.X);
        overlay.Feed(Vertical, walk.Y);
        overlay.Feed(Horizontal, stick.X);
        overlay.Feed(Vertical, stick.Y);

        var look = StickDeadzone.Apply(devices.Gamepad.Connected ? devices.Gamepad.RightStick : default);
        overlay.Feed(MouseX, look.X);
        overlay.Feed(MouseY, look.Y);
        if (devices.Mouse.Captured && unscaledDeltaTime > 0f)
        {
            // Screen y grows downwards; looking up is positive.
            var rate = devices.Mouse.Delta / (unscaledDeltaTime * MousePixelsPerSecondForFullAxis);
            overlay.Feed(MouseX, rate.X);
            overlay.Feed(MouseY, -rate.Y);
        }
    }

    private static float Axis(KeyboardState keys, Key positive, Key negative) =>
        (keys.IsDown(positive) ? 1f : 0f) - (keys.IsDown(negative) ? 1f : 0f);
}
