using Fireworks.Engine.Core;

namespace Fireworks.App;

/// <summary>When a run ends by itself: after a number of frames or of seconds of game time; never when neither is set.</summary>
internal sealed record RunLimit(long? Frames, double? Seconds)
{
    public bool Reached(World world) =>
        (Frames is { } f && world.Time.FrameCount >= f) ||
        (Seconds is { } s && world.Time.TimeAsDouble + 1e-9 >= s);
}
