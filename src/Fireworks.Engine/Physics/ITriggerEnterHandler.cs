using Fireworks.Engine.Core;

namespace Fireworks.Engine.Physics;

/// <summary>Told when a collider starts overlapping a trigger, this object's or the other's.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
