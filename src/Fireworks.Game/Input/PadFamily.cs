using Fireworks.Engine.Input;

namespace Fireworks.Game.Input;

/// <summary>Whose buttons a pad has, so prompts name them as they are printed on it.</summary>
public enum PadFamily { Xbox, PlayStation, Nintendo }

/// <summary>
/// A pad's family from the name the window library gives it, and what each family prints on the pad's
/// controls. The game's pad controls are named by where they sit (south, east, ...) and shown with Xbox's
/// letters; a PlayStation pad shows its four shapes and numbered shoulders, a Nintendo pad its own letters,
/// which stand in other places (A right, B bottom, X top, Y left).
/// </summary>
public static class PadFamilies
{
    /// <summary>The override's entries, in the settings file's order: the first one follows the pad's name.</summary>
    public const int Auto = 0;

    private static readonly string[] PlayStationNames = ["PS3", "PS4", "PS5", "DualShock", "DualSense", "Sony", "PlayStation"];
    private static readonly string[] NintendoNames = ["Nintendo", "Switch", "Pro Controller", "Joy-Con"];

    private static readonly Dictionary<string, string> PlayStation = new(StringComparer.Ordinal)
    {
        ["A"] = "✕", ["B"] = "○", ["X"] = "□", ["Y"] = "△",
        ["LB"] = "L1", ["RB"] = "R1", ["LT"] = "L2", ["RT"] = "R2", ["LS"] = "L3", ["RS"] = "R3",
        ["Start"] = "Options", ["Select"] = "Share",
    };

    private static readonly Dictionary<string, string> Nintendo = new(StringComparer.Ordinal)
    {
        ["A"] = "B", ["B"] = "A", ["X"] = "Y", ["Y"] = "X",
        ["LB"] = "L", ["RB"] = "R", ["LT"] = "ZL", ["RT"] = "ZR",
        ["Start"] = "+", ["Select"] = "-",
    };

    /// <summary>The family a pad's name tells (case aside); Xbox for any other name.</summary>
    public static PadFamily FromName(string name)
    {
        if (PlayStationNames.Any(n => name.Contains(n, StringComparison.OrdinalIgnoreCase))) return PadFamily.PlayStation;
        if (NintendoNames.Any(n => name.Contains(n, StringComparison.OrdinalIgnoreCase))) return PadFamily.Nintendo;
        return PadFamily.Xbox;
    }

    /// <summary>The family shown: the override's (1 Xbox, 2 PlayStation, 3 Nintendo), or the pad name's for <see cref="Auto"/>.</summary>
    public static PadFamily Choose(int chosen, string padName) =>
        chosen is > Auto and <= (int)PadFamily.Nintendo + 1 ? (PadFamily)(chosen - 1) : FromName(padName);

    /// <summary>
    /// What <paramref name="family"/> prints on the control a binding names, from its Xbox name
    /// <paramref name="text"/>; keys, mouse buttons and the sticks keep their names.
    /// </summary>
    public static string Relabel(PadFamily family, InputBinding binding, string text)
    {
        if (binding.Control?.Controls is not [{ Device: InputDeviceKind.Gamepad }, ..]) return text;
        var names = family switch
        {
            PadFamily.PlayStation => PlayStation,
            PadFamily.Nintendo => Nintendo,
            _ => null,
        };
        return names?.GetValueOrDefault(text) ?? text;
    }
}
