using Fireworks.Engine.Core;
using Jitter2.Dynamics;

namespace Fireworks.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const float PoseEpsilon = 1e-5f;

    /// <summary>
    /// One physics step: colliders and bodies catch up with their transforms, queued forces become
    /// velocity, Jitter steps, the poses of the bodies it moved go back to the transforms, then the step's
    /// collision and trigger events are delivered; last, bodies that fell out of the world are handed over.
    /// </summary>
    public void FixedStep(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        WakeWorkers();
        try
        {
            CatchUp(dt);
            StepJitter(dt);
            TakeStepResults();
        }
        finally
        {
            SendWorkersToSleep();
        }
        DropBrokenBodies();
        RaiseEvents();
        RemoveFallenBodies();
        AssertRegistry();
    }

    private void CatchUp(float dt)
    {
        Flush();
        SyncColliders();
        Flush();
        foreach (var rb in bodies) BeforeStep(rb, dt);
    }

    /// <summary>
    /// One walk over Jitter's awake bodies, the only ones a step can move: a sleeping body keeps its pose (game code
    /// that moves one wakes it in <see cref="BeforeStep"/>) and a kinematic one at rest has nothing to hand back.
    /// A body whose pose or motion is no longer finite is set aside for <see cref="DropBrokenBodies"/>; the others'
    /// poses go back to their transforms, and those that fell out of the world are noted.
    /// </summary>
    private void TakeStepResults()
    {
        broken.Clear();
        fallScene = null;
        var all = world.RigidBodies;
        for (int i = 0; i < all.ActiveCount; i++)
        {
            var body = all[i];
            if (body.Tag is not Rigidbody rb) continue;
            if (!MotionFinite(body))
            {
                broken.Add(rb);
                continue;
            }
            AfterStep(rb);
            NoteFall(rb);
        }
        OrderFallen();
    }

    /// <summary>
    /// Debug builds, after every step: each registered body knows its place and has its Jitter body, and each
    /// shaped collider sits on the body that carries it (its owner's, or its own static one).
    /// </summary>
    [System.Diagnostics.Conditional("DEBUG")]
    private void AssertRegistry()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Index != i || rb.Physics != this || rb.Body is null) throw new InvalidOperationException($"{rb} is registered at {i} but says {rb.Index}.");
        }
        foreach (var c in colliders)
            if (c.Shape is { } shape && shape.RigidBody != c.Carrier) throw new InvalidOperationException($"{c}'s shape is on another body than the one that carries it.");
    }

    /// <summary>Follows moves, reparenting and scale changes of collider objects since the last step.</summary>
    private void SyncColliders()
    {
        foreach (var c in colliders)
        {
            if (c.Shape is null) continue;
            var t = c.Transform;
            var owner = c.Owner;
            if (owner is null || owner.GameObject != c.GameObject)
            {
                var wanted = FindOwner(c);
                if (wanted != owner)
                {
                    Queue(c);
                    continue;
                }
            }
            if (!Near(t.LossyScale, c.BuiltScale))
            {
                Queue(c);
                continue;
            }
            if (owner is null)
            {
                var body = c.StaticBody!;
                var position = t.Position;
                var rotation = t.Rotation;
                if (!Near(position, body.Position) || !Near(rotation, body.Orientation))
                {
                    body.Position = position;
                    body.Orientation = rotation;
                    WakeTouching(body);
                    MarkChanged(c);
                }
            }
            else if (owner.GameObject != c.GameObject)
            {
                var inverse = Quaternion.Inverse(owner.Transform.Rotation);
                var offset = Vector3.Transform(t.TransformPoint(c.Center) - owner.Transform.Position, inverse);
                if (!Near(offset, c.BuiltOffset) || !Near(inverse * t.Rotation, c.BuiltRotation)) Queue(c);
            }
        }
    }

    private static void BeforeStep(Rigidbody rb, float dt)
    {
        var body = rb.Body!;
        var t = rb.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (rb.IsKinematic)
        {
            if (rb.FollowsFromRest)
            {
                body.Position = position;
                body.Orientation = rotation;
                rb.FollowsFromRest = false;
            }
            // Move to the transform's pose within this step, pushing what is in the way.
            var from = (Quaternion)body.Orientation;
            var velocity = (position - (Vector3)body.Position) / dt;
            var spin = AngularVelocityBetween(from, rotation, dt);
            body.Velocity = velocity;
            body.AngularVelocity = spin;
            if (velocity != Vector3.Zero || spin != Vector3.Zero) body.SetActivationState(true);
            rb.WrittenPosition = position;
            rb.WrittenRotation = rotation;
            rb.StepStartVelocity = velocity;
            return;
        }
        if (!Near(position, rb.WrittenPosition) || !Near(rotation, rb.WrittenRotation))
        {
            body.Position = position;
            body.Orientation = rotation;
            rb.WrittenPosition = position;
            rb.WrittenRotation = rotation;
            body.SetActivationState(true);
        }
        rb.ApplyPendingForces();
        rb.ChooseContinuousContacts();
    }

    private static void AfterStep(Rigidbody rb)
    {
        var body = rb.Body!;
        if (rb.IsKinematic)
        {
            body.Position = rb.WrittenPosition;
            body.Orientation = rb.WrittenRotation;
            return;
        }
        rb.LimitAngularVelocity();
        var t = rb.Transform;
        t.Position = body.Position;
        t.Rotation = body.Orientation;
        rb.WrittenPosition = t.Position;
        rb.WrittenRotation = t.Rotation;
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        if (sin < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sin, delta.W);
        return axis / sin * (angle / dt);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= PoseEpsilon * PoseEpsilon;

    private static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) >= 1f - 1e-7f;
}
