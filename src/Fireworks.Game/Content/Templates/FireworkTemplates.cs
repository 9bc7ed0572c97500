using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Fireworks;

namespace Fireworks.Game.Content.Templates;

/// <summary>
/// The firework templates: the empty containers the construction table fills, the built-in kinds and the
/// premade products. Every template stands with its base at its origin.
/// </summary>
public static partial class FireworkTemplates
{
    /// <summary>Every template: the containers, the built-in kinds and the premade products.</summary>
    public static IReadOnlyList<GameObject> All =>
        [SmallTube, MediumTube, RomanCandle, SevenBarrel, BottleRocket, SmallShooter, MediumShooter, Helicopter, Plane, MortarShell,
         Bee, Capsule, Crackler, Missiles, Firecracker,
         Razzle, Potion, MoltenFountain, Roman, SevenSalute, Dreamer, RolyPoly, Obelisk, Raccoon, DBeetle, Horror, MiniMotar,
         HelicopterProduct, Airplane, MotarShell];

    private static void Finish(FireworkRig rig, Vector3 nozzle, Vector3 trailEuler, Vector3 thrustEuler, Vector3 spinEuler, Vector3 fuseAt, Vector3 fuseEuler)
    {
        rig.Nozzle(nozzle, trailEuler, thrustEuler, spinEuler);
        rig.Sounds();
        rig.Fuse(fuseAt, fuseEuler, seconds: 2f);
        rig.Lights(nozzle + new Vector3(0f, 0.2f, 0f));
        rig.BurnZone(nozzle, 0.3f);
        rig.Firework.bottomPosition = FireworkRig.Child(rig.Root, "Bottom").Transform;
        rig.Firework.takeOffMarkDecal = FireworkLooks.TakeOffMark;
    }

    private static Vector3[] BoxPoints(Vector3 size, Vector3 centre = default)
    {
        var h = size * 0.5f;
        var points = new Vector3[8];
        for (int i = 0; i < 8; i++)
            points[i] = centre + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        return points;
    }
}
