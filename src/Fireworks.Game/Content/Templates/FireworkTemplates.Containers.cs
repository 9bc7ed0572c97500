/*
 * Builds the container templates once, when the class is initialised, under the shared name
 * FireworkNames.custom. Tube and Shooter are parameterised builders that serve several sizes,
 * while the other shapes have a builder of their own. All follow the same path: open a
 * FireworkRig, set its collider, hang the pieces, fill in the part references the kind needs, call
 * Finish and return rig.Build. Pieces that must be shown, hidden or moved apart from the main look
 * hang on rig.Root, the rest on rig.Model.
 */
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Fireworks;

namespace Fireworks.Game.Content.Templates;

// The containers: powder-list fireworks with an empty list.
public static partial class FireworkTemplates
{
    /// <summary>
    /// An exception in any of these builders surfaces as a type initialisation failure, which makes
    /// the whole class unusable, not just the one template.
    /// </summary>
    public static readonly GameObject SmallTube = Tube("SmallTube", AllFireworks.smallTube, 0.06f, 0.16f, FireworkLooks.RedWrap, withDodgePiece: true);
    public static readonly GameObject MediumTube = Tube("MediumTube", AllFireworks.mediumTube, 0.09f, 0.26f, FireworkLooks.BlueWrap, withDodgePiece: false);
    public static readonly GameObject RomanCandle = BuildRomanCandle();
    public static readonly GameObject SevenBarrel = BuildSevenBarrel();
    public static readonly GameObject BottleRocket = BuildBottleRocket();
    public static readonly GameObject SmallShooter = Shooter("SmallShooter", AllFireworks.smallShooter, 0.04f, 0.22f, FireworkLooks.GreenWrap);
    public static readonly GameObject MediumShooter = Shooter("MediumShooter", AllFireworks.mediumShooter, 0.06f, 0.32f, FireworkLooks.BlackWrap);
    public static readonly GameObject Helicopter = BuildHelicopter();
    public static readonly GameObject Plane = BuildPlane();
    public static readonly GameObject MortarShell = BuildMortarShell();

    /// <summary>A ground bloom: a squat paper tube that fountains and whirls along the ground.</summary>
    private static GameObject Tube(string name, AllFireworks kind, float radius, float height, Material wrap, bool withDodgePiece)
    {
        // Mass follows the radius alone: 0.06 gives 0.48 and 0.09 gives 0.72. A taller tube of the
        // same radius weighs no more.
        var rig = new FireworkRig(name, kind, FireworkNames.custom, mass: radius * 8f);
        rig.Solid<CylinderCollider>(c =>
        {
            c.Radius = radius;
            c.Height = height;
            // The collider is centred on its position, so half the height lifts its base to y 0;
            // the pieces below use the same rule.
            c.Center = new Vector3(0f, height * 0.5f, 0f);
        });
        FireworkRig.Piece(rig.Model, "Tube", Meshes.Cylinder(radius, height), wrap, new Vector3(0f, height * 0.5f, 0f));
        // Two percent wider than the tube, so the band's surface lies outside the paper instead of
        // in the same place, where the two would flicker. It covers 0.21 to 0.39 of the height.
        FireworkRig.Piece(rig.Model, "Band", Meshes.Cylinder(radius * 1.02f, height * 0.18f), FireworkLooks.YellowWrap, new Vector3(0f, height * 0.3f, 0f));
        // The burnt stump is 0.8 of the height and centred at 0.4, so it stands on the ground like
        // the tube. It hangs beside the model, so one can be hidden while the other shows.
        var burnt = FireworkRig.Piece(rig.Root, "Burnt", Meshes.Cylinder(radius * 0.96f, height * 0.8f, 16, radius * 1.1f), FireworkLooks.Burnt, new Vector3(0f, height * 0.4f, 0f));
        burnt.SetActive(false);
        var cap = FireworkRig.Piece(rig.Root, "Cap", Meshes.Cylinder(radius * 1.03f, 0.015f), FireworkLooks.Clay, new Vector3(0f, height + 0.0075f, 0f));
        // Index 0 is the intact model, 1 the burnt stump and 2 the cap, which is listed only with
        // withDodgePiece. The cap is built either way, but without the flag the array has two
        // entries, so code that reads index 2 must check the length.
        rig.Firework.randomGOs = withDodgePiece ? [rig.Model, burnt, cap] : [rig.Model, burnt];
        // The nozzle sits on top of the cap, which is 0.015 thick: for a tube 0.16 high that is y
        // 0.175.
        Finish(rig, new Vector3(0f, height + 0.015f, 0f), FireworkRig.Upright, FireworkRig.Upright, FireworkRig.Upright, new Vector3(radius, height * 0.25f, 0f), new Vector3(0f, 0f, -70f));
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
        // The stripes land at 0.12, 0.24, 0.36 and 0.48, all below the tube's top at 0.55; a fifth
        // would be at 0.6, in the air above it.
        for (int i = 0; i < 4; i++)
            FireworkRig.Piece(rig.Model, "Stripe", Meshes.Cylinder(r * 1.02f, 0.02f), FireworkLooks.YellowWrap, new Vector3(0f, 0.12f + i * 0.12f, 0f));
        var cap = FireworkRig.Piece(rig.Root, "Cap", Meshes.Cylinder(r * 1.04f, 0.02f), FireworkLooks.Clay, new Vector3(0f, h + 0.01f, 0f));
        // Entry 0 is the shared paper ball template, not a child of this rig, so it must be copied
        // before it is changed or moved. Shooter hands over the same template through projectile
        // instead.
        rig.Firework.randomGOs = [ProjectileTemplates.PaperBall, cap];
        Finish(rig, new Vector3(0f, h + 0.02f, 0f), FireworkRig.Upright, FireworkRig.Upright, FireworkRig.ForwardUp, new Vector3(r, 0.04f, 0f), new Vector3(0f, 0f, -70f));
        return rig.Build();
    }

    /// <summary>
    /// Used for both the collider and the visible board, so the firework stands on the footprint
    /// that is drawn. The cake on top is only 0.07 deep.
    /// </summary>
    private const float BaseDepth = 0.16f;

    /// <summary>Seven tubes in a row, glued in a cardboard cake; each barrel fires on its own.</summary>
    private static GameObject BuildSevenBarrel()
    {
        // The pitch has to stay above the barrel's diameter: 0.05 against 0.044 leaves 6 mm
        // between neighbours.
        const float r = 0.022f, h = 0.2f, pitch = 0.05f;
        // The row stands on a wide heavy board, so the jetting barrels do not tip it over.
        var rig = new FireworkRig("SevenBarrel", AllFireworks.sevenBarrel, FireworkNames.custom, mass: 1.5f);
        rig.Solid<BoxCollider>(c =>
        {
            // 7 * 0.05 + 0.02 gives a width of 0.37. The collider is one block as high as the
            // barrels, so nothing can fall between them.
            c.Size = new Vector3(pitch * 7f + 0.02f, h, BaseDepth);
            c.Center = new Vector3(0f, h * 0.5f, 0f);
        });
        FireworkRig.Piece(rig.Model, "Board", Meshes.Box(new Vector3(pitch * 7f + 0.04f, 0.02f, BaseDepth)), FireworkLooks.Stick, new Vector3(0f, 0.01f, 0f));
        FireworkRig.Piece(rig.Model, "Cake", Meshes.Box(new Vector3(pitch * 7f + 0.02f, h * 0.6f, 0.07f)), FireworkLooks.Cardboard, new Vector3(0f, h * 0.3f, 0f));
        // One entry more than there are barrels: index 0 is the seal and barrel b has its loaded
        // marker at b + 1, whereas barrels counts from 0.
        var markers = new GameObject[8];
        var barrels = new ExtraBarrel[7];
        for (int b = 0; b < 7; b++)
        {
            // Subtracting 3 centres the row: x runs from -0.15 for barrel 0 through 0 for barrel 3
            // to 0.15 for barrel 6.
            var top = new Vector3((b - 3) * pitch, h, 0f);
            // The with expression changes a copy, so top keeps the height of the muzzle for the
            // marker and the effects below.
            FireworkRig.Piece(rig.Model, "Barrel", Meshes.Cylinder(r, h), b % 2 == 0 ? FireworkLooks.RedWrap : FireworkLooks.GreenWrap, top with { Y = h * 0.5f });
            markers[b + 1] = Muzzle(rig.Root, "Loaded", top, FireworkLooks.Clay);
            barrels[b] = Barrel(rig.Root, top);
        }
        // The seal sits over barrel 0, 4 mm higher than that barrel's clay cap of the same size,
        // so it stays visible above it.
        markers[0] = Muzzle(rig.Root, "Seal", new Vector3(-3f * pitch, h + 0.004f, 0f), FireworkLooks.YellowWrap);
        rig.Firework.randomGOs = markers;
        rig.Firework.theBarrels = barrels;
        rig.Firework.projectile = ProjectileTemplates.CakeBall;
        // The fuse starts at x 0.185, the side face of the 0.37 wide collider; a change to the
        // width there needs the same change here.
        Finish(rig, new Vector3(0f, h + 0.02f, 0f), FireworkRig.Upright, FireworkRig.ForwardUp, FireworkRig.ForwardUp, new Vector3(pitch * 3.5f + 0.01f, 0.05f, 0f), new Vector3(0f, 0f, -70f));
        return rig.Build();
    }

    // A barrel top whose forward points up, so paper balls fired from it fly upward; its cap shows it is loaded.
    private static GameObject Muzzle(GameObject parent, string name, Vector3 top, Material material)
    {
        // The cap is a child of the turned node, so hiding the marker hides it as well. Its radius
        // of 0.024 covers a barrel of 0.022 and still leaves 2 mm to the next cap at the row's
        // pitch.
        var muzzle = FireworkRig.Child(parent, name, top, FireworkRig.ForwardUp);
        FireworkRig.Piece(muzzle, "Cap", Meshes.Cylinder(0.024f, 0.008f, 12), material, euler: new Vector3(90f, 0f, 0f));
        return muzzle;
    }

    /// <summary>
    /// Gives one barrel its own particles, light, flare, sounds and burn trigger, so that it can
    /// fire without touching the state of its neighbours. The holder is not turned, so the offsets
    /// inside it are heights above the muzzle.
    /// </summary>
    private static ExtraBarrel Barrel(GameObject parent, Vector3 top)
    {
        var holder = FireworkRig.Child(parent, "BarrelEffects", top);
        var sounds = FireworkRig.Child(holder, "Sounds");
        // The spread runs the Select at once, so exactly eight emitters are created here and kept,
        // 56 for the seven barrels. Left as a lazy sequence, it would make new ones at each
        // enumeration.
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
            flare = FireworkRig.Flare(holder, Vector3.Zero, FireworkRig.Upright),
            theSources = [.. Enumerable.Range(0, 8).Select(_ => FireworkRig.Emitter(sounds))],
            burnTrigger = FireworkRig.Trigger(holder, new Vector3(0f, 0.1f, 0f), 0.2f),
        };
    }

    private static GameObject BuildBottleRocket()
    {
        // The body starts 0.1 below the stick's top, at y 0.4, and ends at 0.54, where the nose
        // begins. That 0.1 is repeated in body, nose, nozzle and fuse, so the four must change
        // together.
        const float r = 0.022f, body = 0.14f, stick = 0.5f;
        var rig = new FireworkRig("BottleRocket", AllFireworks.bottleRocket, FireworkNames.custom, mass: 0.4f, drag: 0.4f);
        rig.Solid<CapsuleCollider>(c =>
        {
            c.Radius = r;
            c.Height = stick + body;
            c.Center = new Vector3(0f, (stick + body) * 0.5f, 0f);
        });
        // Set 0.025 to the side, the stick of radius 0.004 reaches in to x 0.021 and just bites
        // into the body's radius of 0.022, as if glued on.
        FireworkRig.Piece(rig.Model, "Stick", Meshes.Cylinder(0.004f, stick, 6), FireworkLooks.Stick, new Vector3(0.025f, stick * 0.5f, 0f));
        FireworkRig.Piece(rig.Model, "Body", Meshes.Cylinder(r, body), FireworkLooks.RedWrap, new Vector3(0f, stick - 0.1f + body * 0.5f, 0f));
        FireworkRig.Piece(rig.Model, "Nose", Meshes.Cone(r, 0.06f), FireworkLooks.YellowWrap, new Vector3(0f, stick - 0.1f + body + 0.03f, 0f));
        rig.Firework.randomGOs = [rig.Model];
        // The nozzle is at the underside of the body, not at the foot of the stick, and its trail
        // points down while the thrust points up.
        Finish(rig, new Vector3(0f, stick - 0.1f, 0f), FireworkRig.Downward, FireworkRig.Upright, FireworkRig.Upright, new Vector3(0f, stick - 0.1f, r), new Vector3(60f, 0f, 0f));
        return rig.Build();
    }

    /// <summary>A tube on a base that throws paper balls straight up and kicks down when it jets.</summary>
    private static GameObject Shooter(string name, AllFireworks kind, float r, float h, Material wrap)
    {
        var rig = new FireworkRig(name, kind, FireworkNames.custom, mass: r * 8f);
        rig.Solid<CylinderCollider>(c =>
        {
            // The collider has the radius of the base over the full height, 0.064 for a tube of
            // 0.04, so things stop short of the tube itself above the base.
            c.Radius = r * 1.6f;
            c.Height = h;
            c.Center = new Vector3(0f, h * 0.5f, 0f);
        });
        FireworkRig.Piece(rig.Model, "Base", Meshes.Cylinder(r * 1.6f, 0.03f), FireworkLooks.Cardboard, new Vector3(0f, 0.015f, 0f));
        FireworkRig.Piece(rig.Model, "Tube", Meshes.Cylinder(r, h), wrap, new Vector3(0f, h * 0.5f, 0f));
        var cap = FireworkRig.Piece(rig.Root, "Cap", Meshes.Cylinder(r * 1.04f, 0.015f), FireworkLooks.Clay, new Vector3(0f, h + 0.0075f, 0f));
        // The cap is the only part listed, at index 0; the ball to throw goes into projectile.
        rig.Firework.randomGOs = [cap];
        rig.Firework.projectile = ProjectileTemplates.PaperBall;
        // The nozzle is 5 mm above the top of the cap, which ends at h + 0.015.
        Finish(rig, new Vector3(0f, h + 0.02f, 0f), FireworkRig.Upright, FireworkRig.ForwardUp, FireworkRig.ForwardUp, new Vector3(r, 0.05f, 0f), new Vector3(0f, 0f, -70f));
        return rig.Build();
    }

    /// <summary>
    /// A toy helicopter whose forward axis is its rotor shaft: turned forward-up it whirls about the shaft and climbs.
    /// </summary>
    private static GameObject BuildHelicopter()
    {
        // Light: the weakest lift draw still climbs (the rotor keeps the strongest in sight).
        var rig = new FireworkRig("Heli", AllFireworks.helicopter, FireworkNames.custom, mass: 0.06f, drag: 1f);
        rig.Solid<CylinderCollider>(c =>
        {
            c.Radius = 0.05f;
            c.Height = 0.08f;
            c.Direction = ColliderAxis.Z;
        });
        FireworkRig.Piece(rig.Model, "Body", Meshes.Cylinder(0.05f, 0.08f), FireworkLooks.RedWrap, euler: new Vector3(90f, 0f, 0f));
        var burnt = FireworkRig.Piece(rig.Root, "Burnt", Meshes.Cylinder(0.045f, 0.06f, 12, 0.055f), FireworkLooks.Burnt, euler: new Vector3(90f, 0f, 0f));
        burnt.SetActive(false);
        // The body ends at z 0.04, so the rotor at 0.05 turns clear of its front face.
        var rotor = FireworkRig.Piece(rig.Root, "Rotor", Meshes.Box(new Vector3(0.3f, 0.025f, 0.004f)), FireworkLooks.Plastic, new Vector3(0f, 0f, 0.05f));
        // Same mesh size and place as the fixed rotor, so swapping one for the other shows no
        // jump. Only this one has a Rigidbody, and it stays inactive until the swap, or two blades
        // would show at once.
        var looseRotor = FireworkRig.Piece(rig.Root, "LooseRotor", Meshes.Box(new Vector3(0.3f, 0.025f, 0.004f)), FireworkLooks.Plastic, new Vector3(0f, 0f, 0.05f));
        looseRotor.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = 0.02f;
            rb.ContinuousCollision = true;
        });
        // Thicker than the blade it shows: a sliver of a box slips through the floor when it lands spinning.
        looseRotor.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f, 0.025f, 0.02f));
        looseRotor.SetActive(false);
        // The order is fixed rotor, loose rotor, intact body, burnt body, unlike Tube, which puts
        // its model first.
        rig.Firework.randomGOs = [rotor, looseRotor, rig.Model, burnt];
        // The fuse leaves the body's side, so a helicopter stood on end rests on its body, not on its fuse.
        Finish(rig, new Vector3(0.05f, 0f, 0f), new Vector3(0f, 0f, -90f), FireworkRig.Upright, FireworkRig.Upright, new Vector3(0.05f, 0f, -0.02f), new Vector3(0f, 0f, -70f));
        return rig.Build();
    }

    /// <summary>A paper plane with a jet at its tail: its thrust axis points along the nose.</summary>
    private static GameObject BuildPlane()
    {
        var rig = new FireworkRig("Plane", AllFireworks.jet, FireworkNames.custom, mass: 0.2f, drag: 1.5f);
        rig.Solid<BoxCollider>(c =>
        {
            // The box spans y 0.005 to 0.055, exactly the thickness of the fuselage, and is as
            // wide as the wings. The tip of the nose reaches z 0.2, 5 cm beyond it.
            c.Size = new Vector3(0.3f, 0.05f, 0.3f);
            c.Center = new Vector3(0f, 0.03f, 0f);
        });
        FireworkRig.Piece(rig.Model, "Fuselage", Meshes.Cylinder(0.025f, 0.3f, 12), FireworkLooks.BlueWrap, new Vector3(0f, 0.03f, 0f), new Vector3(90f, 0f, 0f));
        FireworkRig.Piece(rig.Model, "Nose", Meshes.Cone(0.025f, 0.05f, 12), FireworkLooks.YellowWrap, new Vector3(0f, 0.03f, 0.175f), new Vector3(90f, 0f, 0f));
        FireworkRig.Piece(rig.Model, "Wings", Meshes.Box(new Vector3(0.3f, 0.006f, 0.07f)), FireworkLooks.Cardboard, new Vector3(0f, 0.03f, 0.02f));
        FireworkRig.Piece(rig.Model, "Tail", Meshes.Box(new Vector3(0.006f, 0.06f, 0.04f)), FireworkLooks.Cardboard, new Vector3(0f, 0.06f, -0.13f));
        // The nozzle is 5 mm behind the fuselage, which ends at z -0.15. This kind lists no parts
        // in randomGOs.
        Finish(rig, new Vector3(0f, 0.03f, -0.155f), FireworkRig.ForwardUp, new Vector3(90f, 0f, 0f), FireworkRig.Upright, new Vector3(0f, 0.055f, -0.1f), new Vector3(-40f, 0f, 0f));
        return rig.Build();
    }

    /// <summary>A round shell for the mortar base: kicked out along its forward axis, it bursts high up.</summary>
    private static GameObject BuildMortarShell()
    {
        var rig = new FireworkRig("MortarShell", AllFireworks.mortar, FireworkNames.custom, mass: 0.3f, drag: 0.1f);
        // The shell is centred on its origin and not raised by its radius, so the nozzle and the
        // fuse sit at opposite poles, z -0.06 and 0.06.
        rig.Solid<SphereCollider>(c => c.Radius = 0.06f);
        FireworkRig.Piece(rig.Model, "Shell", Meshes.Sphere(0.06f, 16, 10), FireworkLooks.Cardboard);
        FireworkRig.Piece(rig.Model, "Band", Meshes.Cylinder(0.062f, 0.02f), FireworkLooks.RedWrap, euler: new Vector3(90f, 0f, 0f));
        rig.Firework.randomGOs = [rig.Model];
        Finish(rig, new Vector3(0f, 0f, -0.06f), FireworkRig.ForwardUp, FireworkRig.Upright, FireworkRig.Upright, new Vector3(0f, 0f, 0.06f), new Vector3(90f, 0f, 0f));
        // Swaps the rig's blast for a shell burst. The old effect is detached first, as it would
        // otherwise remain in the hierarchy and be copied with the template. The swap has to stay
        // before rig.Build.
        rig.Firework.parts[PartSlot.Blast].Transform.SetParent(null);
        // The burst is placed under the same parent as the main effect, so it shares that node's
        // position and turn. Main must have a parent here; without one this line throws while the
        // class is being initialised.
        rig.Firework.parts[PartSlot.Blast] = FireworkEmitters.Add(rig.Firework.parts[PartSlot.Main].Transform.Parent!.GameObject, "ShellBurst", FireworkEmitters.ShellBurst);
        return rig.Build();
    }
}
