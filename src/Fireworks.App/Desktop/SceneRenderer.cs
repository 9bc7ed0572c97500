using Fireworks.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Fireworks.App.Desktop;

/// <summary>
/// Draws the sky and the world's mesh renderers with the forward-lit shader: opaque first, then the
/// transparent surfaces (decals) blended over them without writing depth.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly GpuAssets assets;
    private readonly ShaderUniforms lit;
    private readonly ShaderUniforms sky;
    private readonly Material material;
    private readonly List<MeshRenderer> transparent = [];

    public SceneRenderer(GpuAssets assets)
    {
        this.assets = assets;
        lit = new ShaderUniforms(ShaderLibrary.Load("lit.vs", "lit.fs"));
        sky = new ShaderUniforms(ShaderLibrary.Load(null, "sky.fs"));
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
    }

    public int DrawCalls { get; private set; }

    public void DrawSky(RenderWorld world, in ViewCamera view, int width, int height)
    {
        sky.Set("invViewProj", Space.ForShader(Matrix4x4.Invert(view.ViewProjection, out var inverse) ? inverse : Matrix4x4.Identity));
        sky.Set("screenSize", new Vector2(width, height));
        sky.Set("skyColor", Space.Rgb(world.Lighting.SkyColor));
        sky.Set("horizonColor", Space.Rgb(world.Lighting.HorizonColor));
        Raylib.BeginShaderMode(sky.Shader);
        Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    /// <summary>Draws inside the caller's 3D mode.</summary>
    public void DrawSurfaces(RenderWorld world, in ViewCamera view)
    {
        DrawCalls = 0;
        SetFrameUniforms(world, view);
        transparent.Clear();
        foreach (var r in world.Renderers)
        {
            if (r.Mesh is null || r.Materials.Length == 0) continue;
            if (r.Materials[0].Blend == SurfaceBlend.Transparent) transparent.Add(r);
            else Draw(r, view, SurfaceBlend.Opaque);
        }
        if (transparent.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        foreach (var r in transparent) Draw(r, view, SurfaceBlend.Transparent);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    private void Draw(MeshRenderer renderer, in ViewCamera view, SurfaceBlend pass)
    {
        var mesh = renderer.Mesh!;
        var toWorld = renderer.Transform.LocalToWorld;
        var centre = Space.ToRaylib(Vector3.Transform(mesh.BoundsCenter, toWorld));
        var scale = renderer.Transform.LossyScale;
        float radius = mesh.BoundsRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        if (!view.Sees(centre, radius)) return;

        var gpuMesh = assets.MeshFor(mesh);
        var model = Space.ModelMatrix(toWorld);
        foreach (var m in renderer.Materials)
        {
            if (m is null || m.IsDestroyed || (m.Blend == SurfaceBlend.Transparent) != (pass == SurfaceBlend.Transparent)) continue;
            SetMaterialUniforms(m);
            unsafe
            {
                material.Maps[0].Texture = m.MainTexture is { } t ? assets.TextureFor(t) : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
            }
            Raylib.DrawMesh(gpuMesh, material, model);
            DrawCalls++;
        }
    }

    private void SetMaterialUniforms(Fireworks.Engine.Rendering.Material m)
    {
        lit.Set("baseColor", m.Color.ToVector4());
        lit.Set("emission", Space.Rgb(m.EmissionColor));
        lit.Set("uvScale", m.TextureScale);
        lit.Set("smoothness", m.Smoothness);
    }

    public void Dispose()
    {
        lit.Unload();
        sky.Unload();
    }
}
