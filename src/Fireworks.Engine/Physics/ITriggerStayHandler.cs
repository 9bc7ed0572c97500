using Fireworks.Engine.Core;

namespace Fireworks.Engine.Physics;

/// <summary>Told every physics step after the enter step while the overlap lasts.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
