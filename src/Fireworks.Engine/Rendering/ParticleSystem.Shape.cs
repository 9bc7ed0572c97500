using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>
/// Where new particles are born: the emitter's pose, walked up its parents only when something needs it, at
/// most once per update (and per emit call made outside the particle pass), and its shape.
/// </summary>
public sealed partial class ParticleSystem
{
    private EmitterPose pose;
    private bool poseTaken;

    /// <summary>The particle pass the pose was taken in.</summary>
    private long posePass = -1;

    private ref readonly EmitterPose Pose
    {
        get
        {
            if (!poseTaken)
            {
                pose = EmitterPose.Of(Transform);
                poseTaken = true;
                posePass = renderWorld is { InParticlePass: true } r ? r.ParticlePasses : -1;
            }
            return ref pose;
        }
    }

    /// <summary>The transform may have moved since the pose was taken: the next use walks it again.</summary>
    private void RetakePose() => poseTaken = false;

    /// <summary>Before an emit call: inside the pass a pose taken earlier in the same pass serves, anywhere else it is walked again.</summary>
    private void RetakePoseForEmit()
    {
        if (renderWorld is not { InParticlePass: true } r || posePass != r.ParticlePasses) RetakePose();
    }

    private void EmitFromShape(int n)
    {
        n = RoomFor(n);
        if (n <= 0) return;
        Grow(count + n);
        var shape = Shape;
        // The cone's spread as the cosine of its widest tilt, so each particle needs no trigonometry.
        float lowestCos = MathF.Cos(shape.Angle * MathX.Deg2Rad);
        bool world = SimulationSpace == ParticleSpace.World;
        for (int i = 0; i < n; i++)
        {
            var (local, dir) = SampleShape(shape, lowestCos);
            float speed = StartSpeed.Pick(Random);
            if (world) Spawn(Pose.ToWorld(local), Vector3.Transform(dir, Pose.Rotation) * (speed * Pose.OwnScale), StartColor);
            else Spawn(local, dir * speed, StartColor);
        }
    }

    private (Vector3 Position, Vector3 Direction) SampleShape(EmitterShape shape, float lowestCos)
    {
        switch (shape.Kind)
        {
            case EmitterShapeKind.Sphere:
            {
                var dir = Random.OnUnitSphere();
                return (dir * shape.Radius * MathF.Cbrt(Random.Value()), dir);
            }
            case EmitterShapeKind.Hemisphere:
            {
                var dir = Random.OnUnitSphere();
                dir.Y = MathF.Abs(dir.Y);
                return (dir * shape.Radius * MathF.Cbrt(Random.Value()), dir);
            }
            case EmitterShapeKind.Box:
            {
                var p = new Vector3(Random.Range(-0.5f, 0.5f), Random.Range(-0.5f, 0.5f), Random.Range(-0.5f, 0.5f)) * shape.BoxSize;
                return (p, MathX.Up);
            }
            default:
            {
                var (cos, sin) = UnitCircle();
                float r = shape.Radius * MathF.Sqrt(Random.Value());
                // Uniform over the cap of directions within the cone's angle of local up.
                float cosTilt = 1f - Random.Value() * (1f - lowestCos);
                float sinTilt = MathF.Sqrt(MathF.Max(0f, 1f - cosTilt * cosTilt));
                return (new Vector3(cos * r, 0f, sin * r), new Vector3(sinTilt * cos, cosTilt, sinTilt * sin));
            }
        }
    }

    /// <summary>A uniformly random direction in the plane as (cos, sin), drawn from the disc rather than from an angle.</summary>
    private (float Cos, float Sin) UnitCircle()
    {
        while (true)
        {
            float x = Random.Range(-1f, 1f), y = Random.Range(-1f, 1f);
            float lengthSquared = x * x + y * y;
            if (lengthSquared is > 1e-6f and <= 1f)
            {
                float inverse = 1f / MathF.Sqrt(lengthSquared);
                return (x * inverse, y * inverse);
            }
        }
    }

    /// <summary>
    /// The emitter's world pose. <see cref="OwnScale"/> is the largest axis of its local scale (parents left out):
    /// new particles are that much larger and, in world space, faster; local-space particles get their spread
    /// from the transform.
    /// </summary>
    private readonly record struct EmitterPose(Vector3 Position, Quaternion Rotation, Vector3 Scale, float OwnScale)
    {
        public static EmitterPose Of(Transform transform)
        {
            transform.GetWorldPose(out var position, out var rotation, out var scale);
            var own = Vector3.Abs(transform.LocalScale);
            return new EmitterPose(position, rotation, scale, MathF.Max(own.X, MathF.Max(own.Y, own.Z)));
        }

        public Vector3 ToWorld(Vector3 local) => Position + Vector3.Transform(local * Scale, Rotation);

        public Vector3 ToLocal(Vector3 world)
        {
            var local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
            return new Vector3(SafeDivide(local.X, Scale.X), SafeDivide(local.Y, Scale.Y), SafeDivide(local.Z, Scale.Z));
        }

        private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
    }
}
