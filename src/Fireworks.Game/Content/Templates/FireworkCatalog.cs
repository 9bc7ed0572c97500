using Fireworks.Game.Content.Props;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Content.Templates;

/// <summary>
/// The templates the stations spawn, in the menu manager's order: 0 to 8 the construction table's containers,
/// 9 to 29 the firework stand's wares (the mortar base last).
/// </summary>
public static class FireworkCatalog
{
    public static GameObject[] AllFireworkObjects() =>
    [
        FireworkTemplates.SmallTube, FireworkTemplates.MediumTube, FireworkTemplates.RomanCandle, FireworkTemplates.Plane,
        FireworkTemplates.Helicopter, FireworkTemplates.BottleRocket, FireworkTemplates.SmallShooter, FireworkTemplates.MediumShooter,
        FireworkTemplates.SevenBarrel,
        FireworkTemplates.RolyPoly, FireworkTemplates.DBeetle, FireworkTemplates.Potion, FireworkTemplates.Razzle,
        FireworkTemplates.Bee, FireworkTemplates.Capsule, FireworkTemplates.Missiles, FireworkTemplates.Crackler,
        FireworkTemplates.MotarShell, FireworkTemplates.Airplane, FireworkTemplates.Raccoon, FireworkTemplates.Firecracker,
        FireworkTemplates.Roman, FireworkTemplates.HelicopterProduct, FireworkTemplates.MoltenFountain, FireworkTemplates.Dreamer,
        FireworkTemplates.Horror, FireworkTemplates.MiniMotar, FireworkTemplates.SevenSalute, FireworkTemplates.Obelisk,
        PropTemplates.MortarBase,
    ];

    /// <summary>The template the stand sells for a ware; null for custom, none and unknown values.</summary>
    public static GameObject? Ware(FireworkNames what) =>
        TheUIManager.StandTemplate(what) is { } index ? AllFireworkObjects()[index] : null;
}
