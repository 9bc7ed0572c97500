using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// What a key cap shows for the name of a control: the name itself when it is short, a short form
/// ("Left Stick" as "LS"), or a glyph painted in code (a mouse with the named button dark, a d-pad with
/// the named arm dark, a PlayStation pad's shapes), so a cap stays legible on a small screen.
/// </summary>
internal static class KeyCapLabels
{
    private const int Size = 96;

    // Declared before the glyphs: static fields start in text order.
    private static readonly Color Ink = Color.FromBytes(16, 18, 28);

    // The PlayStation shapes in their own colours, deep enough to read on a light cap.
    private static readonly Color CrossBlue = Color.FromBytes(36, 96, 196);
    private static readonly Color CircleRed = Color.FromBytes(206, 40, 56);
    private static readonly Color SquarePink = Color.FromBytes(196, 64, 156);
    private static readonly Color TriangleGreen = Color.FromBytes(22, 146, 112);

    private static readonly Dictionary<string, Sprite> Glyphs = new(StringComparer.Ordinal)
    {
        ["Left Button"] = SpritePainter.Paint("cap_mouseLeft", Size, (x, y) => Mouse(x, y, -1)),
        ["Right Button"] = SpritePainter.Paint("cap_mouseRight", Size, (x, y) => Mouse(x, y, 1)),
        ["Middle Button"] = SpritePainter.Paint("cap_mouseMiddle", Size, (x, y) => Mouse(x, y, 0)),
        ["D-Pad Up"] = SpritePainter.Paint("cap_dpadUp", Size, (x, y) => Dpad(x, y, 0f, -1f)),
        ["D-Pad Down"] = SpritePainter.Paint("cap_dpadDown", Size, (x, y) => Dpad(x, y, 0f, 1f)),
        ["D-Pad Left"] = SpritePainter.Paint("cap_dpadLeft", Size, (x, y) => Dpad(x, y, -1f, 0f)),
        ["D-Pad Right"] = SpritePainter.Paint("cap_dpadRight", Size, (x, y) => Dpad(x, y, 1f, 0f)),
        ["✕"] = SpritePainter.Paint("cap_padCross", Size, (x, y) => Shape(Cross(x, y), CrossBlue)),
        ["○"] = SpritePainter.Paint("cap_padCircle", Size, (x, y) => Shape(Ring(x, y), CircleRed)),
        ["□"] = SpritePainter.Paint("cap_padSquare", Size, (x, y) => Shape(Square(x, y), SquarePink)),
        ["△"] = SpritePainter.Paint("cap_padTriangle", Size, (x, y) => Shape(Triangle(x, y), TriangleGreen)),
    };

    private static readonly Dictionary<string, string> ShortForms = new(StringComparer.Ordinal)
    {
        ["Left Stick"] = "LS", ["Right Stick"] = "RS",
        ["Left Stick Up"] = "LS▲", ["Left Stick Down"] = "LS▼", ["Left Stick Left"] = "LS◀", ["Left Stick Right"] = "LS▶",
        ["Right Stick Up"] = "RS▲", ["Right Stick Down"] = "RS▼", ["Right Stick Left"] = "RS◀", ["Right Stick Right"] = "RS▶",
        ["Left Shift"] = "Shift", ["Right Shift"] = "Shift", ["Left Ctrl"] = "Ctrl", ["Right Ctrl"] = "Ctrl",
        ["Left Alt"] = "Alt", ["Right Alt"] = "Alt",
        ["Up Arrow"] = "▲", ["Down Arrow"] = "▼", ["Left Arrow"] = "◀", ["Right Arrow"] = "▶",
        ["Backspace"] = "Bksp", ["Page Up"] = "PgUp", ["Page Down"] = "PgDn", ["Num Enter"] = "Enter",
        ["Delete"] = "Del", ["Insert"] = "Ins", ["Select"] = "Sel",
    };

    /// <summary>The text or the glyph a cap shows for a control's name.</summary>
    public static (string Text, Sprite? Glyph) For(string name)
    {
        if (Glyphs.TryGetValue(name, out var glyph)) return ("", glyph);
        return (ShortForms.GetValueOrDefault(name, name), null);
    }

    // A mouse seen from above: a rounded body, its two buttons split off the top, the named one (-1 left,
    // 1 right, 0 the wheel) filled.
    private static Color Mouse(float x, float y, int button)
    {
        const float rx = 0.5f, ry = 0.9f, edge = 0.1f;
        float body = MathF.Pow(MathF.Abs(x / rx), 2.4f) + MathF.Pow(MathF.Abs(y / ry), 2.4f);
        if (body > 1f) return Color.Clear;
        float inner = MathF.Pow(MathF.Abs(x / (rx - edge)), 2.4f) + MathF.Pow(MathF.Abs(y / (ry - edge)), 2.4f);
        if (inner > 1f) return Ink;
        const float split = -0.12f;
        bool wheel = MathF.Abs(x) < 0.07f && y is > -0.62f and < -0.3f;
        if (button == 0 && wheel) return Ink;
        if (MathF.Abs(y - split) < edge / 2f || (y < split && MathF.Abs(x) < edge / 2f)) return Ink;
        if (button != 0 && y < split && MathF.Sign(x) == button) return Ink;
        return Color.Clear;
    }

    // The four shapes, outlined with strokes this thick, about as tall as a capital letter on the cap.
    private const float Stroke = 0.15f;
    private const float Reach = 0.62f;

    private static Color Shape(float distance, Color color) => MathF.Abs(distance) <= Stroke / 2f ? color : Color.Clear;

    // Each shape as a distance from its outline (the cross: from its two strokes).
    private static float Ring(float x, float y) => MathF.Sqrt(x * x + y * y) - Reach;

    private static float Square(float x, float y) => Math.Max(MathF.Abs(x), MathF.Abs(y)) - Reach * 0.85f;

    private static float Cross(float x, float y)
    {
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        if (Math.Max(ax, ay) > Reach * 0.85f) return 1f;
        return MathF.Abs(ax - ay) / MathF.Sqrt(2f);
    }

    // An upright triangle centred on the cap: the farthest of its three edges.
    private static float Triangle(float x, float y)
    {
        float r = Reach * 0.62f;
        float cy = y - 0.08f;
        const float slope = 0.8660254f;
        return Math.Max(cy - r, Math.Max(slope * x - 0.5f * cy, -slope * x - 0.5f * cy) - r);
    }

    // A d-pad: a plus of four arms, outlined, the arm towards (dx, dy) filled.
    private static Color Dpad(float x, float y, float dx, float dy)
    {
        const float half = 0.3f, reach = 0.92f, edge = 0.09f;
        bool inPlus = (MathF.Abs(x) <= half && MathF.Abs(y) <= reach) || (MathF.Abs(y) <= half && MathF.Abs(x) <= reach);
        if (!inPlus) return Color.Clear;
        bool innerPlus = (MathF.Abs(x) <= half - edge && MathF.Abs(y) <= reach - edge) || (MathF.Abs(y) <= half - edge && MathF.Abs(x) <= reach - edge);
        if (!innerPlus) return Ink;
        float along = x * dx + y * dy;
        return along > half ? Ink : Color.Clear;
    }
}
