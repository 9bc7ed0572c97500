using Fireworks.Engine.Rendering;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// Turns the HDR scene into the picture: bloom (a chain of half-size levels, blurred down and added back
/// up; more levels for higher quality), then exposure and tone mapping, brightness, and FXAA when on.
/// </summary>
internal sealed class PostEffects : IDisposable
{
    private const float BloomThreshold = 1f;

    /// <summary>The bloom's weight over all its levels together: each level is a wider blur of the same light.</summary>
    private const float BloomStrength = 2f;

    private readonly ShaderUniforms prefilter = new(ShaderLibrary.Load(null, "bloom_prefilter.fs"));
    private readonly ShaderUniforms down = new(ShaderLibrary.Load(null, "bloom_down.fs"));
    private readonly ShaderUniforms up = new(ShaderLibrary.Load(null, "bloom_up.fs"));
    private readonly ShaderUniforms composite = new(ShaderLibrary.Load(null, "composite.fs"));
    private readonly ShaderUniforms fxaa = new(ShaderLibrary.Load(null, "fxaa.fs"));
    private readonly List<RenderTexture2D> levels = [];
    private RenderTexture2D toneMapped;
    private RenderTexture2D black;
    private int width;
    private int height;

    public static int LevelsFor(BloomLevel level) => level switch
    {
        BloomLevel.Low => 3,
        BloomLevel.Medium => 5,
        _ => 7,
    };

    /// <summary>Writes the finished picture of <paramref name="scene"/> into <paramref name="output"/> (same size).</summary>
    public void Apply(RenderTexture2D scene, RenderTexture2D output, DisplaySettings display, SceneLighting lighting)
    {
        Resize(scene.Texture.Width, scene.Texture.Height);
        int bloomLevels = Math.Min(LevelsFor(display.Bloom), levels.Count);
        var bloom = display.BloomEnabled ? Bloom(scene, bloomLevels) : black.Texture;

        var target = display.AntiAliasing ? toneMapped : output;
        Raylib.BeginTextureMode(target);
        composite.Set("bloomStrength", BloomStrength / bloomLevels);
        composite.Set("exposure", lighting.Exposure);
        composite.Set("toneMap", display.ExposureEnabled ? 1 : 0);
        composite.Set("brightness", Math.Clamp(display.Brightness, 0.1f, 3f));
        Pass(composite, scene.Texture, target.Texture.Width, target.Texture.Height, bloom);
        Raylib.EndTextureMode();

        if (!display.AntiAliasing) return;
        Raylib.BeginTextureMode(output);
        fxaa.Set("texel", new Vector2(1f / width, 1f / height));
        Pass(fxaa, toneMapped.Texture, output.Texture.Width, output.Texture.Height);
        Raylib.EndTextureMode();
    }

    private Texture2D Bloom(RenderTexture2D scene, int count)
    {
        var first = levels[0];
        Raylib.BeginTextureMode(first);
        prefilter.Set("texel", new Vector2(1f / width, 1f / height));
        prefilter.Set("threshold", BloomThreshold);
        Pass(prefilter, scene.Texture, first.Texture.Width, first.Texture.Height);
        Raylib.EndTextureMode();

        for (int i = 1; i < count; i++)
        {
            var from = levels[i - 1].Texture;
            Raylib.BeginTextureMode(levels[i]);
            down.Set("texel", new Vector2(1f / from.Width, 1f / from.Height));
            Pass(down, from, levels[i].Texture.Width, levels[i].Texture.Height);
            Raylib.EndTextureMode();
        }
        for (int i = count - 1; i > 0; i--)
        {
            var from = levels[i].Texture;
            Raylib.BeginTextureMode(levels[i - 1]);
            Raylib.BeginBlendMode(BlendMode.Additive);
            up.Set("texel", new Vector2(1f / from.Width, 1f / from.Height));
            Pass(up, from, levels[i - 1].Texture.Width, levels[i - 1].Texture.Height);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
        return first.Texture;
    }

    /// <summary>One full-target draw of <paramref name="source"/> through <paramref name="shader"/>; samplers are bound once the shader is on.</summary>
    private static void Pass(ShaderUniforms shader, Texture2D source, int w, int h, Texture2D? bloom = null)
    {
        Raylib.BeginShaderMode(shader.Shader);
        if (bloom is { } b) shader.Set("bloomTexture", b);
        RenderTargets.Blit(source, w, h);
        Raylib.EndShaderMode();
    }

    private void Resize(int w, int h)
    {
        if (w == width && h == height) return;
        Release();
        width = w;
        height = h;
        toneMapped = RenderTargets.Ldr(w, h);
        black = RenderTargets.Ldr(1, 1);
        Raylib.BeginTextureMode(black);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndTextureMode();
        int lw = w / 2, lh = h / 2;
        for (int i = 0; i < LevelsFor(BloomLevel.High) && lw >= 4 && lh >= 4; i++)
        {
            levels.Add(RenderTargets.Hdr(lw, lh, depth: false));
            lw /= 2;
            lh /= 2;
        }
    }

    private void Release()
    {
        foreach (var level in levels) RenderTargets.Unload(level);
        levels.Clear();
        RenderTargets.Unload(toneMapped);
        RenderTargets.Unload(black);
    }

    public void Dispose()
    {
        Release();
        prefilter.Unload();
        down.Unload();
        up.Unload();
        composite.Unload();
        fxaa.Unload();
    }
}
