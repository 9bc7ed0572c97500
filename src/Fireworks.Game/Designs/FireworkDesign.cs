using Fireworks.Game.Menus;

namespace Fireworks.Game.Designs;

/// <summary>
/// One charge of a design: what a slot of the construction table holds. Payloads count only for a paper ball,
/// so every other kind keeps them at flare and white and two designs that fire alike compare equal.
/// </summary>
public readonly record struct DesignSlot(
    PowderType Powder, PowderColors Color, bool Instant,
    PowderType Payload1 = PowderType.flare, PowderType Payload2 = PowderType.flare,
    PowderColors PayloadColor1 = PowderColors.white, PowderColors PayloadColor2 = PowderColors.white)
{
    public static DesignSlot Of(Powder charge) => Canonical(new DesignSlot(
        charge.thePowder, charge.whichColor, charge.instant,
        charge.paperBallPowders.ElementAtOrDefault(0), charge.paperBallPowders.ElementAtOrDefault(1),
        charge.paperBallColors.ElementAtOrDefault(0), charge.paperBallColors.ElementAtOrDefault(1)));

    public Powder ToPowder() => new()
    {
        thePowder = Powder,
        whichColor = Color,
        instant = Instant,
        paperBallPowders = [Payload1, Payload2],
        paperBallColors = [PayloadColor1, PayloadColor2],
    };

    /// <summary>The slot with what cannot matter set to its resting value.</summary>
    public static DesignSlot Canonical(DesignSlot slot) => slot.Powder == PowderType.paperBall
        ? slot
        : slot with { Payload1 = PowderType.flare, Payload2 = PowderType.flare, PayloadColor1 = PowderColors.white, PayloadColor2 = PowderColors.white };
}

/// <summary>
/// A firework the player built at the construction table and kept: its name, its container and one charge per
/// slot of that container, in firing order. Compared by value.
/// </summary>
public sealed record FireworkDesign(string Name, AllFireworks Container, IReadOnlyList<DesignSlot> Slots)
{
    /// <summary>The longest name a design keeps, in characters (the table's name field takes as many).</summary>
    public const int MaxNameLength = 24;

    public bool Equals(FireworkDesign? other) =>
        other is not null && Name == other.Name && Container == other.Container && Slots.SequenceEqual(other.Slots);

    public override int GetHashCode() => HashCode.Combine(Name, Container, Slots.Count);

    /// <summary>The position of this design's container in the table's cycle; -1 when the table has no such container.</summary>
    public int CyclePosition => Array.FindIndex(TheUIManager.ContainerCycle, c => c.Kind == Container);
}
