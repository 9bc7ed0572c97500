/*
 * Tells DeviceChange handlers whether the gamepad has appeared or gone.
 */
namespace Fireworks.Engine.Input;

public enum InputDeviceChange { Added, Removed }
