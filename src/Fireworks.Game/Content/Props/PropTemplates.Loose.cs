/*
 * Builds the heavy props that start kinematic and so stay put until something frees their bodies.
 * Each builder sets up a PropRig with its pieces, solid volumes, bottom marker and knock sound,
 * then calls Build. Parts lying along X are upright cylinders turned 90 degrees about Z, and their
 * cylinder colliders are given the same axis separately. The pipe and the tank also carry a health
 * of 3, and the tank keeps its switchable parts outside the model so that merging cannot absorb
 * them.
 */
using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Sounds;

namespace Fireworks.Game.Content.Props;

// Props held in place until a blast strong enough knocks them loose: rocks, signs, fences, factory parts, the gas tank.
public static partial class PropTemplates
{
    /// <summary>
    /// One unit across, so a rock's scale is its size in each direction; the few segments leave it
    /// visibly faceted.
    /// </summary>
    private static readonly Mesh RockMesh = Meshes.Sphere(0.5f, 7, 5);
    private static readonly Mesh PoleMesh = Meshes.Cylinder(0.035f, 2.4f, 10);
    private static readonly Mesh SignPlateMesh = Meshes.Cylinder(0.3f, 0.02f, 20);
    private static readonly Mesh FencePostMesh = Meshes.Cylinder(0.03f, 1.9f, 8);
    private static readonly Mesh FenceRailMesh = Meshes.Cylinder(0.02f, 2.5f, 8);
    private static readonly Mesh FenceMeshMesh = Meshes.Box(new Vector3(2.5f, 1.8f, 0.005f));
    private static readonly Mesh PipeMesh = Meshes.Cylinder(0.16f, 2.4f, 16);
    private static readonly Mesh FlangeMesh = Meshes.Cylinder(0.22f, 0.06f, 16);
    private static readonly Mesh TankBodyMesh = Meshes.Cylinder(0.55f, 2.2f, 24);
    private static readonly Mesh TankEndMesh = Meshes.Sphere(0.55f, 24, 12);
    private static readonly Mesh SaddleMesh = Meshes.Box(new Vector3(0.2f, 0.5f, 1f));
    private static readonly Mesh ValveMesh = Meshes.Cylinder(0.06f, 0.25f, 10);
    private static readonly Mesh GaugeMesh = Meshes.Cylinder(0.09f, 0.04f, 16);

    private static readonly Texture ChainLinkTexture = Textures.Paint("Chain link", 37, (n, u, v) =>
    {
        // Lines of equal u + v and of equal u - v run along opposite diagonals, and together they
        // make the diamond pattern. Texels off both get zero alpha, which is why the material
        // below blends as transparent.
        bool wire = Textures.Dist((u + v) * 10f) < 0.06f || Textures.Dist((u - v) * 10f) < 0.06f;
        return wire ? new Color(0.7f, 0.72f, 0.74f, 1f) : new Color(0f, 0f, 0f, 0f);
    });

    /// <summary>
    /// Has to stay between the texture it reads and the Fence template that uses it, since static
    /// fields initialise in this order.
    /// </summary>
    private static readonly Material ChainLink = new("Chain link", Color.White, ChainLinkTexture)
    {
        TextureScale = new Vector2(0.5f),
        Blend = SurfaceBlend.Transparent,
        Smoothness = 0.6f,
    };

    public static readonly GameObject Boulder = BuildRock("Boulder", 1.1f, new Vector3(1f, 0.75f, 0.9f), pickUp: false);
    public static readonly GameObject Rock = BuildRock("Rock", 0.35f, new Vector3(1f, 0.7f, 0.85f), pickUp: true);
    public static readonly GameObject StreetSign = BuildSign();
    public static readonly GameObject Fence = BuildFence();
    public static readonly GameObject FactoryPipe = BuildFactoryPipe();
    public static readonly GameObject GasTank = BuildGasTank();

    private static GameObject BuildRock(string name, float size, Vector3 squash, bool pickUp)
    {
        // Mass grows with the cube of size and ignores the squash: 800 x 1.1³ is about 1065 for
        // the boulder, and 800 x 0.35³ about 34 for the small rock.
        var rig = new PropRig(name, WhatThis.rock, "Rock", 800f * size * size * size, kinematic: true, pickUp: pickUp);
        var scale = squash * size;
        // Only the model is scaled, not the root, so the collider and the bottom marker have to
        // work the scale in for themselves.
        rig.Model.Transform.LocalScale = scale;
        PropRig.Part(rig.Model, "Stone", RockMesh, PropLooks.Rock, euler: new Vector3(12f, 35f, 8f));
        // Fits the sphere to the flattest direction, 5% over. The boulder's scale is (1.1, 0.825,
        // 0.99), so the radius is 0.5 x 0.825 x 1.05, about 0.43, and the wider sides stick out of
        // it.
        rig.Solid<SphereCollider>(c => c.Radius = 0.5f * MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z)) * 1.05f);
        // Ten per cent short of the half height, about 0.37 for the boulder, so a rock stood on
        // this marker sinks a little into the ground.
        rig.Bottom(0.5f * scale.Y * 0.9f);
        rig.Knocks();
        return rig.Build();
    }

    // A no-entry sign on a pole, pivoting about its middle.
    private static GameObject BuildSign()
    {
        var rig = new PropRig("StreetSign", WhatThis.sign, "Metal", 8f, kinematic: true);
        PropRig.Part(rig.Model, "Pole", PoleMesh, PropLooks.Galvanised);
        PropRig.Part(rig.Model, "Plate", SignPlateMesh, PropLooks.SignRed, new Vector3(0f, 1f, 0.05f), new Vector3(90f, 0f, 0f));
        // The plate's front is at 0.06 and the bar's at 0.0775, so the white bar shows in front of
        // the red.
        PropRig.Part(rig.Model, "Bar", Meshes.Box(new Vector3(0.42f, 0.09f, 0.025f)), PropLooks.SignWhite, new Vector3(0f, 1f, 0.065f));
        rig.Solid<CapsuleCollider>(c =>
        {
            c.Radius = 0.06f;
            c.Height = 2.4f;
        });
        // The capsule covers just the pole, so the plate needs a volume of its own; this one is
        // square and reaches slightly past the round plate at the corners.
        rig.SolidBox("PlateVolume", new Vector3(0.6f, 0.6f, 0.04f), new Vector3(0f, 1f, 0.05f));
        rig.Bottom(1.2f);
        rig.Knocks();
        return rig.Build();
    }

    // One panel of chain-link fence between two posts.
    private static GameObject BuildFence()
    {
        var rig = new PropRig("Fence", WhatThis.fence, "Metal", 25f, kinematic: true);
        foreach (float x in new[] { -1.25f, 1.25f })
            PropRig.Part(rig.Model, "Post", FencePostMesh, PropLooks.Galvanised, new Vector3(x, 0f, 0f));
        foreach (float y in new[] { -0.9f, 0.9f })
            PropRig.Part(rig.Model, "Rail", FenceRailMesh, PropLooks.Galvanised, new Vector3(0f, y, 0f), new Vector3(0f, 0f, 90f));
        PropRig.Part(rig.Model, "Mesh", FenceMeshMesh, ChainLink);
        // A single box over the whole panel: the links look open, but nothing passes between them
        // while the prop has this volume.
        rig.Solid<BoxCollider>(c => c.Size = new Vector3(2.6f, 1.9f, 0.08f));
        rig.Bottom(0.95f);
        rig.Knocks();
        return rig.Build();
    }

    // A length of pipe bolted along a factory wall; three blasts shake it loose.
    private static GameObject BuildFactoryPipe()
    {
        var rig = new PropRig("FactoryPipe", WhatThis.industrialPiece, "Metal", 40f, kinematic: true);
        rig.Prop.itemHealth = 3;
        PropRig.Part(rig.Model, "Pipe", PipeMesh, PropLooks.Yellow, euler: new Vector3(0f, 0f, 90f));
        foreach (float x in new[] { -1.15f, 0f, 1.15f })
            PropRig.Part(rig.Model, "Flange", FlangeMesh, PropLooks.DarkMetal, new Vector3(x, 0f, 0f), new Vector3(0f, 0f, 90f));
        rig.Solid<CylinderCollider>(c =>
        {
            // Between the pipe's 0.16 and the flanges' 0.22, as one cylinder has to serve for
            // both. The bottom marker uses the flange radius, the lowest visible point.
            c.Radius = 0.2f;
            c.Height = 2.4f;
            c.Direction = ColliderAxis.X;
        });
        rig.Bottom(0.22f);
        rig.Knocks();
        return rig.Build();
    }

    // A propane tank on two saddles, with three volumes (a blast reaching all three counts three times). Torn, it
    // roars fire and smoke from its side; its valve and gauge are gone.
    private static GameObject BuildGasTank()
    {
        var rig = new PropRig("GasTank", WhatThis.industrialGasTank, "Metal", 400f, kinematic: true);
        rig.Prop.itemHealth = 3;
        var white = new Material("Tank paint", new Color(0.85f, 0.86f, 0.84f), Textures.Metal) { Smoothness = 0.5f };
        PropRig.Part(rig.Model, "Body", TankBodyMesh, white, euler: new Vector3(0f, 0f, 90f));
        // The 2.2 long body ends at 1.1 either way, so a sphere of the same radius centred there
        // shows as a rounded cap.
        foreach (float x in new[] { -1.1f, 1.1f })
        {
            PropRig.Part(rig.Model, "End", TankEndMesh, white, new Vector3(x, 0f, 0f));
            PropRig.Part(rig.Model, "Saddle", SaddleMesh, PropLooks.DarkMetal, new Vector3(x * 0.7f, -0.5f, 0f));
            // Centred at 1.155 and 0.7 long, each end box starts at 0.805, just past the middle
            // cylinder's end at 0.8. The three volumes therefore do not overlap, and moving one
            // changes how many of them a blast reaches.
            rig.SolidBox("End", new Vector3(0.7f, 0.8f, 0.9f), new Vector3(x * 1.05f, 0f, 0f));
        }
        rig.Solid<CylinderCollider>(c =>
        {
            c.Radius = 0.55f;
            c.Height = 1.6f;
            c.Direction = ColliderAxis.X;
        });
        // The valve and gauge hang from the root because Build merges only pieces under the model;
        // the prop needs them as separate objects to switch.
        var valve = PropRig.Part(rig.Root, "Valve", ValveMesh, PropLooks.Metal, new Vector3(0.3f, 0.62f, 0f));
        var gauge = PropRig.Part(rig.Root, "Gauge", GaugeMesh, PropLooks.SignWhite, new Vector3(-0.3f, 0.58f, 0.2f), new Vector3(20f, 0f, 0f));
        var jet = PropEmitters.Add(rig.Root, "FireJet", PropEmitters.GasJet, new Vector3(0.3f, 0.6f, 0f));
        var smoke = PropEmitters.Add(rig.Root, "Smoke", PropEmitters.HeavySmoke, new Vector3(0.3f, 0.8f, 0f));
        // The lamp follows the jet through LightWhilePlaying, and its object is also made
        // inactive, so it stays dark on an intact tank.
        var torn = FireLight(rig.Root, jet, new Vector3(0.3f, 1.4f, 0f), 7f, 10f);
        torn.SetActive(false);
        var hiss = Templates.FireworkRig.Child(rig.Root, "Hiss", new Vector3(0.3f, 0.6f, 0f));
        // A source of its own beside the valve, apart from the knock source on the root, so the
        // roar has its own clip and position.
        var emitter = Templates.FireworkRig.Emitter(hiss);
        emitter.Clip = SoundCatalogue.Clip("mortarBlastOff");
        // Mixes what belongs to the torn tank (jet, smoke, light, hiss) with what it loses (valve
        // and gauge), so the order matters to whatever picks entries by position.
        rig.Prop.randomGOS = [jet.GameObject, smoke.GameObject, torn, valve, gauge, hiss];
        // The saddles are centred at -0.5 and 0.5 high, so their feet are at -0.75, below the tank
        // itself.
        rig.Bottom(0.75f);
        rig.Knocks();
        return rig.Build();
    }

}
