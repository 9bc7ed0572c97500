/*
 * Draws filled rectangles, outlines and pies through raylib's 2D calls, keeping no state between
 * them. Fill snaps its rectangle to whole pixels, then builds a rounded one from three bands and
 * four corner sectors that meet without overlapping. Colours pass through Space.ToBytes on the way
 * to raylib. The calls draw at once, so a raylib drawing pass must be open.
 */
using Raylib_cs;
using Color = Fireworks.Engine.Rendering.Color;

namespace Fireworks.App.Desktop;

/// <summary>Flat 2D shapes for the interface: rounded rectangles with a gradient, their outlines, pie fills.</summary>
internal static class UiShapes
{
    private const int CornerSegments = 8;

    /// <summary>A rectangle with corners of <paramref name="radius"/>, shading from top to bottom colour.</summary>
    public static void Fill(Rectangle r, float radius, Color top, Color bottom, bool across = false)
    {
        // Whole pixels, so the bands tile without seams.
        float left = MathF.Round(r.X), topEdge = MathF.Round(r.Y);
        // Both edges are rounded, not the size: X 10.4 and width 5.3 give 10 to 16, and a
        // neighbour starting at 15.7 also rounds to 16.
        r = new Rectangle(left, topEdge, MathF.Round(r.X + r.Width) - left, MathF.Round(r.Y + r.Height) - topEdge);
        // At most half the shorter side, so a 20-high bar asking for 50 gets 10. A negative width
        // or height makes Math.Clamp throw.
        radius = MathF.Round(Math.Clamp(radius, 0f, Math.Min(r.Width, r.Height) / 2f));
        if (radius < 0.5f)
        {
            if (across) Raylib.DrawRectangleGradientH((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, Space.ToBytes(top), Space.ToBytes(bottom));
            else Band(r.X, r.Y, r.Width, r.Height, top, bottom);
            return;
        }
        // Colour by height within the whole rectangle, so separately drawn pieces agree where they
        // meet.
        Color At(float y) => Color.Lerp(top, bottom, r.Height > 0f ? (y - r.Y) / r.Height : 0f);
        float x0 = r.X, y0 = r.Y, x1 = r.X + r.Width, y1 = r.Y + r.Height;
        Band(x0, y0 + radius, r.Width, r.Height - 2f * radius, At(y0 + radius), At(y1 - radius));
        Band(x0 + radius, y0, r.Width - 2f * radius, radius, top, At(y0 + radius));
        Band(x0 + radius, y1 - radius, r.Width - 2f * radius, radius, At(y1 - radius), bottom);
        // A sector takes one flat colour, so each corner uses the gradient at half its radius: 5%
        // and 95% for height 100, radius 10.
        var upper = Space.ToBytes(At(y0 + radius * 0.5f));
        var lower = Space.ToBytes(At(y1 - radius * 0.5f));
        Raylib.DrawCircleSector(new Vector2(x0 + radius, y0 + radius), radius, 180f, 270f, CornerSegments, upper);
        Raylib.DrawCircleSector(new Vector2(x1 - radius, y0 + radius), radius, 270f, 360f, CornerSegments, upper);
        Raylib.DrawCircleSector(new Vector2(x1 - radius, y1 - radius), radius, 0f, 90f, CornerSegments, lower);
        Raylib.DrawCircleSector(new Vector2(x0 + radius, y1 - radius), radius, 90f, 180f, CornerSegments, lower);
    }

    public static void Outline(Rectangle r, float radius, float width, Color color)
    {
        if (width <= 0f || color.A <= 0f) return;
        var c = Space.ToBytes(color);
        // raylib wants the radius as a fraction of half the shorter side: radius 10 on 200 by 40
        // gives 0.5.
        float roundness = Math.Min(r.Width, r.Height) > 0f ? Math.Clamp(2f * radius / Math.Min(r.Width, r.Height), 0f, 1f) : 0f;
        if (roundness <= 0f) Raylib.DrawRectangleLinesEx(r, width, c);
        else Raylib.DrawRectangleRoundedLinesEx(r, roundness, CornerSegments, width, c);
    }

    /// <summary>A pie clockwise from the top, <paramref name="amount"/> of a full turn.</summary>
    public static void Pie(Rectangle r, float amount, Color color)
    {
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        // Angles are in degrees and y runs down, so -90 is the top and an amount of 0.25 ends at
        // 0, on the right.
        Raylib.DrawCircleSector(centre, Math.Min(r.Width, r.Height) / 2f, -90f, -90f + 360f * amount, 48, Space.ToBytes(color));
    }

    private static void Band(float x, float y, float w, float h, Color top, Color bottom)
    {
        // The middle band has no height when the radius is half of it.
        if (w <= 0f || h <= 0f) return;
        if (top == bottom) Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), Space.ToBytes(top));
        else Raylib.DrawRectangleGradientV((int)x, (int)y, (int)w, (int)h, Space.ToBytes(top), Space.ToBytes(bottom));
    }
}
