/*
 * Builds a Jitter capsule from total height and radius, scaled and turned onto the chosen axis.
 */
using Fireworks.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fireworks.Engine.Physics;

/// <summary>A capsule of total <see cref="AxialCollider.Height"/> (caps included) along <see cref="AxialCollider.Direction"/>.</summary>
public sealed class CapsuleCollider() : AxialCollider(height: 2f)
{
    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (along, across) = AxisScale(Direction, scale);
        float radius = Positive(Radius * across);
        // Jitter's length leaves out the caps: height 2 and radius 0.5 give 1. A height below the
        // diameter gives 0, which Positive lifts to 1e-4.
        float length = MathF.Max(0f, Height * along - 2f * radius);
        return AlongAxis(new CapsuleShape(radius, Positive(length)), Direction);
    }
}
