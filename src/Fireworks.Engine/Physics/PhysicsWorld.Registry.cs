/*
 * Keeps the lists of bodies and colliders and gives them their Jitter bodies and shapes.
 * Registering a collider only lists and queues it; Flush later finds the body that should carry
 * it, builds its shape there or on a static body, then recomputes masses and creates waiting
 * joints. Changes to a collider come back through the same queue, so several before one Flush cost
 * one rebuild. Each entry stores its own list index, which removal must keep true.
 */
using Fireworks.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Fireworks.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // ---- bodies ----

    internal void Register(Rigidbody rb)
    {
        rb.Physics = this;
        rb.Index = bodies.Count;
        bodies.Add(rb);
        // The Jitter body must exist before the next Flush, because FindOwner passes over a
        // Rigidbody whose Body is null.
        rb.Attach(CreateBody());
        UpdateMass(rb);
        // Colliders below it may have belonged to an ancestor's body or been static until now.
        foreach (var c in rb.GameObject.GetComponentsInChildren<Collider>())
            if (c.Physics == this) Queue(c);
        foreach (var hinge in joints) Queue(hinge);
    }

    internal void Unregister(Rigidbody rb)
    {
        if (rb.Physics != this || rb.Body is null) return;
        foreach (var shape in rb.Body.Shapes.ToArray())
        {
            if (shape is not ColliderShape { Collider: var c }) continue;
            // The shape goes away with the whole body below, so only the bookkeeping is dropped
            // here; the queued collider gets a new carrier at the next Flush.
            ForgetShape(c);
            c.Owner = null;
            Queue(c);
        }
        foreach (var hinge in joints)
        {
            if (hinge.Joint is null || (hinge.Joint.Body1 != rb.Body && hinge.Joint.Body2 != rb.Body)) continue;
            hinge.Joint = null;
            Queue(hinge);
        }
        var body = rb.Body;
        rb.Detach();
        RemoveBody(body);
        RemoveAt(bodies, rb.Index, static (b, i) => b.Index = i);
        rb.Index = -1;
        rb.Physics = null;
    }

    internal void Reshape(Collider c) => Queue(c);

    /// <summary>Mass and inertia from the body's shapes, and its surface from its colliders.</summary>
    internal static void UpdateMass(Rigidbody rb)
    {
        var body = rb.Body;
        // A body unregistered after it was marked dirty is still in massDirty when Flush gets
        // there.
        if (body is null) return;
        if (rb.ShapeCount == 0 || !TrySetMassFromShapes(body, rb.Mass))
        {
            // A body without volumes turns like a ball of half a unit.
            float inertia = 0.1f * rb.Mass;
            // A solid ball has 2/5 of mass times radius squared, here 0.4 * 0.25 = 0.1 of the
            // mass: mass 2 gives 0.2 about each axis.
            body.SetMassInertia(JSymmetricMatrix.CreateScale(inertia, inertia, inertia), rb.Mass, false);
        }
        // With true, both arguments are inverses: zero inverse inertia means no torque can turn
        // the body, and mass 4 is passed as 0.25.
        if (rb.FreezeRotation) body.SetMassInertia(JSymmetricMatrix.Zero, 1f / rb.Mass, true);
        float friction = 0f, bounciness = 0f;
        foreach (var shape in body.Shapes)
        {
            if (shape is not ColliderShape { Collider: var c }) continue;
            friction = MathF.Max(friction, c.Friction);
            bounciness = MathF.Max(bounciness, c.Bounciness);
        }
        // The highest value among the colliders wins, so 0.1 and 0.6 give 0.6; without shapes
        // friction is 0.2 and bounciness 0.
        body.Friction = rb.ShapeCount > 0 ? friction : 0.2f;
        body.Restitution = bounciness;
    }

    /// <summary>Inertia from the shapes; false when they give none that can be inverted (slivers).</summary>
    private static bool TrySetMassFromShapes(JBody body, float mass)
    {
        try
        {
            body.SetMassInertia(mass);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    internal void SurfaceChanged(Collider c)
    {
        // A static body has one collider and takes its values directly. A shared body needs the
        // maximum over its colliders, so it waits for UpdateMass in the next Flush.
        if (c.StaticBody is { } body)
        {
            body.Friction = c.Friction;
            body.Restitution = c.Bounciness;
        }
        else if (c.Owner is { } owner) MarkMassDirty(owner);
    }

    private void MarkMassDirty(Rigidbody rb)
    {
        if (rb.MassDirty) return;
        rb.MassDirty = true;
        massDirty.Add(rb);
    }

    // ---- colliders ----

    internal void Register(Collider c)
    {
        c.Physics = this;
        // The serial is kept when a collider registers again, unlike its index, and queries sort
        // their results by it.
        if (c.Serial < 0) c.Serial = NewSerial();
        c.Index = colliders.Count;
        colliders.Add(c);
        if (c.IsTrigger) AddTrigger(c);
        Queue(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.Physics != this) return;
        // Must come before Owner is cleared, since DetachShape finds the carrying body through it.
        DetachShape(c);
        c.Owner = null;
        RemoveAt(colliders, c.Index, static (x, i) => x.Index = i);
        c.Index = -1;
        RemoveTrigger(c);
        c.Physics = null;
    }

    /// <summary>
    /// The trigger flag or the layer changed: contacts the pair filter now rejects would keep pushing until
    /// they break, so they go at once; the body wakes to meet what it may touch now.
    /// </summary>
    internal void PairRulesChanged(Collider c)
    {
        if (c.IsTrigger) AddTrigger(c);
        else RemoveTrigger(c);
        MarkChanged(c);
        var carrier = c.Carrier;
        if (c.Shape is null || carrier is null) return;
        // The shape needs the new rules before the loop below asks Touches which contacts may
        // stay.
        TakeRules(c.Shape);
        var id = c.Shape.ShapeId;
        // Collected first, because removing an arbiter changes the contact set being walked.
        var stale = new List<Arbiter>();
        foreach (var arbiter in carrier.Contacts)
        {
            var key = arbiter.Handle.Data.Key;
            if (key.Key1 != id && key.Key2 != id) continue;
            // A contact stays only if both shapes are still known and may still touch; an unknown
            // id makes it stale.
            if (shapesById.TryGetValue(key.Key1, out var a) && shapesById.TryGetValue(key.Key2, out var b) && a.Touches(b)) continue;
            stale.Add(arbiter);
        }
        foreach (var arbiter in stale)
        {
            Wake(arbiter.Body1);
            Wake(arbiter.Body2);
            world.Remove(arbiter);
        }
        Wake(carrier);
    }

    private static void Wake(JBody body)
    {
        if (body.MotionType != MotionType.Static) body.SetActivationState(true);
    }

    private void Queue(Collider c)
    {
        if (c.Queued) return;
        c.Queued = true;
        pendingColliders.Add(c);
    }

    /// <summary>Gives waiting colliders their bodies and shapes, and waiting hinges their joints. Runs before every step and query.</summary>
    internal void Flush()
    {
        if (pendingColliders.Count > 0)
        {
            var batch = pendingColliders.ToArray();
            pendingColliders.Clear();
            foreach (var c in batch)
            {
                c.Queued = false;
                // A collider unregistered while waiting is still in the batch and is skipped here.
                if (c.Physics == this) Place(c, FindOwner(c));
            }
        }
        // Runs after the placing, which marks bodies dirty, so a body that gained five shapes is
        // computed once.
        if (massDirty.Count > 0)
        {
            foreach (var rb in massDirty)
            {
                rb.MassDirty = false;
                UpdateMass(rb);
            }
            massDirty.Clear();
        }
        if (pendingJoints.Count > 0) CreatePendingJoints();
    }

    /// <summary>The nearest live body on the collider's object or an ancestor.</summary>
    private static Rigidbody? FindOwner(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { Body: not null } rb) return rb;
        }
        return null;
    }

    /// <summary>(Re)builds the collider's shape on its owner's body, or on a static body of its own.</summary>
    private void Place(Collider c, Rigidbody? owner)
    {
        // Uses the old Owner and StaticBody to take the shape off, so it must run before either is
        // replaced.
        DetachShape(c);
        var t = c.Transform;
        var scale = t.LossyScale;
        Vector3 offset;
        Quaternion rotation;
        Vector3 at;
        Quaternion turned;
        if (owner is not null)
        {
            var inverse = Quaternion.Inverse(owner.Transform.Rotation);
            // The centre in the body's own axes: with the body at (5,0,0) turned 90 degrees about
            // Y, a centre at (6,0,0) gives (0,0,1).
            offset = Vector3.Transform(t.TransformPoint(c.Center) - owner.Transform.Position, inverse);
            rotation = Quaternion.Normalize(inverse * t.Rotation);
            (at, turned) = (owner.Body!.Position, owner.Body.Orientation);
        }
        else
        {
            // The static body takes the object's position and rotation, so only scale is left to
            // apply: centre 2 at scale 3 gives 6.
            offset = c.Center * scale;
            rotation = Quaternion.Identity;
            (at, turned) = (t.Position, t.Rotation);
        }
        // A shape the simulation cannot hold stays out until the collider is changed again.
        if (MakeShape(c, scale, offset, rotation, at, turned) is not { } shape) return;

        MarkChanged(c);
        c.Owner = owner;
        c.BodyObject = owner?.GameObject;
        // SyncColliders compares the current pose and scale with these to decide on a rebuild.
        c.BuiltOffset = offset;
        c.BuiltRotation = rotation;
        c.BuiltScale = scale;
        JBody carrier;
        if (owner is not null)
        {
            carrier = owner.Body!;
            owner.ShapeCount++;
            MarkMassDirty(owner);
        }
        else
        {
            carrier = c.StaticBody = CreateBody();
            carrier.MotionType = MotionType.Static;
            carrier.Position = at;
            carrier.Orientation = turned;
            carrier.Friction = c.Friction;
            carrier.Restitution = c.Bounciness;
            StaticsChanged();
        }
        // Preserve leaves the mass alone; an owner was marked dirty above and is recomputed in
        // Flush.
        carrier.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c.Shape = shape;
        shapesById[shape.ShapeId] = shape;
        Wake(carrier);
    }

    private void DetachShape(Collider c)
    {
        if (c.Shape is null) return;
        if (c.StaticBody is not null)
        {
            RemoveBody(c.StaticBody);
            c.StaticBody = null;
            StaticsChanged();
        }
        else if (c.Owner?.Body is { } body)
        {
            // Neighbours are found through the body's contacts, so they are woken while the shape
            // is still attached.
            WakeTouching(body);
            Wake(body);
            body.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            c.Owner.ShapeCount--;
            MarkMassDirty(c.Owner);
        }
        shapesById.Remove(c.Shape.ShapeId);
        c.Shape = null;
    }

    /// <summary>Drops the collider's shape bookkeeping when its body is being removed with all its shapes.</summary>
    private void ForgetShape(Collider c)
    {
        if (c.Shape is null) return;
        shapesById.Remove(c.Shape.ShapeId);
        c.Shape = null;
    }

    /// <summary>
    /// Removes in constant time by moving the last entry into the gap, so order is not kept:
    /// removing 1 of five moves entry 4 to 1 and setIndex tells it so. An index outside the list
    /// does nothing.
    /// </summary>
    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        int last = list.Count - 1;
        if (index < 0 || index > last) return;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }
}
