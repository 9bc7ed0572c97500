/*
 * Cuts an outline into triangles by repeatedly removing a corner whose triangle holds no other
 * remaining corner. The sign of the area first settles the walking direction, so the ear test can
 * read a positive cross product as convex.
 */
namespace Fireworks.Engine.Rendering;

/// <summary>Ear clipping for simple polygons (no holes, no self-crossings).</summary>
internal static class PolygonTriangulator
{
    /// <summary>
    /// Shoelace sum, positive when the corners run counter-clockwise with y up: (0,0), (1,0),
    /// (1,1), (0,1) sums to 2 and gives 1.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> p)
    {
        float a = 0f;
        for (int i = 0; i < p.Count; i++)
        {
            var q = p[(i + 1) % p.Count];
            a += p[i].X * q.Y - q.X * p[i].Y;
        }
        return a * 0.5f;
    }

    /// <summary>Indices into <paramref name="p"/>, three per triangle.</summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> p)
    {
        var left = Enumerable.Range(0, p.Count).ToList();
        if (SignedArea(p) < 0f) left.Reverse();
        var result = new List<int>(3 * (p.Count - 2));
        // A scan that finds no ear removes nothing, so this bound ends the loop; the result then
        // holds only the triangles cut so far.
        int guard = p.Count * p.Count;
        while (left.Count > 3 && guard-- > 0)
        {
            for (int i = 0; i < left.Count; i++)
            {
                int a = left[(i + left.Count - 1) % left.Count], b = left[i], c = left[(i + 1) % left.Count];
                if (!IsEar(p, left, a, b, c)) continue;
                result.AddRange([a, b, c]);
                left.RemoveAt(i);
                break;
            }
        }
        if (left.Count == 3) result.AddRange(left);
        return [.. result];
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> left, int a, int b, int c)
    {
        // Zero or less means a straight or reflex corner.
        if (Cross(p[b] - p[a], p[c] - p[a]) <= 0f) return false;
        foreach (int k in left)
        {
            if (k == a || k == b || k == c) continue;
            // Corners on an edge count as inside.
            if (Cross(p[b] - p[a], p[k] - p[a]) >= 0f && Cross(p[c] - p[b], p[k] - p[b]) >= 0f && Cross(p[a] - p[c], p[k] - p[c]) >= 0f)
                return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
