using Jitter2.Collision;
using Jitter2.LinearMath;
using static Jitter2.Collision.DynamicTree;

namespace Fireworks.Engine.Physics;

/// <summary>
/// Queries. They see the colliders as of the last physics step (plus any added since), take a layer mask
/// and report trigger volumes unless told to ignore them. Casts skip colliders they start inside, as
/// players of typical engines expect (a ray from inside the player's own capsule does not hit it).
/// </summary>
public sealed partial class PhysicsWorld
{
    private int queryMask;
    private QueryTriggers queryTriggers;
    private RayCastFilterPre rayPre = null!;
    private RayCastFilterPost rayPost = null!;
    private SweepCastFilterPre sweepPre = null!;
    private SweepCastFilterPost sweepPost = null!;
    private readonly List<Collider> overlapBuffer = [];

    private void CreateQueryFilters()
    {
        rayPre = proxy => Accepts(proxy);
        rayPost = result => result.Lambda > 0f || result.Normal.LengthSquared() > 0f;
        sweepPre = proxy => Accepts(proxy);
        sweepPost = result => result.Lambda > 0f;
    }

    private bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape { Collider: var c }
        && (queryMask & (1 << c.GameObject.Layer)) != 0
        && (queryTriggers == QueryTriggers.Collide || !c.IsTrigger);

    private void BeginQuery(int layerMask, QueryTriggers triggers)
    {
        Flush();
        queryMask = layerMask;
        queryTriggers = triggers;
    }

    /// <summary>The closest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        hit = default;
        if (!Direction(direction, maxDistance, out var dir)) return false;
        BeginQuery(layerMask, triggers);
        if (!world.DynamicTree.RayCast(origin, dir, Limit(maxDistance), rayPre, rayPost, out var proxy, out var normal, out float lambda))
            return false;
        hit = new RaycastHit(origin + dir * lambda, Facing(normal, dir), lambda, ((ColliderShape)proxy!).Collider);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>The first collider a sphere of <paramref name="radius"/> meets moving from <paramref name="origin"/> along the direction.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        hit = default;
        if (!Direction(direction, maxDistance, out var dir) || !(radius > 0f)) return false;
        BeginQuery(layerMask, triggers);
        JVector from = origin;
        JVector along = dir;
        if (!world.DynamicTree.SweepCastSphere(radius, from, along, Limit(maxDistance), sweepPre, sweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda))
            return false;
        hit = new RaycastHit(pointB, Facing(normal, dir), lambda, ((ColliderShape)proxy!).Collider);
        return true;
    }

    /// <summary>Whether any collider overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 centre, float radius, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide) =>
        Overlap(centre, radius, null, layerMask, triggers) > 0;

    /// <summary>Every collider overlapping the sphere, in a new array.</summary>
    public Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        overlapBuffer.Clear();
        Overlap(centre, radius, overlapBuffer, layerMask, triggers);
        return [.. overlapBuffer];
    }

    /// <summary>Adds every collider overlapping the sphere to <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide) =>
        Overlap(centre, radius, results, layerMask, triggers);

    /// <summary>Counts the overlapping colliders, collecting them when given a list, stopping at the first without one.</summary>
    private int Overlap(Vector3 centre, float radius, List<Collider>? results, int layerMask, QueryTriggers triggers)
    {
        if (!(radius >= 0f) || !float.IsFinite(radius + centre.X + centre.Y + centre.Z)) return 0;
        BeginQuery(layerMask, triggers);
        var extent = new Vector3(radius);
        QueryCandidates(new JBoundingBox(centre - extent, centre + extent));
        var sphere = QuerySphere(radius);
        int found = 0;
        foreach (var proxy in candidates)
        {
            if (!Accepts(proxy)) continue;
            var shape = (ColliderShape)proxy;
            if (!Touches(sphere, centre, shape)) continue;
            found++;
            if (results is null) return found;
            results.Add(shape.Collider);
        }
        return found;
    }

    /// <summary>
    /// Whether one collider overlaps the sphere, as <see cref="OverlapSphere(Vector3, float, int, QueryTriggers)"/>
    /// would find it: a narrower test on the results of a wider query, without querying again.
    /// </summary>
    public bool Overlaps(Collider collider, Vector3 centre, float radius)
    {
        if (!(radius >= 0f) || !float.IsFinite(radius + centre.X + centre.Y + centre.Z)) return false;
        Flush();
        return collider.Shape is { } shape && Touches(QuerySphere(radius), centre, shape);
    }

    /// <summary>
    /// The shapes whose boxes meet <paramref name="box"/>, into <see cref="candidates"/> in the order the colliders
    /// were registered: the tree's own order depends on how a threaded step happened to rebuild it.
    /// </summary>
    private void QueryCandidates(in JBoundingBox box)
    {
        candidates.Clear();
        world.DynamicTree.Query(candidates, box);
        candidates.Sort(BySerial);
    }

    private static readonly Comparison<IDynamicTreeProxy> BySerial = (a, b) => SerialOf(a).CompareTo(SerialOf(b));

    private static int SerialOf(IDynamicTreeProxy proxy) => proxy is ColliderShape shape ? shape.Collider.Serial : -1;

    private static SupportPrimitives.Sphere QuerySphere(float radius) => SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));

    private static bool Touches(in SupportPrimitives.Sphere sphere, Vector3 centre, ColliderShape shape)
    {
        var body = shape.RigidBody;
        JQuaternion identity = JQuaternion.Identity;
        JVector position = centre;
        JVector bodyPosition = body.Position;
        JQuaternion bodyOrientation = body.Orientation;
        return NarrowPhase.Overlap(sphere, shape, identity, bodyOrientation, position, bodyPosition);
    }

    private static bool Direction(Vector3 direction, float maxDistance, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-9f && float.IsFinite(length) ? direction / length : default;
        return unit != default && maxDistance > 0f;
    }

    private static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? maxDistance : 1e9f;

    /// <summary>Normals of hits face back along the query.</summary>
    private static Vector3 Facing(Vector3 normal, Vector3 dir) => Vector3.Dot(normal, dir) > 0f ? -normal : normal;
}
