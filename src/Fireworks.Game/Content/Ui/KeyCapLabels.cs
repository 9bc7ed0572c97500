using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// What a key cap shows for the name of a control: the name itself when it is short, a short form
/// ("Left Stick" as "LS"), or a glyph painted in code (a mouse with the named button dark, a d-pad with
/// the named arm dark), so a cap stays legible on a small screen.
/// </summary>
internal static class KeyCapLabels
{
    private const int Size = 96;

    // Declared before the glyphs: static fields start in text order.
    private static readonly Color Ink = Color.FromBytes(16, 18, 28);

    private static readonly Dictionary<string, Sprite> Glyphs = new(StringComparer.Ordinal)
    {
        ["Left Button"] = SpritePainter.Paint("cap_mouseLeft", Size, (x, y) => Mouse(x, y, -1)),
        ["Right Button"] = SpritePainter.Paint("cap_mouseRight", Size, (x, y) => Mouse(x, y, 1)),
        ["Middle Button"] = SpritePainter.Paint("cap_mouseMiddle", Size, (x, y) => Mouse(x, y, 0)),
        ["D-Pad Up"] = SpritePainter.Paint("cap_dpadUp", Size, (x, y) => Dpad(x, y, 0f, -1f)),
        ["D-Pad Down"] = SpritePainter.Paint("cap_dpadDown", Size, (x, y) => Dpad(x, y, 0f, 1f)),
        ["D-Pad Left"] = SpritePainter.Paint("cap_dpadLeft", Size, (x, y) => Dpad(x, y, -1f, 0f)),
        ["D-Pad Right"] = SpritePainter.Paint("cap_dpadRight", Size, (x, y) => Dpad(x, y, 1f, 0f)),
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
