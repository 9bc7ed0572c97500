namespace Fireworks.App.Desktop;

/// <summary>
/// The six planes of a view's frustum (raylib space), each normalised once, so testing a sphere against them is a
/// few multiplies: the surfaces test their bounds, the particle pass every particle.
/// </summary>
internal readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>The frustum of a view-projection matrix (row vectors, as System.Numerics has it).</summary>
    public Frustum(in Matrix4x4 m)
    {
        left = Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        right = Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        bottom = Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        top = Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        near = Plane(m.M13, m.M23, m.M33, m.M43);
        far = Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    /// <summary>False when a sphere lies wholly outside.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var c = new Vector4(centre, 1f);
        return Vector4.Dot(left, c) >= -radius && Vector4.Dot(right, c) >= -radius
            && Vector4.Dot(bottom, c) >= -radius && Vector4.Dot(top, c) >= -radius
            && Vector4.Dot(near, c) >= -radius && Vector4.Dot(far, c) >= -radius;
    }

    private static Vector4 Plane(float a, float b, float c, float d) => new Vector4(a, b, c, d) / MathF.Sqrt(a * a + b * b + c * c);
}
