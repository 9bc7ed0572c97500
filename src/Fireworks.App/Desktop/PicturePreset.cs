using Fireworks.Engine.Rendering;

namespace Fireworks.App.Desktop;

/// <summary>
/// What a quality level costs the picture: the share of the window's resolution the scene is drawn at,
/// half-size sparks, the most bloom levels, and whether FXAA may run. A software renderer (no GPU: every
/// pixel is shaded on the CPU) starts at the low level, which there keeps its sparks whole-size (sharp) and
/// saves on FXAA instead.
/// </summary>
internal sealed record PicturePreset(float RenderScale, bool HalfSizeSparks, BloomLevel MostBloom, bool AntiAliasing)
{
    public const int LowQuality = 2;

    private static readonly PicturePreset High = new(1f, false, BloomLevel.High, true);
    private static readonly PicturePreset Medium = new(1f, false, BloomLevel.Medium, true);
    private static readonly PicturePreset Low = new(0.75f, true, BloomLevel.Low, true);
    private static readonly PicturePreset SoftwareLow = new(0.75f, false, BloomLevel.Low, false);

    public static PicturePreset For(int qualityLevel, bool softwareRenderer) => qualityLevel switch
    {
        0 => High,
        1 => Medium,
        _ => softwareRenderer ? SoftwareLow : Low,
    };

    public BloomLevel BloomFor(BloomLevel wanted) => wanted < MostBloom ? wanted : MostBloom;
}
