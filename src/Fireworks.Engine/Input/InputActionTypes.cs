namespace Fireworks.Engine.Input;

/// <summary>Button: performed once per press, canceled on release. Value: performed on every change, canceled at rest.</summary>
public enum InputActionType { Value, Button, PassThrough }

public enum InputActionPhase { Disabled, Waiting, Started, Performed, Canceled }

/// <summary>What an action's handler is told: which action, which phase, which control, and the value.</summary>
public readonly struct CallbackContext
{
    private readonly Vector2 vector;
    private readonly float magnitude;
    private readonly bool isVector;

    internal CallbackContext(InputAction action, InputActionPhase phase, InputControl? control, Vector2 vector, float magnitude, bool isVector)
    {
        Action = action;
        Phase = phase;
        Control = control;
        this.vector = vector;
        this.magnitude = magnitude;
        this.isVector = isVector;
    }

    public InputAction Action { get; }
    public InputActionPhase Phase { get; }
    public InputControl? Control { get; }
    public bool Started => Phase == InputActionPhase.Started;
    public bool Performed => Phase == InputActionPhase.Performed;
    public bool Canceled => Phase == InputActionPhase.Canceled;

    /// <summary>The value as <c>float</c> (a button's travel, a vector's length) or <c>Vector2</c>.</summary>
    public T ReadValue<T>() where T : struct => InputValue.As<T>(vector, magnitude, isVector, Action.Name);

    public bool ReadValueAsButton() => magnitude >= InputAction.PressPoint;
}

internal static class InputValue
{
    public static T As<T>(Vector2 vector, float magnitude, bool isVector, string action) where T : struct
    {
        if (typeof(T) == typeof(float)) return (T)(object)(isVector ? magnitude : vector.X);
        if (typeof(T) == typeof(Vector2)) return (T)(object)vector;
        if (typeof(T) == typeof(bool)) return (T)(object)(magnitude >= InputAction.PressPoint);
        throw new InvalidOperationException($"Action '{action}' gives float, Vector2 or bool values, not {typeof(T).Name}.");
    }
}
