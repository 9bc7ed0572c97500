using System.Numerics;
using Fireworks.Engine.Input.Overlay;
using Raylib_cs;
using TextColor = Fireworks.Engine.Rendering.Color;

namespace Fireworks.App.Desktop;

/// <summary>
/// Draws the touch overlay over the HUD: translucent stick rings with their knobs and rounded keys with
/// their labels, brighter while pressed. Draws nothing while the overlay is hidden.
/// </summary>
internal static class TouchOverlayView
{
    private static readonly Color Fill = new(255, 255, 255, 38);
    private static readonly Color Pressed = new(255, 214, 120, 110);
    private static readonly Color Edge = new(255, 255, 255, 90);
    private static readonly Color Knob = new(255, 255, 255, 120);
    private static readonly TextColor Text = new(1f, 1f, 1f, 0.8f);

    /// <summary>Draws inside the caller's BeginDrawing/EndDrawing, the keys' labels in the game's font.</summary>
    public static void Draw(TouchOverlay overlay, TextRenderer text)
    {
        if (!overlay.Visible) return;
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        float scale = ReferenceScreen.Scale(window);

        foreach (var stick in overlay.Sticks)
        {
            var centre = ReferenceScreen.ToWindow(stick.Centre, window);
            float radius = stick.Radius * scale;
            Raylib.DrawCircleV(centre, radius, Fill);
            Raylib.DrawRing(centre, radius - 3f * scale, radius, 0f, 360f, 48, Edge);
            var knob = centre + new Vector2(stick.Value.X, -stick.Value.Y) * radius;
            Raylib.DrawCircleV(knob, radius * 0.38f, stick.Value == Vector2.Zero ? Knob : Pressed);
        }

        foreach (var key in overlay.Keys)
        {
            var corner = ReferenceScreen.ToWindow(key.Position, window);
            var rect = new Rectangle(corner, key.Size * scale);
            Raylib.DrawRectangleRounded(rect, 0.3f, 8, key.Held ? Pressed : Fill);
            Raylib.DrawRectangleRoundedLinesEx(rect, 0.3f, 8, 2f * scale, Edge);
            float size = 34f * scale;
            text.Draw(key.Label, ReferenceScreen.ToWindow(key.Centre, window) - text.Measure(key.Label, size) / 2f, size, Text);
        }
    }
}
