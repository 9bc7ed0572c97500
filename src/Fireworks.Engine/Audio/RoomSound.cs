namespace Fireworks.Engine.Audio;

/// <summary>
/// How a place sounds back: how long its reverberation takes to die away by 60 dB, how large it is (stretching
/// the echo paths), how much of the highs each reflection loses (brick and earth more than steel), how loud the
/// reverberation is against the direct sound, and one early echo off the nearest large wall.
/// </summary>
public sealed record RoomSound(float DecaySeconds, float Size, float Damping, float Wet, float EchoSeconds, float EchoLevel)
{
    public const float MaxSize = 2f;
    public const float MaxEchoSeconds = 0.4f;
}
