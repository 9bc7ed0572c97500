namespace Fireworks.Engine.Core;

/// <summary>
/// Checks for values written to the engine's setters: a bad one is refused at the call site, with the
/// setter's name, rather than left to break the physics step or the picture later.
/// </summary>
public static class ValueChecks
{
    /// <summary>Largest size or offset a collider may have, in scene units.</summary>
    public const float MaxExtent = 1e5f;

    public static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number.");

    public static Vector3 Finite(Vector3 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)
            ? value
            : throw new ArgumentOutOfRangeException(name, value, $"{name} must have finite components.");

    /// <summary>A size or offset: finite and within <see cref="MaxExtent"/> either way.</summary>
    public static float Extent(float value, string name) =>
        float.IsFinite(value) && MathF.Abs(value) <= MaxExtent
            ? value
            : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number from -{MaxExtent:0} to {MaxExtent:0}.");

    public static Vector3 Extent(Vector3 value, string name)
    {
        Extent(value.X, name);
        Extent(value.Y, name);
        Extent(value.Z, name);
        return value;
    }
}
