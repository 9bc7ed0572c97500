using Fireworks.Engine.Rendering;

namespace Fireworks.App.Desktop;

/// <summary>When the smoke is drawn at half the scene's size and laid over it.</summary>
internal enum SmokeSize
{
    /// <summary>Half when the frame budget has the scene at its least scale and frames still run slow.</summary>
    HalfWhenSlow,

    HalfAlways,

    /// <summary>
    /// Never half: on a software GL the pass costs more than it saves (its depth copy and lay-over split the
    /// frame's work for the rasteriser's threads; the hangar with 200 burning ran at 41 fps with it, 54 without).
    /// </summary>
    Whole,
}

/// <summary>
/// What a quality level costs the picture, and the bounds the frame budget keeps to: the share of the window's
/// resolution the scene is drawn at (at most <see cref="RenderScale"/>; the budget takes it down to
/// <see cref="LeastRenderScale"/> when frames run slow), whether sparks are drawn at half size, when smoke is, the
/// width under which sparks merge (fewer, brighter: <see cref="SparkMerge"/>), and how many point lights may
/// shade one surface. Bloom and anti-aliasing follow the player's settings, which the graphics quality sets too.
/// A software renderer (no GPU: every pixel is shaded on the CPU) starts at the low level, which there keeps its
/// sparks and smoke whole-size (sharp), draws the scene at two thirds of the window's size and lights a surface with up to
/// six lights (the frame folds its lights to fit), the light loop being most of a pixel's cost there: so an area
/// with twenty fireworks burning holds about 60 fps on a 15-core CPU renderer.
/// </summary>
internal sealed record PicturePreset(
    float RenderScale, float LeastRenderScale, bool HalfSizeSparks, SmokeSize Smoke, float MergeBelowPixels, int LightsPerSurface)
{
    public const int LowQuality = 2;

    private static readonly PicturePreset Full = new(1f, 0.7f, false, SmokeSize.HalfWhenSlow, 1f, SceneRenderer.MaxLightsPerDraw);
    private static readonly PicturePreset Low = new(0.75f, 0.55f, true, SmokeSize.HalfAlways, ParticleRenderer.MinSparkPixels, SceneRenderer.MaxLightsPerDraw);
    private static readonly PicturePreset SoftwareLow = new(2f / 3f, 0.5f, false, SmokeSize.Whole, ParticleRenderer.MinSparkPixels, 6);

    public static PicturePreset For(int qualityLevel, bool softwareRenderer) => qualityLevel switch
    {
        0 or 1 => Full,
        _ => softwareRenderer ? SoftwareLow : Low,
    };

    /// <summary>How this level draws sparks under a pixel or two.</summary>
    public SparkMerge Merge => new(ParticleRenderer.MinSparkPixels, MergeBelowPixels);
}
