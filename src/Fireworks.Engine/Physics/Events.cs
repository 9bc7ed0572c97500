using Fireworks.Engine.Core;

namespace Fireworks.Engine.Physics;

// Physics events go, after each physics step, to every component that implements the handler on the
// collider's object and on its body's object, enabled or not (so a handler can enable itself), as long as
// the object is active. Both sides of a pair are told, whichever of the two is the trigger.

/// <summary>Told when one of the object's colliders starts touching another (solid) collider.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}

/// <summary>Told when a collider starts overlapping a trigger, this object's or the other's.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Told every physics step after the enter step while the overlap lasts.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}

/// <summary>Told when the overlap ends: moved apart, disabled, destroyed, or no longer a trigger pair.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}

/// <summary>One point where two colliders touch. <see cref="Normal"/> points from the other collider towards this one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);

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

/// <summary>A query hit: where, facing which way, how far along the query, and which collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
