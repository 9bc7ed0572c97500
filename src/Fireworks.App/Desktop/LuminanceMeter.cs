using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// A picture's mean luminance, measured cheaply: the picture is composed at half the scene's size (each pixel the
/// mean of four), halved again and again by the sampler down to a couple of hundred pixels, and those are read back
/// and averaged. Luminance is the picture's own (0 black to 1 white, as shown), weighed as <see cref="PictureStats"/> does.
/// </summary>
internal sealed class LuminanceMeter : IDisposable
{
    /// <summary>The halving stops at a level this wide or narrower.</summary>
    private const int ReadWidth = 32;

    private readonly List<RenderTexture2D> levels = [];
    private int width;
    private int height;

    /// <summary>
    /// The mean luminance of <paramref name="scene"/> as <paramref name="picture"/> composes it with
    /// <paramref name="bloom"/>; <paramref name="copy"/> (the post passes' plain copy) does the halving.
    /// </summary>
    public unsafe float Measure(ShaderUniforms picture, ShaderUniforms copy, Texture2D scene, Texture2D bloom)
    {
        Resize(Math.Max(1, scene.Width / 2), Math.Max(1, scene.Height / 2));
        Raylib.BeginTextureMode(levels[0]);
        PostEffects.Pass(picture, scene, width, height, bloom);
        Raylib.EndTextureMode();
        for (int i = 1; i < levels.Count; i++)
        {
            var to = levels[i].Texture;
            Raylib.BeginTextureMode(levels[i]);
            PostEffects.Pass(copy, levels[i - 1].Texture, to.Width, to.Height);
            Raylib.EndTextureMode();
        }
        var image = Raylib.LoadImageFromTexture(levels[^1].Texture);
        try
        {
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            double sum = 0;
            for (int i = 0; i < pixels.Length; i += 4) sum += 0.299 * pixels[i] + 0.587 * pixels[i + 1] + 0.114 * pixels[i + 2];
            return (float)(sum / (255.0 * image.Width * image.Height));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void Resize(int w, int h)
    {
        if (w == width && h == height) return;
        Release();
        width = w;
        height = h;
        levels.Add(RenderTargets.Ldr(w, h));
        while (w > ReadWidth && h > 1)
        {
            w /= 2;
            h /= 2;
            levels.Add(RenderTargets.Ldr(w, h));
        }
    }

    private void Release()
    {
        foreach (var level in levels) RenderTargets.Unload(level);
        levels.Clear();
    }

    public void Dispose() => Release();
}
