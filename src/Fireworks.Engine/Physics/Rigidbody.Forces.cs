using Fireworks.Engine.Core;
using Jitter2.LinearMath;

namespace Fireworks.Engine.Physics;

public sealed partial class Rigidbody
{
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force.X + force.Y + force.Z) || Body is null || isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingVelocity += force / mass * Physics!.StepLength; break;
            case ForceMode.Acceleration: pendingVelocity += force * Physics!.StepLength; break;
            case ForceMode.Impulse: Body.Velocity = (Vector3)Body.Velocity + force / mass; break;
            case ForceMode.VelocityChange: Body.Velocity = (Vector3)Body.Velocity + force; break;
        }
        WakeUp();
    }

    /// <summary>A force given in the body's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>A force at a world point: it pushes and, off the centre, turns.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>A torque in world axes; the modes mean what they do for forces (mass becomes inertia).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(torque.X + torque.Y + torque.Z) || Body is null || isKinematic) return;
        var change = mode is ForceMode.Force or ForceMode.Impulse ? ApplyInverseInertia(torque) : torque;
        if (mode is ForceMode.Force or ForceMode.Acceleration) pendingAngularVelocity += change * Physics!.StepLength;
        else Body.AngularVelocity = ClampAngular((Vector3)Body.AngularVelocity + change);
        WakeUp();
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>
    /// The usual blast push: from <paramref name="centre"/> lowered by <paramref name="upwardsModifier"/>
    /// towards the centre of mass, with strength falling linearly from <paramref name="power"/> at the centre
    /// to nothing at <paramref name="radius"/> (a radius of 0 or less reaches everywhere at full strength).
    /// </summary>
    /// <remarks>As an impulse it is a blast push (<see cref="AddBlastImpulse"/>).</remarks>
    public void AddExplosionForce(float power, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var force = ExplosionForce(power, centre, radius, upwardsModifier, WorldCenterOfMass);
        if (mode == ForceMode.Impulse) AddBlastImpulse(force);
        else AddForce(force, mode);
    }

    /// <summary>
    /// A blast's kick. A blast pushes on what a body shows it, not on its mass, so a body lighter than
    /// <see cref="BlastMassFloor"/> takes the speed a body of that mass would; and every blast kick the body gets
    /// between two steps adds up to at most <see cref="MaxBlastSpeedChange"/>, however many blasts reach it.
    /// </summary>
    public void AddBlastImpulse(Vector3 impulse) => AddForce(BoundedBlast(impulse), ForceMode.Impulse);

    /// <summary>A blast's kick at a world point: bounded as <see cref="AddBlastImpulse(Vector3)"/>, and off the centre it turns too.</summary>
    public void AddBlastImpulse(Vector3 impulse, Vector3 position) =>
        AddForceAtPosition(BoundedBlast(impulse), position, ForceMode.Impulse);

    // The part of a blast's impulse the body takes, as an impulse on its own mass.
    private Vector3 BoundedBlast(Vector3 impulse)
    {
        if (!float.IsFinite(impulse.X + impulse.Y + impulse.Z) || Body is null || isKinematic) return Vector3.Zero;
        var change = impulse / MathF.Max(mass, BlastMassFloor);
        float room = MathF.Max(MaxBlastSpeedChange - blastSpeedThisStep, 0f);
        float size = change.Length();
        if (size > room)
        {
            change *= room / size;
            size = room;
        }
        blastSpeedThisStep += size;
        return change * mass;
    }

    internal static Vector3 ExplosionForce(float power, Vector3 centre, float radius, float upwardsModifier, Vector3 target)
    {
        float distance = Vector3.Distance(target, centre);
        float falloff = radius > 0f ? 1f - distance / radius : 1f;
        if (falloff <= 0f) return Vector3.Zero;
        var direction = target - (centre - MathX.Up * upwardsModifier);
        float length = direction.Length();
        return length > 1e-6f ? direction / length * (power * falloff) : Vector3.Zero;
    }

    /// <summary>World-space inverse inertia times <paramref name="v"/>.</summary>
    private Vector3 ApplyInverseInertia(Vector3 v)
    {
        var q = (Quaternion)Body!.Orientation;
        var l = Vector3.Transform(v, Quaternion.Inverse(q));
        JSymmetricMatrix m = Body.InverseInertia;
        var r = new Vector3(
            m.M11 * l.X + m.M12 * l.Y + m.M13 * l.Z,
            m.M12 * l.X + m.M22 * l.Y + m.M23 * l.Z,
            m.M13 * l.X + m.M23 * l.Y + m.M33 * l.Z);
        return Vector3.Transform(r, q);
    }

    /// <summary>Before a step: the queued forces become velocity.</summary>
    internal void ApplyPendingForces()
    {
        var body = Body!;
        StepStartVelocity = body.Velocity;
        blastSpeedThisStep = 0f;
        if (pendingVelocity == Vector3.Zero && pendingAngularVelocity == Vector3.Zero) return;
        body.Velocity = (Vector3)body.Velocity + pendingVelocity;
        body.AngularVelocity = ClampAngular((Vector3)body.AngularVelocity + pendingAngularVelocity);
        pendingVelocity = pendingAngularVelocity = Vector3.Zero;
    }

    /// <summary>Before a step, once its velocity is known: continuous contacts for a fast body that asks for them.</summary>
    internal void ChooseContinuousContacts()
    {
        var body = Body!;
        bool fast = continuousCollision && ((Vector3)body.Velocity).LengthSquared() > ContinuousFromSpeed * ContinuousFromSpeed;
        if (body.EnableCcd != fast) body.EnableCcd = fast;
    }

    /// <summary>After a step: the angular speed limit.</summary>
    internal void LimitAngularVelocity()
    {
        var w = (Vector3)Body!.AngularVelocity;
        if (w.LengthSquared() > maxAngularVelocity * maxAngularVelocity) Body.AngularVelocity = ClampAngular(w);
    }
}
