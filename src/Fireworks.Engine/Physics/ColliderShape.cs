using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fireworks.Engine.Physics;

/// <summary>
/// A collider's shape placed in its carrier body's frame; it knows its collider, so filters and queries can find it,
/// and carries its pair rules (solid or trigger, its layer, the layers it meets), so the broad-phase filter, which
/// sees every pair of boxes that meet in every step, reads nothing but the two shapes.
/// </summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    : TransformedShape(shape, offset, JMatrix.CreateFromQuaternion(rotation))
{
    public Collider Collider { get; } = collider;

    public bool Solid;
    public uint LayerBit;
    public uint Meets;

    /// <summary>Whether the two make contacts: neither is a trigger and the matrix lets their layers meet.</summary>
    public bool Touches(ColliderShape other) => Solid && other.Solid && (Meets & other.LayerBit) != 0;
}
