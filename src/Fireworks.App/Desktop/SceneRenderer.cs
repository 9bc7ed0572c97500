using Fireworks.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

namespace Fireworks.App.Desktop;

/// <summary>
/// Draws the world's mesh renderers with the forward-lit shader: opaque first, then the sky where they left
/// the far plane showing, then the transparent surfaces (decals), farthest first, blended over them without
/// writing depth.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly GpuAssets assets;
    private readonly ShaderUniforms lit;
    private readonly ShaderUniforms sky;
    private readonly ShaderUniforms depth;
    private readonly Material material;
    private readonly Material depthMaterial;
    private readonly Material skyMaterial;
    private readonly Mesh skyQuad;
    private readonly List<MeshRenderer> transparent = [];

    public SceneRenderer(GpuAssets assets)
    {
        this.assets = assets;
        lit = new ShaderUniforms(ShaderLibrary.Load("lit.vs", "lit.fs"));
        sky = new ShaderUniforms(ShaderLibrary.Load("sky.vs", "sky.fs"));
        skyMaterial = Raylib.LoadMaterialDefault();
        skyMaterial.Shader = sky.Shader;
        skyQuad = FullScreenQuad();
        depth = new ShaderUniforms(ShaderLibrary.Load("lit.vs", "depth.fs"));
        material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depth.Shader;
    }

    public int DrawCalls { get; private set; }

    public void ResetCounters() => DrawCalls = 0;

    /// <summary>Draws inside the caller's 3D mode, into a target <paramref name="width"/> x <paramref name="height"/>.</summary>
    public void DrawSurfaces(RenderWorld world, in ViewCamera view, int width, int height)
    {
        SetFrameUniforms(world, view);
        transparent.Clear();
        // Raylib blends by default; solid surfaces must not, whatever alpha their texture has.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        foreach (var r in world.Renderers)
        {
            if (r.Mesh is null || r.Materials.Length == 0) continue;
            if (r.Materials[0].Blend == SurfaceBlend.Transparent) transparent.Add(r);
            else Draw(r, view, SurfaceBlend.Opaque);
        }
        DrawSky(world, view, width, height);
        Rlgl.EnableColorBlend();
        if (transparent.Count == 0) return;
        var eye = view.State.Position;
        transparent.Sort((a, b) => Vector3.DistanceSquared(b.Transform.Position, eye).CompareTo(Vector3.DistanceSquared(a.Transform.Position, eye)));
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        foreach (var r in transparent) Draw(r, view, SurfaceBlend.Transparent);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    private void DrawSky(RenderWorld world, in ViewCamera view, int width, int height)
    {
        sky.Set("invViewProj", Space.ForShader(Matrix4x4.Invert(view.ViewProjection, out var inverse) ? inverse : Matrix4x4.Identity));
        sky.Set("screenSize", new Vector2(width, height));
        sky.Set("skyColor", Space.Rgb(world.Lighting.SkyColor));
        sky.Set("horizonColor", Space.Rgb(world.Lighting.HorizonColor));
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(skyQuad, skyMaterial, Matrix4x4.Identity);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        DrawCalls++;
    }

    private static Mesh FullScreenQuad()
    {
        var quad = new Mesh(4, 2);
        quad.AllocVertices();
        quad.AllocIndices();
        var corners = quad.VerticesAs<Vector3>();
        corners[0] = new(-1f, -1f, 0f);
        corners[1] = new(1f, -1f, 0f);
        corners[2] = new(1f, 1f, 0f);
        corners[3] = new(-1f, 1f, 0f);
        var indices = quad.IndicesAs<ushort>();
        ushort[] order = [0, 1, 2, 0, 2, 3];
        order.CopyTo(indices);
        Raylib.UploadMesh(ref quad, false);
        return quad;
    }

    /// <summary>Only the depth of the solid surfaces (drawn black), inside the caller's 3D mode.</summary>
    public void DrawDepth(RenderWorld world, in ViewCamera view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        foreach (var r in world.Renderers)
        {
            if (r.Mesh is null || r.Materials.Length == 0 || r.Materials[0].Blend == SurfaceBlend.Transparent) continue;
            if (!InView(r, view, out _, out _)) continue;
            Raylib.DrawMesh(assets.MeshFor(r.Mesh), depthMaterial, Space.ModelMatrix(r.Transform.LocalToWorld));
            DrawCalls++;
        }
        Rlgl.EnableColorBlend();
    }

    /// <summary>The renderer's bounding sphere in raylib space, and whether any of it is in view.</summary>
    private static bool InView(MeshRenderer renderer, in ViewCamera view, out Vector3 centre, out float radius)
    {
        var mesh = renderer.Mesh!;
        centre = Space.ToRaylib(Vector3.Transform(mesh.BoundsCenter, renderer.Transform.LocalToWorld));
        var scale = renderer.Transform.LossyScale;
        radius = mesh.BoundsRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return view.Sees(centre, radius);
    }

    private void Draw(MeshRenderer renderer, in ViewCamera view, SurfaceBlend pass)
    {
        if (!InView(renderer, view, out var centre, out float radius)) return;
        SetObjectLights(centre, radius);
        var gpuMesh = assets.MeshFor(renderer.Mesh!);
        var model = Space.ModelMatrix(renderer.Transform.LocalToWorld);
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
        depth.Unload();
        sky.Unload();
        Raylib.UnloadMesh(skyQuad);
    }
}
