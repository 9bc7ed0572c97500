namespace Fireworks.Game.Progress;

/// <summary>The fade the music emitter is in.</summary>
public enum StartMusicState
{
    none = 0,
    halfVolume = 1,
    lowerToZero = 2,
    raiseToFull = 3,
}
