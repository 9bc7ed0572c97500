using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

namespace Fireworks.App.Desktop;

/// <summary>
/// Draws every particle system as camera-facing quads built on the CPU into one dynamic mesh and drawn
/// in batches of up to <see cref="BatchQuads"/>: additive sparks (streaked along their motion when they
/// trail) and alpha-blended smoke, farthest system first. Depth is tested, never written. A target's alpha
/// keeps the smoke's coverage alone (sparks leave it as it is), so particles drawn into a clear target of their
/// own can be laid over the scene afterwards.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    /// <summary>Quads per draw call: 16-bit indices reach 65,536 corners.</summary>
    public const int BatchQuads = 16384;

    /// <summary>Sparks are never drawn narrower than this many pixels; smaller ones grow and dim by the same area.</summary>
    public const float MinSparkPixels = 1.5f;

    /// <summary>How far a quad's corner lies from its middle, in half widths (a square's diagonal).</summary>
    private const float Corner = 1.4143f;

    /// <summary>A streak's width at its tail, as a share of its width at its head.</summary>
    private const float TailWidth = 0.3f;

    /// <summary>Smoke is matter, not light: however close a lamp, it never shines brighter than this.</summary>
    private const float MaxSmokeLight = 0.9f;

    private readonly ShaderUniforms shader;
    private readonly Material material;
    private readonly Texture2D spark;
    private readonly Texture2D smoke;
    private readonly List<(float Distance, ParticleSystem System)> smokeOrder = [];
    private Mesh batch;
    private int quads;
    private Texture2D batchTexture;

    public ParticleRenderer()
    {
        shader = new ShaderUniforms(ShaderLibrary.Load("particle.vs", "particle.fs"));
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        spark = ParticleSprites.Spark();
        smoke = ParticleSprites.Smoke();
        batch = new Mesh(BatchQuads * 4, BatchQuads * 2);
        batch.AllocVertices();
        batch.AllocTexCoords();
        batch.AllocTangents();
        batch.AllocIndices();
        var uvs = batch.TexCoordsAs<Vector2>();
        var indices = batch.IndicesAs<ushort>();
        for (int q = 0; q < BatchQuads; q++)
        {
            uvs[q * 4] = new(1f, 0f);
            uvs[q * 4 + 1] = new(0f, 0f);
            uvs[q * 4 + 2] = new(0f, 1f);
            uvs[q * 4 + 3] = new(1f, 1f);
            int v = q * 4;
            indices[q * 6] = (ushort)v;
            indices[q * 6 + 1] = (ushort)(v + 1);
            indices[q * 6 + 2] = (ushort)(v + 2);
            indices[q * 6 + 3] = (ushort)v;
            indices[q * 6 + 4] = (ushort)(v + 2);
            indices[q * 6 + 5] = (ushort)(v + 3);
        }
        Raylib.UploadMesh(ref batch, true);
    }

    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006, GlMax = 0x8008;

    public int DrawCalls { get; private set; }
    public int QuadsDrawn { get; private set; }

    /// <summary>How sparks under a pixel or two are drawn: below its merge width, fewer and brighter.</summary>
    public SparkMerge Merge { get; set; } = new(MinSparkPixels, MinSparkPixels);

    /// <summary>
    /// The glowing particles, inside the caller's 3D mode, into a target <paramref name="pixelsHigh"/> tall; added up, or
    /// with <paramref name="brightest"/> each pixel keeping the brightest light laid on it (a long exposure's trails).
    /// </summary>
    public void DrawAdditive(RenderWorld world, in ViewCamera view, int pixelsHigh, bool brightest = false)
    {
        float minHalfPerMetre = Merge.LeastPixels * 0.5f * 2f * MathF.Tan(view.State.FieldOfView * 0.5f * MathX.Deg2Rad) / Math.Max(1, pixelsHigh);
        Begin();
        if (brightest)
        {
            Rlgl.SetBlendFactors(1, 1, GlMax);
            Raylib.BeginBlendMode(BlendMode.Custom);
        }
        else
        {
            Rlgl.SetBlendFactorsSeparate(GlOne, GlOne, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        }
        shader.Set("additive", 1);
        foreach (var ps in world.ActiveParticles)
            if (ps.Blend == ParticleBlend.Additive && ps.ParticleCount > 0) AddSystem(ps, view, null, minHalfPerMetre);
        Flush();
        Raylib.EndBlendMode();
        End();
    }

    /// <summary>The smoke, farthest system first, inside the caller's 3D mode; <paramref name="lightAt"/> (world position) tints it.</summary>
    public void DrawSmoke(RenderWorld world, in ViewCamera view, Func<Vector3, Vector3> lightAt)
    {
        smokeOrder.Clear();
        foreach (var ps in world.ActiveParticles)
            if (ps.Blend == ParticleBlend.AlphaBlended && ps.ParticleCount > 0)
                smokeOrder.Add((-Vector3.DistanceSquared(ps.Transform.Position, view.State.Position), ps));
        if (smokeOrder.Count == 0) return;
        smokeOrder.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        Begin();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        shader.Set("additive", 0);
        foreach (var (_, ps) in smokeOrder) AddSystem(ps, view, lightAt, 0f);
        Flush();
        Raylib.EndBlendMode();
        End();
    }

    /// <summary>Starts counting the frame's particle draws.</summary>
    public void ResetCounters()
    {
        DrawCalls = 0;
        QuadsDrawn = 0;
    }

    private static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    private static void End()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Adds a system's quads; <paramref name="lightAt"/>, when given, tints each particle by the light where it is.
    /// A particle narrower than <paramref name="minHalfPerMetre"/> (half width per metre of distance) is widened to it
    /// and dimmed, or merged with its like by <see cref="Merge"/>.
    /// </summary>
    private void AddSystem(ParticleSystem ps, in ViewCamera view, Func<Vector3, Vector3>? lightAt, float minHalfPerMetre)
    {
        var fromWorld = ps.SimulationToWorld;
        var texture = ps.Sprite == ParticleSprite.Puff ? smoke : spark;
        if (texture.Id != batchTexture.Id) Flush();
        batchTexture = texture;
        var toWorld = ps.SimulationToWorld * Space.Mirror;
        var right = view.Right;
        var up = view.Up;
        var eye = view.Position;
        var frustum = view.Frustum;
        float trail = ps.TrailLength;
        var vertices = batch.VerticesAs<Vector3>();
        var colors = batch.TangentsAs<Vector4>();
        int count = ps.ParticleCount;
        for (int i = 0; i < count; i++)
        {
            if (quads == BatchQuads)
            {
                Flush();
                vertices = batch.VerticesAs<Vector3>();
                colors = batch.TangentsAs<Vector4>();
            }
            var stored = ps.PositionOf(i);
            var p = Vector3.Transform(stored, toWorld);
            float half = ps.SizeOf(i) * 0.5f;
            var axis = trail > 0f ? Vector3.TransformNormal(ps.VelocityOf(i), toWorld) * trail : Vector3.Zero;
            float length = axis.Length();
            float minHalf = minHalfPerMetre * Vector3.Distance(p, eye);
            float share = 1f;
            if (half < minHalf)
            {
                // The same light over a larger quad: a streak only widens, a round sprite grows both ways.
                share = Merge.Share(half / minHalf * Merge.LeastPixels, length > minHalf, ps.LotOf(i));
                if (share == 0f) continue;
                half = minHalf;
            }
            // Out of view, the GL would only clip it away, at the cost of a drawn one.
            if (!frustum.Sees(p, half * Corner + length)) continue;
            var c = ps.ColorOf(i);
            var tint = lightAt is null ? Vector3.One : SmokeTint(lightAt(Vector3.Transform(stored, fromWorld)));
            var head = new Vector4(c.R * tint.X, c.G * tint.Y, c.B * tint.Z, c.A * share);
            int v = quads * 4;
            var tail = head;
            if (length > half)
            {
                var dir = axis / length;
                var side = Vector3.Cross(dir, p - eye);
                float sideLength = side.Length();
                side = sideLength > 1e-6f ? side * (half / sideLength) : right * half;
                var front = p + dir * half;
                var back = p - axis - dir * half;
                vertices[v] = front + side;
                vertices[v + 1] = front - side;
                // The streak tapers to its tail, so a falling star draws a comet's tail, not a stick.
                vertices[v + 2] = back - side * TailWidth;
                vertices[v + 3] = back + side * TailWidth;
                tail = new Vector4(head.X, head.Y, head.Z, head.W * 0.15f);
            }
            else
            {
                var r = right * half;
                var u = up * half;
                vertices[v] = p + r + u;
                vertices[v + 1] = p - r + u;
                vertices[v + 2] = p - r - u;
                vertices[v + 3] = p + r - u;
            }
            colors[v] = head;
            colors[v + 1] = head;
            colors[v + 2] = tail;
            colors[v + 3] = tail;
            quads++;
        }
    }

    /// <summary>The light on a smoke particle, dimmed as a whole (keeping its hue) where it would glow.</summary>
    private static Vector3 SmokeTint(Vector3 light)
    {
        float peak = MathF.Max(light.X, MathF.Max(light.Y, light.Z));
        return peak > MaxSmokeLight ? light * (MaxSmokeLight / peak) : light;
    }

    private void Flush()
    {
        if (quads == 0) return;
        unsafe
        {
            Raylib.UpdateMeshBuffer(batch, Mesh.VboIdIndexVertices, batch.Vertices, quads * 4 * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(batch, Mesh.VboIdIndexTangents, batch.Tangents, quads * 4 * sizeof(Vector4), 0);
            material.Maps[0].Texture = batchTexture;
        }
        var part = batch;
        part.TriangleCount = quads * 2;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
        DrawCalls++;
        QuadsDrawn += quads;
        quads = 0;
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(batch);
        Raylib.UnloadTexture(spark);
        Raylib.UnloadTexture(smoke);
        shader.Unload();
    }
}
