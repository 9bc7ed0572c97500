/*
 * Computes five small pictures from formulas instead of loading image files. Each picture has a
 * shade function that maps a position to a colour, layering sky, burst, buildings and glow, so
 * later steps cover earlier ones. PaintPixels calls it once per pixel and packs the results into
 * RGBA bytes. Rows run on several threads, so a shade function must depend on its arguments and
 * constants alone.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// The area list's pictures, painted in code as night postcards: 0 the alley, 1 the hangar, 2 the pit,
/// 3 the concrete slab, 4 the factory. Each has a sky with stars, its skyline and a firework over it.
/// </summary>
internal static class AreaSprites
{
    private const int Width = 320, Height = 180;

    // Declared before the pictures: static fields start in text order.
    private static readonly Color Silhouette = Color.FromBytes(10, 10, 18);
    private static readonly Color Sodium = Color.FromBytes(255, 170, 70);

    public static readonly Sprite[] All =
    [
        Paint("area_alley", Alley),
        Paint("area_hangar", Hangar),
        Paint("area_pit", Pit),
        Paint("area_slab", Slab),
        Paint("area_factory", Factory),
    ];

    // x from 0 to 1 left to right, y from 0 at the top to 1 at the bottom.
    private static Color Alley(float x, float y)
    {
        var c = Sky(x, y, Color.FromBytes(16, 14, 40));
        c = Burst(c, x, y, 0.5f, 0.22f, 0.16f, Color.FromBytes(255, 120, 200));
        // The walls close in downwards: wall is 0.10 at the top and 0.28 at the bottom, so the gap
        // narrows from 0.80 to 0.44 of the width.
        float wall = 0.28f - 0.18f * (1f - y);
        if (x < wall || x > 1f - wall) c = Brick(x, y, Color.FromBytes(60, 34, 30));
        c = Glow(c, x, y, 0.3f, 0.45f, 0.12f, Sodium);
        // The ground keeps a quarter of the colour behind it, so brick and sky show through
        // faintly.
        return y > 0.82f ? Mix(Color.FromBytes(30, 28, 34), c, 0.25f) : c;
    }

    private static Color Hangar(float x, float y)
    {
        var c = Sky(x, y, Color.FromBytes(10, 18, 40));
        c = Burst(c, x, y, 0.72f, 0.2f, 0.12f, Color.FromBytes(120, 200, 255));
        // Half an ellipse centred on x 0.4: the roof peaks at y 0.20 and drops to 0.42 at x -0.02
        // and 0.82. Max stops the square root from giving NaN beyond those ends.
        float roof = 0.42f - 0.22f * MathF.Sqrt(Math.Max(0f, 1f - MathF.Pow((x - 0.4f) / 0.42f, 2f)));
        if (y > roof && x > -0.02f && x < 0.82f) c = y > 0.55f && x > 0.15f && x < 0.65f ? Glow(Color.FromBytes(50, 46, 40), x, y, 0.4f, 0.75f, 0.3f, Color.FromBytes(255, 240, 200)) : Color.FromBytes(22, 26, 34);
        return y > 0.9f ? Color.FromBytes(26, 28, 32) : c;
    }

    private static Color Pit(float x, float y)
    {
        var c = Sky(x, y, Color.FromBytes(20, 14, 30));
        c = Burst(c, x, y, 0.5f, 0.3f, 0.14f, Color.FromBytes(255, 210, 90));
        // The rim waves between y 0.49 and 0.61; the floor is a shallow bowl, 0.78 in the middle
        // and 0.905 at the sides.
        float rim = 0.55f + 0.06f * MathF.Sin(x * 9f);
        float floor = 0.78f + 0.5f * MathF.Pow(x - 0.5f, 2f);
        if (y > rim) c = y > floor ? Color.FromBytes(46, 36, 28) : Mix(Color.FromBytes(70, 52, 36), Color.FromBytes(30, 22, 18), (y - rim) / 0.3f);
        return Glow(c, x, y, 0.5f, 0.55f, 0.1f, Sodium);
    }

    private static Color Slab(float x, float y)
    {
        var c = Sky(x, y, Color.FromBytes(12, 16, 36));
        c = Burst(c, x, y, 0.3f, 0.25f, 0.15f, Color.FromBytes(255, 90, 70));
        c = Burst(c, x, y, 0.7f, 0.18f, 0.1f, Color.FromBytes(120, 255, 140));
        if (y > 0.7f) c = Mix(Color.FromBytes(70, 72, 80), Color.FromBytes(30, 32, 38), (y - 0.7f) / 0.3f);
        return Glow(c, x, y, 0.5f, 0.72f, 0.08f, Color.FromBytes(255, 220, 150));
    }

    private static Color Factory(float x, float y)
    {
        var c = Sky(x, y, Color.FromBytes(26, 16, 24));
        c = Burst(c, x, y, 0.65f, 0.2f, 0.13f, Color.FromBytes(255, 180, 60));
        bool chimney = (x > 0.12f && x < 0.18f && y > 0.18f) || (x > 0.3f && x < 0.35f && y > 0.26f);
        // y grows downwards, so subtracting 0.08 makes the right half of the block taller.
        bool block = y > 0.5f - (x > 0.5f ? 0.08f : 0f) && x < 0.92f;
        if (chimney || block) c = Silhouette;
        // Lights every other strip of 1/24 of the width, about 13 pixels; it must follow the
        // silhouette fill, which would cover it.
        if (block && y > 0.6f && y < 0.66f && (int)(x * 24f) % 2 == 0) c = Sodium;
        return Glow(c, x, y, 0.75f, 0.62f, 0.16f, Sodium);
    }

    private static Color Sky(float x, float y, Color top)
    {
        var c = Mix(top, Color.FromBytes(4, 5, 12), y);
        // A hash of the position, wrapping on overflow, picks roughly one pixel in 997 as a star.
        // It uses nothing else, so the star pattern is the same in all five pictures.
        uint h = (uint)(x * 1000f) * 73856093u ^ (uint)(y * 1000f) * 19349663u;
        return h % 997 == 0 && y < 0.6f ? Color.FromBytes(230, 230, 255) : c;
    }

    // A round burst of coloured rays that fade towards their ends.
    private static Color Burst(Color c, float x, float y, float cx, float cy, float r, Color colour)
    {
        // Scaling x by 320/180 keeps the burst round and measures d in picture heights: r 0.16 is
        // about 29 pixels. The product is a float before the division; Width / Height on its own
        // would be 1.
        float dx = (x - cx) * Width / Height, dy = y - cy, d = MathF.Sqrt(dx * dx + dy * dy);
        if (d > r) return c;
        float angle = MathF.Atan2(dy, dx);
        // The cosine peaks 14 times a turn, giving 14 rays, and the high power makes them thin.
        // Without Max the even power would turn the negative halves into 14 more.
        float ray = MathF.Pow(MathF.Max(0f, MathF.Cos(angle * 14f)), 18f);
        float core = MathF.Max(0f, 1f - d / (r * 0.25f));
        return Mix(c, colour, Math.Clamp(ray * (1f - d / r) * 1.4f + core, 0f, 1f));
    }

    private static Color Glow(Color c, float x, float y, float cx, float cy, float r, Color colour)
    {
        float dx = (x - cx) * Width / Height, dy = y - cy;
        // Squaring k softens the edge: 80% of the colour at the centre, 20% at half the radius,
        // none at r.
        float k = MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy) / r);
        return Mix(c, colour, k * k * 0.8f);
    }

    private static Color Brick(float x, float y, Color colour)
    {
        int row = (int)(y * 36f);
        // A row is 5 pixels high, sampled at 0.1, 0.3, 0.5, 0.7 and 0.9 of its height, so only the
        // first is mortar. Odd rows shift by half a brick to stagger the joints.
        bool mortar = y * 36f - row < 0.15f || ((x * 24f + row % 2 * 0.5f) % 1f) < 0.08f;
        return mortar ? Color.FromBytes(24, 18, 18) : colour;
    }

    private static Color Mix(Color a, Color b, float t)
    {
        // Callers rely on this clamp: in Pit, (y - rim) / 0.3 passes 1 where the slope is deep.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
    }

    // Painted on a worker thread; the first reader of the pixels waits for them.
    private static Sprite Paint(string name, Func<float, float, Color> shade) =>
        new(name, Texture.Painted(name, Width, Height, () => PaintPixels(shade)));

    private static byte[] PaintPixels(Func<float, float, Color> shade)
    {
        var pixels = new byte[Width * Height * 4];
        // Rows are painted in parallel: each pixel depends on its own position only.
        Parallel.For(0, Height, py =>
        {
            for (int px = 0; px < Width; px++)
            {
                // Samples the pixel's centre, so x and y stay strictly between 0 and 1.
                var c = shade((px + 0.5f) / Width, (py + 0.5f) / Height);
                // Top row first, four bytes a pixel; each row writes its own range, so the threads
                // need no lock.
                int i = (py * Width + px) * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = 255;
            }
        });
        return pixels;
    }

    /// <summary>
    /// Clamps before the cast, since 256 would otherwise wrap to 0.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
