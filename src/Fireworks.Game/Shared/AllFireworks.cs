namespace Fireworks.Game.Shared;

/// <summary>The container or body kind of a firework.</summary>
public enum AllFireworks
{
    none = 0,
    bee = 1,
    capsule = 2,
    smallTube = 3,
    mediumTube = 4,
    crackler = 5,
    missiles = 6,
    firecracker = 7,
    sevenBarrel = 8,
    romanCandle = 9,
    bottleRocket = 10,
    helicopter = 11,
    jet = 12,
    smallShooter = 13,
    mediumShooter = 14,
    mortar = 15,
}

/// <summary>Which named product a firework is; for display only.</summary>
public enum FireworkNames
{
    custom = 0,
    bee = 1,
    missiles = 2,
    capsule = 3,
    crackler = 4,
    firecracker = 5,
    rolyPoly = 6,
    dbeetle = 7,
    potion = 8,
    razzle = 9,
    motarShell = 10,
    airplane = 11,
    raccoon = 12,
    roman = 13,
    horror = 14,
    helicopter = 15,
    sevenSalute = 16,
    obelisk = 17,
    moltenFountain = 18,
    miniMotar = 19,
    dreamer = 20,
    none = 21,
    mortarBase = 22,
}

/// <summary>Kind of a projectile.</summary>
public enum AllProjectile
{
    none = 0,
    paperBall = 1,
    missile = 2,
    mortar = 3,
}

public static class FireworkKinds
{
    /// <summary>Kinds that run a fixed behaviour and ignore any powder list.</summary>
    public static bool IsBuiltIn(this AllFireworks kind) =>
        kind is AllFireworks.bee or AllFireworks.capsule or AllFireworks.crackler or AllFireworks.missiles or AllFireworks.firecracker;
}
