using Fireworks.Engine.Core;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Fireworks.Engine.Physics;

/// <summary>
/// Holds this object's body to <see cref="ConnectedBody"/> (or to the world when there is none) at
/// <see cref="Anchor"/>, turning freely about <see cref="Axis"/>; both are in this object's local space.
/// Disabling or destroying the component lets go at once.
/// </summary>
public sealed class HingeJoint : Component
{
    [field: Authored] public Rigidbody? ConnectedBody { get; set; }
    [field: Authored] public Vector3 Anchor { get; set => field = ValueChecks.Extent(value, nameof(Anchor)); }
    [field: Authored] public Vector3 Axis { get; set => field = ValueChecks.Finite(value, nameof(Axis)); } = MathX.Right;

    internal PhysicsWorld? Physics;
    internal JHinge? Joint;

    protected override void OnEnable() => World.System<PhysicsWorld>().Register(this);

    protected override void OnDisable() => Physics?.Unregister(this);
}
