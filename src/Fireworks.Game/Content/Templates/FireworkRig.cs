using Fireworks.Engine.Animation;
using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Sounds;
using Fireworks.Game.Fireworks;

namespace Fireworks.Game.Content.Templates;

/// <summary>
/// Builds what every firework template has: its body, model pieces, fuse, effect and sound slots, lights,
/// burn zone and scorch marks. The kind's own builder adds its shape and wires its kind-specific pieces.
/// </summary>
internal sealed class FireworkRig
{
    /// <summary>Turns of effects and axes: as built, upside down, and forward pointing up.</summary>
    public static readonly Vector3 Upright = Vector3.Zero;
    public static readonly Vector3 Downward = new(180f, 0f, 0f);
    public static readonly Vector3 ForwardUp = new(-90f, 0f, 0f);

    private static readonly AudioClip? FuseHiss = SoundCatalogue.Clip("fuse");

    public FireworkRig(string name, AllFireworks kind, FireworkNames product, float mass, float drag = 0.05f)
    {
        Root = new GameObject(name) { Layer = Layers.Fireworks, Tag = "Firework" };
        Body = Root.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = mass;
            rb.Drag = drag;
            rb.AngularDrag = 0.3f;
            rb.ContinuousCollision = true;
        });
        Firework = Root.AddComponent<Firework>(f =>
        {
            f.whichFirework = kind;
            f.whichName = product;
            f.rb = Body;
        });
        Model = Child(Root, "Model");
    }

    public GameObject Root { get; }
    public Rigidbody Body { get; }
    public Firework Firework { get; }

    /// <summary>The intact model; kinds that wreck or burn swap it for other pieces.</summary>
    public GameObject Model { get; }

    public static GameObject Child(GameObject parent, string name, Vector3 position = default, Vector3 euler = default)
    {
        var go = new GameObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathX.Euler(euler);
        return go;
    }

    public static GameObject Piece(GameObject parent, string name, Mesh mesh, Material material, Vector3 position = default, Vector3 euler = default)
    {
        var go = Child(parent, name, position, euler);
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return go;
    }

    public T Solid<T>(Action<T> shape) where T : Collider, new() => Root.AddComponent(shape);

    /// <summary>
    /// The nozzle: effect slots, flare, thrust and spin axes at <paramref name="top"/>. The trail streams along
    /// local up turned by <paramref name="trailEuler"/>; the thrust and spin axes are turned as given.
    /// </summary>
    public void Nozzle(Vector3 top, Vector3 trailEuler, Vector3 thrustEuler, Vector3 spinEuler)
    {
        var effects = Child(Root, "Effects", top);
        // In PartSlot order.
        Firework.parts =
        [
            FireworkEmitters.Add(effects, "Trail", FireworkEmitters.Trail, euler: trailEuler),
            FireworkEmitters.Add(effects, "Smoke", FireworkEmitters.Smoke),
            FireworkEmitters.Add(effects, "Sparkles", FireworkEmitters.Sparkles),
            FireworkEmitters.Add(effects, "Crackles", FireworkEmitters.Crackles),
            FireworkEmitters.Add(effects, "PopSparkle", FireworkEmitters.PopSparkle),
            FireworkEmitters.Add(effects, "Explosion", FireworkEmitters.Explosion),
            FireworkEmitters.Add(effects, "PopCrackle", FireworkEmitters.PopCrackle),
        ];
        Firework.flare = Flare(Root, top, trailEuler);
        Firework.thrustDir = Child(Root, "ThrustDir", Vector3.Zero, thrustEuler).Transform;
        Firework.spinAxis = Child(Root, "SpinAxis", top, spinEuler).Transform;
        Firework.popSmoke = FireworkEmitters.Add(effects, "PopSmoke", FireworkEmitters.Smoke);
    }

    public static GameObject Flare(GameObject parent, Vector3 at, Vector3 euler)
    {
        var flare = Piece(parent, "Flare", FireworkLooks.FlareMesh, FireworkLooks.FlareGlow, at, euler);
        FireworkEmitters.Add(flare, "Flame", FireworkEmitters.Flame);
        flare.SetActive(false);
        return flare;
    }

    /// <summary>The sound slots, the fuse hiss and the impact sound, all placed at the firework.</summary>
    public void Sounds()
    {
        var holder = Child(Root, "Sounds");
        var sources = new AudioSource[SoundSlot.Count];
        for (int i = 0; i < sources.Length; i++) sources[i] = Emitter(holder);
        Firework.sources = sources;
        Firework.fuseSource = Emitter(holder);
        Firework.fuseSource.Loop = true;
        Firework.hitAudioSource = Emitter(holder);
    }

    public static AudioSource Emitter(GameObject holder) => holder.AddComponent<AudioSource>(s =>
    {
        s.SpatialBlend = 1f;
        // Full loudness within 8 m, so a burst high overhead still sounds big; heard (late, dull, quiet) across any area.
        s.MinDistance = 8f;
        s.MaxDistance = 250f;
    });

    /// <summary>A fuse cord sticking out at <paramref name="at"/>, burning down in <paramref name="seconds"/>.</summary>
    public void Fuse(Vector3 at, Vector3 euler, float seconds)
    {
        var go = Child(Root, "Fuse", at, euler);
        var cord = Piece(go, "Cord", FireworkLooks.FuseMesh, FireworkLooks.FuseCord, new Vector3(0f, FireworkLooks.FuseLength * 0.5f, 0f));
        var sparks = FireworkEmitters.Add(go, "Sparks", FireworkEmitters.FuseSparks, new Vector3(0f, FireworkLooks.FuseLength, 0f));
        var anim = go.AddComponent<Animator>(a => a.Controller = FuseBurn(seconds));
        Firework.fuse = go.AddComponent<SmallFuse>(f =>
        {
            f.sound = Emitter(go);
            // The cord's own hiss at its tip, under the firework's fuse sound.
            f.sound.Clip = FuseHiss;
            f.sound.Loop = true;
            f.sound.Volume = 0.3f;
            f.parts = sparks;
            f.anim = anim;
            f.graphics = cord;
            f.firework = Firework;
        });
        Firework.fuseDecal = Piece(Root, "BurntFuse", FireworkLooks.FuseStubMesh, FireworkLooks.Burnt, at, euler);
        Firework.fuseDecal.SetActive(false);
    }

    // The cord shrinks towards its base and the sparks ride down with its tip.
    private static AnimatorController FuseBurn(float seconds) => new(
        new AnimationState(SmallFuse.BurnState, seconds)
            .Track("Cord", (cord, v) =>
            {
                cord.Transform.LocalScale = new Vector3(1f, v, 1f);
                cord.Transform.LocalPosition = new Vector3(0f, FireworkLooks.FuseLength * v * 0.5f, 0f);
            }, (0f, 1f), (seconds, 0.05f))
            .Track("Sparks", (sparks, v) => sparks.Transform.LocalPosition = new Vector3(0f, FireworkLooks.FuseLength * v, 0f), (0f, 1f), (seconds, 0.05f))
            .Event(seconds, SmallFuse.BurntEvent));

    public void Lights(Vector3 at)
    {
        Firework.mainLight = Light(Root, "MainLight", at, 3.5f, 6f);
        Firework.explodeLight = Light(Root, "ExplodeLight", at, 6f, 7f);
        Firework.explodeLight.Color = new Color(1f, 0.7f, 0.35f);
    }

    public static Light Light(GameObject parent, string name, Vector3 at, float intensity, float range)
    {
        var light = Child(parent, name, at).AddComponent<Light>(l =>
        {
            l.Intensity = intensity;
            l.Range = range;
        });
        light.Enabled = false;
        return light;
    }

    public void BurnZone(Vector3 at, float radius)
    {
        Firework.burnTrigger = Trigger(Root, at, radius);
    }

    /// <summary>A disabled trigger sphere on the burn layer.</summary>
    public static SphereCollider Trigger(GameObject parent, Vector3 at, float radius)
    {
        var zone = Child(parent, "BurnZone", at);
        zone.Layer = Layers.Burn;
        var trigger = zone.AddComponent<SphereCollider>(c =>
        {
            c.Radius = radius;
            c.IsTrigger = true;
        });
        trigger.Enabled = false;
        return trigger;
    }

    /// <summary>Fills the fields every kind shares and gives the finished template.</summary>
    public GameObject Build()
    {
        Firework.explodeMarkDecal = FireworkLooks.ExplodeMark;
        Firework.allColliders = [.. Root.GetComponents<Collider>()];
        Firework.theRenderer = [.. Model.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
        Firework.burnMat = FireworkLooks.Burnt;
        return Root;
    }
}
