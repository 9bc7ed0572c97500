/*
 * Builds the templates of the five fixed kinds once, when the class is initialised. A builder
 * opens a FireworkRig, gives it a solid collider, hangs the visible pieces on rig.Model or
 * rig.Root, and passes through Finish, which adds nozzle, sounds, fuse, lights and burn zone,
 * before rig.Build returns the object. Kinds with separate parts also list them in
 * rig.Firework.randomGOs, and the order in that array differs from kind to kind. Finish and
 * BoxPoints are shared with the other builders of this class.
 */
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Fireworks;

namespace Fireworks.Game.Content.Templates;

// The built-in kinds, which run a fixed behaviour.
public static partial class FireworkTemplates
{
    /// <summary>
    /// Static fields of one partial class run in textual order within a file, but C# leaves the
    /// order between files unspecified, so a builder here must not read a template field declared
    /// in another file of the class.
    /// </summary>
    public static readonly GameObject Bee = BuildBee();
    public static readonly GameObject Capsule = BuildCapsule();
    public static readonly GameObject Crackler = BuildCrackler();
    public static readonly GameObject Missiles = BuildMissiles();
    public static readonly GameObject Firecracker = BuildFirecracker();
    /// <summary>A winged disc that whirls about its forward axis and flies along it.</summary>
    private static GameObject BuildBee()
    {
        // Light and draggy: the weakest thrust draw still lifts it, the strongest does not shoot out of sight.
        var rig = new FireworkRig("Bee", AllFireworks.bee, FireworkNames.bee, mass: 0.025f, drag: 3f);
        // The collider lies along Z around the origin, so the disc spans z -0.015 to 0.015 and the
        // nozzle at -0.016 sits 1 mm behind its back face.
        rig.Solid<CylinderCollider>(c =>
        {
            c.Radius = 0.04f;
            c.Height = 0.03f;
            c.Direction = ColliderAxis.Z;
        });
        FireworkRig.Piece(rig.Model, "Disc", Meshes.Cylinder(0.04f, 0.03f), FireworkLooks.YellowWrap, euler: new Vector3(90f, 0f, 0f));
        // A wing 0.09 long centred 0.07 out has its inner end near x 0.027, inside the disc's
        // radius of 0.04, so it shows no gap; the other wing mirrors both offset and tilt.
        FireworkRig.Piece(rig.Model, "WingL", Meshes.Box(new Vector3(0.09f, 0.004f, 0.03f)), FireworkLooks.Plastic, new Vector3(-0.07f, 0f, 0f), new Vector3(0f, 0f, 15f));
        FireworkRig.Piece(rig.Model, "WingR", Meshes.Box(new Vector3(0.09f, 0.004f, 0.03f)), FireworkLooks.Plastic, new Vector3(0.07f, 0f, 0f), new Vector3(0f, 0f, -15f));
        Finish(rig, new Vector3(0f, 0f, -0.016f), new Vector3(-90f, 0f, 0f), FireworkRig.Upright, FireworkRig.Upright, new Vector3(0f, 0.015f, 0f), FireworkRig.Upright);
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
            // Lifted by its own radius, so the lying capsule touches y 0.
            c.Center = new Vector3(0f, 0.035f, 0f);
        });
        var shell = FireworkRig.Piece(rig.Model, "Shell", Meshes.Capsule(0.035f, 0.16f), FireworkLooks.Plastic, new Vector3(0f, 0.035f, 0f), new Vector3(90f, 0f, 0f));
        // The halves are 0.035 wide and centred 0.02 to either side, which leaves 5 mm between
        // them; closer together, their colliders would overlap once both are active.
        var halfA = Debris(rig.Root, "ShellHalfA", new Vector3(0.02f, 0.035f, 0f));
        var halfB = Debris(rig.Root, "ShellHalfB", new Vector3(-0.02f, 0.035f, 0f));
        var core = FireworkRig.Piece(rig.Root, "Core", Meshes.Cylinder(0.02f, 0.1f), FireworkLooks.DarkMetal, new Vector3(0f, 0.035f, 0f), new Vector3(90f, 0f, 0f));
        // Enabled is cleared on the component that AddComponent returns, so the core does not
        // collide while it is still inside the shell.
        core.AddComponent<ConvexMeshCollider>(c => c.Points = BoxPoints(new Vector3(0.04f, 0.04f, 0.1f))).Enabled = false;
        rig.Firework.randomGOs = [halfA, halfB, shell, core];
        Finish(rig, new Vector3(0f, 0.035f, 0.09f), new Vector3(90f, 0f, 0f), FireworkRig.Upright, FireworkRig.Upright, new Vector3(0f, 0.07f, -0.04f), FireworkRig.Upright);
        return rig.Build();
    }

    /// <summary>
    /// Makes a shell fragment with its own body and a collider as large as its mesh. It is returned
    /// inactive, so the caller must keep the reference in randomGOs for it to be switched on later.
    /// </summary>
    private static GameObject Debris(GameObject parent, string name, Vector3 at)
    {
        var piece = FireworkRig.Piece(parent, name, Meshes.Box(new Vector3(0.035f, 0.07f, 0.16f)), FireworkLooks.Plastic, at);
        piece.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = 0.02f;
            rb.ContinuousCollision = true;
        });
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
        // Each half is 0.045 tall, so centres at 0.067 and 0.022 make them meet at y 0.0445, about
        // the middle of the sphere collider. The lower one is turned over to mirror the upper.
        rig.Firework.randomGOs = [Half(rig.Model, new Vector3(0f, 0.067f, 0f), FireworkRig.Upright), Half(rig.Model, new Vector3(0f, 0.022f, 0f), FireworkRig.Downward)];
        Finish(rig, new Vector3(0f, 0.045f, 0f), FireworkRig.Upright, FireworkRig.Upright, FireworkRig.Upright, new Vector3(0f, 0.09f, 0f), FireworkRig.Upright);
        return rig.Build();

        // Two halves of 0.05 add up to the rig's mass of 0.1. They start kinematic, so gravity and
        // forces leave them in place on the model until that flag is cleared.
        GameObject Half(GameObject parent, Vector3 at, Vector3 euler)
        {
            var half = FireworkRig.Piece(parent, "Half", hemisphere, FireworkLooks.RedWrap, at, euler);
            half.AddComponent<Rigidbody>(rb =>
            {
                rb.Mass = 0.05f;
                rb.IsKinematic = true;
                rb.ContinuousCollision = true;
            });
            // Disabled at first because the box lies within the space of the rig's own sphere
            // collider and would collide there.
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
            // Bit 0 of i picks the column and i < 2 the row: 0 is (-0.03, -0.03), 1 is (0.03,
            // -0.03), 2 is (-0.03, 0.03) and 3 is (0.03, 0.03). The height 0.1 is the top of the
            // rack.
            var at = new Vector3(i % 2 == 0 ? -0.03f : 0.03f, 0.1f, i < 2 ? -0.03f : 0.03f);
            missiles[i] = FireworkRig.Child(rig.Root, "LoadedMissile", at, FireworkRig.ForwardUp);
            // The parent's forward points up, so offsets along Z are heights: the body fills 0 to
            // 0.1 above the rack and the nose continues from 0.1 to 0.14.
            FireworkRig.Piece(missiles[i], "Body", Meshes.Cylinder(0.015f, 0.1f, 12), FireworkLooks.YellowWrap, new Vector3(0f, 0f, 0.05f), new Vector3(90f, 0f, 0f));
            FireworkRig.Piece(missiles[i], "Nose", Meshes.Cone(0.015f, 0.04f, 12), FireworkLooks.BlackWrap, new Vector3(0f, 0f, 0.12f), new Vector3(90f, 0f, 0f));
        }
        rig.Firework.randomGOs = missiles;
        rig.Firework.projectile = ProjectileTemplates.Missile;
        rig.Firework.extraSmoke = FireworkEmitters.Add(rig.Root, "ExtraSmoke", FireworkEmitters.SmokeColumn, new Vector3(0f, 0.12f, 0f));
        Finish(rig, new Vector3(0f, 0.1f, 0f), FireworkRig.Upright, FireworkRig.ForwardUp, FireworkRig.ForwardUp, new Vector3(0.06f, 0.02f, 0f), new Vector3(0f, 0f, -70f));
        return rig.Build();
    }

    /// <summary>A red paper banger; it may be held while it burns.</summary>
    private static GameObject BuildFirecracker()
    {
        var rig = new FireworkRig("Firecracker", AllFireworks.firecracker, FireworkNames.firecracker, mass: 0.02f);
        var shape = new Vector3(0.03f, 0.03f, 0.08f);
        // Raised by half its thickness, so the box rests on y 0; it is 4 mm thicker than the paper
        // roll, whose diameter is 0.026.
        rig.Solid<ConvexMeshCollider>(c => c.Points = BoxPoints(shape, new Vector3(0f, 0.015f, 0f)));
        FireworkRig.Piece(rig.Model, "Paper", Meshes.Cylinder(0.013f, 0.08f, 12), FireworkLooks.RedWrap, new Vector3(0f, 0.013f, 0f), new Vector3(90f, 0f, 0f));
        var shredded = FireworkRig.Piece(rig.Root, "Shredded", Meshes.Cylinder(0.016f, 0.05f, 7, 0.02f), FireworkLooks.Burnt, new Vector3(0f, 0.013f, 0f), new Vector3(90f, 0f, 0f));
        // The long side is Y because the piece itself is turned 90 degrees about X, which lays its
        // Y axis along the firecracker.
        shredded.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.03f, 0.05f, 0.03f));
        shredded.SetActive(false);
        // The intact model comes first and its burnt remains second; the remains hang on the root,
        // so switching off the model does not hide them too.
        rig.Firework.randomGOs = [rig.Model, shredded];
        Finish(rig, new Vector3(0f, 0.013f, 0f), FireworkRig.Upright, FireworkRig.Upright, FireworkRig.Upright, new Vector3(0f, 0.013f, 0.04f), new Vector3(80f, 0f, 0f));
        return rig.Build();
    }
}
