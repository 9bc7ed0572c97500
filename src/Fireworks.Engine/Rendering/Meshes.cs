/*
 * Generates box, plane, sphere, cylinder, cone, capsule and extrusion meshes, and merges placed
 * meshes into one. Each call fills its own MeshBuilder and ends in Build, so calls share no state.
 * The generators need not care about corner order: MeshBuilder turns each triangle to suit its
 * normals and drops those without area, so it is the normals that must be right. Combine instead
 * passes its triangles through as wound.
 */
using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>
/// Meshes generated in code, centred on their origin (y up). Texture coordinates run in scene units
/// divided by <c>uvScale</c>, so a texture keeps its size across props of different sizes.
/// </summary>
public static class Meshes
{
    public static Mesh Box(Vector3 size, float uvScale = 1f)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Span<Vector3> axes = [MathX.Right, MathX.Up, MathX.Forward];
        Span<float> extent = [h.X, h.Y, h.Z];
        for (int axis = 0; axis < 3; axis++)
        {
            // The other two axes follow cyclically, so the faces across x are spanned by y and z.
            // For size (2, 4, 6) they have eu = 2, ev = 3 and, at uvScale 1, uvMax (4, 6).
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            float eu = extent[(axis + 1) % 3], ev = extent[(axis + 2) % 3];
            var uvMax = new Vector2(eu * 2f, ev * 2f) / uvScale;
            foreach (float sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                var n = axes[axis] * sign;
                var c = n * extent[axis];
                // Both signs list the corners in the same order, which would wind one of the two
                // faces backwards if Triangle did not swap it by its normal.
                b.Face(c - u * eu - v * ev, c + u * eu - v * ev, c + u * eu + v * ev, c - u * eu + v * ev, n, uvMax);
            }
        }
        return b.Build($"Box {size.X}x{size.Y}x{size.Z}");
    }

    /// <summary>A flat rectangle in the xz plane facing up.</summary>
    /// <summary>
    /// One mesh of several, each placed by its matrix: what never moves and shares a material is drawn in one go.
    /// Normals follow each part's rotation and scale; texture coordinates stay as each part had them.
    /// </summary>
    public static Mesh Combine(string name, IReadOnlyList<(Mesh Mesh, Matrix4x4 Place)> parts)
    {
        var b = new MeshBuilder();
        foreach (var (mesh, place) in parts)
        {
            // Normals need the inverse transpose to stay perpendicular to a surface that is scaled
            // unevenly, so place must be invertible. Vertex then restores their unit length.
            Matrix4x4.Invert(place, out var inverse);
            var normalPlace = Matrix4x4.Transpose(inverse);
            // A part's indices count from its own vertex 0, so they are shifted past the vertices
            // already added: after a part of 24, index 5 becomes 29.
            int first = b.VertexCount;
            for (int i = 0; i < mesh.Vertices.Count; i++)
                b.Vertex(Vector3.Transform(mesh.Vertices[i], place), Vector3.TransformNormal(mesh.Normals[i], normalPlace), mesh.Uvs[i]);
            var t = mesh.Triangles;
            for (int i = 0; i < t.Count; i += 3) b.RawTriangle(first + t[i], first + t[i + 1], first + t[i + 2]);
        }
        return b.Build(name);
    }

    /// <summary>
    /// One face at y = 0 with its normal up. A 10 x 4 plane at uvScale 2 has uv from (0, 0) at its
    /// (-x, -z) corner to (5, 2) at the opposite one.
    /// </summary>
    public static Mesh Plane(float width, float depth, float uvScale = 1f)
    {
        var b = new MeshBuilder();
        float x = width * 0.5f, z = depth * 0.5f;
        b.Face(new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z), MathX.Up, new Vector2(width, depth) / uvScale);
        return b.Build($"Plane {width}x{depth}");
    }

    public static Mesh Sphere(float radius, int segments = 16, int rings = 12)
    {
        var b = new MeshBuilder();
        AddSphereBand(b, radius, segments, rings, 0, rings, Vector3.Zero);
        return b.Build($"Sphere {radius}");
    }

    /// <summary>An upright cylinder with caps; <paramref name="topRadius"/> 0 makes a cone.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, float? topRadius = null)
    {
        var b = new MeshBuilder();
        float top = topRadius ?? radius, h = height * 0.5f;
        // How far the side normals tilt up as the wall leans in: radius 1, top 0 and height 2 give
        // 0.5, equal radii give 0. The height must not be zero.
        float slope = (radius - top) / height;
        // Goes one step past the last segment: the seam needs two vertex pairs in one place, one
        // with u = 0 and one with u at the full circumference.
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var n = Vector3.Normalize(dir + MathX.Up * slope);
            float u = i * MathF.Tau * radius / segments;
            int lo = b.Vertex(dir * radius - MathX.Up * h, n, new Vector2(u, 0f));
            b.Vertex(dir * top + MathX.Up * h, n, new Vector2(u, height));
            // Each step adds a bottom vertex lo and a top vertex lo + 1, so lo - 2 and lo - 1 are
            // the previous pair. On a cone the tops coincide, and the quad's second triangle is
            // dropped for having no area.
            if (i > 0) b.Quad(lo - 2, lo, lo + 1, lo - 1);
        }
        AddCap(b, radius, -h, MathX.Down, segments);
        if (top > 0f) AddCap(b, top, h, MathX.Up, segments);
        return b.Build(topRadius == 0f ? $"Cone {radius}x{height}" : $"Cylinder {radius}x{height}");
    }

    public static Mesh Cone(float radius, float height, int segments = 16) => Cylinder(radius, height, segments, 0f);

    /// <summary>An upright capsule of total <paramref name="height"/> (at least two radii).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int rings = 12)
    {
        var b = new MeshBuilder();
        // Half the length of the straight part: radius 0.5 and height 3 give 1. Below two radii it
        // stays 0, the wall quads lose their area and a plain sphere remains.
        float half = MathF.Max(0f, height * 0.5f - radius);
        // An even ring count puts rings / 2 on the equator (6 of 12 is a polar angle of pi / 2),
        // where each half meets the straight wall.
        AddSphereBand(b, radius, segments, rings, 0, rings / 2, MathX.Up * half);
        AddSphereBand(b, radius, segments, rings, rings / 2, rings, MathX.Down * half);
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            int p = b.Vertex(d0 * radius + MathX.Up * half, d0, new Vector2(a0 * radius, half * 2f));
            int q = b.Vertex(d1 * radius + MathX.Up * half, d1, new Vector2(a1 * radius, half * 2f));
            int r = b.Vertex(d1 * radius - MathX.Up * half, d1, new Vector2(a1 * radius, 0f));
            int s = b.Vertex(d0 * radius - MathX.Up * half, d0, new Vector2(a0 * radius, 0f));
            b.Quad(p, q, r, s);
        }
        return b.Build($"Capsule {radius}x{height}");
    }

    /// <summary>A simple polygon outline in the xy plane (either winding), extruded along z by <paramref name="depth"/>.</summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, float uvScale = 1f)
    {
        if (outline.Count < 3) throw new ArgumentException("an extruded outline needs three points or more", nameof(outline));
        var b = new MeshBuilder();
        float h = depth * 0.5f;
        var order = PolygonTriangulator.Triangulate(outline);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var n = MathX.Forward * side;
            int first = b.VertexCount;
            foreach (var p in outline) b.Vertex(new Vector3(p.X, p.Y, h * side), n, p / uvScale);
            // The same index order serves both ends, since Triangle winds each by its own normal.
            for (int i = 0; i < order.Length; i += 3) b.Triangle(first + order[i], first + order[i + 1], first + order[i + 2]);
        }
        float area = PolygonTriangulator.SignedArea(outline);
        for (int i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            var edge = q - p;
            // The edge turned a quarter circle, to the side the outline's winding makes the outer
            // one. With positive area, a bottom edge (1, 0) gives (0, -1), pointing down and out.
            // Its length does not matter, as Vertex normalises it.
            var outward = area > 0f ? new Vector3(edge.Y, -edge.X, 0f) : new Vector3(-edge.Y, edge.X, 0f);
            float len = edge.Length();
            b.Face(new(p.X, p.Y, -h), new(q.X, q.Y, -h), new(q.X, q.Y, h), new(p.X, p.Y, h), outward,
                new Vector2(len, depth) / uvScale);
        }
        return b.Build($"Extrusion {outline.Count}x{depth}");
    }

    /// <summary>
    /// Adds a fan around a centre vertex. The rim gets vertices of its own because the cap's flat
    /// normal differs from the wall's at the same points; uv is simply x and z in scene units.
    /// </summary>
    private static void AddCap(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        int centre = b.Vertex(MathX.Up * y, normal, Vector2.Zero);
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var p = new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
            int v = b.Vertex(p, normal, new Vector2(p.X, p.Z));
            if (i > 0) b.Triangle(centre, v - 1, v);
        }
    }

    /// <summary>Rings <paramref name="from"/> to <paramref name="to"/> of a UV sphere (0 at the top pole), moved by <paramref name="offset"/>.</summary>
    private static void AddSphereBand(MeshBuilder b, float radius, int segments, int rings, int from, int to, Vector3 offset)
    {
        // The builder may already hold vertices, as for a capsule's second half, so the indices
        // below start from here.
        int first = b.VertexCount;
        for (int r = from; r <= to; r++)
        {
            float polar = r * MathF.PI / rings;
            for (int s = 0; s <= segments; s++)
            {
                float a = s * MathF.Tau / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(a), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(a));
                // u is the arc length around the equator and v the arc length up from the bottom
                // pole, so both are in scene units.
                b.Vertex(offset + n * radius, n, new Vector2(a * radius, (rings - r) * MathF.PI * radius / rings));
            }
        }
        int stride = segments + 1;
        for (int r = 0; r < to - from; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int i = first + r * stride + s;
                // In a row that starts at the top pole, i and i + 1 coincide, so the quad's first
                // triangle is dropped and only the second remains.
                b.Quad(i, i + 1, i + stride + 1, i + stride);
            }
        }
    }
}
