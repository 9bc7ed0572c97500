using Fireworks.Engine.Core;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Fireworks.Engine.Physics;

/// <summary>
/// A collision volume. It belongs to the nearest live <see cref="Rigidbody"/> on its object or an ancestor
/// (several colliders make one compound body); without one it is static. A trigger takes part in overlap
/// events and queries only, never in contacts. Enabling, disabling and the trigger flag act at once; moves,
/// reparenting and scale changes of the object are picked up at the next physics step. The matrix reads the
/// layer of the collider's own object; a layer change acts at once too. Sizes and the centre are finite and
/// within <see cref="ValueChecks.MaxExtent"/>; other values refuse what is not finite.
/// </summary>
public abstract class Collider : Component
{
    [Authored] private bool isTrigger;

    [Authored] private Vector3 center;
    [Authored] private float friction = 0.2f;
    [Authored] private float bounciness;

    internal PhysicsWorld? Physics;
    internal Rigidbody? Owner;
    internal JBody? StaticBody;
    internal ColliderShape? Shape;
    internal Vector3 BuiltScale;
    internal Vector3 BuiltOffset;
    internal Quaternion BuiltRotation = Quaternion.Identity;
    internal int Index = -1;
    internal bool CountedAsTrigger;
    internal int Serial = -1;
    internal bool Queued;

    /// <summary>The object of the body it last belonged to; events still reach it after the collider goes.</summary>
    internal GameObject? BodyObject;

    /// <summary>Overlap-only volume: no contacts, trigger events instead.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Physics?.PairRulesChanged(this);
        }
    }

    /// <summary>Offset of the volume's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = ValueChecks.Extent(value, nameof(Center));
            Reshape();
        }
    }

    /// <summary>Resistance to sliding, 0 for ice. A body made of several colliders takes the largest value.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = MathF.Max(0f, ValueChecks.Finite(value, nameof(Friction)));
            Physics?.SurfaceChanged(this);
        }
    }

    /// <summary>How much of an impact speed comes back, 0 to 1. A body takes the largest of its colliders.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = Math.Clamp(ValueChecks.Finite(value, nameof(Bounciness)), 0f, 1f);
            Physics?.SurfaceChanged(this);
        }
    }

    /// <summary>The body this collider belongs to; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Owner;

    /// <summary>The Jitter body that carries this collider's shape: its owner's, or its own static one.</summary>
    internal JBody? Carrier => Owner?.Body ?? StaticBody;

    /// <summary>The Jitter shape for the given world-scale factors, centred on the object's origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>A size changed: the shape is rebuilt before the next step or query.</summary>
    protected void Reshape() => Physics?.Reshape(this);

    protected override void OnEnable()
    {
        World.System<PhysicsWorld>().Register(this);
        GameObject.LayerChanged += OnLayerChanged;
    }

    protected override void OnDisable()
    {
        GameObject.LayerChanged -= OnLayerChanged;
        Physics?.Unregister(this);
    }

    private void OnLayerChanged(GameObject _) => Physics?.PairRulesChanged(this);

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>Jitter shapes reject sizes of zero; a volume scaled to nothing keeps a sliver.</summary>
    internal static float Positive(float value) => MathF.Max(MathF.Abs(value), 1e-4f);
}
