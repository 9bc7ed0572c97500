using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// Paints a square sprite from a shading function over -1..1 (y down), four samples a pixel for smooth edges,
/// on a worker thread: the first reader of the pixels waits for them.
/// </summary>
internal static class SpritePainter
{
    public static Sprite Paint(string name, int size, Func<float, float, Color> shade) =>
        new(name, Texture.Painted(name, size, size, () => PaintPixels(size, shade)));

    private static byte[] PaintPixels(int size, Func<float, float, Color> shade)
    {
        var pixels = new byte[size * size * 4];
        for (int py = 0; py < size; py++)
        for (int px = 0; px < size; px++)
        {
            var sum = Vector4.Zero;
            for (int s = 0; s < 4; s++)
            {
                float x = (px + 0.25f + 0.5f * (s & 1)) / size * 2f - 1f;
                float y = (py + 0.25f + 0.5f * (s >> 1)) / size * 2f - 1f;
                var c = shade(x, y);
                sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            }
            sum /= 4f;
            int i = (py * size + px) * 4;
            float a = sum.W;
            pixels[i] = ToByte(a > 0f ? sum.X / a : 0f);
            pixels[i + 1] = ToByte(a > 0f ? sum.Y / a : 0f);
            pixels[i + 2] = ToByte(a > 0f ? sum.Z / a : 0f);
            pixels[i + 3] = ToByte(a);
        }
        return pixels;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
