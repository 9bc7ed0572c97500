/*
 * Holds indexed triangles and the box around their vertices. The constructor checks the lengths
 * and indices and measures the bounds once; centre, radius and triangle count are worked out from
 * that on demand. The arrays are kept, not copied, so they must not change afterwards or the
 * checks and bounds no longer hold.
 */
using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>
/// Triangle geometry in the game's left-handed space. Winding: seen from the side a face looks at, its
/// corners run clockwise, so (b - a) x (c - a) points into the surface. Shared between copies.
/// </summary>
public sealed class Mesh : IAsset
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException($"mesh '{name}': normals and uvs must match the {vertices.Length} vertices");
        if (triangles.Length % 3 != 0) throw new ArgumentException($"mesh '{name}': triangle indices must come in threes");
        // The cast to uint turns a negative index into a huge one, so one comparison covers both
        // ends.
        foreach (int i in triangles)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"mesh '{name}': index {i} is out of range");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Triangles = triangles;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        // With no vertices, min and max still hold their extreme start values, so the box becomes
        // zero.
        BoundsMin = vertices.Length > 0 ? min : Vector3.Zero;
        BoundsMax = vertices.Length > 0 ? max : Vector3.Zero;
    }

    public string Name { get; }
    public IReadOnlyList<Vector3> Vertices { get; }
    public IReadOnlyList<Vector3> Normals { get; }
    public IReadOnlyList<Vector2> Uvs { get; }
    public IReadOnlyList<int> Triangles { get; }
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;
    /// <summary>
    /// Half the box diagonal: a 2 x 2 x 2 box gives sqrt(12) / 2, about 1.73.
    /// </summary>
    public float BoundsRadius => (BoundsMax - BoundsMin).Length() * 0.5f;
    public int TriangleCount => Triangles.Count / 3;

    public override string ToString() => Name;
}
