using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;

namespace Fireworks.Game.Content.Scenes;

/// <summary>
/// The player's test yard at night: a concrete floor with a dirt patch and a steel plate, a wooden ramp, a brick
/// wall, a stack of crates, lamps, a row of unlit fireworks to pick up, place, throw and light, a cinderblock and a
/// brick to carry, and the player.
/// </summary>
public static class PlayerTestScene
{
    public const string Name = "Scene_PlayerTest";
    public static readonly Vector3 PlayerStart = new(0f, 0f, -6f);
    /// <summary>
    /// Ramp derives the slope's rise and run and the landing's height from this angle, so changing
    /// it keeps the pieces joined.
    /// </summary>
    public const float RampDegrees = 20f;

    /// <summary>Where the ramp's surface is, for tests: its foot on the floor, rising along +z.</summary>
    public static readonly Vector3 RampFoot = new(-6f, 0f, -2f);

    public static void Build(Scene scene)
    {
        // Must stay on a root object: PlaceholderScenes searches only the scene's roots for this
        // component after Build returns.
        var control = scene.Create("SceneControl").AddComponent<TheSceneControl>(c => c.whatAreaIsThis = WhichArea.none);

        var concrete = new Material("Concrete", Color.White, Textures.Concrete) { TextureScale = new Vector2(0.25f) };
        FloorTiles.Lay(scene, "Floor", concrete, new Vector2(40f, 40f));
        // Collider only, as the null material leaves it undrawn. Centred at -0.5 and 1 thick, its
        // top lies at y = 0, the height at which props and player are placed.
        Solid(scene, "Ground", "Rock", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), null, null);

        var dirt = new Material("Dirt", new Color(0.62f, 0.45f, 0.3f), Textures.Concrete) { TextureScale = new Vector2(0.6f), Smoothness = 0.05f };
        // Half its 0.02 thickness is the centre height, so the patch rests on the floor and its
        // top stands 0.02 proud, which keeps the two faces from flickering through each other.
        Solid(scene, "Dirt Patch", "Dirt", new Vector3(5f, 0.01f, -4f), new Vector3(4f, 0.02f, 4f), dirt, null);
        var metal = new Material("Steel Plate", new Color(0.6f, 0.65f, 0.72f), Textures.Metal) { Smoothness = 0.7f };
        Solid(scene, "Steel Plate", "Metal", new Vector3(1.5f, 0.01f, -2.5f), new Vector3(2f, 0.02f, 2f), metal, null);

        var wood = new Material("Wood", Color.White, Textures.Wood) { TextureScale = new Vector2(0.8f) };
        Ramp(scene, wood);
        var brick = new Material("Brick", Color.White, Textures.Brick) { TextureScale = new Vector2(0.33f) };
        Solid(scene, "Wall", "Rock", new Vector3(0f, 1.5f, 8f), new Vector3(14f, 3f, 0.4f), brick, null);
        Crates(scene, wood);

        Lamp(scene, "Lamp Warm", new Vector3(-3f, 3f, 2f), new Color(1f, 0.75f, 0.45f), 9f, 12f);
        Lamp(scene, "Lamp Cold", new Vector3(4f, 3f, 4f), new Color(0.5f, 0.7f, 1f), 7f, 11f);
        Lamp(scene, "Lamp Start", new Vector3(0f, 3f, -5f), new Color(1f, 0.85f, 0.7f), 5f, 9f);
        // A directional light shines by rotation alone, so no position is given; the 50 degree
        // pitch aims it downwards.
        scene.Create("Moon").AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Color = new Color(0.55f, 0.65f, 1f);
            l.Intensity = 0.18f;
        }).Transform.LocalRotation = MathX.Euler(50f, -30f, 0f);

        Fireworks(scene);
        // The camera can only be handed over after the spawn. A player template without
        // ThePlayerControl in its hierarchy would fail here.
        control.playerCam = PlayerTemplate.Spawn(scene, PlayerStart, 0f).GetComponentInChildren<ThePlayerControl>()!.playerCamera;
    }

    /// <summary>The unlit fireworks laid out for the player, left to right.</summary>
    public static readonly (GameObject Template, Vector3 At)[] Placed =
    [
        (FireworkTemplates.Razzle, new Vector3(-2f, 0f, -2f)),
        (FireworkTemplates.Potion, new Vector3(-1f, 0f, -2.5f)),
        (FireworkTemplates.MoltenFountain, new Vector3(0f, 0f, -3f)),
        (FireworkTemplates.Roman, new Vector3(1f, 0f, -2.5f)),
        (FireworkTemplates.Dreamer, new Vector3(2f, 0f, -2f)),
        (FireworkTemplates.Firecracker, new Vector3(-0.5f, 0f, -1f)),
        (FireworkTemplates.SevenSalute, new Vector3(0.8f, 0f, -0.8f)),
    ];

    /// <summary>Things to carry besides fireworks.</summary>
    public static readonly (GameObject Template, Vector3 At)[] Props =
    [
        (PropTemplates.Cinderblock, new Vector3(3f, 0f, -0.5f)),
        (PropTemplates.Brick, new Vector3(3.8f, 0f, 0f)),
    ];

    private static void Fireworks(Scene scene)
    {
        foreach (var (template, at) in Placed.Concat(Props)) scene.Instantiate(template, at, Quaternion.Identity);
    }

    private static void Ramp(Scene scene, Material wood)
    {
        const float length = 6f, width = 3f, thickness = 0.3f;
        // The 6 long slab is the hypotenuse: at 20 degrees it rises about 2.05 and runs about
        // 5.64.
        float rise = MathF.Sin(RampDegrees * MathX.Deg2Rad) * length;
        float run = MathF.Cos(RampDegrees * MathX.Deg2Rad) * length;
        // The slab's top face runs from the foot up to the landing; its centre sits half a thickness under that face.
        var centre = RampFoot + new Vector3(0f, rise * 0.5f, run * 0.5f)
            + Vector3.Transform(new Vector3(0f, -thickness * 0.5f, 0f), MathX.Euler(-RampDegrees, 0f, 0f));
        // The negative pitch lifts the +z end, and must match the rotation used for the centre
        // offset above.
        Solid(scene, "Ramp", "Wood", centre, new Vector3(width, thickness, length), wood, new Vector3(-RampDegrees, 0f, 0f));
        var top = RampFoot + new Vector3(0f, rise, run);
        // Lowering the centre by half the rise stands the block on the floor with its top level
        // with the slope's end; the 1.5 is half its depth, so its front edge starts there.
        Solid(scene, "Landing", "Wood", top + new Vector3(0f, -rise * 0.5f, 1.5f), new Vector3(width, rise, 3f), wood, null);
    }

    private static void Crates(Scene scene, Material wood)
    {
        var at = new Vector3(5f, 0f, 3f);
        Solid(scene, "Crate 1", "Wood", at + new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), wood, new Vector3(0f, 10f, 0f));
        Solid(scene, "Crate 2", "Wood", at + new Vector3(1.3f, 0.6f, 0.2f), new Vector3(1.2f, 1.2f, 1.2f), wood, new Vector3(0f, -5f, 0f));
        // Its centre at 1.6 less half its 0.8 size gives 1.2, the top of the two lower crates it
        // straddles.
        Solid(scene, "Crate 3", "Wood", at + new Vector3(0.6f, 1.6f, 0.1f), new Vector3(0.8f, 0.8f, 0.8f), wood, new Vector3(0f, 25f, 0f));
        Solid(scene, "Crate Step", "Wood", at + new Vector3(-1.1f, 0.3f, -0.4f), new Vector3(0.6f, 0.6f, 0.6f), wood, new Vector3(0f, -20f, 0f));
    }

    /// <summary>
    /// Position is the box's centre, and euler is in degrees, with null leaving the rotation as
    /// created.
    /// </summary>
    private static void Solid(Scene scene, string name, string tag, Vector3 position, Vector3 size, Material? material, Vector3? euler)
    {
        var go = scene.Create(name, position);
        go.Tag = tag;
        if (euler is { } e) go.Transform.LocalRotation = MathX.Euler(e);
        go.AddComponent<BoxCollider>(c => c.Size = size);
        if (material is null) return;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Meshes.Box(size);
            r.Material = material;
        });
    }

    private static void Lamp(Scene scene, string name, Vector3 position, Color color, float intensity, float range)
    {
        var lamp = scene.Create(name, position);
        lamp.AddComponent<Light>(l =>
        {
            l.Color = color;
            l.Intensity = intensity;
            l.Range = range;
        });
        // Each lamp needs its own material because the glow takes the lamp's colour.
        var glow = new Material("Lamp Glow", color) { EmissionColor = color.Scaled(3f) };
        lamp.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Meshes.Sphere(0.12f);
            r.Material = glow;
        });
    }
}
