namespace Fireworks.Game.Hints;

/// <summary>The first-minute hints, in the order a new player meets them.</summary>
public enum Hint
{
    lookAtFirework,
    pickUp,
    place,
    light,
    throwIt,
    store,
    stations,
    freeze,
    pause,
}
