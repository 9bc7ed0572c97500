/*
 * Classifies devices and controls; member names appear in InputControl.Path, so renaming alters
 * paths.
 */
namespace Fireworks.Engine.Input;

public enum InputDeviceKind { Keyboard, Mouse, Gamepad }
