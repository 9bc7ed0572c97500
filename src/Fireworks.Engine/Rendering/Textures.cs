/*
 * Pairs a seed with a shading function for each surface; the painter calls that function once per
 * texel centre and packs the colour into RGBA bytes. The functions depend only on their noise, u
 * and v, so a seed repeats its picture and the paintings can run side by side on worker threads.
 */
namespace Fireworks.Engine.Rendering;

/// <summary>
/// The generated surface textures, painted on worker threads from the first use of any. Each one tiles and covers one scene unit
/// per repeat at the meshes' default uv scale.
/// </summary>
public static class Textures
{
    private const int Size = 256;

    public static readonly Texture Concrete = Paint("Concrete", 11, (n, u, v) =>
    {
        // Subtracting 0.5 centres both noises, so they lighten and darken around 0.52. The hash
        // takes whole texel coordinates, giving each texel its own grain.
        float g = 0.52f + (n.Fbm(u, v, 8, 5) - 0.5f) * 0.35f + (n.Hash((int)(u * Size), (int)(v * Size)) - 0.5f) * 0.08f;
        // Seams fall at u or v of 0 and 0.5. The limit is 0.003 of the tile, under one texel, so
        // one texel darkens on each side.
        float seam = MathF.Min(Dist(u * 2f), Dist(v * 2f)) < 0.006f ? 0.7f : 1f;
        return Grey(g * seam);
    });

    public static readonly Texture Asphalt = Paint("Asphalt", 12, (n, u, v) =>
    {
        float grain = n.Hash((int)(u * Size), (int)(v * Size));
        // About 7% of texels pass 0.93 and become bright flecks.
        float g = 0.2f + (n.Fbm(u, v, 16, 4) - 0.5f) * 0.12f + (grain > 0.93f ? 0.18f : grain * 0.06f);
        return Grey(g);
    });

    public static readonly Texture Wood = Paint("Wood", 13, (n, u, v) =>
    {
        float plank = MathF.Floor(v * 4f);
        // The plank number shifts both noise and phase, so the grain breaks from plank to plank.
        // Without the noise, u runs through 12 whole waves, which meet at the tile's edge.
        float ring = MathF.Sin((u * 6f + n.Fbm(u, v + plank * 0.37f, 4, 4) * 3f + plank * 1.7f) * MathF.Tau * 2f) * 0.5f + 0.5f;
        float gap = Dist(v * 4f) < 0.02f ? 0.45f : 1f;
        float k = (0.75f + ring * 0.25f) * gap * (0.9f + n.Hash((int)plank, 3) * 0.2f);
        return new Color(0.55f * k, 0.36f * k, 0.2f * k);
    });

    public static readonly Texture Metal = Paint("Metal", 14, (n, u, v) =>
    {
        // Few cells along u and many along v stretch the noise into streaks along u.
        float brushed = n.Value(u * 4f, v * 128f, 128) * 0.08f;
        // Only noise above 0.62 rusts, leaving patches: 0.82 gives a blend of 0.5.
        float rust = MathF.Max(0f, n.Fbm(u, v, 4, 5) - 0.62f) * 2.5f;
        float g = 0.55f + brushed;
        return Color.Lerp(new Color(g, g * 1.01f, g * 1.04f), new Color(0.45f, 0.24f, 0.12f), rust);
    });

    public static readonly Texture Brick = Paint("Brick", 15, (n, u, v) =>
    {
        const int rows = 8;
        float row = MathF.Floor(v * rows);
        // Odd rows shift by half a brick; the row count must stay even for this bond to continue
        // across the tile's top and bottom.
        float x = u * 4f + (row % 2f) * 0.5f;
        // Both limits come to 0.0075 of the tile (0.06 / 8 and 0.03 / 4), so the joints are
        // equally thick.
        bool mortar = Dist(v * rows) < 0.06f || Dist(x) < 0.03f;
        if (mortar) return Grey(0.62f + (n.Fbm(u, v, 32, 2) - 0.5f) * 0.1f);
        float tint = n.Hash((int)MathF.Floor(x), (int)row) * 0.25f;
        float k = 0.85f + (n.Fbm(u, v, 16, 3) - 0.5f) * 0.3f;
        return new Color((0.55f + tint) * k, (0.22f + tint * 0.3f) * k, 0.16f * k);
    });

    public static readonly Texture Cardboard = Paint("Cardboard", 16, (n, u, v) =>
    {
        // A whole number of waves, 8 texels each, lets the flutes meet at the edge.
        float flute = MathF.Sin(u * MathF.Tau * 32f) * 0.03f;
        float k = 0.9f + (n.Fbm(u, v, 8, 4) - 0.5f) * 0.2f + flute;
        return new Color(0.66f * k, 0.5f * k, 0.32f * k);
    });

    public static readonly Texture Paper = Paint("Paper", 17, (n, u, v) =>
    {
        float fibre = n.Value(u * 64f, v * 8f, 64) * 0.05f + n.Hash((int)(u * Size), (int)(v * Size)) * 0.03f;
        float g = 0.9f + fibre;
        return new Color(g, g * 0.98f, g * 0.93f);
    });

    /// <summary>A soft dark blot with transparent edges, for scorch decals.</summary>
    public static readonly Texture Scorch = Paint("Scorch", 18, (n, u, v) =>
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        // Distance is 0 at the centre and 1 at the middle of an edge; noise moves it by up to 0.25
        // to fray the outline.
        float r = MathF.Sqrt(dx * dx + dy * dy) * 2f + (n.Fbm(u, v, 8, 4) - 0.5f) * 0.5f;
        float a = Math.Clamp(1f - r, 0f, 1f);
        // Alpha holds at 0.95 until the distance passes 0.6, then fades to 0 at 1.
        return new Color(0.04f, 0.035f, 0.03f, MathF.Min(1f, a * 2.5f) * 0.95f);
    });

    private static Color Grey(float g) => new(g, g, g);

    /// <summary>Distance of <paramref name="x"/> to the nearest whole number.</summary>
    public static float Dist(float x) => MathF.Abs(x - MathF.Round(x));

    /// <summary>
    /// A tiling texture, one colour per texel from its (u, v) in 0 to 1, over seeded noise, painted on a
    /// worker thread (see <see cref="Texture.Painted"/>).
    /// </summary>
    public static Texture Paint(string name, int seed, Func<TextureNoise, float, float, Color> shade) =>
        Texture.Painted(name, Size, Size, () => PaintPixels(seed, shade));

    private static byte[] PaintPixels(int seed, Func<TextureNoise, float, float, Color> shade)
    {
        var noise = new TextureNoise(seed);
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Sampling at texel centres keeps u and v below 1, so scaling by the size and
                // truncating gives back x and y.
                var c = shade(noise, (x + 0.5f) / Size, (y + 0.5f) / Size);
                int i = (y * Size + x) * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = ToByte(c.A);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Clamps before the cast, which would otherwise wrap: 1.02 rounds to 260 and would become 4.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
