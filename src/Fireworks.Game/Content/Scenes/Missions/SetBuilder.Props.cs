/*
 * Builds the moving and reactive props that the challenge sets are dressed with; the set methods
 * call these helpers with points taken from a start's frame or an arena's centre. Each helper
 * creates its object at a world position, parents it to the set (or to a wave group inside it),
 * adds the visuals and, except for the fountain, ends with a MissionSmallStuff whose whatThing
 * picks the behaviour. The set is still inactive while this happens, because Set switches it off
 * on creation.
 */
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Missions;

namespace Fireworks.Game.Content.Scenes.Missions;

// The challenge props: turrets, ground spinners, the fountain named "10" and the hoop.
internal sealed partial class SetBuilder
{
    /// <summary>
    /// These meshes and materials are shared: nine turrets use one barrel mesh and ten spinners one
    /// glow, so changing one at run time changes all its users.
    /// </summary>
    private static readonly Mesh BarrelMesh = Meshes.Cylinder(0.09f, 0.5f, 14);
    private static readonly Mesh SpinnerMesh = Meshes.Cylinder(0.14f, 0.06f, 16);
    private static readonly Mesh HoopPieceMesh = Meshes.Box(new Vector3(0.12f, 0.12f, 0.42f));
    private static readonly Material SpinnerGlow = PropLooks.Glow("Spinner", new Color(1f, 0.55f, 0.15f), 4f);
    private static readonly Material HoopGlow = PropLooks.Glow("Hoop", new Color(0.35f, 0.8f, 1f), 2.5f);

    /// <summary>A roman-candle turret on a post at <paramref name="ground"/>, firing along <paramref name="aim"/>.</summary>
    private void Turret(GameObject set, Vector3 ground, Vector3 aim)
    {
        // Block centres its box, so a 2.2 high post placed 1.1 up stands with its foot on the
        // ground; the head sits 0.1 above its top.
        Block(set, "Turret post", new Vector3(0.25f, 2.2f, 0.25f), ground + new Vector3(0f, 1.1f, 0f), PropLooks.DarkMetal, "Metal");
        var head = In(set, scene.Create("Turret", ground + new Vector3(0f, 2.3f, 0f)));
        // Only the direction of aim counts, not its length, but it must not be zero. Barrel and
        // muzzle are children, so they follow this turn.
        head.Transform.LookAt(head.Transform.Position + aim);
        var barrel = FireworkRig.Child(head, "Barrel", new Vector3(0f, 0f, 0.15f), new Vector3(90f, 0f, 0f));
        barrel.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = BarrelMesh;
            r.Material = FireworkLooks.RedWrap;
        });
        // The barrel is 0.5 long and centred 0.15 ahead, so it ends at 0.4; the muzzle lies 0.05
        // beyond that.
        var muzzle = FireworkRig.Child(head, "Muzzle", new Vector3(0f, 0f, 0.45f));
        var source = FireworkRig.Emitter(head);
        head.AddComponent<MissionSmallStuff>(m =>
        {
            m.whatThing = MissionStuff.romanTurret;
            m.gos = [muzzle, ProjectileTemplates.PaperBall];
            m.source = source;
        });
    }

    /// <summary>A lit ground spinner: a spitting disc with a burn zone that roams between <paramref name="targets"/>.</summary>
    private void Spinner(GameObject wave, Vector3 at, GameObject[] targets)
    {
        var go = scene.Create("Ground spinner", at);
        // The parent is the wave group, not the set, so switching a wave on or off takes its
        // spinners along.
        go.Transform.SetParent(wave.Transform, worldPositionStays: true);
        go.Layer = Layers.Burn;
        // A kinematic body, so the moving burn zone meets the rails and the player.
        go.AddComponent<Rigidbody>(rb =>
        {
            rb.IsKinematic = true;
            rb.UseGravity = false;
        });
        go.AddComponent<SphereCollider>(c =>
        {
            // Burns well beyond the visible disc, whose radius is 0.14.
            c.Radius = 0.4f;
            c.IsTrigger = true;
        });
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = SpinnerMesh;
            r.Material = SpinnerGlow;
        });
        FireworkRig.Child(go, "Sparks", new Vector3(0f, 0.05f, 0f), new Vector3(-90f, 0f, 0f)).AddComponent<ParticleSystem>(p =>
        {
            // The preset goes first so that the shape, speed and colour below have the last word.
            FireworkEmitters.Sparkles(p);
            p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 70f, Radius = 0.05f };
            p.StartSpeed = new FloatRange(1.5f, 3f);
            p.StartColor = new Color(1f, 0.6f, 0.2f);
        });
        FireworkRig.Child(go, "Glow", new Vector3(0f, 0.3f, 0f)).AddComponent<Light>(l =>
        {
            l.Color = new Color(1f, 0.55f, 0.2f);
            l.Intensity = 2.5f;
            l.Range = 3.5f;
        });
        go.AddComponent<MissionSmallStuff>(m =>
        {
            m.whatThing = MissionStuff.fireworkSpinner;
            m.testF = 3.5f;
            // Every wave gets the same targets, which hang under the set and so stay active
            // whichever waves are off.
            m.gos = targets;
        });
    }

    /// <summary>The fountain named "10": no hand may pick it up or light it.</summary>
    private void Ten(GameObject set, Vector3 ground) =>
        Firework(set, FireworkTemplates.MoltenFountain, ground, 0f).customName = "10";

    /// <summary>An upright glowing hoop; a firework passing through its middle wins.</summary>
    private void Ring(GameObject set, Vector3 centre, float yaw)
    {
        var ring = In(set, scene.Create("Hoop", centre));
        ring.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        const int pieces = 16;
        const float radius = 0.85f;
        for (int i = 0; i < pieces; i++)
        {
            // Dividing by the piece count spaces them evenly without doubling the first: piece 4
            // is at a quarter turn, (0, 0.85), and piece 15 at 337.5 degrees.
            float a = i * MathF.Tau / pieces;
            var piece = FireworkRig.Child(ring, "Hoop piece", new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f), new Vector3(0f, 90f, a * 180f / MathF.PI));
            piece.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = HoopPieceMesh;
                r.Material = HoopGlow;
            });
        }
        ring.AddComponent<CylinderCollider>(c =>
        {
            // The trigger stays 0.1 inside the circle of piece centres. With the bee's hoop
            // centred 0.6 above the feet it reaches 0.15 below them, so a bee skimming the boards
            // still passes through it.
            c.Radius = radius - 0.1f;
            c.Height = 0.5f;
            c.Direction = ColliderAxis.Z;
            c.IsTrigger = true;
        });
        ring.AddComponent<MissionSmallStuff>(m => m.whatThing = MissionStuff.ring);
        FireworkRig.Child(ring, "Hoop light").AddComponent<Light>(l =>
        {
            l.Color = new Color(0.35f, 0.8f, 1f);
            l.Intensity = 2f;
            l.Range = 4f;
        });
    }
}
