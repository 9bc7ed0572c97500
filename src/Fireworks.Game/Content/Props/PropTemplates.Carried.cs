/*
 * Builds the props that are carried or shot at: block, plank, brick, ball, balloons and target.
 * Each builder fills a PropRig with a model, a collider sized to match and any effects, places the
 * bottom marker, and finishes with Build. Pieces under the rig's model may be merged by material,
 * so what has to move, switch or pop by itself hangs from the root instead. The target also edits
 * its collider list after Build, since Build writes that list afresh. FireLight, at the end,
 * serves both the plank here and the gas tank.
 */
using Fireworks.Engine.Animation;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Player;

namespace Fireworks.Game.Content.Props;

// Things to pick up and throw around, and the balloons and targets to shoot at.
public static partial class PropTemplates
{
    private static readonly Mesh CinderblockMesh = Meshes.Box(new Vector3(0.4f, 0.2f, 0.2f));
    /// <summary>
    /// A solid dark box standing in for a hole: at 0.201 against the block's 0.2 it shows half a
    /// millimetre above and below, enough to keep the two surfaces from flickering.
    /// </summary>
    private static readonly Mesh CinderHoleMesh = Meshes.Box(new Vector3(0.13f, 0.201f, 0.12f));
    private static readonly Mesh PlankMesh = Meshes.Box(new Vector3(1.4f, 0.04f, 0.2f));
    private static readonly Mesh BrickMesh = Meshes.Box(new Vector3(0.22f, 0.07f, 0.1f));
    private static readonly Mesh BallMesh = Meshes.Sphere(0.11f, 16, 10);
    private static readonly Mesh BalloonMesh = Meshes.Sphere(0.22f, 18, 12);
    private static readonly Mesh KnotMesh = Meshes.Cone(0.035f, 0.05f, 8);
    private static readonly Mesh StringMesh = Meshes.Cylinder(0.003f, 1.2f, 4);
    private static readonly Mesh TargetFaceMesh = Meshes.Cylinder(0.35f, 0.04f, 28);
    private static readonly Mesh TargetPostMesh = Meshes.Box(new Vector3(0.08f, 1.2f, 0.08f));
    private static readonly Mesh BullseyeMesh = Meshes.Cylinder(0.08f, 0.05f, 20);

    private static readonly Texture RingsTexture = Textures.Paint("Target rings", 38, (n, u, v) =>
    {
        // Distance from the centre, scaled to reach 1 at the middle of each side, then cut into
        // bands of 0.2. At u = 0.75, v = 0.5, r is 0.5 and the band is 2, red; at u = 0.65, r is
        // 0.3 and the band is 1, pale.
        float r = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)) * 2f;
        return ((int)(r * 5f) & 1) == 0 ? new Color(0.85f, 0.1f, 0.08f) : new Color(0.92f, 0.9f, 0.85f);
    });

    // The face swings back about its lower edge and lies flat.
    private static readonly AnimatorController TargetFalls = new(
        new AnimationState(Interactable.TargetHitState, 0.35f)
            .Track("Face", (go, x) => go.Transform.LocalRotation = MathX.Euler(x, 0f, 0f), (0f, 0f), (0.25f, 95f), (0.35f, 85f)));

    public static readonly GameObject Cinderblock = BuildCinderblock();
    public static readonly GameObject Plank = BuildPlank();
    public static readonly GameObject Brick = BuildBrick();
    public static readonly GameObject HardBall = BuildHardBall();
    public static readonly GameObject RedBalloon = BuildBalloon("RedBalloon", new Color(0.85f, 0.08f, 0.1f));
    public static readonly GameObject BlueBalloon = BuildBalloon("BlueBalloon", new Color(0.1f, 0.3f, 0.9f));
    public static readonly GameObject YellowBalloon = BuildBalloon("YellowBalloon", new Color(0.95f, 0.8f, 0.1f));
    public static readonly GameObject GreenBalloon = BuildBalloon("GreenBalloon", new Color(0.15f, 0.75f, 0.25f));
    public static readonly GameObject Target = BuildTarget();

    private static GameObject BuildCinderblock()
    {
        var rig = new PropRig("Cinderblock", WhatThis.cinderblock, "Rock", 9f, kinematic: false, pickUp: true);
        PropRig.Part(rig.Model, "Block", CinderblockMesh, PropLooks.Concrete);
        foreach (float x in new[] { -0.09f, 0.09f })
            PropRig.Part(rig.Model, "Hole", CinderHoleMesh, PropLooks.Rubber, new Vector3(x, 0f, 0f));
        // One full box, so the holes are only seen; nothing can pass into them.
        rig.Solid<BoxCollider>(c => c.Size = new Vector3(0.4f, 0.2f, 0.2f));
        rig.Bottom(0.1f);
        rig.Knocks();
        return rig.Build();
    }

    // A board that smoulders after a second in fire, then burns, setting off what lies close to it.
    private static GameObject BuildPlank()
    {
        var rig = new PropRig("Plank", WhatThis.plank, "Wood", 4f, kinematic: false, pickUp: true);
        var board = PropRig.Part(rig.Model, "Board", PlankMesh, PropLooks.Wood);
        rig.Solid<BoxCollider>(c => c.Size = new Vector3(1.4f, 0.04f, 0.2f));
        // Holds the renderer of this very piece, which is sound only while the board is the
        // model's sole piece of its material. A second wooden piece would make Build merge both
        // into a new mesh and detach this one, and the burnt look would go to a renderer no longer
        // in the prop.
        rig.Prop.theRenderer = board.GetComponent<MeshRenderer>();
        rig.Prop.burnMat = PropLooks.BurntWood;
        var flames = PropEmitters.Add(rig.Root, "Flames", PropEmitters.Flames, new Vector3(0f, 0.05f, 0f));
        flames.Shape.BoxSize = new Vector3(1.3f, 0.04f, 0.18f);
        flames.Duration = 6f;
        flames.Looping = false;
        rig.Prop.flameParticles = flames;
        FireLight(rig.Root, flames, new Vector3(0f, 0.25f, 0f), 2.5f, 4f);
        var zone = FireworkRig.Child(rig.Root, "BurnZone");
        zone.Layer = Layers.Burn;
        // Reaches beyond the plank by 10 cm at each end, 15 cm at each side and 18 cm above and
        // below, which is how neighbours come within it. Being a trigger, it is left out of the
        // solid colliders Build gathers.
        rig.Prop.burnTrigger = zone.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.6f, 0.4f, 0.5f);
            c.IsTrigger = true;
        });
        // Starts switched off, so a plank that is not burning has no active burn volume.
        rig.Prop.burnTrigger.Enabled = false;
        rig.Bottom(0.02f);
        rig.Knocks();
        return rig.Build();
    }

    private static GameObject BuildBrick()
    {
        var rig = new PropRig("Brick", WhatThis.brick, "Rock", 2.5f, kinematic: false, pickUp: true);
        PropRig.Part(rig.Model, "Brick", BrickMesh, PropLooks.Brick);
        rig.Solid<BoxCollider>(c => c.Size = new Vector3(0.22f, 0.07f, 0.1f));
        rig.Bottom(0.035f);
        rig.Knocks();
        return rig.Build();
    }

    private static GameObject BuildHardBall()
    {
        var rig = new PropRig("HardBall", WhatThis.hardBall, "Rock", 5f, kinematic: false, pickUp: true);
        PropRig.Part(rig.Model, "Ball", BallMesh, new Material("Bowling ball", new Color(0.15f, 0.05f, 0.35f)) { Smoothness = 0.95f });
        // The radius 0.11 appears in the mesh, this collider and the bottom marker; the three have
        // to change together for the ball to rest on the ground.
        rig.Solid<SphereCollider>(c =>
        {
            c.Radius = 0.11f;
            c.Bounciness = 0.3f;
        });
        rig.Bottom(0.11f);
        rig.Knocks();
        return rig.Build();
    }

    // A balloon floating on its string above a small weight; paper balls, fire and blasts pop it.
    private static GameObject BuildBalloon(string name, Color color)
    {
        var rig = new PropRig(name, WhatThis.balloon, "Untagged", 0.05f, kinematic: true);
        var skin = new Material(name, color) { Smoothness = 0.85f, EmissionColor = color.Scaled(0.08f) };
        // The visible parts hang from their own child of the root, not from the rig's model, which
        // stays empty. They can then be hidden together, while the pop effect and its sound, on
        // separate children, carry on.
        var balloon = FireworkRig.Child(rig.Root, "Balloon");
        PropRig.Part(balloon, "Skin", BalloonMesh, skin).Transform.LocalScale = new Vector3(1f, 1.2f, 1f);
        PropRig.Part(balloon, "Knot", KnotMesh, skin, new Vector3(0f, -0.28f, 0f), new Vector3(180f, 0f, 0f));
        // 1.2 long and centred at -0.9, the string runs from -0.3 to -1.5, the depth given to
        // Bottom below.
        PropRig.Part(balloon, "String", StringMesh, PropLooks.SignWhite, new Vector3(0f, -0.9f, 0f));
        // A compromise between the skin's radius of 0.22 and its stretched half height of 0.264.
        // The string has no collider, so only the balloon itself can be hit.
        rig.Solid<SphereCollider>(c => c.Radius = 0.24f);
        var pop = PropEmitters.Add(rig.Root, "Pop", PropEmitters.Shreds(color));
        // Kept inactive so that the template shows no shreds while the balloon is whole.
        pop.GameObject.SetActive(false);
        var sound = FireworkRig.Child(rig.Root, "PopSound");
        rig.Prop.hitAudioSource = FireworkRig.Emitter(sound);
        rig.Prop.randomGOS = [pop.GameObject, balloon];
        rig.Bottom(1.5f);
        return rig.Build();
    }

    // A round target on a post; a hit knocks the face flat and puts out its bullseye light.
    private static GameObject BuildTarget()
    {
        var rig = new PropRig("Target", WhatThis.target, "Wood", 15f, kinematic: true);
        PropRig.Part(rig.Model, "Post", TargetPostMesh, PropLooks.Wood, new Vector3(0f, -0.3f, 0.05f));
        // The pivot of the fall, level with the top of the post. The board's centre is 0.35 above
        // it, equal to the face's radius, so turning this child swings the face about its lower
        // edge. TargetFalls finds it by the name "Face", so the two must agree.
        var face = FireworkRig.Child(rig.Root, "Face", new Vector3(0f, 0.3f, 0f));
        var board = PropRig.Part(face, "Board", TargetFaceMesh, new Material("Target face", Color.White, RingsTexture) { TextureScale = new Vector2(0.7f) },
            new Vector3(0f, 0.35f, 0f), new Vector3(-90f, 0f, 0f));
        // Sized in the board's own axes: the -90 degree turn lays the cylinder's axis along depth,
        // so the thin Y side is the thickness. Sitting on the board, the volume falls with the
        // face.
        var faceVolume = board.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.7f, 0.05f, 0.7f));
        // Hangs from the root, so it does not swing with the face and can be switched off
        // separately. Its front reaches -0.035 against the board's -0.02, so it stands 1.5 cm
        // proud.
        var bullseye = PropRig.Part(rig.Root, "Bullseye", BullseyeMesh, PropLooks.Glow("Bullseye", new Color(1f, 0.2f, 0.1f), 3f),
            new Vector3(0f, 0.65f, -0.01f), new Vector3(-90f, 0f, 0f));
        rig.Solid<BoxCollider>(c =>
        {
            c.Size = new Vector3(0.1f, 1.2f, 0.1f);
            c.Center = new Vector3(0f, -0.3f, 0.05f);
        });
        rig.Prop.anim = rig.Root.AddComponent<Animator>(a => a.Controller = TargetFalls);
        rig.Prop.hitAudioSource = FireworkRig.Emitter(rig.Root);
        rig.Prop.randomGOS = [bullseye];
        rig.Bottom(0.9f);
        var built = rig.Build();
        // Moves the face's collider to the front of the list, ahead of the post's. It has to
        // follow Build, which overwrites the list, and the filter keeps the face from appearing
        // twice.
        rig.Prop.allColliders = [faceVolume, .. rig.Prop.allColliders.Where(c => c != faceVolume)];
        return built;
    }

    /// <summary>A fire-coloured light that burns while <paramref name="fire"/> plays.</summary>
    private static GameObject FireLight(GameObject parent, ParticleSystem fire, Vector3 at, float intensity, float range)
    {
        var lamp = PropRig.Lamp(parent, "FireLight", at, new Color(1f, 0.5f, 0.15f), intensity, range);
        // The lamp starts dark; LightWhilePlaying gets the emitter to watch, the lamp and the
        // brightness to use.
        lamp.Enabled = false;
        lamp.GameObject.AddComponent<LightWhilePlaying>(l =>
        {
            l.emitter = fire;
            l.lamp = lamp;
            l.intensity = intensity;
        });
        return lamp.GameObject;
    }
}
