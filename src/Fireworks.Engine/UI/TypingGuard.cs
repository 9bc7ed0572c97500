using Fireworks.Engine.Input;

namespace Fireworks.Engine.UI;

/// <summary>
/// While a text field is taking typed input the keyboard reads as idle to every action: the letters typed into a
/// name never jump, craft or pause. The UI reads the typing itself. A key still held when typing ends (the Enter
/// or Escape that ended it) stays idle until it is let go, so it never acts a second time as a fresh press.
/// </summary>
public sealed class TypingGuard(UiSystem ui) : IDeviceFilter
{
    private readonly HashSet<Key> held = [];

    public static void Install(InputSystem input, UiSystem ui)
    {
        if (!input.Filters.OfType<TypingGuard>().Any()) input.Filters.Add(new TypingGuard(ui));
    }

    public void Filter(DeviceState devices)
    {
        var keys = devices.Keyboard;
        if (ui.KeyboardTaken)
        {
            held.UnionWith(keys.DownKeys);
            keys.Clear();
            return;
        }
        held.RemoveWhere(key => !keys.IsDown(key));
        foreach (var key in held) keys.Release(key);
    }
}
