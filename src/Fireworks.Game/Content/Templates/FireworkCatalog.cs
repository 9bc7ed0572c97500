using Fireworks.Game.Content.Props;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Content.Templates;

/// <summary>
/// The templates the stations spawn, in the menu manager's order: the construction table's containers first
/// (<see cref="TheUIManager.ContainerCycle"/>), then the firework stand's wares in <see cref="Wares"/> order.
/// </summary>
public static class FireworkCatalog
{
    // Bees and helicopters fly along their forward axis: they stand on end.
    private static readonly Vector3 NoseUp = new(-90f, 0f, 0f);

    /// <summary>
    /// Every ware the stand sells, one row per product: the stand's grid, the wares' names, descriptions and
    /// purchase templates are read from here. Large wares are shown smaller so every shelf keeps its seven, and tall
    /// ones so they stand clear of the shelf above.
    /// </summary>

    public static readonly Ware[] Wares =
    [
        new(FireworkNames.rolyPoly, () => FireworkTemplates.RolyPoly, Shelf: 0, Slot: 3, t => t.FireworkRolyPoly()),
        new(FireworkNames.dbeetle, () => FireworkTemplates.DBeetle, Shelf: 1, Slot: 4, t => t.FireworkDBeetle(), Scale: 0.6f),
        new(FireworkNames.potion, () => FireworkTemplates.Potion, Shelf: 0, Slot: 5, t => t.FireworkPotion()),
        new(FireworkNames.razzle, () => FireworkTemplates.Razzle, Shelf: 0, Slot: 4, t => t.FireworkRazzle()),
        new(FireworkNames.bee, () => FireworkTemplates.Bee, Shelf: 0, Slot: 2, t => t.FireworkBee(), Stands: NoseUp),
        new(FireworkNames.capsule, () => FireworkTemplates.Capsule, Shelf: 1, Slot: 5, t => t.FireworkCapsule()),
        new(FireworkNames.missiles, () => FireworkTemplates.Missiles, Shelf: 2, Slot: 0, t => t.FireworkMissiles()),
        new(FireworkNames.crackler, () => FireworkTemplates.Crackler, Shelf: 0, Slot: 1, t => t.FireworkCrackler()),
        new(FireworkNames.motarShell, () => FireworkTemplates.MotarShell, Shelf: 1, Slot: 6, t => t.FireworkMotar()),
        new(FireworkNames.airplane, () => FireworkTemplates.Airplane, Shelf: 1, Slot: 1, t => t.FireworkJet(), Scale: 0.6f),
        new(FireworkNames.raccoon, () => FireworkTemplates.Raccoon, Shelf: 2, Slot: 5, t => t.FireworkRaccoon()),
        new(FireworkNames.firecracker, () => FireworkTemplates.Firecracker, Shelf: 0, Slot: 0, t => t.FireworkFirecracker()),
        new(FireworkNames.roman, () => FireworkTemplates.Roman, Shelf: 1, Slot: 3, t => t.FireworkRoman(), Scale: 0.65f),
        new(FireworkNames.helicopter, () => FireworkTemplates.HelicopterProduct, Shelf: 1, Slot: 0, t => t.FireworkHeliWitch(), Scale: 0.6f, Stands: NoseUp),
        new(FireworkNames.moltenFountain, () => FireworkTemplates.MoltenFountain, Shelf: 2, Slot: 4, t => t.FireworkMoltenFountain()),
        new(FireworkNames.dreamer, () => FireworkTemplates.Dreamer, Shelf: 1, Slot: 2, t => t.FireworkFirstDreamer(), Scale: 0.6f),
        new(FireworkNames.horror, () => FireworkTemplates.Horror, Shelf: 2, Slot: 1, t => t.FireworkHorrorNight()),
        new(FireworkNames.miniMotar, () => FireworkTemplates.MiniMotar, Shelf: 2, Slot: 2, t => t.FireworkMiniMortar()),
        new(FireworkNames.sevenSalute, () => FireworkTemplates.SevenSalute, Shelf: 2, Slot: 3, t => t.Firework7Salute(), Scale: 0.6f),
        new(FireworkNames.obelisk, () => FireworkTemplates.Obelisk, Shelf: 2, Slot: 6, t => t.FireworkObelisk()),
        new(FireworkNames.mortarBase, () => PropTemplates.MortarBase, Shelf: 0, Slot: 6, t => t.IMotarBase(), Scale: 0.6f),
    ];

    /// <summary>The ware the stand opens on, whatever its grid: the hand-held candle in the middle.</summary>
    public const FireworkNames FirstWare = FireworkNames.roman;

    public static GameObject[] AllFireworkObjects() =>
    [
        FireworkTemplates.SmallTube, FireworkTemplates.MediumTube, FireworkTemplates.RomanCandle, FireworkTemplates.Plane,
        FireworkTemplates.Helicopter, FireworkTemplates.BottleRocket, FireworkTemplates.SmallShooter, FireworkTemplates.MediumShooter,
        FireworkTemplates.SevenBarrel,
        .. Wares.Select(w => w.Template()),
    ];
}
