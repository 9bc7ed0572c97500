using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Fireworks;

namespace Fireworks.Game.Content.Templates;

/// <summary>
/// The projectiles fireworks fire; each flies along its forward axis. A new projectile passes through
/// fireworks, so it leaves the tube cleanly; it takes the projectile layer a moment later.
/// </summary>
public static class ProjectileTemplates
{
    // Turns an emitter's local up to point out of the tail, against the flight.
    private static readonly Vector3 Tailward = new(-90f, 0f, 0f);

    private static readonly Material StarGlow = FireworkLooks.Glowing("Star", new Color(1f, 0.95f, 0.85f), new Color(9f, 8f, 6f));
    private static readonly Material ExhaustGlow = FireworkLooks.Glowing("Exhaust", new Color(1f, 0.8f, 0.5f), new Color(8f, 4f, 1.2f));

    public static readonly GameObject PaperBall = BuildPaperBall("PaperBall", mass: 0.3f, drag: 0.2f);

    /// <summary>A cake's lighter ball: the weakest shot still climbs high enough to burst well above the crowd.</summary>
    public static readonly GameObject CakeBall = BuildPaperBall("CakeBall", mass: 0.12f, drag: 0.7f);
    public static readonly GameObject Missile = BuildMissile();

    /// <summary>
    /// A paper ball: a small paper shell; a flare shows the glowing star inside it with its light, the sparkles
    /// and crackles charges trail behind it, and the pop bursts in its colour with a flash.
    /// </summary>
    private static GameObject BuildPaperBall(string name, float mass, float drag)
    {
        var root = new GameObject(name) { Layer = Layers.NewProjectiles, Tag = "Projectile" };
        var body = root.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = mass;
            rb.Drag = drag;
        });
        root.AddComponent<SphereCollider>(c => c.Radius = 0.05f);
        var shell = FireworkRig.Piece(root, "Shell", Meshes.Sphere(0.05f, 12, 8), FireworkLooks.Cardboard);
        var star = FireworkRig.Piece(root, "Star", Meshes.Sphere(0.045f, 12, 8), StarGlow);
        FireworkEmitters.Add(star, "StarTrail", FireworkEmitters.StarTrail, euler: Tailward);
        star.SetActive(false);
        var flashLight = LightPiece(root, "FlashLight", 2.5f, 5f, Color.White, shown: false);
        var popLight = LightPiece(root, "PopLight", 5f, 9f, Color.White, shown: false);
        var sounds = FireworkRig.Child(root, "Sounds");
        root.AddComponent<Projectile>(p =>
        {
            p.whichProjectile = AllProjectile.paperBall;
            p.rb = body;
            p.randomGOS = [star, flashLight, shell];
            p.parts =
            [
                FireworkEmitters.Add(root, "SparkleTrail", FireworkEmitters.BallSparkles, euler: Tailward),
                FireworkEmitters.Add(root, "CrackleTrail", FireworkEmitters.BallCrackles, euler: Tailward),
                FireworkEmitters.Add(root, "PopSparkle", FireworkEmitters.BallPop),
                FireworkEmitters.Add(root, "PopCrackle", FireworkEmitters.PopCrackle),
            ];
            p.paperBallLight2 = popLight;
            p.pushPoint = root.Transform;
            p.burnTrigger = FireworkRig.Trigger(root, Vector3.Zero, 0.15f);
            p.theSource = FireworkRig.Emitter(sounds);
            p.hitSource = FireworkRig.Emitter(sounds);
        });
        return root;
    }

    /// <summary>
    /// A battery missile: a paper rocket with a glowing nozzle and an exhaust of sparks; at the end of its burn it
    /// pops with a flash and falls as a spent casing.
    /// </summary>
    private static GameObject BuildMissile()
    {
        var root = new GameObject("Missile") { Layer = Layers.NewProjectiles, Tag = "Projectile" };
        var body = root.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = 0.12f;
            rb.Drag = 0.5f;
            rb.ContinuousCollision = true;
            rb.AngularDrag = 4f;
        });
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.015f;
            c.Height = 0.14f;
            c.Direction = ColliderAxis.Z;
            c.Center = new Vector3(0f, 0f, 0.05f);
        });
        FireworkRig.Piece(root, "Body", Meshes.Cylinder(0.015f, 0.1f, 12), FireworkLooks.YellowWrap, new Vector3(0f, 0f, 0.05f), new Vector3(90f, 0f, 0f));
        FireworkRig.Piece(root, "Nose", Meshes.Cone(0.015f, 0.04f, 12), FireworkLooks.BlackWrap, new Vector3(0f, 0f, 0.12f), new Vector3(90f, 0f, 0f));
        var nozzle = FireworkRig.Piece(root, "Nozzle", Meshes.Sphere(0.013f, 10, 6), ExhaustGlow);
        var flashLight = LightPiece(root, "FlashLight", 2f, 4f, new Color(1f, 0.75f, 0.4f), shown: true);
        var sounds = FireworkRig.Child(root, "Sounds");
        root.AddComponent<Projectile>(p =>
        {
            p.whichProjectile = AllProjectile.missile;
            p.rb = body;
            p.randomGOS = [nozzle, flashLight];
            p.parts =
            [
                FireworkEmitters.Add(root, "Pop", FireworkEmitters.MissilePop, new Vector3(0f, 0f, 0.05f)),
                FireworkEmitters.Add(root, "Exhaust", FireworkEmitters.Exhaust, euler: Tailward),
            ];
            // At the body's centre of mass: the sideways push bends the course without turning the missile over.
            p.pushPoint = FireworkRig.Child(root, "PushPoint").Transform;
            p.burnTrigger = FireworkRig.Trigger(root, Vector3.Zero, 0.12f);
            p.theSource = FireworkRig.Emitter(sounds);
            p.hitSource = FireworkRig.Emitter(sounds);
        });
        return root;
    }

    /// <summary>A point light shown and hidden with its object.</summary>
    private static GameObject LightPiece(GameObject parent, string name, float intensity, float range, Color color, bool shown)
    {
        var light = FireworkRig.Light(parent, name, Vector3.Zero, intensity, range);
        light.Color = color;
        light.Enabled = true;
        light.GameObject.SetActive(shown);
        return light.GameObject;
    }
}
