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

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Positive(Size.X * scale.X), Positive(Size.Y * scale.Y), Positive(Size.Z * scale.Z));
}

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

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(Positive(Radius * MaxAbs(scale)));
}

/// <summary>The axis a capsule or cylinder runs along in its object's local space.</summary>
public enum ColliderAxis
{
    X,
    Y,
    Z,
}

/// <summary>A round collider along one local axis: the shared settings of capsules and cylinders.</summary>
public abstract class AxialCollider : Collider
{
    [Authored] private float radius = 0.5f;
    [Authored] private float height;
    [Authored] private ColliderAxis direction = ColliderAxis.Y;

    private protected AxialCollider(float height) => this.height = height;

    public float Radius
    {
        get => radius;
        set
        {
            radius = ValueChecks.Extent(value, nameof(Radius));
            Reshape();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = ValueChecks.Extent(value, nameof(Height));
            Reshape();
        }
    }

    public ColliderAxis Direction
    {
        get => direction;
        set
        {
            direction = value;
            Reshape();
        }
    }

    /// <summary>Scale along the axis and the largest scale across it.</summary>
    private protected static (float Along, float Across) AxisScale(ColliderAxis axis, Vector3 s) => axis switch
    {
        ColliderAxis.X => (MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z))),
        ColliderAxis.Z => (MathF.Abs(s.Z), MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y))),
        _ => (MathF.Abs(s.Y), MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z))),
    };

    /// <summary>Jitter's capsules and cylinders run along y; turn them onto the wanted axis.</summary>
    private protected static RigidBodyShape AlongAxis(RigidBodyShape shape, ColliderAxis axis) => axis switch
    {
        ColliderAxis.X => new TransformedShape(shape, JMatrix.CreateRotationZ(MathF.PI / 2f)),
        ColliderAxis.Z => new TransformedShape(shape, JMatrix.CreateRotationX(MathF.PI / 2f)),
        _ => shape,
    };
}

/// <summary>A capsule of total <see cref="AxialCollider.Height"/> (caps included) along <see cref="AxialCollider.Direction"/>.</summary>
public sealed class CapsuleCollider() : AxialCollider(height: 2f)
{
    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (along, across) = AxisScale(Direction, scale);
        float radius = Positive(Radius * across);
        float length = MathF.Max(0f, Height * along - 2f * radius);
        return AlongAxis(new CapsuleShape(radius, Positive(length)), Direction);
    }
}

/// <summary>A cylinder of <see cref="AxialCollider.Height"/> along <see cref="AxialCollider.Direction"/>.</summary>
public sealed class CylinderCollider() : AxialCollider(height: 1f)
{
    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (along, across) = AxisScale(Direction, scale);
        return AlongAxis(new CylinderShape(Positive(Height * along), Positive(Radius * across)), Direction);
    }
}

/// <summary>The convex hull of <see cref="Points"/> (a mesh's vertices, in the object's local space).</summary>
public sealed class ConvexMeshCollider : Collider
{
    [Authored] private Vector3[] points = [];

    public Vector3[] Points
    {
        get => points;
        set
        {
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
        var box = new BoxShape(MathF.Max(size.X, 0.05f), MathF.Max(size.Y, 0.05f), MathF.Max(size.Z, 0.05f));
        return new TransformedShape(box, bounds.Center);
    }
}
