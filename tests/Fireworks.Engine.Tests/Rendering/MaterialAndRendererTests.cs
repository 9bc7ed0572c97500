/*
 * Checks which data materials, renderers, lights and decals share and which they own, and when
 * they enter and leave the render world. Materials are tried alone first: clamped emission and
 * independent copies. Renderer templates are then instantiated in a headless host, where meshes
 * and materials stay shared while the slots belong to the copy. The live sets of RenderWorld and
 * the Decals system are read after objects are disabled, destroyed or pushed out by newer ones.
 */
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.Tests.Rendering;

public class MaterialAndRendererTests
{
    /// <summary>
    /// The limit applies when the value is set: 12 is stored as 10 and -1 as 0. NaN needs a case of
    /// its own because it fails ordinary comparisons and would slip through a plain clamp; it must
    /// become 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(12f, 10f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Emission_colour_is_kept_within_0_and_10(float value, float expected)
    {
        var m = new Material("M", Color.White);
        m.SetColor(Material.EmissionColorProperty, new Color(value, 1f, 1f));
        // Reading by property name and through the typed member must give the same stored value.
        Assert.Equal(expected, m.GetColor("_EmissionColor").R);
        Assert.Equal(expected, m.EmissionColor.R);
    }

    [Fact]
    public void An_owned_copy_changes_without_touching_the_shared_material()
    {
        var shared = new Material("Spark", Color.White, Textures.Paper) { EmissionColor = new Color(1f, 1f, 1f) };
        shared.SetColor("_Tint", Color.Red);
        var own = new Material(shared);
        // Written by name here and read back from the shared material through its typed members,
        // so the copy has to be separate for both ways of access.
        own.SetColor("_EmissionColor", new Color(5f, 0f, 0f));
        own.SetColor("_Color", Color.Green);

        Assert.Equal(new Color(1f, 1f, 1f), shared.EmissionColor);
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal(Color.Red, own.GetColor("_Tint"));
        // The copy has its own property values but refers to the same texture object.
        Assert.Same(shared.MainTexture, own.MainTexture);
        Assert.True(own.HasProperty("_Tint"));
        Assert.False(own.HasProperty("_Glow"));
    }

    [Fact]
    public void Template_copies_share_meshes_and_materials_and_swap_their_own_slots()
    {
        var mesh = Meshes.Box(Vector3.One);
        var a = new Material("A", Color.White);
        var b = new Material("B", Color.Red);
        var template = new GameObject("Prop");
        template.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            // Slot order matters: Material stands for slot 0, and Materials reaches the rest.
            r.Materials = [a, b];
        });
        var host = new HeadlessHost();
        host.World.Scenes.Register("T", _ => { });
        host.LoadScene("T");

        var copy = host.World.Instantiate(template).GetComponent<MeshRenderer>()!;
        Assert.Same(mesh, copy.Mesh);
        Assert.Same(a, copy.Material);
        Assert.Same(b, copy.Materials[1]);

        var lit = new Material(a);
        // Assigning Material writes slot 0 of the copy's own list. If the list were shared with
        // the template, the last assertion would find lit there instead of a.
        copy.Material = lit;
        Assert.Same(lit, copy.Materials[0]);
        Assert.Same(a, template.GetComponent<MeshRenderer>()!.Material);
    }

    [Fact]
    public void Renderers_and_lights_are_in_the_render_world_only_while_live()
    {
        var host = new HeadlessHost();
        Light light = null!;
        MeshRenderer renderer = null!;
        host.World.Scenes.Register("T", scene =>
        {
            light = scene.Create("Lamp").AddComponent<Light>(l => l.Intensity = 2f);
            renderer = scene.Create("Box").AddComponent<MeshRenderer>();
        });
        host.LoadScene("T");
        var render = host.World.System<RenderWorld>();
        Assert.Equal(1, render.Lights.Count);
        Assert.Equal(1, render.Renderers.Count);

        // Two ways of going dark, the component switched off and the whole object deactivated.
        // Both must take effect at once, since no frame is stepped before the counts are read.
        light.Enabled = false;
        renderer.GameObject.SetActive(false);
        Assert.Equal(0, render.Lights.Count);
        Assert.Equal(0, render.Renderers.Count);

        // Switched on again first, so that destroying the object has a registered light to remove.
        // The removal is checked after a frame has been stepped.
        light.Enabled = true;
        host.World.Destroy(light.GameObject);
        host.StepFrame();
        Assert.Equal(0, render.Lights.Count);
    }
}

/// <summary>
/// Covers where a decal is placed and how the number of decals in a world is kept bounded.
/// </summary>
public class DecalTests
{
    [Fact]
    public void Scorch_decals_lie_on_their_surface_and_the_oldest_go_beyond_the_limit()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("T", _ => { });
        host.LoadScene("T");
        var decals = host.World.System<Decals>();

        var wall = decals.Place(host.World, new Vector3(0f, 1f, 5f), new Vector3(0f, 0f, -1f), 2f);
        // The decal sits 0.01 off the surface along the normal, 5 - 0.01 = 4.99, which keeps it
        // from sharing the wall's plane.
        Assert.Equal(new Vector3(0f, 1f, 4.99f), wall.Transform.Position);
        // The decal's local up axis follows the surface normal, so it lies flat on a wall as well
        // as on a floor.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -1f), wall.Transform.Up) < 1e-4f);
        Assert.Same(Decals.Scorch, wall.GetComponent<MeshRenderer>()!.Material);

        // With the wall decal this makes one more than the limit, so exactly the oldest has to go.
        for (int i = 0; i < Decals.MaxPerWorld; i++) decals.Place(host.World, new Vector3(i, 0f, 0f), MathX.Up, 1f);
        host.StepFrame();
        Assert.True(wall.IsDestroyed);
        Assert.Equal(Decals.MaxPerWorld, decals.Count);
    }
}
