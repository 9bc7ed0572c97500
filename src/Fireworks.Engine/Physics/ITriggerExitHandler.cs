using Fireworks.Engine.Core;

namespace Fireworks.Engine.Physics;

/// <summary>Told when the overlap ends: moved apart, disabled, destroyed, or no longer a trigger pair.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
