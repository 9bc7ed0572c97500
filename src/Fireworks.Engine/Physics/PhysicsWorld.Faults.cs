using Fireworks.Engine.Core;
using Jitter2.LinearMath;

namespace Fireworks.Engine.Physics;

// Faults stay inside the physics: a shape, hinge or body the simulation cannot take is logged and left out,
// and no exception leaves a step. The setters refuse bad values already; this catches what they cannot see
// (a huge scale, a transform moved to a non-finite place, a failure inside Jitter).
public sealed partial class PhysicsWorld
{
    /// <summary>Largest edge of a shape's bounds the broad phase takes; beyond it Jitter refuses the shape.</summary>
    private const float MaxShapeSize = 1e6f;

    private string? lastStepError;
    private readonly List<Rigidbody> broken = [];

    /// <summary>Jitter steps; a failure is logged (once while it repeats).</summary>
    private void StepJitter(float dt)
    {
        try
        {
            world.Step(dt, StepThreaded());
            lastStepError = null;
        }
        catch (Exception e)
        {
            if (e.Message != lastStepError) game.Log.Error($"physics: a step failed and goes on without what broke it: {e.Message}");
            lastStepError = e.Message;
        }
    }

    /// <summary>The shape of collider <paramref name="c"/> at the given pose, or null (logged) when the simulation cannot hold it.</summary>
    private ColliderShape? MakeShape(Collider c, Vector3 scale, Vector3 offset, Quaternion rotation, Vector3 at, Quaternion turned)
    {
        try
        {
            var shape = new ColliderShape(c, c.CreateShape(scale), offset, rotation);
            TakeRules(shape);
            JQuaternion orientation = turned;
            JVector position = at;
            shape.CalculateBoundingBox(orientation, position, out var box);
            Vector3 min = box.Min, max = box.Max;
            var size = max - min;
            if (Finite(min) && Finite(max) && MathF.Max(size.X, MathF.Max(size.Y, size.Z)) <= MaxShapeSize) return shape;
            game.Log.Error($"physics: {c} is left out of the simulation: its bounds {min} to {max} are out of reach.");
        }
        catch (ArgumentException e)
        {
            game.Log.Error($"physics: {c} is left out of the simulation: {e.Message}");
        }
        return null;
    }

    /// <summary>
    /// Awake bodies whose pose or motion is no longer finite (<see cref="TakeStepResults"/> finds them; a sleeping one
    /// has not moved, and a transform moved to NaN wakes its body first) leave the simulation with their colliders,
    /// latest registered first.
    /// </summary>
    private void DropBrokenBodies()
    {
        if (broken.Count == 0) return;
        broken.Sort(static (a, b) => b.Index.CompareTo(a.Index));
        foreach (var rb in broken)
        {
            game.Log.Error($"physics: {rb} is left out of the simulation: its pose or motion is no longer finite.");
            foreach (var c in rb.GameObject.GetComponentsInChildren<Collider>(includeInactive: true))
                if (c.Owner == rb) Unregister(c);
            Unregister(rb);
        }
    }

    private static bool MotionFinite(Jitter2.Dynamics.RigidBody body)
    {
        Vector3 position = body.Position, velocity = body.Velocity, spin = body.AngularVelocity;
        Quaternion orientation = body.Orientation;
        return Finite(position) && Finite(velocity) && Finite(spin) && float.IsFinite(orientation.W + orientation.X + orientation.Y + orientation.Z);
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
