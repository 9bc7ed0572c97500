/*
 * Builds a Jitter cylinder from the inherited height and radius, scaled separately.
 */
using Fireworks.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fireworks.Engine.Physics;

/// <summary>A cylinder of <see cref="AxialCollider.Height"/> along <see cref="AxialCollider.Direction"/>.</summary>
public sealed class CylinderCollider() : AxialCollider(height: 1f)
{
    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (along, across) = AxisScale(Direction, scale);
        // Along X, height 1 and radius 0.5 at scale (2, 1, 3) become 2 and 1.5.
        return AlongAxis(new CylinderShape(Positive(Height * along), Positive(Radius * across)), Direction);
    }
}
