/*
 * Builds a Jitter box from edge lengths times world scale, and requests a rebuild when the size
 * changes.
 */
using Fireworks.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fireworks.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    [Authored] private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = ValueChecks.Extent(value, nameof(Size));
            Reshape();
        }
    }

    /// <summary>
    /// Positive drops the sign and floors each edge at 1e-4: size 1 at scale -2 gives 2.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Positive(Size.X * scale.X), Positive(Size.Y * scale.Y), Positive(Size.Z * scale.Z));
}
