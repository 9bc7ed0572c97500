/*
 * Keeps the hinge components and their Jitter joints in step. Register queues a hinge, and
 * CreatePendingJoints builds its joint once the bodies it needs exist, so components may be
 * enabled in any order. Unregister undoes either state.
 */
using Fireworks.Engine.Core;
using Jitter2.Dynamics.Constraints;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Fireworks.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<HingeJoint> pendingJoints = [];

    internal void Register(HingeJoint hinge)
    {
        hinge.Physics = this;
        joints.Add(hinge);
        Queue(hinge);
    }

    internal void Unregister(HingeJoint hinge)
    {
        // A repeated call, or a hinge held by another world, changes nothing.
        if (hinge.Physics != this) return;
        joints.Remove(hinge);
        pendingJoints.Remove(hinge);
        if (hinge.Joint is { } joint)
        {
            // Sleeping bodies must wake, or they would stay hanging where the joint held them.
            Wake(joint.Body1);
            Wake(joint.Body2);
            joint.Remove();
        }
        hinge.Joint = null;
        hinge.Physics = null;
    }

    private void Queue(HingeJoint hinge)
    {
        if (hinge.Joint is null && !pendingJoints.Contains(hinge)) pendingJoints.Add(hinge);
    }

    /// <summary>Joins the hinges whose bodies exist; the others wait for their bodies.</summary>
    private void CreatePendingJoints()
    {
        // Walking backwards lets RemoveAt drop an entry without skipping the next.
        for (int i = pendingJoints.Count - 1; i >= 0; i--)
        {
            var hinge = pendingJoints[i];
            var ownBody = hinge.GameObject.GetComponent<Rigidbody>();
            if (ownBody is null || ownBody == hinge.ConnectedBody)
            {
                game.Log.Warning(ownBody is null
                    ? $"{hinge} has no Rigidbody on its object; it holds nothing."
                    : $"{hinge} is connected to its own body; it holds nothing.");
                pendingJoints.RemoveAt(i);
                continue;
            }
            var own = ownBody.Body;
            var connected = hinge.ConnectedBody is null ? world.NullBody : hinge.ConnectedBody.Body;
            // The hinge stays queued and is tried again on the next call.
            if (own is null || connected is null) continue;
            var t = hinge.Transform;
            var axis = t.TransformDirection(hinge.Axis);
            // Normalizing a zero axis would give NaN, so lengths under 1e-6 use the object's
            // right.
            if (axis.LengthSquared() < 1e-12f) axis = t.Right;
            // Leaving the queue before the attempt means a hinge Jitter refuses is logged once,
            // not retried.
            pendingJoints.RemoveAt(i);
            try
            {
                hinge.Joint = new JHinge(world, connected, own, t.TransformPoint(hinge.Anchor), Vector3.Normalize(axis), JointDrive.None);
            }
            catch (ArgumentException e)
            {
                game.Log.Error($"physics: {hinge} holds nothing: {e.Message}");
            }
        }
    }
}
