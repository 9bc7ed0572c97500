namespace Fireworks.Game.Fireworks;

/// <summary>The effect slots of <see cref="Firework.parts"/> (and the first four of a barrel's); every powder-list template has all of them.</summary>
public static class PartSlot
{
    /// <summary>Main trail or fountain (jet, sparkles, crackles, spin, mortar launch); a built-in kind's main effect.</summary>
    public const int Main = 0;

    /// <summary>Smoke: mortar launch, end smoke, a capsule's spin-up, a crackler's second effect.</summary>
    public const int Smoke = 1;

    /// <summary>Coloured sparkles.</summary>
    public const int Sparkles = 2;

    /// <summary>The sparkles slot as a capsule's launch blast or a mortar shell's blast.</summary>
    public const int Blast = Sparkles;

    public const int Crackles = 3;

    /// <summary>Coloured pop sparkle, with a child emitter coloured too.</summary>
    public const int PopSparkle = 4;

    /// <summary>The explosion; its scale grows with the explosion's power.</summary>
    public const int Explosion = 5;

    public const int PopCrackle = 6;

    public const int Count = 7;
}

/// <summary>The sound slots of <see cref="Firework.sources"/>; every powder-list template has all of them.</summary>
public static class SoundSlot
{
    /// <summary>Sparkles; a built-in kind's running sound; the mortar launch; the first missile.</summary>
    public const int Main = 0;

    /// <summary>Crackles; the bee's twirl, the capsule's take-off, the mortar shell's blast; the second missile.</summary>
    public const int Second = 1;

    /// <summary>The crackler's pop; the third missile.</summary>
    public const int Third = 2;

    /// <summary>Pop sparkle, pop crackle and plastic wreck; the fourth missile.</summary>
    public const int Pop = 3;

    public const int Jet = 4;
    public const int Spin = 5;
    public const int Explode = 6;
    public const int PaperBall = 7;
    public const int Fizzle = 8;

    public const int Count = 9;
}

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
