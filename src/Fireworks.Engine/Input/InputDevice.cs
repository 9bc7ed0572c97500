namespace Fireworks.Engine.Input;

/// <summary>A device the input system knows about.</summary>
public sealed record InputDevice(InputDeviceKind Kind, string Name)
{
    public override string ToString() => $"{Name} ({Kind})";
}
