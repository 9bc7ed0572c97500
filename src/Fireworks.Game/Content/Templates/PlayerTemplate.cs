using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Sounds;
using Fireworks.Game.Player;

namespace Fireworks.Game.Content.Templates;

/// <summary>
/// The first-person player: a capsule body with its controller, the view rig (yaw node, pitch node with the
/// camera and the ears), the hands with a burning lighter, the placement marker, the lighter guide and the poke puff.
/// Scenes place it with <see cref="Spawn"/>.
/// </summary>
public static class PlayerTemplate
{
    public const int PlayerLayer = Layers.Player;
    public const float Height = 1.8f;
    public const float Radius = 0.35f;

    /// <summary>Eye height above the body's centre; the feet are half the height below it.</summary>
    public const float EyeOffset = 0.75f;

    // Tuned for a brisk walk of about 5 m/s (twice that running), a jump of about a metre and a quick fall.
    // The body is light enough that a roman candle fired from the hand straight down lifts it: the jump and the
    // extra gravity are impulse and force, so they scale with the mass.
    public const float Mass = 1f;
    public const float Drag = 5f;
    public const float Friction = 0.5f;
    public const float Speed = 22f;
    public const float LookSpeed = 120f;
    public const float GravityPower = 2000f;
    public const float JumpPower = 8.25f;

    private static readonly int NotSolidGround = Bit(Layers.Player) | Bit(Layers.Fireworks) | Bit(Layers.Projectiles) | Bit(Layers.NewProjectiles) | Bit(Layers.MortarShell) | Bit(Layers.Burn) | Bit(Layers.Failure) | Bit(Layers.Goal);
    private static readonly int AimMask = ~(Bit(Layers.Player) | Bit(Layers.Burn) | Bit(Layers.Failure) | Bit(Layers.Goal));

    private static readonly AudioClip FallWind =
        new("fallWind", PlayerSounds.FallWind(new SynthRandom(SynthRandom.SeedOf("fallWind"))), Synth.Rate) { IsLoop = true };

    public static readonly GameObject Template = Build();

    /// <summary>
    /// A player standing at <paramref name="feet"/> facing <paramref name="yaw"/> degrees; that is also the scene's start
    /// point, where one who falls out of the world comes back. The body's position (what SetPosition takes) is its centre.
    /// </summary>
    public static GameObject Spawn(Scene scene, Vector3 feet, float yaw)
    {
        var body = BodyCentre(feet);
        var rig = scene.Instantiate(Template, body, Quaternion.Identity);
        rig.Transform.Find("CamTrans")!.Rotation = MathX.Euler(0f, yaw, 0f);
        scene.StartPoint = body;
        scene.StartYaw = yaw;
        return rig;
    }

    /// <summary>Where the body's centre is when its feet are at <paramref name="feet"/>.</summary>
    public static Vector3 BodyCentre(Vector3 feet) => feet + new Vector3(0f, Height * 0.5f, 0f);

    private static GameObject Build()
    {
        var root = new GameObject("Player");
        var body = Node(root, "Body", Vector3.Zero);
        body.Layer = Layers.Player;
        body.Tag = "Player";
        var rb = body.AddComponent<Rigidbody>(r =>
        {
            r.Mass = Mass;
            r.Drag = Drag;
            r.AngularDrag = 0f;
            r.FreezeRotation = true;
        });
        body.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = Radius;
            c.Height = Height;
            c.Friction = Friction;
        });
        var wind = body.AddComponent<AudioSource>(s =>
        {
            s.Clip = FallWind;
            s.Loop = true;
            s.Volume = 0f;
        });
        // The cast sphere starts 5 cm above the soles; the contact sphere reaches 7.5 cm below them.
        var foot = Node(body, "FootPos", new Vector3(0f, -Height * 0.5f + 0.55f, 0f));
        var smallFoot = Node(body, "SFootPos", new Vector3(0f, -Height * 0.5f + Radius - 0.2f, 0f));

        var camTrans = Node(root, "CamTrans", Vector3.Zero);
        var camLook = Node(camTrans, "CamLook", new Vector3(0f, EyeOffset, 0f));
        var camera = camLook.AddComponent<VirtualCamera>(c => c.Lens.FieldOfView = 70f);
        camLook.AddComponent<AudioListener>();
        var blur = Veil(camLook, "Blur");
        var blurThing = Veil(camLook, "BlurMenu");

        var forward = Node(root, "ForwardDir", Vector3.Zero);
        var hands = Node(root, "Hands", new Vector3(0f, EyeOffset, 0f));
        var handPos = Node(hands, "HandPos", new Vector3(-0.09f, -0.11f, 0.3f));
        Lighter(hands);

        var icon = PlacementIcon(root);
        var guide = LighterGuide(root);
        var poke = PokePuff(root);

        body.AddComponent<ThePlayerControl>(p =>
        {
            p.speed = Speed;
            p.lookSpeed = LookSpeed;
            p.gravityPower = GravityPower;
            p.jumpPower = JumpPower;
            p.handsFollow = 18f;
            p.camTrans = camTrans.Transform;
            p.camLook = camLook.Transform;
            p.forwardDir = forward.Transform;
            p.footPos = foot.Transform;
            p.sFootPos = smallFoot.Transform;
            p.hands = hands.Transform;
            p.handPos = handPos.Transform;
            p.blurEffect = blur;
            p.blurThing = blurThing;
            p.interactDist = 3f;
            p.interactMask = AimMask;
            p.pokeMask = AimMask;
            p.pokeForce = 1f;
            p.placementIcon = icon.Transform;
            p.groundLayerMask = ~NotSolidGround;
            p.rb = rb;
            p.lighterDoodad = guide;
            p.fallAudioSource = wind;
            p.pokeParts = poke;
            p.playerCamera = camera;
        });
        body.AddComponent<Photo.PhotoMode>();
        return root;
    }

    private static int Bit(int layer) => 1 << layer;

    private static GameObject Node(GameObject parent, string name, Vector3 position, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathX.Euler(euler);
        return go;
    }

    private static GameObject Piece(GameObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        var go = Node(parent, name, position, euler);
        if (scale is { } s) go.Transform.LocalScale = s;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return go;
    }

    // The dimming veil over the view while the game is paused.
    private static GameObject Veil(GameObject camLook, string name)
    {
        var shade = new Material("PauseVeil", new Color(0.02f, 0.02f, 0.05f, 0.55f)) { Blend = SurfaceBlend.Transparent, Smoothness = 0f };
        var veil = Piece(camLook, name, Meshes.Plane(1f, 1f), shade, new Vector3(0f, 0f, 0.08f), new Vector3(-90f, 0f, 0f));
        veil.SetActive(false);
        return veil;
    }

    // A right hand at the lower right of the view, holding a lit lighter.
    private static void Lighter(GameObject hands)
    {
        var skin = new Material("Skin", new Color(0.86f, 0.62f, 0.5f)) { Smoothness = 0.35f };
        var sleeve = new Material("Sleeve", new Color(0.16f, 0.2f, 0.3f), Textures.Paper) { Smoothness = 0.1f };
        var plastic = new Material("LighterPlastic", new Color(0.85f, 0.08f, 0.06f)) { Smoothness = 0.85f };
        var steel = new Material("LighterSteel", new Color(0.75f, 0.76f, 0.8f), Textures.Metal) { Smoothness = 0.9f };
        var fire = new Material("LighterFlame", new Color(1f, 0.6f, 0.2f)) { EmissionColor = new Color(6f, 2.8f, 0.7f) };
        var core = new Material("LighterFlameCore", new Color(0.5f, 0.7f, 1f)) { EmissionColor = new Color(1.2f, 2f, 5f) };

        var hand = Node(hands, "Hand", new Vector3(0.2f, -0.2f, 0.38f), new Vector3(-8f, -12f, 6f));
        Piece(hand, "Forearm", Meshes.Capsule(0.04f, 0.34f), sleeve, new Vector3(0.055f, -0.1f, -0.12f), new Vector3(-130f, 0f, -20f));
        Piece(hand, "Fist", Meshes.Sphere(0.5f), skin, Vector3.Zero, scale: new Vector3(0.085f, 0.09f, 0.08f));
        Piece(hand, "Thumb", Meshes.Capsule(0.013f, 0.05f), skin, new Vector3(-0.03f, 0.03f, -0.012f), new Vector3(0f, 0f, 35f));
        Piece(hand, "LighterBody", Meshes.Box(new Vector3(0.024f, 0.062f, 0.013f)), plastic, new Vector3(0f, 0.05f, 0f));
        Piece(hand, "LighterCap", Meshes.Box(new Vector3(0.027f, 0.016f, 0.015f)), steel, new Vector3(0f, 0.093f, 0f));
        Piece(hand, "LighterWheel", Meshes.Cylinder(0.005f, 0.008f), steel, new Vector3(-0.006f, 0.104f, 0f), new Vector3(0f, 0f, 90f));
        var flame = Piece(hand, "Flame", Meshes.Cone(0.008f, 0.04f), fire, new Vector3(0.004f, 0.103f, 0f));
        Piece(flame, "Core", Meshes.Cone(0.004f, 0.016f), core, Vector3.Zero);
        var light = Node(hand, "FlameLight", new Vector3(0.004f, 0.13f, 0.02f)).AddComponent<Light>(l =>
        {
            l.Color = new Color(1f, 0.62f, 0.28f);
            l.Intensity = 1.4f;
            l.Range = 5f;
        });
        hand.AddComponent<LighterFlame>(f =>
        {
            f.flameLight = light;
            f.flame = flame.Transform;
            f.intensity = 1.4f;
        });
    }

    // A ring on the surface where the held object would go.
    private static GameObject PlacementIcon(GameObject root)
    {
        var glow = new Material("PlacementGlow", new Color(0.6f, 0.9f, 1f)) { EmissionColor = new Color(0.8f, 2f, 3f) };
        var icon = Node(root, "PlacementIcon", Vector3.Zero);
        Piece(icon, "Ring", Meshes.Cylinder(0.1f, 0.006f), glow, new Vector3(0f, 0.003f, 0f));
        Piece(icon, "Dot", Meshes.Cylinder(0.02f, 0.008f), glow, new Vector3(0f, 0.004f, 0f));
        icon.SetActive(false);
        return icon;
    }

    // A ring of orange dots on the ground around an aimed, unlit firework (the guide sits 0.1 above the ground).
    private static GameObject LighterGuide(GameObject root)
    {
        var ember = new Material("LighterGuide", new Color(1f, 0.55f, 0.2f)) { EmissionColor = new Color(3f, 1.3f, 0.3f) };
        var guide = Node(root, "LighterGuide", Vector3.Zero);
        var ring = Meshes.Cylinder(0.02f, 0.005f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            Piece(guide, "Dot", ring, ember, new Vector3(MathF.Sin(a) * 0.2f, -0.09f, MathF.Cos(a) * 0.2f));
        }
        guide.SetActive(false);
        return guide;
    }

    // A puff of dust and a few sparks where a poke lands.
    private static ParticleSystem PokePuff(GameObject root)
    {
        var puff = Node(root, "PokeParts", Vector3.Zero);
        return puff.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.Duration = 0.1f;
            p.RateOverTime = 0f;
            p.MaxParticles = 40;
            p.Bursts = [new ParticleBurst(0f, 14)];
            p.Shape = new EmitterShape { Kind = EmitterShapeKind.Sphere };
            p.StartLifetime = new FloatRange(0.25f, 0.6f);
            p.StartSpeed = new FloatRange(0.4f, 1.4f);
            p.StartSize = new FloatRange(0.03f, 0.07f);
            p.StartColor = new Color(1.4f, 1.2f, 0.9f);
            p.GravityModifier = 0.3f;
            p.Drag = 2f;
            p.ColorOverLifetime = ParticleGradient.FadeOut();
        });
    }
}
