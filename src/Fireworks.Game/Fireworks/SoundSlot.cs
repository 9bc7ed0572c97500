namespace Fireworks.Game.Fireworks;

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
