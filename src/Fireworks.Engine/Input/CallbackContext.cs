namespace Fireworks.Engine.Input;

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
