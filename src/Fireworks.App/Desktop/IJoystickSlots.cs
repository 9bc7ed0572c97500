using Fireworks.Engine.Input;

namespace Fireworks.App.Desktop;

/// <summary>What the window library reports of its joystick slots, in its own gamepad layout.</summary>
internal interface IJoystickSlots
{
    int Count { get; }
    bool Present(int slot);
    string Name(int slot);

    /// <summary>Sticks -1 to 1 with y growing downwards; triggers -1 (rest) to 1.</summary>
    float Axis(int slot, JoystickAxis axis);
    bool Button(int slot, GamepadButton button);
}
