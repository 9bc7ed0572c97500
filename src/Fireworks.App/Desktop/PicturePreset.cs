using Fireworks.Engine.Rendering;

namespace Fireworks.App.Desktop;

/// <summary>
/// What a quality level costs the picture: the share of the window's resolution the scene is drawn at and
/// half-size sparks. Bloom and anti-aliasing follow the player's settings, which the graphics quality sets
/// too. A software renderer (no GPU: every pixel is shaded on the CPU) starts at the low level, which there
/// keeps its sparks whole-size (sharp).
/// </summary>
internal sealed record PicturePreset(float RenderScale, bool HalfSizeSparks)
{
    public const int LowQuality = 2;

    private static readonly PicturePreset Full = new(1f, false);
    private static readonly PicturePreset Low = new(0.75f, true);
    private static readonly PicturePreset SoftwareLow = new(0.75f, false);

    public static PicturePreset For(int qualityLevel, bool softwareRenderer) => qualityLevel switch
    {
        0 or 1 => Full,
        _ => softwareRenderer ? SoftwareLow : Low,
    };
}
