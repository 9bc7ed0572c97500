/*
 * Checks the geometry of generated meshes and the pixels of generated textures. The solids are
 * built by name through Make and then walked triangle by triangle to verify normals, winding and
 * closedness, while an L-shaped outline tests that extrusion copes with a concave corner. The
 * remaining cases cover the index check in the Mesh constructor and the size, variety and reuse of
 * the built-in textures.
 */
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// A 2 by 2 square with a 1 by 1 corner cut out, so its area is 3. The inward corner at (1, 1)
    /// would be covered by triangles fanned out carelessly.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// Names must match the arms of Make, whose default arm builds the extrusion; a misspelt name
    /// would silently test that one again.
    /// </summary>
    public static TheoryData<string> Solids => new() { "box", "sphere", "cylinder", "cone", "capsule", "extrusion" };

    private static Mesh Make(string kind) => kind switch
    {
        "box" => Meshes.Box(new Vector3(1f, 2f, 3f)),
        "sphere" => Meshes.Sphere(0.5f),
        "cylinder" => Meshes.Cylinder(0.5f, 2f),
        "cone" => Meshes.Cone(0.5f, 1f),
        "capsule" => Meshes.Capsule(0.5f, 2f),
        _ => Meshes.Extrude(LShape, 0.5f),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solid_meshes_are_closed_wound_clockwise_from_outside_with_unit_normals(string kind)
    {
        var mesh = Make(kind);
        Assert.True(mesh.TriangleCount > 0);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        // Clockwise seen from outside: (b - a) x (c - a) points against the outward normal,
        // and summed over a closed surface these face vectors cancel out.
        var sum = Vector3.Zero;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Count; i += 3)
        {
            var a = mesh.Vertices[t[i]];
            var face = Vector3.Cross(mesh.Vertices[t[i + 1]] - a, mesh.Vertices[t[i + 2]] - a);
            // Summing the three vertex normals gives an outward direction even where smooth
            // shading makes them differ. The strict comparison below also fails a triangle of zero
            // area, whose face vector is zero.
            var normal = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            Assert.True(Vector3.Dot(face, normal) < 0f, $"{kind}: triangle {i / 3} faces inwards");
            sum += face;
        }
        Assert.True(sum.Length() < 1e-2f, $"{kind} is not closed: {sum}");
    }

    [Fact]
    public void Extruding_a_concave_outline_covers_exactly_its_area()
    {
        var mesh = Meshes.Extrude(LShape, 1f);
        float capArea = 0f;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Count; i += 3)
        {
            var a = mesh.Vertices[t[i]];
            // Side walls have normals across the z axis and the caps along it, so 0.5 separates
            // them and just the two caps are added up.
            if (MathF.Abs(mesh.Normals[t[i]].Z) < 0.5f) continue;
            // The cross product's length is the area of a parallelogram, twice that of the
            // triangle. Front and back cap together must give 2 * 3 = 6; overlaps would give more
            // and gaps less.
            capArea += Vector3.Cross(mesh.Vertices[t[i + 1]] - a, mesh.Vertices[t[i + 2]] - a).Length() / 2f;
        }
        Assert.Equal(2 * 3f, capArea, 3);
        Assert.Equal(new Vector3(0f, 0f, -0.5f), mesh.BoundsMin);
        Assert.Equal(new Vector3(2f, 2f, 0.5f), mesh.BoundsMax);
    }

    [Fact]
    public void A_mesh_rejects_indices_outside_its_vertices()
    {
        // One vertex allows index 0 alone. The three indices do form a whole triangle, so it is
        // the 1 that has to be refused.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0, 1]));
    }

    [Fact]
    public void Generated_textures_are_distinct_repeatable_pictures()
    {
        Texture[] all = [Textures.Concrete, Textures.Asphalt, Textures.Wood, Textures.Metal, Textures.Brick, Textures.Cardboard, Textures.Paper, Textures.Scorch];
        Assert.All(all, t =>
        {
            // Four bytes for a pixel.
            Assert.Equal(t.Width * t.Height * 4, t.Pixels.Count);
            Assert.True(t.Pixels.Distinct().Count() > 20, $"{t.Name} is flat");
        });
        // Two sample bytes form one number as a fingerprint. A byte is below 256, so different
        // pairs cannot give the same number; the textures must be larger than 40001 bytes.
        Assert.Equal(all.Length, all.Select(t => t.Pixels[4000] + 256 * t.Pixels[40001]).Distinct().Count());
        Assert.Same(Textures.Wood, Textures.Wood);
    }
}
