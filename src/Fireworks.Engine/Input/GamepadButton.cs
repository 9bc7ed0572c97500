namespace Fireworks.Engine.Input;

/// <summary>Gamepad buttons by position (south is the bottom face button).</summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder,
    LeftStickPress, RightStickPress,
    Start, Select,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}
