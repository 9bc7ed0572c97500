/*
 * Builds its whole scene in one call to Build, which creates objects and returns, with no update
 * loop of its own. Prop and Lamp wrap the two repeated patterns, a mesh with a material and a
 * light with a range, while Fountain assembles three linked particle systems. Positions are
 * hand-placed world coordinates that depend on each other, so moving one object often means moving
 * the light, decal or prop that was placed against it. SceneCatalog registers Build under Name.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content.Scenes;

/// <summary>
/// A night test yard for the renderer: a concrete slab, crates, a brick wall, a barrel, coloured lamps,
/// a glowing orb, a spark fountain with smoke and a scorch mark, watched by one camera.
/// </summary>
public static class RenderTestScene
{
    public const string Name = "Scene_RenderTest";
    /// <summary>
    /// Read anew on each build, so AllText.script must not be null by then; the overlay keeps the
    /// text it was given.
    /// </summary>
    private static string Caption => AllText.script.RenderTestCaption();

    public static void Build(Scene scene)
    {
        var concrete = new Material("Concrete", Color.White, Textures.Concrete) { TextureScale = new Vector2(0.25f) };
        FloorTiles.Lay(scene, "Floor", concrete, new Vector2(40f, 40f));
        // The wall is 3 high and centred at y 1.5, so it stands on the floor; it is 0.4 thick
        // around z 6, which puts its near face at z 5.8.
        Prop(scene, "Wall", Meshes.Box(new Vector3(12f, 3f, 0.4f)), new Material("Brick", Color.White, Textures.Brick) { TextureScale = new Vector2(0.33f) }, new Vector3(0f, 1.5f, 6f));

        // Both crates share this one material, so a change to it shows on both.
        var wood = new Material("Wood", Color.White, Textures.Wood) { TextureScale = new Vector2(0.8f) };
        Prop(scene, "Crate", Meshes.Box(new Vector3(1.2f, 1.2f, 1.2f)), wood, new Vector3(-3.2f, 0.6f, 2.5f), 20f);
        Prop(scene, "Crate Small", Meshes.Box(new Vector3(0.7f, 0.7f, 0.7f)), wood, new Vector3(-2.3f, 0.35f, 1.4f), -15f);
        Prop(scene, "Box", Meshes.Box(new Vector3(0.9f, 0.6f, 0.7f)), new Material("Cardboard", Color.White, Textures.Cardboard), new Vector3(3.4f, 0.3f, 1.2f), 35f);
        Prop(scene, "Barrel", Meshes.Cylinder(0.45f, 1.2f), new Material("Metal", new Color(0.55f, 0.62f, 0.75f), Textures.Metal) { Smoothness = 0.7f }, new Vector3(3.6f, 0.6f, 3.4f));
        Prop(scene, "Cone", Meshes.Cone(0.3f, 0.8f), new Material("Paper", new Color(1f, 0.45f, 0.1f), Textures.Paper), new Vector3(1.8f, 0.4f, -1.2f));
        var decals = scene.World.System<Decals>();
        decals.Place(scene.World, new Vector3(-1.2f, 0f, -0.8f), MathX.Up, 2.2f, scene: scene);
        // Lies on the wall's near face, z 6 - 0.2 = 5.8, and faces back towards the camera; it has
        // to move with the wall.
        decals.Place(scene.World, new Vector3(-1.8f, 1.1f, 5.8f), MathX.Back, 1.6f, scene: scene);

        var orb = new Material("Orb", new Color(0.2f, 0.3f, 0.5f)) { EmissionColor = new Color(0.6f, 2.2f, 6f) };
        // Rests on the large crate, whose top is at 0.6 + 0.6 = 1.2; adding the radius 0.45 gives
        // y 1.65.
        Prop(scene, "Glowing Orb", Meshes.Sphere(0.45f), orb, new Vector3(-3.2f, 1.65f, 2.5f));
        // The light is a separate object beside the orb, not its child, so the two must be moved
        // together.
        Lamp(scene, "Orb Light", new Vector3(-3.2f, 1.7f, 2.5f), new Color(0.35f, 0.6f, 1f), 6f, 7f);

        Lamp(scene, "Red Lamp", new Vector3(4.5f, 0.8f, -0.5f), new Color(1f, 0.15f, 0.1f), 8f, 7f);
        Lamp(scene, "Green Lamp", new Vector3(-4.8f, 0.8f, -1.5f), new Color(0.2f, 1f, 0.3f), 7f, 6f);
        // Hangs above the fountain's base at x 0, z 1.5 without being attached to it.
        Lamp(scene, "Fountain Light", new Vector3(0f, 1.2f, 1.5f), new Color(1f, 0.6f, 0.25f), 9f, 9f);

        var moon = scene.Create("Moon");
        // A directional light shines the same way everywhere, so only this rotation matters and no
        // position is given.
        moon.Transform.LocalRotation = MathX.Euler(50f, -30f, 0f);
        moon.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Color = new Color(0.55f, 0.65f, 1f);
            l.Intensity = 0.18f;
        });

        Fountain(scene, new Vector3(0f, 0f, 1.5f));

        var camera = scene.Create("Camera", new Vector3(0f, 3.2f, -8.5f));
        // The aim is worked out from the camera's position, so it must follow the placement; it
        // tilts down 2 over 10.5, about 11 degrees.
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 2f));
        camera.AddComponent<VirtualCamera>(c => c.Lens.FieldOfView = 55f);

        scene.Create("Caption").AddComponent<OverlayText>(t =>
        {
            t.Text = Caption;
            t.Position = new Vector2(60f, 50f);
            t.Size = 56f;
        });
    }

    /// <summary>
    /// The position is the centre of the mesh, so a prop standing on the floor needs half its
    /// height as y. Yaw is in degrees around the vertical axis.
    /// </summary>
    private static void Prop(Scene scene, string name, Mesh mesh, Material material, Vector3 position, float yaw = 0f)
    {
        var go = scene.Create(name, position);
        go.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }

    /// <summary>
    /// Leaves the light's type at its default, unlike the moon, which sets its own.
    /// </summary>
    private static void Lamp(Scene scene, string name, Vector3 position, Color color, float intensity, float range) =>
        scene.Create(name, position).AddComponent<Light>(l =>
        {
            l.Color = color;
            l.Intensity = intensity;
            l.Range = range;
        });

    /// <summary>
    /// Crackle is made before the sparks because they take it as their sub-emitter.
    /// </summary>
    private static void Fountain(Scene scene, Vector3 position)
    {
        var root = scene.Create("Spark Fountain", position);
        // Placed in world space and not parented to the root, so moving the root later would leave
        // the tube behind.
        Prop(scene, "Fountain Tube", Meshes.Cylinder(0.12f, 0.5f), new Material("Tube", new Color(0.8f, 0.1f, 0.1f), Textures.Cardboard), position + new Vector3(0f, 0.25f, 0f));

        var crackle = new GameObject("Crackle");
        crackle.AddComponent<ParticleSystem>(p =>
        {
            // With no autoplay and a zero rate, this system emits nothing by itself; its particles
            // come from the sparks' SubEmitter link.
            p.PlayOnAwake = false;
            p.RateOverTime = 0f;
            p.MaxParticles = 4000;
            p.StartLifetime = new FloatRange(0.15f, 0.35f);
            p.StartSpeed = new FloatRange(0.8f, 2f);
            p.StartSize = new FloatRange(0.08f, 0.14f);
            p.StartColor = new Color(1.5f, 4f, 1.2f);
            p.Drag = 2f;
            p.ColorOverLifetime = ParticleGradient.FadeOut();
        });
        crackle.Transform.SetParent(root.Transform, worldPositionStays: false);
        var child = crackle.GetComponent<ParticleSystem>();

        var sparks = new GameObject("Sparks");
        // Half a unit up is the mouth of the tube, which is 0.5 high.
        sparks.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        sparks.AddComponent<ParticleSystem>(p =>
        {
            p.RateOverTime = 450f;
            // At 450 a second living at most 1.7 seconds, about 765 sparks are alive at once, well
            // under this cap.
            p.MaxParticles = 4000;
            p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 18f, Radius = 0.05f };
            p.StartLifetime = new FloatRange(1f, 1.7f);
            p.StartSpeed = new FloatRange(5.5f, 8f);
            p.StartSize = new FloatRange(0.04f, 0.08f);
            p.StartColor = new Color(2.4f, 1.4f, 0.5f);
            p.GravityModifier = 0.8f;
            p.Drag = 0.4f;
            p.TrailLength = 0.05f;
            p.SizeOverLifetime = ParticleCurve.Linear(1f, 0.4f);
            p.ColorOverLifetime = ParticleGradient.FromKeys(
                new GradientKey(0f, Color.White),
                new GradientKey(0.6f, new Color(1f, 0.55f, 0.25f)),
                new GradientKey(1f, new Color(0.8f, 0.2f, 0.05f, 0f)));
            p.SubEmitter = child;
            p.SubEmitterCount = 2;
        });
        // Passing false keeps the local offset, so the sparks end up at (0, 0.5, 1.5) in the
        // world; true would keep them at their old world position, away from the tube.
        sparks.Transform.SetParent(root.Transform, worldPositionStays: false);

        var smoke = new GameObject("Smoke");
        smoke.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        smoke.AddComponent<ParticleSystem>(p =>
        {
            p.Blend = ParticleBlend.AlphaBlended;
            p.Sprite = ParticleSprite.Puff;
            p.RateOverTime = 14f;
            p.MaxParticles = 200;
            p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 25f, Radius = 0.2f };
            p.StartLifetime = new FloatRange(3f, 4.5f);
            p.StartSpeed = new FloatRange(0.5f, 1.1f);
            p.StartSize = new FloatRange(0.7f, 1.1f);
            p.StartColor = new Color(0.6f, 0.6f, 0.65f, 0.3f);
            // Negative gravity makes the smoke drift upwards.
            p.GravityModifier = -0.03f;
            p.Drag = 0.3f;
            p.SizeOverLifetime = ParticleCurve.Linear(1f, 3.5f);
            // Alpha starts and ends at zero so that puffs neither pop in nor vanish abruptly; a
            // puff living 4 seconds reaches full strength after 0.6.
            p.ColorOverLifetime = ParticleGradient.FromKeys(
                new GradientKey(0f, Color.White.WithAlpha(0f)),
                new GradientKey(0.15f, Color.White),
                new GradientKey(1f, Color.White.WithAlpha(0f)));
        });
        smoke.Transform.SetParent(root.Transform, worldPositionStays: false);
    }
}
