using System.Collections.Concurrent;
using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Sounds;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;

namespace Fireworks.Game.Content.Scenes.Areas;

/// <summary>
/// Builds one area scene: its scene controller, its night, its fixed scenery (static colliders on the level
/// layer, one mesh per distinct size), its room's sound and far-off shots, its lamps, props, placed fireworks, stations and capybara.
/// </summary>
internal sealed class Area
{
    // Shared by every world that builds an area (tests build several at once).
    private static readonly ConcurrentDictionary<(Vector3, float), Mesh> BoxMeshes = [];
    private static readonly ConcurrentDictionary<(float, float), Mesh> CylinderMeshes = [];

    public Area(Scene scene, WhichArea which, SceneLighting night, Vector3 start, float startYaw)
    {
        Scene = scene;
        scene.World.System<RenderWorld>().Lighting = night;
        ExtraLights = scene.Create("ExtraLights");
        scene.Create("Room").AddComponent<AudioRoom>(r => r.Sound = AreaRooms.Of(which));
        AmbienceScatter.Add(scene, which);
        var player = PlayerTemplate.Spawn(scene, start, startYaw).GetComponentInChildren<ThePlayerControl>()!;
        var playerCam = player.playerCamera;
        Control = scene.Create("SceneControl").AddComponent<TheSceneControl>(c =>
        {
            c.whatAreaIsThis = which;
            c.playerCam = playerCam;
            c.extraLights = ExtraLights;
        });
    }

    public Scene Scene { get; }
    public TheSceneControl Control { get; }

    /// <summary>The lamps the extra-lights setting switches.</summary>
    public GameObject ExtraLights { get; }

    /// <summary>The moon: a faint coloured directional light.</summary>
    public void Moon(Color color, float intensity, float pitch = 50f, float yaw = -30f)
    {
        var moon = Scene.Create("Moon");
        moon.Transform.LocalRotation = MathX.Euler(pitch, yaw, 0f);
        moon.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Color = color;
            l.Intensity = intensity;
        });
    }

    /// <summary>A tiled floor with one static collider under it, its top at <paramref name="centre"/>.</summary>
    public GameObject Floor(string name, Vector2 size, Vector3 centre, Material material, string tag, float tile = 8f)
    {
        var floor = FloorTiles.Lay(Scene, name, material, size, tile, centre);
        floor.Layer = Layers.Level;
        floor.Tag = tag;
        floor.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(size.X, 1f, size.Y);
            c.Center = new Vector3(0f, -0.5f, 0f);
        });
        return floor;
    }

    /// <summary>
    /// A fixed box of scenery (wall, crate stack, ramp, ledge), centred at <paramref name="at"/>. Its look joins the
    /// area's batch; a solid one keeps an object of its own for its collider, an extra one (switched with the extra
    /// lights) keeps its own renderer under them.
    /// </summary>
    public GameObject? Block(string name, Vector3 size, Vector3 at, Material material, string tag, Vector3 euler = default, bool solid = true, bool extra = false)
    {
        var rotation = MathX.Euler(euler);
        if (extra)
        {
            var lit = Scene.Create(name, at);
            lit.Transform.LocalRotation = rotation;
            lit.Transform.SetParent(ExtraLights.Transform);
            lit.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = BoxMesh(size);
                r.Material = material;
            });
            return lit;
        }
        Batch(BoxMesh(size), material, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(at));
        if (!solid) return null;
        var go = Scene.Create(name, at);
        go.Layer = Layers.Level;
        go.Tag = tag;
        go.Transform.LocalRotation = rotation;
        go.AddComponent<BoxCollider>(c => c.Size = size);
        return go;
    }

    /// <summary>
    /// A straight run of wall standing on the ground from <paramref name="from"/> to <paramref name="to"/> (at their
    /// height), <paramref name="height"/> tall: the edge of an area, solid, so nobody walks or jumps out.
    /// </summary>
    public void Wall(string name, Vector3 from, Vector3 to, float height, float thickness, Material material, string tag)
    {
        var run = to - from;
        float yaw = MathF.Atan2(run.X, run.Z) * MathX.Rad2Deg;
        Block(name, new Vector3(thickness, height, run.Length()), (from + to) * 0.5f + new Vector3(0f, height * 0.5f, 0f), material, tag, new Vector3(0f, yaw, 0f));
    }

    /// <summary>
    /// A site hoarding along the given corners: corrugated sheets <paramref name="height"/> tall on posts every
    /// few metres, with a capping rail; solid all along.
    /// </summary>
    public void Hoarding(float height, Material sheet, params Vector3[] corners)
    {
        for (int i = 0; i + 1 < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[i + 1]);
            Wall("Hoarding", a, b, height, 0.12f, sheet, "Metal");
            var run = b - a;
            float yaw = MathF.Atan2(run.X, run.Z) * MathX.Rad2Deg;
            Block("Hoarding rail", new Vector3(0.2f, 0.1f, run.Length()), (a + b) * 0.5f + new Vector3(0f, height + 0.05f, 0f), PropLooks.DarkMetal, "Metal", new Vector3(0f, yaw, 0f), solid: false);
            int posts = Math.Max(1, (int)MathF.Round(run.Length() / 3f));
            for (int p = 0; p <= posts; p++)
                Block("Hoarding post", new Vector3(0.16f, height + 0.2f, 0.16f), a + run * (p / (float)posts) + new Vector3(0f, (height + 0.2f) * 0.5f, 0f), PropLooks.DarkMetal, "Metal", solid: false);
        }
    }

    /// <summary>
    /// A ramp rising <paramref name="rise"/> over <paramref name="length"/> along its yaw, its low end at
    /// <paramref name="foot"/>; a thick one is a bank with nothing to creep under.
    /// </summary>
    public GameObject Ramp(string name, Vector3 foot, float yaw, float length, float rise, float width, Material material, string tag, float thickness = 0.2f)
    {
        float slope = MathF.Sqrt(length * length + rise * rise);
        float pitch = -MathF.Atan2(rise, length) * 180f / MathF.PI;
        var turn = MathX.Euler(pitch, yaw, 0f);
        var forward = Vector3.Transform(MathX.Forward, MathX.Euler(0f, yaw, 0f));
        var centre = foot + forward * (length * 0.5f) + new Vector3(0f, rise * 0.5f, 0f) - Vector3.Transform(MathX.Up, turn) * (thickness * 0.5f);
        return Block(name, new Vector3(width, thickness, slope), centre, material, tag, new Vector3(pitch, yaw, 0f))!;
    }

    /// <summary>An upright cylinder of scenery (pillar, pipe, tank) standing on <paramref name="ground"/>.</summary>
    public GameObject Pillar(string name, float radius, float height, Vector3 ground, Material material, string tag)
    {
        var centre = ground + new Vector3(0f, height * 0.5f, 0f);
        Batch(CylinderMesh(radius, height), material, Matrix4x4.CreateTranslation(centre));
        var go = Scene.Create(name, centre);
        go.Layer = Layers.Level;
        go.Tag = tag;
        go.AddComponent<CylinderCollider>(c =>
        {
            c.Radius = radius;
            c.Height = height;
        });
        return go;
    }

    /// <summary>A point light; the extra ones belong to the group the setting switches.</summary>
    public Light Lamp(string name, Vector3 at, Color color, float intensity, float range, bool extra = false)
    {
        var go = Scene.Create(name, at);
        if (extra) go.Transform.SetParent(ExtraLights.Transform);
        return go.AddComponent<Light>(l =>
        {
            l.Color = color;
            l.Intensity = intensity;
            l.Range = range;
        });
    }

    /// <summary>A glowing fitting (lamp head, window, sign) with its light just in front of it.</summary>
    public void Fitting(string name, Vector3 size, Vector3 at, Material glow, Color light, float intensity, float range, Vector3 lightOffset = default, bool extra = false)
    {
        Block(name, size, at, glow, "Metal", solid: false, extra: extra);
        Lamp(name + " light", at + lightOffset, light, intensity, range, extra);
    }

    /// <summary>A street lamp on <paramref name="ground"/>, its head reaching out along its yaw.</summary>
    public void StreetLamp(Vector3 ground, float yaw, Material glow, Color light, float intensity = 9f, float range = 15f, bool extra = false)
    {
        const float height = 4.6f;
        Pillar("Lamp post", 0.08f, height, ground, PropLooks.DarkMetal, "Metal");
        var forward = Vector3.Transform(MathX.Forward, MathX.Euler(0f, yaw, 0f));
        var head = ground + forward * 0.7f + new Vector3(0f, height - 0.05f, 0f);
        Block("Lamp arm", new Vector3(0.08f, 0.08f, 0.8f), ground + forward * 0.35f + new Vector3(0f, height - 0.04f, 0f), PropLooks.DarkMetal, "Metal", new Vector3(0f, yaw, 0f), solid: false);
        Block("Lamp head", new Vector3(0.34f, 0.08f, 0.5f), head, glow, "Metal", new Vector3(0f, yaw, 0f), solid: false);
        Lamp("Street light", head - new Vector3(0f, 0.3f, 0f), light, intensity, range, extra);
    }

    /// <summary>A drum with a fire in it that never goes out; fireworks held over it catch.</summary>
    public void FireBarrel(Vector3 ground)
    {
        Pillar("Fire barrel", 0.3f, 0.9f, ground, PropLooks.BarrelRed, "Metal");
        var fire = Scene.Create("Barrel fire", ground + new Vector3(0f, 0.95f, 0f));
        var flames = fire.AddComponent<ParticleSystem>(p =>
        {
            PropEmitters.Flames(p);
            p.PlayOnAwake = true;
            p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 15f, Radius = 0.22f };
            p.StartSize = new FloatRange(0.2f, 0.35f);
        });
        var zone = Scene.Create("Barrel burn zone", ground + new Vector3(0f, 1.2f, 0f));
        zone.Layer = Layers.Burn;
        zone.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.45f;
            c.IsTrigger = true;
        });
        var lamp = Lamp("Barrel fire light", ground + new Vector3(0f, 1.4f, 0f), new Color(1f, 0.5f, 0.15f), 4f, 7f);
        fire.AddComponent<LightWhilePlaying>(l =>
        {
            l.emitter = flames;
            l.lamp = lamp;
            l.intensity = 4f;
        });
    }

    /// <summary>A row of lit and dark windows on a wall facing along <paramref name="normal"/> (x or z).</summary>
    public void Windows(Vector3 start, Vector3 along, int count, float spacing, Vector3 normal, int seed)
    {
        var rng = new Random(seed);
        bool facesX = MathF.Abs(normal.X) > 0.5f;
        var size = facesX ? new Vector3(0.05f, 1.2f, 0.9f) : new Vector3(0.9f, 1.2f, 0.05f);
        for (int i = 0; i < count; i++)
        {
            var at = start + along * (i * spacing) + normal * 0.03f;
            bool lit = rng.NextDouble() < 0.45;
            Block("Window", size, at, lit ? PropLooks.WindowGlow : PropLooks.DarkWindow, "Rock", solid: false);
        }
    }

    /// <summary>A prop standing on <paramref name="ground"/>.</summary>
    public Interactable Prop(GameObject template, Vector3 ground, float yaw = 0f) =>
        PropTemplates.Stand(Scene, template, ground, yaw).GetComponent<Interactable>()!;

    /// <summary>A ready-made firework standing on <paramref name="ground"/>.</summary>
    public GameObject Firework(GameObject template, Vector3 ground, float yaw = 0f) =>
        Scene.Instantiate(template, ground + new Vector3(0f, 0.01f, 0f), MathX.Euler(0f, yaw, 0f));

    /// <summary>The area's golden capybara, hidden once found.</summary>
    public void Capybara(WhatThis kind, Vector3 ground, float yaw) => Control.capyTrophy = Prop(PropTemplates.Capybara(kind), ground, yaw).GameObject;

    /// <summary>
    /// The firework stand and the construction table side by side, facing along <paramref name="yaw"/>, with the
    /// points where bought and crafted fireworks appear in front of them; the stand's own camera is the scene's stand view.
    /// </summary>
    public void Stations(Vector3 ground, float yaw)
    {
        var turn = MathX.Euler(0f, yaw, 0f);
        Vector3 Local(float x, float y, float z) => ground + Vector3.Transform(new Vector3(x, y, z), turn);
        var stand = Prop(PropTemplates.FireworkStand, ground, yaw + 180f);
        Prop(PropTemplates.ConstructionTable, Local(3.2f, 0f, 0.2f), yaw + 180f);
        Prop(PropTemplates.ShowDesk, Local(5.6f, 0f, 0.2f), yaw + 180f);
        Control.purchasePos = Scene.Create("PurchasePoint", Local(-0.8f, 0.3f, 1.4f)).Transform;
        Control.constructPos = Scene.Create("ConstructPoint", Local(3.2f, 0.3f, 1.3f)).Transform;
        Control.fireworkCam = PropTemplates.StandCamera(stand.GameObject);
    }

    // Scenery looks are gathered by material and by a square of the ground, then drawn as one mesh each: few
    // draw calls, and each mesh is still small enough to be lit only by the lamps near it.
    private const float BatchCell = 10f;
    private const int BatchVertexLimit = 60000;
    private readonly Dictionary<(Material, int, int), List<(Mesh, Matrix4x4)>> batches = [];

    private void Batch(Mesh mesh, Material material, Matrix4x4 place)
    {
        var key = (material, (int)MathF.Floor(place.M41 / BatchCell), (int)MathF.Floor(place.M43 / BatchCell));
        if (!batches.TryGetValue(key, out var parts)) batches[key] = parts = [];
        parts.Add((mesh, place));
    }

    /// <summary>Puts the batched scenery into the scene; called once the area is built.</summary>
    public void Finish()
    {
        int n = 0;
        foreach (var ((material, _, _), parts) in batches)
        {
            int start = 0;
            while (start < parts.Count)
            {
                int end = start, vertices = 0;
                while (end < parts.Count && vertices + parts[end].Item1.Vertices.Count <= BatchVertexLimit) vertices += parts[end++].Item1.Vertices.Count;
                var mesh = Meshes.Combine($"Scenery {material.Name} {n}", parts.GetRange(start, end - start));
                Scene.Create($"Scenery {n++}").AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = mesh;
                    r.Material = material;
                });
                start = end;
            }
        }
        batches.Clear();
    }

    private static Mesh BoxMesh(Vector3 size)
    {
        return BoxMeshes.GetOrAdd((size, 1f), key => Meshes.Box(key.Item1));
    }

    private static Mesh CylinderMesh(float radius, float height)
    {
        return CylinderMeshes.GetOrAdd((radius, height), key => Meshes.Cylinder(key.Item1, key.Item2, 16));
    }
}
