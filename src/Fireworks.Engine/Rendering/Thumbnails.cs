using System.Diagnostics;
using Fireworks.Engine.Core;
using Fireworks.Engine.UI;

namespace Fireworks.Engine.Rendering;

/// <summary>
/// Pictures of detached object trees, asked for by content and painted by a host with its renderer: a request
/// hands back a sprite at once (blank until painted); a drawing host paints pending requests, as many as fit
/// a frame's share of time, before it draws each frame, and a headless one never does. Each tree is shown in a small world of its own.
/// </summary>
public sealed class Thumbnails : IWorldSystem<Thumbnails>
{
    private readonly List<(GameObject Model, byte[] Pixels, int Size)> pending = [];

    public static Thumbnails Create(World world) => new();

    public bool HasPending => pending.Count > 0;

    /// <summary>A square sprite of <paramref name="size"/> pixels that will show <paramref name="model"/> (renderers only are drawn).</summary>
    public Sprite Request(GameObject model, string name, int size = 256)
    {
        var pixels = new byte[size * size * 4];
        pending.Add((model, pixels, size));
        return new Sprite(name, new Texture(name, size, size, pixels));
    }

    /// <summary>
    /// Paints pending pictures, oldest first, until <paramref name="budget"/> is spent (at least one, all of them
    /// without a budget): <paramref name="paint"/> draws a world holding the model, framed by its own camera and
    /// lamps, and returns RGBA rows top to bottom (or null to leave the sprite blank).
    /// </summary>
    public void PaintPending(Func<World, int, byte[]?> paint, TimeSpan? budget = null)
    {
        long started = Stopwatch.GetTimestamp();
        int painted = 0;
        while (painted < pending.Count && (painted == 0 || budget is not { } b || Stopwatch.GetElapsedTime(started) < b))
        {
            var (model, pixels, size) = pending[painted++];
            if (paint(Stage(model), size) is { } rgba && rgba.Length == pixels.Length) rgba.CopyTo(pixels, 0);
        }
        pending.RemoveRange(0, painted);
    }

    // The model at the origin, a camera looking at it from the front and above, a warm key lamp and a cool fill.
    private static World Stage(GameObject model)
    {
        var world = new World(seed: 1);
        var copy = world.Instantiate(model, Vector3.Zero, Quaternion.Identity);
        var (min, max) = Bounds(copy);
        var centre = (min + max) * 0.5f;
        float radius = Math.Max(0.05f, Vector3.Distance(min, max) * 0.5f);
        var direction = Vector3.Normalize(new Vector3(0.45f, 0.4f, -1f));
        var eye = world.Scenes.ActiveScene.Create("ThumbnailCamera", centre + direction * radius * 3.6f);
        eye.Transform.LookAt(centre);
        eye.AddComponent<VirtualCamera>(c => c.Lens.FieldOfView = 34f);
        world.Scenes.ActiveScene.Create("Key", centre + new Vector3(1.5f, 2f, -2f) * radius).AddComponent<Light>(l =>
        {
            l.Color = new Color(1f, 0.9f, 0.75f);
            l.Intensity = 3f;
            l.Range = radius * 12f;
        });
        world.Scenes.ActiveScene.Create("Fill", centre + new Vector3(-2f, 0.5f, -1f) * radius).AddComponent<Light>(l =>
        {
            l.Color = new Color(0.55f, 0.7f, 1f);
            l.Intensity = 1.2f;
            l.Range = radius * 12f;
        });
        world.System<RenderWorld>().Lighting = new SceneLighting
        {
            AmbientColor = new Color(0.25f, 0.25f, 0.3f),
            SkyColor = new Color(0.05f, 0.06f, 0.1f),
            HorizonColor = new Color(0.08f, 0.09f, 0.14f),
            FogDensity = 0f,
        };
        world.System<RenderWorld>().Brain.Cut(world.System<RenderWorld>().Cameras);
        return world;
    }

    /// <summary>The box round a tree's meshes, placed as they are (all zero when it has none).</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(GameObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh) continue;
            var m = renderer.Transform.LocalToWorld;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X <= max.X ? (min, max) : (Vector3.Zero, Vector3.Zero);
    }
}
