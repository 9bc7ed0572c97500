/*
 * Paints five small pictures from shade functions, each of which returns the colour of a single
 * point. A shape is built by passing a colour through successive tests, where a later hit covers
 * an earlier one, so the order of statements is the drawing order. The pictures are made once,
 * when the class is initialised; MenuPictures starts that on a pool thread, so the shade functions
 * must not rely on the main thread.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// The secret pop-up's pictures, painted in code: 0 the seven-barrel container, 1 the medium cylinder,
/// 2 a golden capybara, 3 the easter egg, 4 the golden capybara crowned (all four found).
/// </summary>
internal static class PopupSprites
{
    private const int Size = 128;

    // Declared before the pictures: static fields start in text order.
    private static readonly Color Gold = Color.FromBytes(255, 196, 60);
    private static readonly Color GoldDark = Color.FromBytes(190, 120, 20);
    private static readonly Color Outline = Color.FromBytes(30, 20, 10);

    /// <summary>
    /// The manager receives this array as it is, so the position of a picture is its number and new
    /// ones belong at the end.
    /// </summary>
    public static readonly Sprite[] All =
    [
        Paint("popup_sevenBarrel", SevenBarrel),
        Paint("popup_mediumCylinder", Cylinder),
        Paint("popup_goldenCapybara", (x, y) => Capybara(x, y, crowned: false)),
        Paint("popup_easterEgg", Egg),
        Paint("popup_allCapybaras", (x, y) => Capybara(x, y, crowned: true)),
    ];

    /// <summary>A square picture of the pop-up size from a shade function over -1..1 (y down).</summary>
    public static Sprite Paint(string name, Func<float, float, Color> shade) => SpritePainter.Paint(name, Size, shade);

    private static bool InEllipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        return dx * dx + dy * dy <= 1f;
    }

    // Ring of an ellipse: outline of a shape drawn on top of its fill.
    private static Color Layer(float x, float y, float cx, float cy, float rx, float ry, Color fill, Color under)
    {
        // The rim lies inside the shape: a radius of 0.24 is filled up to 0.19 and outlined from
        // there. Outside the ellipse the colour below passes through unchanged, which lets calls
        // be chained.
        if (InEllipse(x, y, cx, cy, rx, ry)) return InEllipse(x, y, cx, cy, rx - 0.05f, ry - 0.05f) ? fill : Outline;
        return under;
    }

    private static Color SevenBarrel(float x, float y)
    {
        var c = Color.Clear;
        c = Layer(x, y, 0f, 0f, 0.92f, 0.92f, Color.FromBytes(70, 50, 40), c);
        for (int i = 0; i < 7; i++)
        {
            // Tubes 0 to 5 stand 60 degrees apart on a circle of 0.52 and tube 6 takes the centre.
            // Neighbours are 0.52 apart and 0.48 wide together, so they never overlap.
            float a = i * MathF.Tau / 6f;
            float cx = i == 6 ? 0f : 0.52f * MathF.Cos(a), cy = i == 6 ? 0f : 0.52f * MathF.Sin(a);
            var tube = i % 2 == 0 ? Color.FromBytes(220, 60, 50) : Color.FromBytes(60, 120, 220);
            c = Layer(x, y, cx, cy, 0.24f, 0.24f, tube, c);
            if (InEllipse(x, y, cx, cy, 0.1f, 0.1f)) c = Color.FromBytes(30, 22, 18);
        }
        return c;
    }

    private static Color Cylinder(float x, float y)
    {
        var body = Color.FromBytes(60, 140, 230);
        // The straight side returns first, so of the two ellipses below only the parts beyond it
        // show: the lower curve of the base and the upper curve of the lid.
        if (MathF.Abs(x) <= 0.5f && y is >= -0.62f and <= 0.72f)
        {
            if (MathF.Abs(x) > 0.45f) return Outline;
            bool stripe = MathF.Abs(y - 0.05f) < 0.12f;
            // Darkens towards the sides to look round: 1 at the middle, about 0.85 at x = 0.45.
            float shade = 0.75f + 0.25f * MathF.Cos(x * 2.6f);
            return (stripe ? Gold : body) * new Color(shade, shade, shade);
        }
        var c = Layer(x, y, 0f, 0.72f, 0.5f, 0.16f, body * new Color(0.7f, 0.7f, 0.7f), Color.Clear);
        c = Layer(x, y, 0f, -0.62f, 0.5f, 0.16f, Color.FromBytes(140, 200, 255), c);
        if (MathF.Abs(x) < 0.04f && y is > -0.95f and < -0.7f) c = Color.FromBytes(240, 220, 160);
        return c;
    }

    private static Color Capybara(float x, float y, bool crowned)
    {
        var c = Color.Clear;
        c = Layer(x, y, -0.52f, -0.34f, 0.12f, 0.1f, GoldDark, c);
        c = Layer(x, y, -0.05f, 0.22f, 0.78f, 0.5f, Gold, c);
        c = Layer(x, y, -0.55f, -0.05f, 0.36f, 0.32f, Gold, c);
        c = Layer(x, y, -0.86f, 0.04f, 0.14f, 0.13f, GoldDark, c);
        foreach (float lx in new[] { -0.45f, 0.35f })
            if (MathF.Abs(x - lx) < 0.09f && y is > 0.6f and < 0.86f) c = GoldDark;
        if (InEllipse(x, y, -0.58f, -0.12f, 0.05f, 0.05f)) c = Outline;
        if (InEllipse(x, y, 0.2f, 0.05f, 0.22f, 0.12f)) c = Color.FromBytes(255, 236, 150);
        if (!crowned) return c;
        // The crown spans x from -0.85 to -0.25, so x + 0.85 stays positive and the remainder
        // gives three teeth, each 0.1 wide in a 0.2 step. Below y = -0.62 the band is solid.
        bool crown = y is > -0.78f and < -0.5f && MathF.Abs(x + 0.55f) < 0.3f
            && (y > -0.62f || MathF.Abs(((x + 0.85f) % 0.2f) - 0.1f) < 0.05f);
        return crown ? Color.FromBytes(255, 120, 60) : c;
    }

    private static Color Egg(float x, float y)
    {
        // The larger radius for the upper part makes the top more pointed: the egg reaches from
        // -0.78 to 0.84.
        float ry = y < 0f ? 0.9f : 0.72f;
        if (!InEllipse(x, y, 0f, 0.12f, 0.62f, ry)) return Color.Clear;
        if (!InEllipse(x, y, 0f, 0.12f, 0.57f, ry - 0.05f)) return Outline;
        // A triangle wave between 0 and 0.12 that repeats every 0.4. The remainder keeps the sign
        // of x, so adding 2 and taking it again folds negatives into range: x = -0.1 gives -0.5,
        // then 1.5, then 0.06.
        float zig = MathF.Abs(((x * 5f) % 2f + 2f) % 2f - 1f) * 0.12f;
        if (MathF.Abs(y - 0.05f - zig) < 0.06f) return Color.FromBytes(255, 90, 140);
        if (MathF.Abs(y + 0.4f + zig) < 0.05f) return Color.FromBytes(90, 200, 255);
        if (MathF.Abs(y - 0.45f + zig) < 0.05f) return Gold;
        return Color.FromBytes(250, 244, 226);
    }
}
