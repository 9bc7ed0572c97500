namespace Fireworks.Game.Fireworks;

/// <summary>The effect slots of <see cref="Projectile.parts"/>, and the piece of <see cref="Projectile.randomGOS"/> that carries its flash light.</summary>
public static class ProjectileSlot
{
    /// <summary>A paper ball's sparkles trail; a missile's pop.</summary>
    public const int Trail = 0;

    /// <summary>A paper ball's crackles trail; a missile's exhaust.</summary>
    public const int Exhaust = 1;

    /// <summary>A paper ball's coloured pop sparkle.</summary>
    public const int PopSparkle = 2;

    /// <summary>A paper ball's pop crackle.</summary>
    public const int PopCrackle = 3;

    /// <summary>The entry of <see cref="Projectile.randomGOS"/> whose light flashes.</summary>
    public const int FlashPiece = 1;
}
