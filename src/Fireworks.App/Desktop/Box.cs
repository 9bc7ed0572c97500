using Fireworks.Engine.Rendering;

namespace Fireworks.App.Desktop;

/// <summary>An axis-aligned box in raylib space: what a surface's lights are chosen by. Also a renderer's bounding sphere, which culls and groups its draws.</summary>
internal readonly record struct Box(Vector3 Min, Vector3 Max)
{
    /// <summary>The box around a renderer's mesh where it stands this frame.</summary>
    public static Box Of(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var place = renderer.Transform.LocalToWorld;
        var centre = Vector3.Transform(mesh.BoundsCenter, place);
        var half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
        var extent = new Vector3(
            MathF.Abs(place.M11) * half.X + MathF.Abs(place.M21) * half.Y + MathF.Abs(place.M31) * half.Z,
            MathF.Abs(place.M12) * half.X + MathF.Abs(place.M22) * half.Y + MathF.Abs(place.M32) * half.Z,
            MathF.Abs(place.M13) * half.X + MathF.Abs(place.M23) * half.Y + MathF.Abs(place.M33) * half.Z);
        return Around(Space.ToRaylib(centre), extent);
    }

    public static Box Around(Vector3 centre, Vector3 extent) => new(centre - extent, centre + extent);

    /// <summary>The sphere around a renderer's mesh where it stands this frame, in world space.</summary>
    public static (Vector3 Centre, float Radius) SphereOf(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var scale = renderer.Transform.LossyScale;
        return (Vector3.Transform(mesh.BoundsCenter, renderer.Transform.LocalToWorld),
            mesh.BoundsRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))));
    }

    /// <summary>Squared distance from a point to the box (0 inside it).</summary>
    public float DistanceSquared(Vector3 point) => Vector3.DistanceSquared(point, Vector3.Clamp(point, Min, Max));
}
