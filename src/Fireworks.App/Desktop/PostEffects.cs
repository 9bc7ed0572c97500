using Fireworks.Engine.Rendering;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// Turns the HDR scene into the picture. <see cref="Prepare"/> makes the bloom: a chain of levels from
/// quarter size down, blurred down and added back up (more levels for higher quality). <see cref="Compose"/>
/// then draws the finished picture into whatever target is bound (the window, or a texture for a
/// screenshot) in one pass: bloom, exposure and tone mapping, brightness, and FXAA when on. A scene drawn
/// smaller than the picture is smoothed at its own size instead (FXAA's taps cost by the pixel), in
/// <see cref="Prepare"/>, and <see cref="Compose"/> only scales it up. For the live picture <see cref="Prepare"/>
/// also measures its mean luminance when calm mode or the run's luminance record needs it (<see cref="LuminanceMeter"/>),
/// and calm mode's gain on the picture (<see cref="LuminanceLimiter"/>) goes into the brightness of both passes.
/// </summary>
internal sealed class PostEffects : IDisposable
{
    private const float BloomThreshold = 1f;

    /// <summary>The bloom's weight over all its levels together: each level is a wider blur of the same light.</summary>
    private const float BloomStrength = 2f;

    private readonly ShaderUniforms prefilter = new(ShaderLibrary.Load(null, "bloom_prefilter.fs"));
    private readonly ShaderUniforms down = new(ShaderLibrary.Load(null, "bloom_down.fs"));
    private readonly ShaderUniforms up = new(ShaderLibrary.Load(null, "bloom_up.fs"));
    private readonly Dictionary<(bool Fxaa, bool ToneMap), ShaderUniforms> composites = [];
    private readonly ShaderUniforms copy = new(ShaderLibrary.Load(null, "copy.fs"));
    private readonly List<RenderTexture2D> levels = [];
    private readonly LuminanceMeter meter = new();
    private float gain = 1f;
    private RenderTexture2D black;
    private RenderTexture2D smoothed;
    private bool smoothedFirst;
    private Texture2D bloom;
    private int bloomLevels = 1;
    private int width;
    private int height;

    /// <summary>Levels of the chain; the widest blur is the same at every quality, fewer levels only skip steps of it.</summary>
    public static int LevelsFor(BloomLevel level) => level switch
    {
        BloomLevel.Low => 2,
        BloomLevel.Medium => 4,
        _ => 6,
    };

    /// <summary>
    /// Makes this frame's bloom of <paramref name="scene"/>, the gain of the live picture's <paramref name="level"/>
    /// (none: 1), and its smoothed picture when the scene is smaller than the <paramref name="pictureWidth"/> x
    /// <paramref name="pictureHeight"/> picture.
    /// </summary>
    public void Prepare(RenderTexture2D scene, DisplaySettings display, SceneLighting lighting, int pictureWidth, int pictureHeight, PictureLevel? level)
    {
        Resize(scene.Texture.Width, scene.Texture.Height);
        bloomLevels = Math.Max(1, Math.Min(LevelsFor(display.Bloom), levels.Count));
        bloom = display.BloomEnabled && levels.Count > 0 ? Bloom(scene, bloomLevels) : black.Texture;
        gain = level is null ? 1f : Level(scene.Texture, display, lighting, level);
        smoothedFirst = display.AntiAliasing && (width < pictureWidth || height < pictureHeight);
        if (!smoothedFirst) return;
        if (smoothed.Texture.Width != width || smoothed.Texture.Height != height)
        {
            RenderTargets.Unload(smoothed);
            smoothed = RenderTargets.Ldr(width, height);
        }
        Raylib.BeginTextureMode(smoothed);
        Pass(Composite(true, display, lighting), scene.Texture, width, height, bloom);
        Raylib.EndTextureMode();
    }

    /// <summary>Draws the picture of <paramref name="scene"/> over the whole of the bound target, <paramref name="w"/> x <paramref name="h"/>.</summary>
    public void Compose(RenderTexture2D scene, int w, int h, DisplaySettings display, SceneLighting lighting)
    {
        if (smoothedFirst)
        {
            // No blending: the picture covers the target, and a software GL blends every pixel it is asked to.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Pass(copy, smoothed.Texture, w, h);
            Rlgl.EnableColorBlend();
        }
        else Pass(Composite(display.AntiAliasing, display, lighting), scene.Texture, w, h, bloom);
    }

    /// <summary>
    /// Calm mode's gain for this frame (1 when off or behind the loading cover), from the mean luminance the picture
    /// would have; the luminance record gets the mean the picture shows with it.
    /// </summary>
    private float Level(Texture2D scene, DisplaySettings display, SceneLighting lighting, PictureLevel level)
    {
        if (level.Covered || !display.Calm) level.Limiter.Reset();
        if (level.Covered)
        {
            level.Stats?.Record(0f, level.Seconds, settled: false);
            return 1f;
        }
        float measured = display.Calm || level.Stats is not null ? meter.Measure(Composite(false, display, lighting, 1f), copy, scene, bloom) : 0f;
        float kept = display.Calm ? level.Limiter.Gain(measured, level.Seconds) : 1f;
        level.Stats?.Record(kept.Equals(1f) ? measured : meter.Measure(Composite(false, display, lighting, kept), copy, scene, bloom), level.Seconds);
        return kept;
    }

    /// <summary>The composite program with or without FXAA and tone mapping, compiled on first use, its uniforms set.</summary>
    private ShaderUniforms Composite(bool fxaa, DisplaySettings display, SceneLighting lighting) => Composite(fxaa, display, lighting, gain);

    private ShaderUniforms Composite(bool fxaa, DisplaySettings display, SceneLighting lighting, float pictureGain)
    {
        var key = (fxaa, display.ExposureEnabled);
        if (!composites.TryGetValue(key, out var shader))
        {
            var defines = new List<string>();
            if (fxaa) defines.Add("FXAA");
            if (key.ExposureEnabled) defines.Add("TONE_MAP");
            composites[key] = shader = new ShaderUniforms(ShaderLibrary.Load(null, "composite.fs", [.. defines]));
        }
        shader.Set("bloomStrength", BloomStrength / bloomLevels);
        // A camera's own exposure scales the light before the tone map, or the picture where there is none.
        float photo = float.IsFinite(display.PhotoExposure) ? Math.Clamp(display.PhotoExposure, 0.125f, 8f) : 1f;
        shader.Set("exposure", lighting.Exposure * photo);
        shader.Set("brightness", Math.Clamp(display.Brightness * (key.ExposureEnabled ? 1f : photo), 0.1f, 3f) * pictureGain);
        shader.Set("texel", new Vector2(1f / width, 1f / height));
        return shader;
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
    internal static void Pass(ShaderUniforms shader, Texture2D source, int w, int h, Texture2D? bloom = null)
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
        black = RenderTargets.Ldr(1, 1);
        Raylib.BeginTextureMode(black);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndTextureMode();
        int lw = w / 4, lh = h / 4;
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
        RenderTargets.Unload(black);
        RenderTargets.Unload(smoothed);
        smoothed = default;
    }

    public void Dispose()
    {
        Release();
        prefilter.Unload();
        down.Unload();
        up.Unload();
        foreach (var shader in composites.Values) shader.Unload();
        copy.Unload();
        meter.Dispose();
    }
}
