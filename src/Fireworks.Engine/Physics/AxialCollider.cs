using Fireworks.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fireworks.Engine.Physics;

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
