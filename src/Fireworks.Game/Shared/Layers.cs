namespace Fireworks.Game.Shared;

/// <summary>The physics layers the game gives a meaning to; which of them meet is set by the collision matrix.</summary>
public static class Layers
{
    /// <summary>Everything without a layer of its own; a popped firecracker returns to it.</summary>
    public const int Default = 0;

    /// <summary>The walls a challenge spinner turns at (besides burn zones).</summary>
    public const int SpinnerWalls = 4;

    /// <summary>The bodies that switch a challenge's platform pair.</summary>
    public const int PlatformSwitches = 7;

    /// <summary>Fireworks: the aim recognises a firework by it.</summary>
    public const int Fireworks = 8;

    /// <summary>Paper balls and missiles from 0.1 s after they are fired.</summary>
    public const int Projectiles = 9;

    /// <summary>A projectile during its first moment: it passes through fireworks, so it leaves its tube cleanly.</summary>
    public const int NewProjectiles = 12;

    /// <summary>The solid volumes of world interactables (props, balloons, stations, collectibles).</summary>
    public const int Interactables = 10;

    /// <summary>Scenery that never moves: floors, walls, ramps, buildings.</summary>
    public const int Level = 11;

    /// <summary>The player's body: the aim and the ground checks look past it.</summary>
    public const int Player = 14;

    /// <summary>A mortar shell during its first second: it passes through interactables, so it leaves its base.</summary>
    public const int MortarShell = 13;

    /// <summary>Burn zones of burning fireworks, barrels, planks and projectiles.</summary>
    public const int Burn = 16;

    /// <summary>Challenge failure zones.</summary>
    public const int Failure = 17;

    /// <summary>Challenge goal zones.</summary>
    public const int Goal = 18;
}
