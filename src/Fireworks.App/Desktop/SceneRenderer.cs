using Fireworks.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

namespace Fireworks.App.Desktop;

/// <summary>
/// Draws the world's mesh renderers with the forward-lit shader: opaque first, nearest first (so the depth test
/// spares the shading of what they hide), small props at rest in <see cref="MeshBatches"/>, then the sky where
/// they left the far plane showing, then the transparent surfaces (decals), farthest first, blended over them
/// without writing depth.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly GpuAssets assets;
    private readonly Dictionary<int, LitPass> litPrograms = [];
    /// <summary>The lit program of the draw at hand, chosen by the lights that reach it.</summary>
    private LitPass lit = null!;
    private readonly ShaderUniforms sky;
    private Material material;
    private readonly Material skyMaterial;
    private readonly Mesh skyQuad;
    private readonly List<MeshRenderer> transparent = [];
    private readonly List<Solid> opaque = [];
    private readonly SurfaceTextures surfaces = new();
    private readonly MeshBatches batches;
    private readonly Vector3[] skyDirections = new Vector3[SkyBursts.Slots];
    private readonly Vector3[] skyGlows = new Vector3[SkyBursts.Slots];
    private readonly float[] skySpreads = new float[SkyBursts.Slots];

    /// <summary>The texture unit the surfaces' array texture is bound to.</summary>
    private const int SurfaceUnit = 1;

    /// <summary>A solid thing to draw this frame, a renderer or a batch, with its bounding box (raylib space).</summary>
    private readonly record struct Solid(float Distance, MeshRenderer? Renderer, MeshBatches.Group? Batch, Box Bounds);

    public SceneRenderer(GpuAssets assets)
    {
        this.assets = assets;
        batches = new MeshBatches(surfaces);
        sky = new ShaderUniforms(ShaderLibrary.Load("sky.vs", "sky.fs"));
        skyMaterial = Raylib.LoadMaterialDefault();
        skyMaterial.Shader = sky.Shader;
        skyQuad = FullScreenQuad();
        material = Raylib.LoadMaterialDefault();
    }

    public int DrawCalls { get; private set; }

    public void ResetCounters() => DrawCalls = 0;

    /// <summary>
    /// Draws inside the caller's 3D mode.
    /// Only one world batches its props (<paramref name="batch"/>): a thumbnail's little world draws them one by one.
    /// </summary>
    public void DrawSurfaces(RenderWorld world, in ViewCamera view, bool batch = true)
    {
        SetFrameUniforms(world, view);
        transparent.Clear();
        opaque.Clear();
        foreach (var r in world.Renderers)
        {
            if (r.Mesh is null || r.Materials.Length == 0) continue;
            if (r.Materials[0].Blend == SurfaceBlend.Transparent) transparent.Add(Layered(r));
            else if (!(batch && batches.Takes(r)) && InView(r, view, out var centre, out float radius)) opaque.Add(Nearest(Layered(r), null, Box.Of(r), centre, radius, view));
        }
        if (batch)
        {
            batches.EndFrame();
            foreach (var group in batches.Groups)
                if (view.Sees(group.Centre, group.Radius)) opaque.Add(Nearest(null, group, group.Bounds, group.Centre, group.Radius, view));
        }
        // Every texture of the frame has its layer (and its mip levels) by now.
        surfaces.Bind(SurfaceUnit);
        opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        FitLights(view);
        // Raylib blends by default; solid surfaces must not, whatever alpha their texture has.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        foreach (var solid in opaque)
        {
            if (solid.Renderer is { } r) Draw(r, solid.Bounds, SurfaceBlend.Opaque);
            else DrawBatch(solid.Batch!);
        }
        DrawSky(world, view);
        Rlgl.EnableColorBlend();
        if (transparent.Count == 0) return;
        var eye = view.State.Position;
        transparent.Sort((a, b) => Vector3.DistanceSquared(b.Transform.Position, eye).CompareTo(Vector3.DistanceSquared(a.Transform.Position, eye)));
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        foreach (var r in transparent)
            if (InView(r, view, out _, out _)) Draw(r, Box.Of(r), SurfaceBlend.Transparent);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    private void DrawSky(RenderWorld world, in ViewCamera view)
    {
        sky.Set("invViewProj", Space.ForShader(Matrix4x4.Invert(view.ViewProjection, out var inverse) ? inverse : Matrix4x4.Identity));
        sky.Set("skyColor", Space.Rgb(world.Lighting.SkyColor));
        sky.Set("horizonColor", Space.Rgb(world.Lighting.HorizonColor));
        SkyBursts.Pick(frameLights.Positions.AsSpan(0, LightsUsed), frameLights.Radiances.AsSpan(0, LightsUsed), frameLights.Ranges.AsSpan(0, LightsUsed), view.Position,
            skyDirections, skyGlows, skySpreads);
        var shader = sky.Shader;
        Raylib.SetShaderValueV(shader, sky["burstDirection"], skyDirections, ShaderUniformDataType.Vec3, SkyBursts.Slots);
        Raylib.SetShaderValueV(shader, sky["burstGlow"], skyGlows, ShaderUniformDataType.Vec3, SkyBursts.Slots);
        Raylib.SetShaderValueV(shader, sky["burstSpread"], skySpreads, ShaderUniformDataType.Float, SkyBursts.Slots);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(skyQuad, skyMaterial, Matrix4x4.Identity);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        DrawCalls++;
    }

    /// <summary>The lit program with room for <paramref name="slots"/> lights a surface, compiled on first use.</summary>
    private LitPass LitProgram(int slots)
    {
        if (litPrograms.TryGetValue(slots, out var pass)) return pass;
        var program = new ShaderUniforms(ShaderLibrary.Load("lit.vs", "lit.fs", $"LIGHT_SLOTS {slots}"));
        program.Set("surfaces", SurfaceUnit);
        pass = new LitPass(program, slots);
        litPrograms[slots] = pass;
        return pass;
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

    /// <summary>The renderer's bounding sphere in raylib space, and whether any of it is in view.</summary>
    private static bool InView(MeshRenderer renderer, in ViewCamera view, out Vector3 centre, out float radius)
    {
        (centre, radius) = Box.SphereOf(renderer);
        centre = Space.ToRaylib(centre);
        return view.Sees(centre, radius);
    }

    /// <summary>How near the camera a sphere's near side is: the order solid things are drawn in.</summary>
    private static Solid Nearest(MeshRenderer? renderer, MeshBatches.Group? batch, Box bounds, Vector3 centre, float radius, in ViewCamera view) =>
        new(MathF.Max(0f, Vector3.Distance(centre, view.Position) - radius), renderer, batch, bounds);

    /// <summary>The renderer, its textures given their layers (uploaded now, not in the middle of the frame's draws).</summary>
    private MeshRenderer Layered(MeshRenderer renderer)
    {
        foreach (var m in renderer.Materials)
            if (m is not null) surfaces.LayerOf(m.MainTexture);
        return renderer;
    }

    private void Draw(MeshRenderer renderer, Box bounds, SurfaceBlend pass)
    {
        SetObjectLights(bounds);
        SetMaterialPerVertex(false);
        var gpuMesh = assets.MeshFor(renderer.Mesh!);
        var model = Space.ModelMatrix(renderer.Transform.LocalToWorld);
        foreach (var m in renderer.Materials)
        {
            if (m is null || m.IsDestroyed || (m.Blend == SurfaceBlend.Transparent) != (pass == SurfaceBlend.Transparent)) continue;
            SetMaterialUniforms(m);
            UseLayer(surfaces.LayerOf(m.MainTexture));
            Raylib.DrawMesh(gpuMesh, material, model);
            DrawCalls++;
        }
    }

    /// <summary>A batch: its meshes in world space, each vertex with its own material and texture layer.</summary>
    private void DrawBatch(MeshBatches.Group group)
    {
        SetObjectLights(group.Bounds);
        SetMaterialPerVertex(true);
        var model = Space.ModelMatrix(Matrix4x4.Identity);
        foreach (var mesh in group.Meshes)
        {
            Raylib.DrawMesh(mesh, material, model);
            DrawCalls++;
        }
    }

    /// <summary>The layer of the surfaces' array the next draws sample.</summary>
    private void UseLayer(int layer)
    {
        if (layer == lit.TextureLayer) return;
        lit.Uniforms.Set("textureLayer", (float)layer);
        lit.TextureLayer = layer;
    }

    private void SetMaterialPerVertex(bool perVertex)
    {
        int value = perVertex ? 1 : 0;
        if (value == lit.MaterialPerVertex) return;
        lit.Uniforms.Set("materialPerVertex", value);
        lit.MaterialPerVertex = value;
    }

    private void SetMaterialUniforms(Fireworks.Engine.Rendering.Material m)
    {
        var u = lit.Uniforms;
        u.Set("baseColor", m.Color.ToVector4());
        u.Set("emission", Space.Rgb(m.EmissionColor));
        u.Set("uvScale", m.TextureScale);
        u.Set("smoothness", m.Smoothness);
    }

    public void Dispose()
    {
        batches.Dispose();
        surfaces.Dispose();
        foreach (var pass in litPrograms.Values) pass.Uniforms.Unload();
        sky.Unload();
        Raylib.UnloadMesh(skyQuad);
    }
}
