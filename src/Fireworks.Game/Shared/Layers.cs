namespace Fireworks.Game.Shared;

/// <summary>
/// The physics layers with a fixed meaning in the game. Any other layer use goes through the layer masks set
/// on components; which layers meet is the authored collision matrix.
/// </summary>
public static class Layers
{
    /// <summary>Everything without a layer of its own; a popped firecracker falls back to it.</summary>
    public const int Default = 0;

    /// <summary>Fireworks: the aim recognises a firework by this layer.</summary>
    public const int Fireworks = 8;

    /// <summary>Projectiles, from a moment after they are fired.</summary>
    public const int Projectiles = 9;

    /// <summary>A mortar shell during its first second, so it passes through interactables.</summary>
    public const int MortarShell = 13;

    /// <summary>Burn zones: whatever reacts to fire tests this layer.</summary>
    public const int Burn = 16;

    /// <summary>Challenge failure zones.</summary>
    public const int Failure = 17;

    /// <summary>Challenge goal zones.</summary>
    public const int Goal = 18;
}
