using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Fireworks;

namespace Fireworks.Game.Content.Templates;

/// <summary>
/// The firework templates: the empty containers the construction table fills, and the built-in kinds.
/// Every template stands with its base at its origin; a turn of -90 degrees about x makes forward point up.
/// </summary>
public static class FireworkTemplates
{
    private static readonly Vector3 Upright = Vector3.Zero;
    private static readonly Vector3 Downward = new(180f, 0f, 0f);
    private static readonly Vector3 ForwardUp = new(-90f, 0f, 0f);

    public static readonly GameObject SmallTube = Tube("SmallTube", AllFireworks.smallTube, 0.06f, 0.16f, FireworkLooks.RedWrap, withDodgePiece: true);
    public static readonly GameObject MediumTube = Tube("MediumTube", AllFireworks.mediumTube, 0.09f, 0.26f, FireworkLooks.BlueWrap, withDodgePiece: false);
    public static readonly GameObject RomanCandle = BuildRomanCandle();
    public static readonly GameObject SevenBarrel = BuildSevenBarrel();
    public static readonly GameObject BottleRocket = BuildBottleRocket();
    public static readonly GameObject SmallShooter = BuildSmallShooter();

    public static readonly GameObject Bee = BuildBee();
    public static readonly GameObject Capsule = BuildCapsule();
    public static readonly GameObject Crackler = BuildCrackler();
    public static readonly GameObject Missiles = BuildMissiles();
    public static readonly GameObject Firecracker = BuildFirecracker();

    public static readonly GameObject Razzle = Product(Tube("Razzle", AllFireworks.smallTube, 0.06f, 0.16f, FireworkLooks.PurpleWrap, withDodgePiece: true), FireworkNames.razzle,
        Charge(PowderType.sparkles, PowderColors.pink), Charge(PowderType.spin, PowderColors.pink), Charge(PowderType.popSparkle, PowderColors.purple));

    public static readonly GameObject Potion = Product(Tube("Potion", AllFireworks.mediumTube, 0.09f, 0.26f, FireworkLooks.GreenWrap, withDodgePiece: false), FireworkNames.potion,
        Charge(PowderType.sparkles, PowderColors.green), Charge(PowderType.crackles, instant: true), Charge(PowderType.spin, PowderColors.green),
        Charge(PowderType.popSparkle, PowderColors.yellow), Charge(PowderType.explode));

    public static readonly GameObject MoltenFountain = Product(Tube("MoltenFountain", AllFireworks.mediumTube, 0.09f, 0.26f, FireworkLooks.YellowWrap, withDodgePiece: false), FireworkNames.moltenFountain,
        Charge(PowderType.sparkles, PowderColors.orange), Charge(PowderType.crackles), Charge(PowderType.sparkles, PowderColors.yellow), Charge(PowderType.popCrackle));

    public static readonly GameObject Roman = Product(BuildRomanCandle(), FireworkNames.roman,
        Ball(PowderType.sparkles, PowderColors.red, PowderType.popSparkle, PowderColors.red),
        Ball(PowderType.crackles, PowderColors.white, PowderType.popCrackle, PowderColors.white),
        Ball(PowderType.flare, PowderColors.blue, PowderType.popSparkle, PowderColors.blue),
        Ball(PowderType.sparkles, PowderColors.green, PowderType.popSparkle, PowderColors.yellow),
        Ball(PowderType.flare, PowderColors.purple, PowderType.popSparkle, PowderColors.pink));

    public static readonly GameObject SevenSalute = Product(BuildSevenBarrel(), FireworkNames.sevenSalute,
        Charge(PowderType.sparkles, PowderColors.red), Charge(PowderType.sparkles, PowderColors.blue), Charge(PowderType.crackles),
        Ball(PowderType.sparkles, PowderColors.yellow, PowderType.popSparkle, PowderColors.yellow), Charge(PowderType.jet),
        Charge(PowderType.sparkles, PowderColors.green), Ball(PowderType.flare, PowderColors.white, PowderType.popCrackle, PowderColors.white));

    public static readonly GameObject Dreamer = Product(BuildBottleRocket(), FireworkNames.dreamer,
        Charge(PowderType.jet), Charge(PowderType.sparkles, PowderColors.blue, instant: true), Charge(PowderType.popSparkle, PowderColors.blue));

    /// <summary>Every template: the containers, the built-in kinds and the premade products.</summary>
    public static IReadOnlyList<GameObject> All { get; } =
        [SmallTube, MediumTube, RomanCandle, SevenBarrel, BottleRocket, SmallShooter, Bee, Capsule, Crackler, Missiles, Firecracker,
         Razzle, Potion, MoltenFountain, Roman, SevenSalute, Dreamer];

    private static GameObject Product(GameObject root, FireworkNames name, params Powder[] charges)
    {
        root.Name = char.ToUpperInvariant(name.ToString()[0]) + name.ToString()[1..];
        var firework = root.GetComponent<Firework>()!;
        firework.whichName = name;
        firework.addedPowders = [.. charges];
        return root;
    }

    private static Powder Charge(PowderType powder, PowderColors color = PowderColors.white, bool instant = false) => new()
    {
        thePowder = powder,
        whichColor = color,
        instant = instant,
        paperBallPowders = [PowderType.flare, PowderType.flare],
        paperBallColors = [PowderColors.white, PowderColors.white],
    };

    private static Powder Ball(PowderType flight, PowderColors flightColor, PowderType pop, PowderColors popColor) => new()
    {
        thePowder = PowderType.paperBall,
        paperBallPowders = [flight, pop],
        paperBallColors = [flightColor, popColor],
    };

    /// <summary>A ground bloom: a squat paper tube that fountains and whirls along the ground.</summary>
    private static GameObject Tube(string name, AllFireworks kind, float radius, float height, Material wrap, bool withDodgePiece)
    {
        var rig = new FireworkRig(name, kind, FireworkNames.custom, mass: radius * 8f);
        rig.Solid<CylinderCollider>(c =>
        {
            c.Radius = radius;
            c.Height = height;
            c.Center = new Vector3(0f, height * 0.5f, 0f);
        });
        FireworkRig.Piece(rig.Model, "Tube", Meshes.Cylinder(radius, height), wrap, new Vector3(0f, height * 0.5f, 0f));
        FireworkRig.Piece(rig.Model, "Band", Meshes.Cylinder(radius * 1.02f, height * 0.18f), FireworkLooks.YellowWrap, new Vector3(0f, height * 0.3f, 0f));
        var burnt = FireworkRig.Piece(rig.Root, "Burnt", Meshes.Cylinder(radius * 0.96f, height * 0.8f, 16, radius * 1.1f), FireworkLooks.Burnt, new Vector3(0f, height * 0.4f, 0f));
        burnt.SetActive(false);
        var cap = FireworkRig.Piece(rig.Root, "Cap", Meshes.Cylinder(radius * 1.03f, 0.015f), FireworkLooks.Clay, new Vector3(0f, height + 0.0075f, 0f));
        rig.Firework.randomGOs = withDodgePiece ? [rig.Model, burnt, cap] : [rig.Model, burnt];
        Finish(rig, new Vector3(0f, height + 0.015f, 0f), Upright, Upright, Upright, new Vector3(radius, height * 0.25f, 0f), new Vector3(0f, 0f, -70f));
        return rig.Build();
    }

    private static GameObject BuildRomanCandle()
    {
        const float r = 0.03f, h = 0.55f;
        var rig = new FireworkRig("RomanCandle", AllFireworks.romanCandle, FireworkNames.custom, mass: 0.25f);
        rig.Solid<CylinderCollider>(c =>
        {
            c.Radius = r;
            c.Height = h;
            c.Center = new Vector3(0f, h * 0.5f, 0f);
        });
        FireworkRig.Piece(rig.Model, "Tube", Meshes.Cylinder(r, h), FireworkLooks.PurpleWrap, new Vector3(0f, h * 0.5f, 0f));
        for (int i = 0; i < 4; i++)
            FireworkRig.Piece(rig.Model, "Stripe", Meshes.Cylinder(r * 1.02f, 0.02f), FireworkLooks.YellowWrap, new Vector3(0f, 0.12f + i * 0.12f, 0f));
        var cap = FireworkRig.Piece(rig.Root, "Cap", Meshes.Cylinder(r * 1.04f, 0.02f), FireworkLooks.Clay, new Vector3(0f, h + 0.01f, 0f));
        rig.Firework.randomGOs = [ProjectileTemplates.PaperBall, cap];
        Finish(rig, new Vector3(0f, h + 0.02f, 0f), Upright, Upright, ForwardUp, new Vector3(r, 0.04f, 0f), new Vector3(0f, 0f, -70f));
        return rig.Build();
    }

    /// <summary>Seven tubes in a row, glued in a cardboard cake; each barrel fires on its own.</summary>
    private static GameObject BuildSevenBarrel()
    {
        const float r = 0.022f, h = 0.2f, pitch = 0.05f;
        var rig = new FireworkRig("SevenBarrel", AllFireworks.sevenBarrel, FireworkNames.custom, mass: 0.8f);
        rig.Solid<BoxCollider>(c =>
        {
            c.Size = new Vector3(pitch * 7f + 0.02f, h, 0.07f);
            c.Center = new Vector3(0f, h * 0.5f, 0f);
        });
        FireworkRig.Piece(rig.Model, "Cake", Meshes.Box(new Vector3(pitch * 7f + 0.02f, h * 0.6f, 0.07f)), FireworkLooks.Cardboard, new Vector3(0f, h * 0.3f, 0f));
        var markers = new GameObject[8];
        var barrels = new ExtraBarrel[7];
        for (int b = 0; b < 7; b++)
        {
            var top = new Vector3((b - 3) * pitch, h, 0f);
            FireworkRig.Piece(rig.Model, "Barrel", Meshes.Cylinder(r, h), b % 2 == 0 ? FireworkLooks.RedWrap : FireworkLooks.GreenWrap, top with { Y = h * 0.5f });
            markers[b + 1] = Muzzle(rig.Root, "Loaded", top, FireworkLooks.Clay);
            barrels[b] = Barrel(rig.Root, top);
        }
        markers[0] = Muzzle(rig.Root, "Seal", new Vector3(-3f * pitch, h + 0.004f, 0f), FireworkLooks.YellowWrap);
        rig.Firework.randomGOs = markers;
        rig.Firework.theBarrels = barrels;
        rig.Firework.projectile = ProjectileTemplates.PaperBall;
        Finish(rig, new Vector3(0f, h + 0.02f, 0f), Upright, ForwardUp, ForwardUp, new Vector3(pitch * 3.5f + 0.01f, 0.05f, 0f), new Vector3(0f, 0f, -70f));
        return rig.Build();
    }

    // A barrel top whose forward points up, so paper balls fired from it fly upward; its cap shows it is loaded.
    private static GameObject Muzzle(GameObject parent, string name, Vector3 top, Material material)
    {
        var muzzle = FireworkRig.Child(parent, name, top, ForwardUp);
        FireworkRig.Piece(muzzle, "Cap", Meshes.Cylinder(0.024f, 0.008f, 12), material, euler: new Vector3(90f, 0f, 0f));
        return muzzle;
    }

    private static ExtraBarrel Barrel(GameObject parent, Vector3 top)
    {
        var holder = FireworkRig.Child(parent, "BarrelEffects", top);
        var sounds = FireworkRig.Child(holder, "Sounds");
        return new ExtraBarrel
        {
            theParts =
            [
                FireworkEmitters.Add(holder, "Trail", FireworkEmitters.Trail),
                FireworkEmitters.Add(holder, "Smoke", FireworkEmitters.Smoke),
                FireworkEmitters.Add(holder, "Sparkles", FireworkEmitters.Sparkles),
                FireworkEmitters.Add(holder, "Crackles", FireworkEmitters.Crackles),
            ],
            theLight = FireworkRig.Light(holder, "Light", new Vector3(0f, 0.15f, 0f), 1.2f, 4f),
            flare = FireworkRig.Flare(holder, Vector3.Zero, Upright),
            theSources = [.. Enumerable.Range(0, 8).Select(_ => FireworkRig.Emitter(sounds))],
            burnTrigger = FireworkRig.Trigger(holder, new Vector3(0f, 0.1f, 0f), 0.2f),
        };
    }

    private static GameObject BuildBottleRocket()
    {
        const float r = 0.022f, body = 0.14f, stick = 0.5f;
        var rig = new FireworkRig("BottleRocket", AllFireworks.bottleRocket, FireworkNames.custom, mass: 0.4f, drag: 0.4f);
        rig.Solid<CapsuleCollider>(c =>
        {
            c.Radius = r;
            c.Height = stick + body;
            c.Center = new Vector3(0f, (stick + body) * 0.5f, 0f);
        });
        FireworkRig.Piece(rig.Model, "Stick", Meshes.Cylinder(0.004f, stick, 6), FireworkLooks.Stick, new Vector3(0.025f, stick * 0.5f, 0f));
        FireworkRig.Piece(rig.Model, "Body", Meshes.Cylinder(r, body), FireworkLooks.RedWrap, new Vector3(0f, stick - 0.1f + body * 0.5f, 0f));
        FireworkRig.Piece(rig.Model, "Nose", Meshes.Cone(r, 0.06f), FireworkLooks.YellowWrap, new Vector3(0f, stick - 0.1f + body + 0.03f, 0f));
        rig.Firework.randomGOs = [rig.Model];
        Finish(rig, new Vector3(0f, stick - 0.1f, 0f), Downward, Upright, Upright, new Vector3(0f, stick - 0.1f, r), new Vector3(60f, 0f, 0f));
        return rig.Build();
    }

    private static GameObject BuildSmallShooter()
    {
        const float r = 0.04f, h = 0.22f;
        var rig = new FireworkRig("SmallShooter", AllFireworks.smallShooter, FireworkNames.custom, mass: 0.3f);
        rig.Solid<CylinderCollider>(c =>
        {
            c.Radius = r * 1.6f;
            c.Height = h;
            c.Center = new Vector3(0f, h * 0.5f, 0f);
        });
        FireworkRig.Piece(rig.Model, "Base", Meshes.Cylinder(r * 1.6f, 0.03f), FireworkLooks.Cardboard, new Vector3(0f, 0.015f, 0f));
        FireworkRig.Piece(rig.Model, "Tube", Meshes.Cylinder(r, h), FireworkLooks.GreenWrap, new Vector3(0f, h * 0.5f, 0f));
        var cap = FireworkRig.Piece(rig.Root, "Cap", Meshes.Cylinder(r * 1.04f, 0.015f), FireworkLooks.Clay, new Vector3(0f, h + 0.0075f, 0f));
        rig.Firework.randomGOs = [cap];
        rig.Firework.projectile = ProjectileTemplates.PaperBall;
        Finish(rig, new Vector3(0f, h + 0.02f, 0f), Upright, ForwardUp, ForwardUp, new Vector3(r, 0.05f, 0f), new Vector3(0f, 0f, -70f));
        return rig.Build();
    }

    /// <summary>A winged disc that whirls about its forward axis and flies along it.</summary>
    private static GameObject BuildBee()
    {
        var rig = new FireworkRig("Bee", AllFireworks.bee, FireworkNames.bee, mass: 0.1f, drag: 1f);
        rig.Solid<CylinderCollider>(c =>
        {
            c.Radius = 0.04f;
            c.Height = 0.03f;
            c.Direction = ColliderAxis.Z;
        });
        FireworkRig.Piece(rig.Model, "Disc", Meshes.Cylinder(0.04f, 0.03f), FireworkLooks.YellowWrap, euler: new Vector3(90f, 0f, 0f));
        FireworkRig.Piece(rig.Model, "WingL", Meshes.Box(new Vector3(0.09f, 0.004f, 0.03f)), FireworkLooks.Plastic, new Vector3(-0.07f, 0f, 0f), new Vector3(0f, 0f, 15f));
        FireworkRig.Piece(rig.Model, "WingR", Meshes.Box(new Vector3(0.09f, 0.004f, 0.03f)), FireworkLooks.Plastic, new Vector3(0.07f, 0f, 0f), new Vector3(0f, 0f, -15f));
        Finish(rig, new Vector3(0f, 0f, -0.016f), new Vector3(-90f, 0f, 0f), Upright, Upright, new Vector3(0f, 0.015f, 0f), Upright);
        return rig.Build();
    }

    /// <summary>A plastic capsule that spins up on the ground and then shoots off backwards along its axis.</summary>
    private static GameObject BuildCapsule()
    {
        var rig = new FireworkRig("Capsule", AllFireworks.capsule, FireworkNames.capsule, mass: 0.8f, drag: 0.2f);
        rig.Solid<CapsuleCollider>(c =>
        {
            c.Radius = 0.035f;
            c.Height = 0.16f;
            c.Direction = ColliderAxis.Z;
            c.Center = new Vector3(0f, 0.035f, 0f);
        });
        var shell = FireworkRig.Piece(rig.Model, "Shell", Meshes.Capsule(0.035f, 0.16f), FireworkLooks.Plastic, new Vector3(0f, 0.035f, 0f), new Vector3(90f, 0f, 0f));
        var halfA = Debris(rig.Root, "ShellHalfA", new Vector3(0.02f, 0.035f, 0f));
        var halfB = Debris(rig.Root, "ShellHalfB", new Vector3(-0.02f, 0.035f, 0f));
        var core = FireworkRig.Piece(rig.Root, "Core", Meshes.Cylinder(0.02f, 0.1f), FireworkLooks.DarkMetal, new Vector3(0f, 0.035f, 0f), new Vector3(90f, 0f, 0f));
        core.AddComponent<ConvexMeshCollider>(c => c.Points = BoxPoints(new Vector3(0.04f, 0.04f, 0.1f))).Enabled = false;
        rig.Firework.randomGOs = [halfA, halfB, shell, core];
        Finish(rig, new Vector3(0f, 0.035f, 0.09f), new Vector3(90f, 0f, 0f), Upright, Upright, new Vector3(0f, 0.07f, -0.04f), Upright);
        return rig.Build();
    }

    private static GameObject Debris(GameObject parent, string name, Vector3 at)
    {
        var piece = FireworkRig.Piece(parent, name, Meshes.Box(new Vector3(0.035f, 0.07f, 0.16f)), FireworkLooks.Plastic, at);
        piece.AddComponent<Rigidbody>(rb => rb.Mass = 0.02f);
        piece.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.035f, 0.07f, 0.16f));
        piece.SetActive(false);
        return piece;
    }

    /// <summary>A round crackler of two halves that split apart and crackle.</summary>
    private static GameObject BuildCrackler()
    {
        var rig = new FireworkRig("Crackler", AllFireworks.crackler, FireworkNames.crackler, mass: 0.1f);
        rig.Solid<SphereCollider>(c =>
        {
            c.Radius = 0.045f;
            c.Center = new Vector3(0f, 0.045f, 0f);
        });
        var hemisphere = Meshes.Cylinder(0.045f, 0.045f, 16, 0.02f);
        rig.Firework.randomGOs = [Half(rig.Model, new Vector3(0f, 0.067f, 0f), Upright), Half(rig.Model, new Vector3(0f, 0.022f, 0f), Downward)];
        Finish(rig, new Vector3(0f, 0.045f, 0f), Upright, Upright, Upright, new Vector3(0f, 0.09f, 0f), Upright);
        return rig.Build();

        GameObject Half(GameObject parent, Vector3 at, Vector3 euler)
        {
            var half = FireworkRig.Piece(parent, "Half", hemisphere, FireworkLooks.RedWrap, at, euler);
            half.AddComponent<Rigidbody>(rb =>
            {
                rb.Mass = 0.05f;
                rb.IsKinematic = true;
            });
            half.AddComponent<ConvexMeshCollider>(c => c.Points = BoxPoints(new Vector3(0.09f, 0.045f, 0.09f))).Enabled = false;
            return half;
        }
    }

    /// <summary>A battery of four missiles that leave one after the other.</summary>
    private static GameObject BuildMissiles()
    {
        var rig = new FireworkRig("Missiles", AllFireworks.missiles, FireworkNames.missiles, mass: 0.4f);
        rig.Solid<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.12f, 0.1f, 0.12f);
            c.Center = new Vector3(0f, 0.05f, 0f);
        });
        FireworkRig.Piece(rig.Model, "Rack", Meshes.Box(new Vector3(0.12f, 0.1f, 0.12f)), FireworkLooks.BlackWrap, new Vector3(0f, 0.05f, 0f));
        var missiles = new GameObject[4];
        for (int i = 0; i < missiles.Length; i++)
        {
            var at = new Vector3(i % 2 == 0 ? -0.03f : 0.03f, 0.1f, i < 2 ? -0.03f : 0.03f);
            missiles[i] = FireworkRig.Child(rig.Root, "LoadedMissile", at, ForwardUp);
            FireworkRig.Piece(missiles[i], "Body", Meshes.Cylinder(0.015f, 0.1f, 12), FireworkLooks.YellowWrap, new Vector3(0f, 0f, 0.05f), new Vector3(90f, 0f, 0f));
            FireworkRig.Piece(missiles[i], "Nose", Meshes.Cone(0.015f, 0.04f, 12), FireworkLooks.BlackWrap, new Vector3(0f, 0f, 0.12f), new Vector3(90f, 0f, 0f));
        }
        rig.Firework.randomGOs = missiles;
        rig.Firework.projectile = ProjectileTemplates.Missile;
        Finish(rig, new Vector3(0f, 0.1f, 0f), Upright, ForwardUp, ForwardUp, new Vector3(0.06f, 0.02f, 0f), new Vector3(0f, 0f, -70f));
        return rig.Build();
    }

    /// <summary>A red paper banger; it may be held while it burns.</summary>
    private static GameObject BuildFirecracker()
    {
        var rig = new FireworkRig("Firecracker", AllFireworks.firecracker, FireworkNames.firecracker, mass: 0.02f);
        var shape = new Vector3(0.03f, 0.03f, 0.08f);
        rig.Solid<ConvexMeshCollider>(c => c.Points = BoxPoints(shape, new Vector3(0f, 0.015f, 0f)));
        FireworkRig.Piece(rig.Model, "Paper", Meshes.Cylinder(0.013f, 0.08f, 12), FireworkLooks.RedWrap, new Vector3(0f, 0.013f, 0f), new Vector3(90f, 0f, 0f));
        var shredded = FireworkRig.Piece(rig.Root, "Shredded", Meshes.Cylinder(0.016f, 0.05f, 7, 0.02f), FireworkLooks.Burnt, new Vector3(0f, 0.013f, 0f), new Vector3(90f, 0f, 0f));
        shredded.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.03f, 0.05f, 0.03f));
        shredded.SetActive(false);
        rig.Firework.randomGOs = [rig.Model, shredded];
        Finish(rig, new Vector3(0f, 0.013f, 0f), Upright, Upright, Upright, new Vector3(0f, 0.013f, 0.04f), new Vector3(80f, 0f, 0f));
        return rig.Build();
    }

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
