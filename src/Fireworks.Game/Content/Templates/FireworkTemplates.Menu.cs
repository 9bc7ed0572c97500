using Fireworks.Game.Content.Props;

namespace Fireworks.Game.Content.Templates;

// The order in which the construction table and the firework stand find their templates.
public static partial class FireworkTemplates
{
    /// <summary>0 to 8 the containers the construction table fills, 9 to 29 the wares of the firework stand.</summary>
    public static GameObject[] MenuOrder =>
    [
        SmallTube, MediumTube, RomanCandle, Plane, Helicopter, BottleRocket, SmallShooter, MediumShooter, SevenBarrel,
        RolyPoly, DBeetle, Potion, Razzle, Bee, Capsule, Missiles, Crackler, MotarShell, Airplane, Raccoon,
        Firecracker, Roman, HelicopterProduct, MoltenFountain, Dreamer, Horror, MiniMotar, SevenSalute, Obelisk,
        PropTemplates.MortarBase,
    ];
}
