using Fireworks.Engine.Core;

namespace Fireworks.App;

/// <summary>
/// When a run ends by itself: after a number of frames or of seconds of the run's clock (unscaled, so a
/// paused game still ends; 60 frames a second headless); never when neither is set.
/// </summary>
internal sealed record RunLimit(long? Frames, double? Seconds)
{
    /// <summary>Seconds of the run's clock before it ends (frames counted at the fixed 60 a second); infinite without a limit.</summary>
    public double SecondsLeft(World world) => Math.Min(
        Frames is { } f ? (f - world.Time.FrameCount) * (double)Engine.Hosting.HeadlessHost.FrameSeconds : double.PositiveInfinity,
        Seconds is { } s ? s - world.Time.UnscaledTime : double.PositiveInfinity);

    public bool Reached(World world) =>
        (Frames is { } f && world.Time.FrameCount >= f) ||
        (Seconds is { } s && world.Time.UnscaledTime + 1e-9 >= s);
}
