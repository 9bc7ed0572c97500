using Fireworks.Engine.Rendering;

namespace Fireworks.App.Desktop;

/// <summary>
/// What a quality level costs the picture: the share of the window's resolution the scene is drawn at (at most;
/// the frame budget takes it down to the least share when frames run slow), half-size sparks, and how many point lights may shade one surface. Bloom and anti-aliasing follow the player's
/// settings, which the graphics quality sets too. A software renderer (no GPU: every pixel is shaded on the
/// CPU) starts at the low level, which there keeps its sparks whole-size (sharp), draws the scene at two thirds
/// of the window's size and lights a surface with up to six lights (the frame folds its lights to fit), the light
/// loop being most of a pixel's cost there: so an area with twenty fireworks burning holds about 60 fps on a 15-core
/// CPU renderer.
/// </summary>
internal sealed record PicturePreset(float RenderScale, float LeastRenderScale, bool HalfSizeSparks, int LightsPerSurface)
{
    public const int LowQuality = 2;

    private static readonly PicturePreset Full = new(1f, 0.7f, false, SceneRenderer.MaxLightsPerDraw);
    private static readonly PicturePreset Low = new(0.75f, 0.55f, true, SceneRenderer.MaxLightsPerDraw);
    private static readonly PicturePreset SoftwareLow = new(2f / 3f, 0.5f, false, 6);

    public static PicturePreset For(int qualityLevel, bool softwareRenderer) => qualityLevel switch
    {
        0 or 1 => Full,
        _ => softwareRenderer ? SoftwareLow : Low,
    };
}
