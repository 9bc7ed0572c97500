using Fireworks.Engine.Core;

namespace Fireworks.Engine.Physics;

/// <summary>
/// Told, once per fall, when its dynamic body has dropped far below the lowest floor of its scene. An object
/// with no such handler is destroyed instead; a handler that moves the body back above the floor re-arms it.
/// </summary>
public interface IFellOutOfWorldHandler
{
    void OnFellOutOfWorld();
}

// Bodies that leave the world: far below their scene's lowest floor they are handed to their handler or removed,
// so nothing falls for ever. Kinematic bodies are placed by the game (stored objects are parked far away) and stay.
public sealed partial class PhysicsWorld
{
    /// <summary>How far below the lowest floor a body has left the world.</summary>
    public const float FallDepth = 50f;

    private readonly Dictionary<Scene, float?> measuredFloors = [];
    private readonly List<Rigidbody> fallen = [];
    private Scene? fallScene;
    private float? fallLimit;

    /// <summary>The height below which a body of <paramref name="scene"/> is out of the world, or null when the scene has no floor.</summary>
    public float? OutOfWorldHeight(Scene scene)
    {
        var floor = scene.LowestFloor ?? MeasuredFloor(scene);
        return floor - FallDepth;
    }

    private float? MeasuredFloor(Scene scene)
    {
        if (measuredFloors.TryGetValue(scene, out var known)) return known;
        float? lowest = null;
        foreach (var c in colliders)
        {
            if (c.Owner is not null || c.IsTrigger || c.Shape is null || c.GameObject.Scene != scene) continue;
            float bottom = c.Shape.WorldBoundingBox.Min.Y;
            if (lowest is null || bottom < lowest) lowest = bottom;
        }
        measuredFloors[scene] = lowest;
        return lowest;
    }

    /// <summary>A static collider came or went: floors are measured again when next needed.</summary>
    private void StaticsChanged() => measuredFloors.Clear();

    /// <summary>Notes an awake body that dropped below the floor (one at rest has not moved since it was last looked at).</summary>
    private void NoteFall(Rigidbody rb)
    {
        if (rb.IsKinematic || rb.GameObject.Scene is not { } scene) return;
        if (scene != fallScene)
        {
            // Bodies come mostly scene by scene: the height is looked up again only when the scene changes.
            fallScene = scene;
            fallLimit = OutOfWorldHeight(scene);
        }
        if (fallLimit is not { } limit) return;
        bool below = rb.Transform.Position.Y < limit;
        if (below && !rb.FellOut) fallen.Add(rb);
        rb.FellOut = below;
    }

    /// <summary>The step's falls go out in the order the bodies were registered, whatever order Jitter keeps its awake ones in.</summary>
    private void OrderFallen()
    {
        if (fallen.Count > 1) fallen.Sort(static (a, b) => a.Index.CompareTo(b.Index));
    }

    private void RemoveFallenBodies()
    {
        if (fallen.Count == 0) return;
        var batch = fallen.ToArray();
        fallen.Clear();
        foreach (var rb in batch)
        {
            var go = rb.GameObject;
            if (go.IsDestroyed || rb.IsDestroyed) continue;
            var handlers = go.GetComponents<IFellOutOfWorldHandler>();
            if (handlers.Count == 0)
            {
                game.Destroy(go);
                continue;
            }
            foreach (var handler in handlers)
                game.Guard(handler, static h => h.OnFellOutOfWorld(), static h => $"{nameof(IFellOutOfWorldHandler.OnFellOutOfWorld)} of {h}");
        }
    }
}
