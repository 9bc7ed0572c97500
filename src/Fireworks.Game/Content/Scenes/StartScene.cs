/*
 * Lays out the backdrop behind the menus along the z axis: the camera stands near z -2 and looks
 * over an empty field to lamps at z 44, a fence at 46 and buildings beyond. Build places the
 * scenery itself and leaves the fireworks to the BackdropShow component it adds last.
 */
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Missions;

namespace Fireworks.Game.Content.Scenes;

/// <summary>
/// The start scene: an open field at night seen from low down, street lamps along a fence, and a show of
/// fountains, shooters and rockets going off in the distance behind the menus.
/// </summary>
public static class StartScene
{
    public static void Build(Scene scene)
    {
        scene.Create("SceneControl").AddComponent<TheSceneControl>(c => c.whatAreaIsThis = WhichArea.start);

        var concrete = new Material("Concrete", new Color(0.7f, 0.72f, 0.78f), Textures.Concrete) { TextureScale = new Vector2(0.25f) };
        FloorTiles.Lay(scene, "Field", concrete, new Vector2(64f, 64f), tile: 8f, centre: new Vector3(0f, 0f, 24f));
        // The collider covers the same 64 by 64 area as the tiles, and its centre is half its
        // thickness down, so its top is level with the floor at 0.
        scene.Create("Ground").AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(64f, 1f, 64f);
            c.Center = new Vector3(0f, -0.5f, 24f);
        });

        var fence = new Material("Fence", new Color(0.25f, 0.24f, 0.22f), Textures.Wood) { TextureScale = new Vector2(0.5f) };
        var fenceMesh = Meshes.Box(new Vector3(8f, 1.6f, 0.12f));
        // Panels are 8 wide and 8 apart, so they meet without gaps, running from x -28 to 28.
        for (int i = 0; i < 7; i++) Prop(scene, $"Fence {i}", fenceMesh, fence, new Vector3(-24f + i * 8f, 0.8f, 46f));
        var brick = new Material("Brick", new Color(0.55f, 0.5f, 0.5f), Textures.Brick) { TextureScale = new Vector2(0.2f) };
        Prop(scene, "Warehouse", Meshes.Box(new Vector3(14f, 7f, 8f)), brick, new Vector3(-20f, 3.5f, 52f));
        Prop(scene, "Shed", Meshes.Box(new Vector3(6f, 4f, 5f)), brick, new Vector3(16f, 2f, 51f));

        var pole = new Material("Pole", new Color(0.3f, 0.32f, 0.35f), Textures.Metal);
        var poleMesh = Meshes.Cylinder(0.08f, 5f);
        var glass = new Material("Lamp Glass", new Color(1f, 0.8f, 0.5f)) { EmissionColor = new Color(4f, 2.6f, 1.2f) };
        var bulbMesh = Meshes.Sphere(0.22f);
        foreach (var x in new[] { -18f, -6f, 6f, 18f })
        {
            Prop(scene, $"Lamp Post {x}", poleMesh, pole, new Vector3(x, 2.5f, 44f));
            // The pole's top is at 5 and the bulb's radius is 0.22, so a centre at 5.1 sinks the
            // bulb slightly into the pole, leaving no gap.
            Prop(scene, $"Lamp Bulb {x}", bulbMesh, glass, new Vector3(x, 5.1f, 44f));
            scene.Create($"Lamp Light {x}", new Vector3(x, 5f, 44f)).AddComponent<Light>(l =>
            {
                l.Color = new Color(1f, 0.72f, 0.4f);
                l.Intensity = 6f;
                // Posts stand 12 apart, so a range of 12 lets neighbouring lights overlap along
                // the fence.
                l.Range = 12f;
            });
        }
        scene.Create("Moon").AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Color = new Color(0.5f, 0.6f, 1f);
            l.Intensity = 0.12f;
        }).Transform.LocalRotation = MathX.Euler(35f, -20f, 0f);

        var camera = scene.Create("Camera", new Vector3(0f, 1.6f, -2f));
        // The target is 3.9 higher and about 24.5 away over the ground, which tilts the view up by
        // some 9 degrees and gives the sky more room.
        camera.Transform.LookAt(new Vector3(5f, 5.5f, 22f));
        camera.AddComponent<VirtualCamera>(c => c.Lens.FieldOfView = 60f);

        scene.Create("Show").AddComponent<BackdropShow>();
    }

    private static void Prop(Scene scene, string name, Mesh mesh, Material material, Vector3 position) =>
        scene.Create(name, position).AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
}
