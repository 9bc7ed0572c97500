namespace Fireworks.Game.Shared;

/// <summary>What one powder charge does. Stored and compared by number: never renumber.</summary>
public enum PowderType
{
    none = 0,
    jet = 1,
    burst = 2,
    spin = 3,
    popSparkle = 4,
    popCrackle = 5,
    sparkles = 6,
    crackles = 7,
    explode = 8,
    paperBall = 9,
    mortar = 10,
    flare = 11,
}

/// <summary>Colour of a sparkle, pop sparkle or spin light.</summary>
public enum PowderColors
{
    white = 0,
    blue = 1,
    red = 2,
    yellow = 3,
    purple = 4,
    pink = 5,
    orange = 6,
    green = 7,
}
