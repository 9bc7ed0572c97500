using Fireworks.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fireworks.Engine.Physics;

/// <summary>The axis a capsule or cylinder runs along in its object's local space.</summary>
public enum ColliderAxis
{
    X,
    Y,
    Z,
}
