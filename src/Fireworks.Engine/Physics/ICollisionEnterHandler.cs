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
