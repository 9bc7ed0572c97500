using System.Numerics;
using Fireworks.Engine.Input;

namespace Fireworks.App.Desktop;

/// <summary>
/// The game's gamepad: the first joystick the window library maps as a gamepad. The library lists every
/// joystick (accelerometers, tablets, wheels) but cannot say which it mapped; an unmapped one reads exactly
/// zero on every axis and button, where a mapped pad rests its triggers at -1, so a slot counts once it has
/// reported anything at all. A trigger reads released until it has once moved from the value it showed
/// when the pad appeared, so a trigger stuck half way never holds a fire button.
/// </summary>
internal sealed class DesktopGamepad(IJoystickSlots slots)
{
    private const float TriggerMoved = 0.1f;

    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();
    private static readonly JoystickAxis[] AllAxes = Enum.GetValues<JoystickAxis>();

    private readonly HashSet<int> mapped = [];
    private int current = -1;
    private Trigger left;
    private Trigger right;

    /// <summary>The window library's slot of the game's pad, or -1 while there is none.</summary>
    public int Slot => current;

    public void Read(GamepadState pad)
    {
        int slot = FindPad();
        if (slot != current)
        {
            current = slot;
            left = right = default;
        }
        pad.Connected = slot >= 0;
        if (slot < 0)
        {
            pad.Clear();
            return;
        }
        pad.Name = slots.Name(slot) is { Length: > 0 } name ? name : "Gamepad";
        foreach (var button in AllButtons) pad.Set(button, slots.Button(slot, button));
        // The library's stick y grows downwards and its triggers run from -1 (rest) to 1.
        pad.LeftStick = new Vector2(slots.Axis(slot, JoystickAxis.LeftX), -slots.Axis(slot, JoystickAxis.LeftY));
        pad.RightStick = new Vector2(slots.Axis(slot, JoystickAxis.RightX), -slots.Axis(slot, JoystickAxis.RightY));
        pad.LeftTrigger = left.Read(slots.Axis(slot, JoystickAxis.LeftTrigger));
        pad.RightTrigger = right.Read(slots.Axis(slot, JoystickAxis.RightTrigger));
    }

    private int FindPad()
    {
        for (int slot = 0; slot < slots.Count; slot++)
        {
            if (!slots.Present(slot))
            {
                mapped.Remove(slot);
                continue;
            }
            if (mapped.Contains(slot) || Reports(slot))
            {
                mapped.Add(slot);
                return slot;
            }
        }
        return -1;
    }

    private bool Reports(int slot) =>
        AllAxes.Any(a => slots.Axis(slot, a) != 0f) || AllButtons.Any(b => slots.Button(slot, b));

    private struct Trigger
    {
        private bool seen;
        private bool moved;
        private float rest;

        /// <summary>Travel 0 to 1 from the library's -1 to 1, or 0 until the trigger has left its first value.</summary>
        public float Read(float axis)
        {
            if (!seen)
            {
                seen = true;
                rest = axis;
            }
            moved |= MathF.Abs(axis - rest) > TriggerMoved;
            return moved ? Math.Clamp((axis + 1f) / 2f, 0f, 1f) : 0f;
        }
    }
}
