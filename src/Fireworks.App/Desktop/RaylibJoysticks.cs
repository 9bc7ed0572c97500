/*
 * Passes each query straight to raylib and keeps no pad state of its own; buttons go through a
 * table that translates the engine's names into raylib's.
 */
using Raylib_cs;
using PadButton = Fireworks.Engine.Input.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Fireworks.App.Desktop;

/// <summary>The window library's four joystick slots.</summary>
internal sealed class RaylibJoysticks : IJoystickSlots
{
    private static readonly Dictionary<PadButton, RaylibButton> Buttons = new()
    {
        [PadButton.South] = RaylibButton.RightFaceDown, [PadButton.East] = RaylibButton.RightFaceRight,
        [PadButton.West] = RaylibButton.RightFaceLeft, [PadButton.North] = RaylibButton.RightFaceUp,
        [PadButton.LeftShoulder] = RaylibButton.LeftTrigger1, [PadButton.RightShoulder] = RaylibButton.RightTrigger1,
        [PadButton.LeftStickPress] = RaylibButton.LeftThumb, [PadButton.RightStickPress] = RaylibButton.RightThumb,
        [PadButton.Start] = RaylibButton.MiddleRight, [PadButton.Select] = RaylibButton.MiddleLeft,
        [PadButton.DpadUp] = RaylibButton.LeftFaceUp, [PadButton.DpadDown] = RaylibButton.LeftFaceDown,
        [PadButton.DpadLeft] = RaylibButton.LeftFaceLeft, [PadButton.DpadRight] = RaylibButton.LeftFaceRight,
    };

    public int Count => 4;
    public bool Present(int slot) => Raylib.IsGamepadAvailable(slot);
    public string Name(int slot) => Raylib.GetGamepadName_(slot) ?? "";
    /// <summary>
    /// The cast carries the number over unchanged, so JoystickAxis must keep the same numbering as
    /// raylib's GamepadAxis.
    /// </summary>
    public float Axis(int slot, JoystickAxis axis) => Raylib.GetGamepadAxisMovement(slot, (GamepadAxis)axis);
    /// <summary>
    /// A button missing from the table reads as not pressed, without raylib being asked.
    /// </summary>
    public bool Button(int slot, PadButton button) => Buttons.TryGetValue(button, out var b) && Raylib.IsGamepadButtonDown(slot, b);
}
