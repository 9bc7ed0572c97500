/*
 * Reads an action's vector and magnitude as float, Vector2 or bool, chosen by comparing typeof(T).
 */
namespace Fireworks.Engine.Input;

/// <summary>An action's value read as the type asked for.</summary>
internal static class InputValue
{
    public static T As<T>(Vector2 vector, float magnitude, bool isVector, string action) where T : struct
    {
        // A vector read as float gives the magnitude passed in, not X, so its direction is lost.
        if (typeof(T) == typeof(float)) return (T)(object)(isVector ? magnitude : vector.X);
        if (typeof(T) == typeof(Vector2)) return (T)(object)vector;
        if (typeof(T) == typeof(bool)) return (T)(object)(magnitude >= InputAction.PressPoint);
        throw new InvalidOperationException($"Action '{action}' gives float, Vector2 or bool values, not {typeof(T).Name}.");
    }
}
