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
