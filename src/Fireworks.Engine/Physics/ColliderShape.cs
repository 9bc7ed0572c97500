using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fireworks.Engine.Physics;

/// <summary>A collider's shape placed in its carrier body's frame; it knows its collider, so filters and queries can find it.</summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    : TransformedShape(shape, offset, JMatrix.CreateFromQuaternion(rotation))
{
    public Collider Collider { get; } = collider;
}
