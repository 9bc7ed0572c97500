namespace Fireworks.App.Desktop;

/// <summary>The six axes of a mapped gamepad, in the window library's order.</summary>
internal enum JoystickAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
