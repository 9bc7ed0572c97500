/*
 * Turns a point array into a convex Jitter shape in the object's local space. Assigning Points
 * triggers Reshape; CreateShape scales the points and tries a hull, then falls back to their
 * bounding box.
 */
using Fireworks.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fireworks.Engine.Physics;

/// <summary>The convex hull of <see cref="Points"/> (a mesh's vertices, in the object's local space).</summary>
public sealed class ConvexMeshCollider : Collider
{
    [Authored] private Vector3[] points = [];

    public Vector3[] Points
    {
        get => points;
        set
        {
            // Checking all points before the assignment keeps the old array when one is refused.
            foreach (var point in value) ValueChecks.Extent(point, nameof(Points));
            points = value;
            Reshape();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var scaled = new JVector[points.Length];
        for (int i = 0; i < scaled.Length; i++) scaled[i] = points[i] * scale;
        if (scaled.Length >= 4)
        {
            try
            {
                return new PointCloudShape(scaled) { Shift = JVector.Zero };
            }
            catch (InvalidOperationException)
            {
                // A flat or degenerate point set has no volume; its bounds stand in below.
            }
        }
        World.Log.Warning($"{this} has no volume to wrap; it stands in as the box of its points.");
        var bounds = scaled.Length > 0 ? JBoundingBox.CreateFromPoints(scaled) : new JBoundingBox(JVector.Zero, JVector.Zero);
        var size = (Vector3)bounds.Max - bounds.Min;
        // The minimum edge gives flat sets thickness: 2 x 0 x 3 becomes 2 x 0.05 x 3, and no
        // points give a 0.05 cube at the origin.
        var box = new BoxShape(MathF.Max(size.X, 0.05f), MathF.Max(size.Y, 0.05f), MathF.Max(size.Z, 0.05f));
        return new TransformedShape(box, bounds.Center);
    }
}
