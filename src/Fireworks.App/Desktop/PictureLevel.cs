using Fireworks.Engine.Hosting;
using Fireworks.Engine.Rendering;

namespace Fireworks.App.Desktop;

/// <summary>
/// The live picture's mean brightness from frame to frame: calm mode's limiter, the run's luminance record when
/// one was asked for, and what the frame being drawn brings to them (its real time, whether the loading cover hides it).
/// Thumbnails and rehearsals are drawn without one.
/// </summary>
internal sealed class PictureLevel
{
    public LuminanceLimiter Limiter { get; } = new();
    public LuminanceStats? Stats { get; init; }
    public float Seconds { get; set; }
    public bool Covered { get; set; }
}
