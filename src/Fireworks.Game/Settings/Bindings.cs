using Fireworks.Engine.Input;

namespace Fireworks.Game.Settings;

/// <summary>The two sets of bindings a player rebinds and resets apart: keys and mouse buttons, or the pad's buttons.</summary>
public enum BindingDevice { keyboard, gamepad }

/// <summary>One rebinding as the bindings file keeps it: an action by "Map/Action", the device set and the control's path.</summary>
public sealed record BindingEntry(string Action, BindingDevice Device, string Path);

/// <summary>
/// The player's rebindings over the action set: each rebindable action (a row of the controls tab) has one binding a
/// device set reads, its first binding of that device as the action set declares it. A control taken from another
/// action of the same map goes to that action in exchange, so no two rebindable actions of a map share a control.
/// Input scripts keep naming actions and controls as they do: an action's binding presses its current control.
/// </summary>
public static class Bindings
{
    /// <summary>The actions a player rebinds, by "Map/Action": those the controls tab lists with a control of their own.</summary>
    public static IReadOnlyList<string> Actions { get; } = [.. SettingsTable.Rows.Select(r => r.Action).OfType<string>()];

    public static BindingDevice DeviceOf(InputControl control) =>
        control.Device == InputDeviceKind.Gamepad ? BindingDevice.gamepad : BindingDevice.keyboard;

    /// <summary>The index of the binding of <paramref name="action"/> that <paramref name="device"/> reads, or -1 where it has none.</summary>
    public static int Slot(InputAction action, BindingDevice device)
    {
        var list = action.Bindings;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { IsComposite: false, IsPartOfComposite: false } b && DeclaredDevice(b) == device) return i;
        return -1;
    }

    /// <summary>The control an action's device set reads now, or null where it has no binding of that set.</summary>
    public static InputControl? Current(InputAction action, BindingDevice device) =>
        Slot(action, device) is >= 0 and var slot ? action.Bindings[slot].Control!.Controls[0] : null;

    /// <summary>
    /// Binds <paramref name="control"/> to the action's binding of the control's device set; another rebindable action
    /// of the map that reads it gets the action's old control. Returns the action that gave it up, the action itself
    /// when nothing was exchanged, or null when the action has no binding of that set (nothing changes).
    /// </summary>
    public static InputAction? Bind(InputAction action, InputControl control)
    {
        var device = DeviceOf(control);
        if (Current(action, device) is not { } old) return null;
        if (old == control) return action;
        var gave = action;
        foreach (var other in Rebindable(action.Map.Asset).Where(a => a != action && a.Map == action.Map))
        {
            if (Current(other, device) != control) continue;
            Put(other, device, old);
            gave = gave == action ? other : gave;
        }
        Put(action, device, control);
        return gave;
    }

    /// <summary>Takes every rebinding of one device set off: its bindings read what the action set declares.</summary>
    public static void Reset(InputActionAsset asset, BindingDevice device)
    {
        foreach (var action in Rebindable(asset))
            if (Slot(action, device) is >= 0 and var slot) action.RemoveBindingOverride(slot);
    }

    /// <summary>Every rebinding in force, in the order of <see cref="Actions"/>.</summary>
    public static IEnumerable<BindingEntry> Entries(InputActionAsset asset)
    {
        foreach (var action in Rebindable(asset))
            foreach (var device in Enum.GetValues<BindingDevice>())
                if (Slot(action, device) is >= 0 and var slot && action.Bindings[slot].OverridePath is { } path)
                    yield return new BindingEntry($"{action.Map.Name}/{action.Name}", device, path);
    }

    /// <summary>Puts one kept rebinding on; false (nothing changes) for an action, a device set or a control it cannot take.</summary>
    public static bool Apply(InputActionAsset asset, BindingEntry entry)
    {
        if (Find(asset, entry.Action) is not { } action || Slot(action, entry.Device) < 0) return false;
        var control = ControlCatalog.Buttons.FirstOrDefault(c => c.Path.Equals(entry.Path, StringComparison.OrdinalIgnoreCase));
        if (control is null || DeviceOf(control) != entry.Device) return false;
        Put(action, entry.Device, control);
        return true;
    }

    /// <summary>
    /// Takes rebindings off until no two rebindable actions of a map read one control of a device set (a file
    /// written by hand may ask for that; the action set's own bindings never do); returns how many it took off.
    /// </summary>
    public static int Untangle(InputActionAsset asset)
    {
        int taken = 0;
        while (Clashing(asset) is var (action, slot))
        {
            action.RemoveBindingOverride(slot);
            taken++;
        }
        return taken;
    }

    // A rebound binding whose control another rebindable action of its map reads too, or null.
    private static (InputAction Action, int Slot)? Clashing(InputActionAsset asset)
    {
        var actions = Rebindable(asset).ToArray();
        foreach (var action in actions)
            foreach (var device in Enum.GetValues<BindingDevice>())
            {
                int slot = Slot(action, device);
                if (slot < 0 || action.Bindings[slot].OverridePath is null) continue;
                var control = Current(action, device);
                if (actions.Any(a => a != action && a.Map == action.Map && Current(a, device) == control)) return (action, slot);
            }
        return null;
    }

    // A rebindable action by "Map/Action", or null.
    private static InputAction? Find(InputActionAsset asset, string name) =>
        Actions.Contains(name, StringComparer.Ordinal) ? asset.FindAction(name) : null;

    private static IEnumerable<InputAction> Rebindable(InputActionAsset asset) =>
        Actions.Select(name => asset.FindAction(name)).OfType<InputAction>();

    // The declared control over the slot is no override: the binding goes back to it.
    private static void Put(InputAction action, BindingDevice device, InputControl control)
    {
        int slot = Slot(action, device);
        if (action.Bindings[slot].Path.Equals(control.Path, StringComparison.OrdinalIgnoreCase)) action.RemoveBindingOverride(slot);
        else action.ApplyBindingOverride(slot, control.Path);
    }

    private static BindingDevice? DeclaredDevice(InputBinding binding) =>
        ControlPath.Parse(binding.Path) is { Usage: null } declared ? DeviceOf(declared.Controls[0]) : null;
}
