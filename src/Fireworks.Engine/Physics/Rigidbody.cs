using Fireworks.Engine.Core;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Fireworks.Engine.Physics;

/// <summary>
/// A simulated body; its colliders are those on its object and on descendants without a nearer body.
/// The transform stays the truth for the rest of the engine, by this rule:
/// - after each physics step a dynamic body's pose is written to its transform;
/// - before each step, a dynamic body whose transform no longer shows the pose last written (game code
///   moved it, awake or asleep) is placed at the transform's pose, keeps its velocity and wakes up;
/// - a kinematic body follows its transform: each step it moves to the transform's pose with the velocity
///   that takes it there (so it pushes dynamic bodies) and ignores forces, gravity and set velocities;
///   it starts from rest whenever it turns kinematic or dynamic: on its first kinematic step it is placed
///   at its transform's pose (where the game put it since) instead of sweeping there.
/// Forces (continuous modes) act over the next step; impulses and velocity changes act at once. Anything
/// the game does to a body wakes it, so sleeping never stops a body that is being pushed.
/// </summary>
public sealed partial class Rigidbody : Component
{
    /// <summary>Below this mass a blast kick moves a body no faster than it moves a body of this mass (the player's).</summary>
    public const float BlastMassFloor = 1f;

    /// <summary>The most speed all blast kicks together give a body between two steps.</summary>
    public const float MaxBlastSpeedChange = 12f;

    [Authored] private float mass = 1f;
    [Authored] private float drag;
    [Authored] private float angularDrag = 0.05f;
    [Authored] private bool useGravity = true;
    [Authored] private bool isKinematic;
    [Authored] private float maxAngularVelocity = 7f;
    [Authored] private bool freezeRotation;
    [Authored] private bool continuousCollision;

    internal JBody? Body;
    internal PhysicsWorld? Physics;
    internal int Index = -1;
    internal int ShapeCount;
    internal bool MassDirty;
    internal Vector3 WrittenPosition;
    internal Quaternion WrittenRotation = Quaternion.Identity;
    internal Vector3 StepStartVelocity;
    internal bool FollowsFromRest;
    internal bool FellOut;
    private Vector3 pendingVelocity;
    private float blastSpeedThisStep;
    private Vector3 pendingAngularVelocity;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(ValueChecks.Finite(value, nameof(Mass)), 1e-6f);
            PhysicsWorld.UpdateMass(this);
        }
    }

    /// <summary>Linear damping: each step the velocity loses drag x step time of itself.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0f, ValueChecks.Finite(value, nameof(Drag)));
            ApplyDamping();
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, ValueChecks.Finite(value, nameof(AngularDrag)));
            ApplyDamping();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null) Body.AffectedByGravity = value;
            WakeUp();
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Body is null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            // A body driven by its transform has no velocity of its own to keep.
            Body.Velocity = Body.AngularVelocity = Vector3.Zero;
            pendingVelocity = pendingAngularVelocity = Vector3.Zero;
            FollowsFromRest = value;
            WakeUp();
        }
    }

    /// <summary>Nothing turns the body but the game (a walking character that must never tip over).</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            PhysicsWorld.UpdateMass(this);
        }
    }

    /// <summary>
    /// While the body moves faster than <see cref="ContinuousFromSpeed"/>, contacts are looked for along the
    /// step's motion too, so a small fast body (a casing, debris) does not pass through a floor or wall between
    /// two steps. Slower, it touches as any body does (a body at rest stays balanced as it was).
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set => continuousCollision = value;
    }

    /// <summary>Speed above which a body with <see cref="ContinuousCollision"/> gets continuous contacts (a tenth of a unit per step).</summary>
    public const float ContinuousFromSpeed = 5f;

    /// <summary>Top angular speed in radians per second.</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set => maxAngularVelocity = MathF.Max(0f, ValueChecks.Finite(value, nameof(MaxAngularVelocity)));
    }

    public Vector3 Velocity
    {
        get => Body is null ? velocity : (Vector3)Body.Velocity;
        set
        {
            velocity = ValueChecks.Finite(value, nameof(Velocity));
            if (Body is null || isKinematic) return;
            Body.Velocity = value;
            WakeUp();
        }
    }

    /// <summary>Angular velocity in radians per second, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : (Vector3)Body.AngularVelocity;
        set
        {
            angularVelocity = ValueChecks.Finite(value, nameof(AngularVelocity));
            if (Body is null || isKinematic) return;
            Body.AngularVelocity = ClampAngular(value);
            WakeUp();
        }
    }

    /// <summary>The body's position as the simulation has it (the transform's, between steps).</summary>
    public Vector3 Position => Body is null ? Transform.Position : (Vector3)Body.Position;
    public Quaternion Rotation => Body is null ? Transform.Rotation : (Quaternion)Body.Orientation;

    /// <summary>The point forces without a position act on: the body's origin.</summary>
    public Vector3 WorldCenterOfMass => Position;

    public bool IsSleeping => Body is not null && !Body.IsActive;

    public void WakeUp() => Body?.SetActivationState(true);

    public void Sleep() => Body?.SetActivationState(false);

    protected override void OnEnable() => World.System<PhysicsWorld>().Register(this);

    protected override void OnDisable() => Physics?.Unregister(this);

    /// <summary>Called by the physics world once the Jitter body exists.</summary>
    internal void Attach(JBody body)
    {
        Body = body;
        body.Tag = this;
        body.Position = Transform.Position;
        body.Orientation = Transform.Rotation;
        body.AffectedByGravity = useGravity;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!isKinematic)
        {
            body.Velocity = velocity;
            body.AngularVelocity = angularVelocity;
        }
        WrittenPosition = Transform.Position;
        WrittenRotation = Transform.Rotation;
        FollowsFromRest = isKinematic;
        ApplyDamping();
    }

    internal void Detach()
    {
        if (Body is not null)
        {
            velocity = Body.Velocity;
            angularVelocity = Body.AngularVelocity;
        }
        Body = null;
        ShapeCount = 0;
        pendingVelocity = pendingAngularVelocity = Vector3.Zero;
    }

    private void ApplyDamping()
    {
        if (Body is null || Physics is null) return;
        float dt = Physics.StepLength;
        Body.Damping = (Math.Clamp(drag * dt, 0f, 1f), Math.Clamp(angularDrag * dt, 0f, 1f));
    }

    private Vector3 ClampAngular(Vector3 w)
    {
        float max = maxAngularVelocity;
        float speed = w.Length();
        return speed > max && speed > 0f ? w * (max / speed) : w;
    }
}
