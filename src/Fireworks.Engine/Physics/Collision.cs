using Fireworks.Engine.Core;

namespace Fireworks.Engine.Physics;

/// <summary>What a collision-enter handler is told: the other side, the contacts and the speed of impact.</summary>
public sealed class Collision
{
    internal Collision(Collider thisCollider, Collider other, ContactPoint[] contacts, Vector3 velocity, Vector3 otherVelocity)
    {
        ThisCollider = thisCollider;
        Collider = other;
        Contacts = contacts;
        Velocity = velocity;
        RelativeVelocity = otherVelocity - velocity;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider Collider { get; }

    /// <summary>The receiving object's own collider.</summary>
    public Collider ThisCollider { get; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The tag of the other collider's object.</summary>
    public string Tag => Collider.GameObject.Tag;

    public ContactPoint[] Contacts { get; }
    public int ContactCount => Contacts.Length;

    /// <summary>The other side's velocity minus this side's, both as they were before the step that made the contact.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>This side's own velocity as it was before the step that made the contact (zero when static).</summary>
    public Vector3 Velocity { get; }

    public ContactPoint GetContact(int index) => Contacts[index];
}
