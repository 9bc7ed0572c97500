/*
 * Builds a sphere collision shape from an authored radius and the scale passed in, and calls for a
 * reshape whenever the radius is set.
 */
using Fireworks.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fireworks.Engine.Physics;

/// <summary>A sphere; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    [Authored] private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = ValueChecks.Extent(value, nameof(Radius));
            Reshape();
        }
    }

    /// <summary>
    /// Radius 0.5 with scale (1, 3, 2) gives 0.5 * 3 = 1.5.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(Positive(Radius * MaxAbs(scale)));
}
