using Fireworks.Engine.Core;
using Fireworks.Engine.Physics;

namespace Fireworks.Engine.Rendering;

/// <summary>
/// Scorch marks: textured quads laid flat on a surface, slightly lifted to avoid flicker, turned at
/// random. A world keeps at most <see cref="MaxPerWorld"/>; placing one more removes the oldest. Marks asked
/// for with <see cref="LayBelow"/> are laid at the end of the frame, and of those only the newest that can stay.
/// </summary>
public sealed class Decals : IWorldSystem<Decals>, IFrameSystem
{
    public const int MaxPerWorld = 64;
    private const float Lift = 0.01f;

    private static readonly Lazy<Mesh> Quad = new(() => Meshes.Plane(1f, 1f));
    private static readonly Lazy<Material> ScorchMaterial = new(() =>
        new Material("Scorch", Color.White, Textures.Scorch) { Blend = SurfaceBlend.Transparent, Smoothness = 0f });

    private readonly Queue<GameObject> placed = new();
    private readonly Queue<Request> requested = new();
    private readonly World world;

    private Decals(World world) => this.world = world;

    private readonly record struct Request(Vector3 From, float Reach, float Size, Material? Material, Scene? Scene);

    public static Material Scorch => ScorchMaterial.Value;

    public int Count => placed.Count(d => !d.IsDestroyed);

    public static Decals Create(World world) => new(world);

    /// <summary>
    /// Asks for a mark on the first solid surface within <paramref name="reach"/> straight below
    /// <paramref name="from"/>, laid at the end of the frame; with nothing below, there is no mark.
    /// </summary>
    public void LayBelow(Vector3 from, float reach, float size, Material? material = null, Scene? scene = null)
    {
        if (requested.Count >= MaxPerWorld) requested.Dequeue();
        requested.Enqueue(new Request(from, reach, size, material, scene));
    }

    public void AfterUpdate(float dt, float unscaledDt)
    {
        if (requested.Count == 0) return;
        var physics = world.System<PhysicsWorld>();
        while (requested.TryDequeue(out var r))
        {
            if (r.Scene is { IsLoaded: false }) continue;
            if (physics.Raycast(r.From, MathX.Down, out var ground, r.Reach, triggers: QueryTriggers.Ignore))
                Place(world, ground.Point, ground.Normal, r.Size, r.Material, r.Scene);
        }
    }

    /// <summary>Lays a decal of <paramref name="size"/> units at <paramref name="point"/> facing along <paramref name="normal"/>, in <paramref name="scene"/> (the active one by default).</summary>
    public GameObject Place(World world, Vector3 point, Vector3 normal, float size, Material? material = null, Scene? scene = null)
    {
        while (placed.Count >= MaxPerWorld)
        {
            var oldest = placed.Dequeue();
            if (!oldest.IsDestroyed) world.Destroy(oldest);
        }
        normal = normal.LengthSquared() > 1e-8f ? Vector3.Normalize(normal) : MathX.Up;
        var decal = new GameObject("Scorch Decal");
        decal.Transform.LocalPosition = point + normal * Lift;
        var tilt = FromUp(normal);
        decal.Transform.LocalRotation = tilt * Quaternion.CreateFromAxisAngle(MathX.Up, world.Random.Range(0f, MathF.Tau));
        decal.Transform.LocalScale = new Vector3(size, 1f, size);
        decal.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Quad.Value;
            r.Material = material ?? Scorch;
        });
        world.Spawn(decal, scene);
        placed.Enqueue(decal);
        return decal;
    }

    /// <summary>The shortest rotation taking up to <paramref name="to"/> (a unit vector).</summary>
    private static Quaternion FromUp(Vector3 to)
    {
        float dot = Vector3.Dot(MathX.Up, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(MathX.Right, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(MathX.Up, to)), MathF.Acos(dot));
    }
}
