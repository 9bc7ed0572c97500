using Fireworks.Engine.Core;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Fireworks.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private enum EventKind
    {
        CollisionEnter,
        TriggerEnter,
        TriggerStay,
        TriggerExit,
    }

    private readonly record struct PhysicsEvent(EventKind Kind, Collider Self, Collider Other, Collision? Collision);

    /// <summary>Two colliders overlapping where at least one is a trigger; the lower serial first.</summary>
    private readonly record struct TriggerPair(Collider A, Collider B);

    private readonly List<(ulong, ulong)> begunContacts = [];
    private readonly HashSet<(ulong, ulong)> begunSet = [];
    private List<PhysicsEvent> pendingEvents = [];
    private List<PhysicsEvent>? spareEvents = [];
    private readonly List<IDynamicTreeProxy> candidates = [];

    /// <summary>Live trigger colliders: without any, a step looks for no overlaps.</summary>
    private int triggerCount;

    /// <summary>Colliders placed, moved while static or given new pair rules since the last step's overlaps.</summary>
    private readonly HashSet<Collider> changedColliders = [];
    private List<TriggerPair> overlaps = [];
    private List<TriggerPair> lastOverlaps = [];
    private HashSet<TriggerPair> overlapSet = [];
    private HashSet<TriggerPair> lastOverlapSet = [];
    private int nextSerial;

    internal int NewSerial() => nextSerial++;

    // Called on Jitter's worker threads during a threaded step.
    private void OnBeginCollide(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        var pair = (key.Key1, key.Key2);
        lock (begunContacts)
            if (begunSet.Add(pair)) begunContacts.Add(pair);
    }

    private void RaiseEvents()
    {
        CollectCollisions();
        CollectTriggers();
        // The step's events go out from a list of their own, reused by the next step unless a handler stepped meanwhile.
        var batch = pendingEvents;
        pendingEvents = spareEvents ?? [];
        spareEvents = null;
        foreach (var e in batch) Deliver(e);
        batch.Clear();
        spareEvents = batch;
    }

    // The points of one begun contact as seen from each side, gathered here and copied out into its two collisions.
    private readonly List<ContactPoint> pointsA = new(4), pointsB = new(4);

    /// <summary>Collision events of the contacts begun this step, in the order of their shape ids whichever thread found them.</summary>
    private void CollectCollisions()
    {
        begunContacts.Sort();
        foreach (var (key1, key2) in begunContacts)
        {
            if (!shapesById.TryGetValue(key1, out var shapeA) || !shapesById.TryGetValue(key2, out var shapeB)) continue;
            var a = shapeA.Collider;
            var b = shapeB.Collider;
            pointsA.Clear();
            pointsB.Clear();
            if (world.GetArbiter(key1, key2, out var arbiter))
            {
                ref var data = ref arbiter.Handle.Data;
                bool aIsBody1 = arbiter.Body1 == shapeA.RigidBody;
                AddContact(ref data.Contact0, data.UsageMask & ContactData.MaskContact0);
                AddContact(ref data.Contact1, data.UsageMask & ContactData.MaskContact1);
                AddContact(ref data.Contact2, data.UsageMask & ContactData.MaskContact2);
                AddContact(ref data.Contact3, data.UsageMask & ContactData.MaskContact3);

                void AddContact(ref ContactData.Contact contact, uint used)
                {
                    if (used == 0) return;
                    Vector3 p1 = arbiter.Body1.Position + contact.RelativePosition1;
                    Vector3 p2 = arbiter.Body2.Position + contact.RelativePosition2;
                    Vector3 normal = contact.Normal;
                    // Jitter's normal points from body 1 towards body 2.
                    var towardsA = aIsBody1 ? -normal : normal;
                    float separation = -MathF.Abs(Vector3.Dot(p1 - p2, normal));
                    var point = (p1 + p2) * 0.5f;
                    pointsA.Add(new ContactPoint(point, towardsA, separation, a, b));
                    pointsB.Add(new ContactPoint(point, -towardsA, separation, b, a));
                }
            }
            var va = a.Owner?.StepStartVelocity ?? Vector3.Zero;
            var vb = b.Owner?.StepStartVelocity ?? Vector3.Zero;
            pendingEvents.Add(new PhysicsEvent(EventKind.CollisionEnter, a, b, new Collision(a, b, [.. pointsA], va, vb)));
            pendingEvents.Add(new PhysicsEvent(EventKind.CollisionEnter, b, a, new Collision(b, a, [.. pointsB], vb, va)));
        }
        begunContacts.Clear();
        begunSet.Clear();
    }

    /// <summary>
    /// Finds this step's trigger overlaps and turns the difference to the last step's into events. The candidates
    /// are the pairs the broad phase keeps (every pair of boxes that meet with one side awake), the pairs around
    /// colliders changed since the last step, and last step's pairs whose sides both rest unchanged; the broad
    /// phase may have let go of a pair of two resting proxies, and those keep last step's answer anyway. The
    /// overlaps go out in the order of their colliders' registration, however the broad phase stores them.
    /// </summary>
    private void CollectTriggers()
    {
        (overlaps, lastOverlaps) = (lastOverlaps, overlaps);
        (overlapSet, lastOverlapSet) = (lastOverlapSet, overlapSet);
        overlaps.Clear();
        overlapSet.Clear();
        if (triggerCount > 0)
        {
            world.DynamicTree.EnumerateOverlaps(onBroadPhasePair);
            foreach (var c in changedColliders)
            {
                if (c.Shape is not { } shape) continue;
                QueryCandidates(shape.WorldBoundingBox);
                foreach (var proxy in candidates)
                    if (proxy is ColliderShape other && other != shape) Consider(shape, other);
            }
            foreach (var pair in lastOverlaps)
                if (pair.A.Shape is { } a && pair.B.Shape is { } b) Consider(a, b);
            overlaps.Sort(ByColliders);
        }
        changedColliders.Clear();

        foreach (var pair in overlaps)
        {
            var kind = lastOverlapSet.Contains(pair) ? EventKind.TriggerStay : EventKind.TriggerEnter;
            pendingEvents.Add(new PhysicsEvent(kind, pair.A, pair.B, null));
            pendingEvents.Add(new PhysicsEvent(kind, pair.B, pair.A, null));
        }
        foreach (var pair in lastOverlaps)
        {
            if (overlapSet.Contains(pair)) continue;
            pendingEvents.Add(new PhysicsEvent(EventKind.TriggerExit, pair.A, pair.B, null));
            pendingEvents.Add(new PhysicsEvent(EventKind.TriggerExit, pair.B, pair.A, null));
        }
    }

    private void OnBroadPhasePair(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is ColliderShape x && b is ColliderShape y && !(x.Solid && y.Solid)) Consider(x, y);
    }

    /// <summary>Adds the pair to this step's overlaps when one side is a trigger, the rules let them meet and they overlap.</summary>
    private void Consider(ColliderShape x, ColliderShape y)
    {
        // The trigger's shape goes first into the narrow phase (of two triggers, the older one).
        if (x.Solid || (!y.Solid && y.Collider.Serial < x.Collider.Serial)) (x, y) = (y, x);
        if (x.Solid || (x.Meets & y.LayerBit) == 0) return;
        var trigger = x.Collider;
        var c = y.Collider;
        if (c.Owner is null && trigger.Owner is null) return;
        if (c.Owner is not null && c.Owner == trigger.Owner) return;
        var pair = trigger.Serial < c.Serial ? new TriggerPair(trigger, c) : new TriggerPair(c, trigger);
        if (overlapSet.Contains(pair)) return;
        var carrier = x.RigidBody;
        var otherBody = y.RigidBody;
        if (Settled(trigger, carrier) && Settled(c, otherBody))
        {
            // Neither side has moved since the last step: the pair overlaps as it did then.
            if (!lastOverlapSet.Contains(pair)) return;
        }
        else
        {
            JVector position = carrier.Position, otherPosition = otherBody.Position;
            JQuaternion orientation = carrier.Orientation, otherOrientation = otherBody.Orientation;
            if (!NarrowPhase.Overlap(x, y, orientation, otherOrientation, position, otherPosition)) return;
        }
        overlapSet.Add(pair);
        overlaps.Add(pair);
    }

    private static readonly Comparison<TriggerPair> ByColliders = (p, q) =>
        p.A.Serial != q.A.Serial ? p.A.Serial.CompareTo(q.A.Serial) : p.B.Serial.CompareTo(q.B.Serial);

    /// <summary>Asleep or static, and not placed, moved or changed since the last step.</summary>
    private bool Settled(Collider c, Jitter2.Dynamics.RigidBody carrier) => !carrier.IsActive && !changedColliders.Contains(c);

    private void MarkChanged(Collider c) => changedColliders.Add(c);

    private void AddTrigger(Collider c)
    {
        if (c.CountedAsTrigger) return;
        c.CountedAsTrigger = true;
        triggerCount++;
    }

    private void RemoveTrigger(Collider c)
    {
        if (!c.CountedAsTrigger) return;
        c.CountedAsTrigger = false;
        triggerCount--;
    }

    /// <summary>Tells the components on the collider's object and on its body's object.</summary>
    private void Deliver(in PhysicsEvent e)
    {
        Send(e.Self.GameObject, e);
        var bodyObject = e.Self.BodyObject;
        if (bodyObject is not null && bodyObject != e.Self.GameObject) Send(bodyObject, e);
    }

    private void Send(GameObject target, in PhysicsEvent e)
    {
        if (target.IsDestroyed || target.World != game || !target.ActiveInHierarchy) return;
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !Handles(c, e.Kind)) continue;
            game.Guard((c, e), static s => Handle(s.c, s.e), static s => $"On{s.e.Kind} of {s.c}");
        }
    }

    private static bool Handles(Component c, EventKind kind) => kind switch
    {
        EventKind.CollisionEnter => c is ICollisionEnterHandler,
        EventKind.TriggerEnter => c is ITriggerEnterHandler,
        EventKind.TriggerStay => c is ITriggerStayHandler,
        _ => c is ITriggerExitHandler,
    };

    private static void Handle(Component c, PhysicsEvent e)
    {
        switch (e.Kind)
        {
            case EventKind.CollisionEnter when c is ICollisionEnterHandler h: h.OnCollisionEnter(e.Collision!); break;
            case EventKind.TriggerEnter when c is ITriggerEnterHandler h: h.OnTriggerEnter(e.Other); break;
            case EventKind.TriggerStay when c is ITriggerStayHandler h: h.OnTriggerStay(e.Other); break;
            case EventKind.TriggerExit when c is ITriggerExitHandler h: h.OnTriggerExit(e.Other); break;
        }
    }
}
