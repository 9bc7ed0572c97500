using Fireworks.Engine.Rendering;
using RColor = Raylib_cs.Color;

namespace Fireworks.App.Desktop;

/// <summary>
/// From the game's left-handed space to raylib's right-handed one: z is mirrored, nothing else changes.
/// Raylib matrices are the transposes of System.Numerics ones (column vectors).
/// </summary>
internal static class Space
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A game object-to-world matrix as a raylib model matrix.</summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * Mirror);

    /// <summary>A System.Numerics (row-vector) matrix as raylib and GLSL expect it.</summary>
    public static Matrix4x4 ForShader(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    public static RColor ToBytes(Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
