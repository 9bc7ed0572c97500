using Fireworks.Engine.Input;

namespace Fireworks.Game.Settings;

/// <summary>The two sets of bindings a player rebinds and resets apart: keys and mouse buttons, or the pad's buttons.</summary>
public enum BindingDevice { keyboard, gamepad }

/// <summary>
/// One rebinding as the bindings file keeps it: an action by "Map/Action", the device set, the control's path, and
/// for a part of a key composite (the walk keys) the part's name ("up", "down", "left", "right").
/// </summary>
public sealed record BindingEntry(string Action, BindingDevice Device, string Path, string? Part = null);

/// <summary>
/// The player's rebindings over the action set. Each rebindable action (a row of the controls tab) has one binding a
/// device set reads, its first binding of that device as the action set declares it, or, for a key composite (move),
/// one binding a part. A control taken from another of these bindings of the same map goes to that one in exchange, so
/// no two of them share a control. Input scripts keep naming actions and controls as they do: an action's binding
/// presses its current control.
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

    /// <summary>The indices of the parts of an action's key composite in declaration order (move: up, down, left, right); none for a button.</summary>
    public static IReadOnlyList<int> Parts(InputAction action) =>
        [.. Enumerable.Range(0, action.Bindings.Count).Where(i => action.Bindings[i].IsPartOfComposite && DeclaredDevice(action.Bindings[i]) == BindingDevice.keyboard)];

    /// <summary>The control a binding reads now.</summary>
    public static InputControl Current(InputAction action, int index) => action.Bindings[index].Control!.Controls[0];

    /// <summary>The control an action's device set reads now, or null where it has no binding of that set.</summary>
    public static InputControl? Current(InputAction action, BindingDevice device) =>
        Slot(action, device) is >= 0 and var slot ? Current(action, slot) : null;

    /// <summary>
    /// Binds <paramref name="control"/> to the action's binding of the control's device set (see <see cref="Bind(InputAction, int, InputControl)"/>),
    /// or returns null when the action has none (nothing changes).
    /// </summary>
    public static InputAction? Bind(InputAction action, InputControl control) =>
        Slot(action, DeviceOf(control)) is >= 0 and var slot ? Bind(action, slot, control) : null;

    /// <summary>
    /// Binds <paramref name="control"/> to one binding of the action; another rebindable binding of the map and device
    /// set that reads it gets the binding's old control. Returns the action that gave the control up, or the action
    /// itself when none did (or one of its own parts did).
    /// </summary>
    public static InputAction Bind(InputAction action, int index, InputControl control)
    {
        var old = Current(action, index);
        if (old == control) return action;
        var gave = action;
        foreach (var (other, at) in Slots(action.Map.Asset, DeviceOf(control)))
        {
            if ((other == action && at == index) || other.Map != action.Map || Current(other, at) != control) continue;
            Put(other, at, old);
            if (gave == action) gave = other;
        }
        Put(action, index, control);
        return gave;
    }

    /// <summary>Takes every rebinding of one device set off: its bindings read what the action set declares.</summary>
    public static void Reset(InputActionAsset asset, BindingDevice device)
    {
        foreach (var (action, index) in Slots(asset, device)) action.RemoveBindingOverride(index);
    }

    /// <summary>Every rebinding in force, in the order of <see cref="Actions"/>, the keys and mouse first.</summary>
    public static IEnumerable<BindingEntry> Entries(InputActionAsset asset)
    {
        foreach (var device in Enum.GetValues<BindingDevice>())
            foreach (var (action, index) in Slots(asset, device))
                if (action.Bindings[index] is { OverridePath: { } path } binding)
                    yield return new BindingEntry($"{action.Map.Name}/{action.Name}", device, path, binding.IsPartOfComposite ? binding.Name : null);
    }

    /// <summary>Puts one kept rebinding on; false (nothing changes) for an action, a part, a device set or a control it cannot take.</summary>
    public static bool Apply(InputActionAsset asset, BindingEntry entry)
    {
        if (Find(asset, entry.Action) is not { } action) return false;
        int index = entry.Part is null ? Slot(action, entry.Device)
            : entry.Device == BindingDevice.keyboard ? Parts(action).FirstOrDefault(i => action.Bindings[i].Name == entry.Part, -1) : -1;
        var control = ControlCatalog.Buttons.FirstOrDefault(c => c.Path.Equals(entry.Path, StringComparison.OrdinalIgnoreCase));
        if (index < 0 || control is null || DeviceOf(control) != entry.Device) return false;
        Put(action, index, control);
        return true;
    }

    /// <summary>
    /// Takes rebindings off until no two rebindable bindings of a map read one control of a device set (a file
    /// written by hand may ask for that; the action set's own bindings never do); returns how many it took off.
    /// </summary>
    public static int Untangle(InputActionAsset asset)
    {
        int taken = 0;
        while (Clashing(asset) is var (action, index))
        {
            action.RemoveBindingOverride(index);
            taken++;
        }
        return taken;
    }

    // A rebound binding whose control another rebindable binding of its map and device set reads too, or null.
    private static (InputAction Action, int Index)? Clashing(InputActionAsset asset)
    {
        foreach (var device in Enum.GetValues<BindingDevice>())
        {
            var slots = Slots(asset, device).ToArray();
            foreach (var (action, index) in slots)
            {
                if (action.Bindings[index].OverridePath is null) continue;
                var control = Current(action, index);
                if (slots.Any(s => (s.Action != action || s.Index != index) && s.Action.Map == action.Map && Current(s.Action, s.Index) == control))
                    return (action, index);
            }
        }
        return null;
    }

    // Every binding of a device set that rebinding reaches: each rebindable action's slot, or its composite's parts.
    private static IEnumerable<(InputAction Action, int Index)> Slots(InputActionAsset asset, BindingDevice device)
    {
        foreach (var action in Actions.Select(name => asset.FindAction(name)).OfType<InputAction>())
        {
            if (Slot(action, device) is >= 0 and var slot) yield return (action, slot);
            if (device != BindingDevice.keyboard) continue;
            foreach (var part in Parts(action)) yield return (action, part);
        }
    }

    // A rebindable action by "Map/Action", or null.
    private static InputAction? Find(InputActionAsset asset, string name) =>
        Actions.Contains(name, StringComparer.Ordinal) ? asset.FindAction(name) : null;

    // The declared control over the binding is no override: the binding goes back to it.
    private static void Put(InputAction action, int index, InputControl control)
    {
        if (action.Bindings[index].Path.Equals(control.Path, StringComparison.OrdinalIgnoreCase)) action.RemoveBindingOverride(index);
        else action.ApplyBindingOverride(index, control.Path);
    }

    // The device set of a binding declared on one button (not a stick, a usage or a composite), or null.
    private static BindingDevice? DeclaredDevice(InputBinding binding) =>
        binding.IsComposite || ControlPath.Parse(binding.Path) is not { Usage: null } declared || !ControlCatalog.Buttons.Contains(declared.Controls[0])
            ? null : DeviceOf(declared.Controls[0]);
}
