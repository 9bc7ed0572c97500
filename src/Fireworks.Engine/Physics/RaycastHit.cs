using Fireworks.Engine.Core;

namespace Fireworks.Engine.Physics;

/// <summary>A query hit: where, facing which way, how far along the query, and which collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
