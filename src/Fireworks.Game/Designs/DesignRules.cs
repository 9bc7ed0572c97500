using Fireworks.Game.Menus;

namespace Fireworks.Game.Designs;

/// <summary>
/// What makes a design one the construction table could have built: a container of its cycle, one charge per
/// slot, each powder from that container's cycle, payloads from the payload cycle, colours of the palette.
/// Designs from a file or a code pass through here before the game takes them.
/// </summary>
public static class DesignRules
{
    /// <summary>Null when <paramref name="design"/> is sound, else why not (for a log line, in English).</summary>
    public static string? Problem(FireworkDesign design)
    {
        int position = design.CyclePosition;
        if (position < 0) return $"{design.Container} is not a container of the table";
        var entry = TheUIManager.ContainerCycle[position];
        if (design.Slots.Count != entry.Slots) return $"a {design.Container} has {entry.Slots} slots, not {design.Slots.Count}";
        if (design.Name.Length > FireworkDesign.MaxNameLength) return $"the name is longer than {FireworkDesign.MaxNameLength} characters";
        if (design.Name.Any(char.IsControl)) return "the name holds control characters";
        var powders = UIPowder.PowderCycle(design.Container);
        foreach (var slot in design.Slots)
        {
            if (Array.IndexOf(powders, slot.Powder) < 0) return $"a {design.Container} takes no {slot.Powder}";
            if (!Enum.IsDefined(slot.Color)) return $"{slot.Color} is not a colour";
            if (slot != DesignSlot.Canonical(slot)) return "a charge that is no paper ball carries payloads";
            if (slot.Powder != PowderType.paperBall) continue;
            if (Array.IndexOf(UIPowder.PayloadCycle, slot.Payload1) < 0 || Array.IndexOf(UIPowder.PayloadCycle, slot.Payload2) < 0)
                return "a paper ball carries a payload it cannot hold";
            if (!Enum.IsDefined(slot.PayloadColor1) || !Enum.IsDefined(slot.PayloadColor2)) return "a payload's colour is not a colour";
        }
        return null;
    }
}
