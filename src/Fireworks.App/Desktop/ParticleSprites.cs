/*
 * Computes two 64 x 64 textures from formulas, with no image file to load. Spark and Smoke each
 * hand Paint a function from position to colour and alpha; Paint runs it for every pixel, uploads
 * the result and returns a texture that is the caller's to unload. The raylib window must be open
 * first, since the upload needs its GL context.
 */
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>The particle sprites, painted in code: a hot round glow for sparks and a soft lumpy puff for smoke.</summary>
internal static class ParticleSprites
{
    private const int Size = 64;

    public static Texture2D Spark() => Paint((x, y) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        float core = MathF.Exp(-r * r * 18f);
        float halo = MathF.Exp(-r * r * 4.5f) * 0.45f;
        // At the centre core + halo is 1.45, clamped to 1. The halo is still about 0.005 at r = 1,
        // so the fade starting at 0.85 takes it to exactly 0 and leaves no faint square edge.
        float a = Math.Clamp((core + halo) * (1f - Smooth(0.85f, 1f, r)), 0f, 1f);
        float white = Math.Clamp(core * 1.4f, 0f, 1f);
        return (1f, 0.85f + 0.15f * white, 0.7f + 0.3f * white, a);
    });

    public static Texture2D Smoke() => Paint((x, y) =>
    {
        float r = MathF.Sqrt(x * x + y * y);
        float lumps = 0.75f + 0.25f * MathF.Sin(x * 7f + MathF.Sin(y * 5f) * 2f) * MathF.Cos(y * 6f - x * 3f);
        float a = Math.Clamp((1f - Smooth(0.2f, 1f, r)) * lumps, 0f, 1f);
        return (1f, 1f, 1f, a * a);
    });

    private static float Smooth(float from, float to, float v)
    {
        float t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Texture2D Paint(Func<float, float, (float R, float G, float B, float A)> shade)
    {
        var image = Raylib.GenImageColor(Size, Size, Raylib_cs.Color.Blank);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Samples pixel centres, so the 64 pixels run from -0.984 to 0.984, symmetric
                // about 0.
                var (r, g, b, a) = shade((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                Raylib.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color((byte)(r * 255f), (byte)(g * 255f), (byte)(b * 255f), (byte)(a * 255f)));
            }
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
