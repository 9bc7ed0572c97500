using System.Numerics;
using Fireworks.Engine.Input.Overlay;
using Raylib_cs;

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
    private static readonly Color Text = new(255, 255, 255, 200);

    /// <summary>Draws inside the caller's BeginDrawing/EndDrawing; <paramref name="font"/> must hold the labels' glyphs, else key codes are written.</summary>
    public static void Draw(TouchOverlay overlay, Font? font = null)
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
            DrawLabel(key, font, ReferenceScreen.ToWindow(key.Centre, window), 34f * scale);
        }
    }

    private static void DrawLabel(VirtualKeyButton key, Font? font, Vector2 centre, float size)
    {
        if (font is { } f)
        {
            var extent = Raylib.MeasureTextEx(f, key.Label, size, 1f);
            Raylib.DrawTextEx(f, key.Label, centre - extent / 2f, size, 1f, Text);
            return;
        }
        var code = key.Key.ToString();
        int width = Raylib.MeasureText(code, (int)size);
        Raylib.DrawText(code, (int)(centre.X - width / 2f), (int)(centre.Y - size / 2f), (int)size, Text);
    }
}
