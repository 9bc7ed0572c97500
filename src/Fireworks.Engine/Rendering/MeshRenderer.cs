using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform with one or more materials (each over the whole mesh, in order).</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;
    public Material[] Materials = [];

    /// <summary>The first material; setting it swaps that slot (or fills an empty renderer).</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            if (value is null) Materials = [];
            else if (Materials.Length == 0) Materials = [value];
            else Materials[0] = value;
        }
    }

    protected override void OnEnable() => World.System<RenderWorld>().Renderers.Add(this);
    protected override void OnDisable() => World.System<RenderWorld>().Renderers.Remove(this);
}
