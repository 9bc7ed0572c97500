using Fireworks.Engine.Input;

namespace Fireworks.Engine.UI;

/// <summary>
/// Wraps a device source so that while a text field is taking typed input the keyboard reads as idle:
/// the letters typed into a name never jump, craft or pause. The UI reads the typing itself.
/// </summary>
public sealed class TypingGuard(IDeviceSource inner, UiSystem ui) : IDeviceSource
{
    public static void Install(InputSystem input, UiSystem ui)
    {
        if (input.Source is { } source and not TypingGuard) input.Source = new TypingGuard(source, ui);
    }

    public void Read(DeviceState devices, InputSystem input)
    {
        inner.Read(devices, input);
        if (ui.KeyboardTaken) devices.Keyboard.Clear();
    }
}
