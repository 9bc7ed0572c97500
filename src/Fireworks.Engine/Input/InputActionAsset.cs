using Fireworks.Engine.Core;

namespace Fireworks.Engine.Input;

/// <summary>
/// A set of action maps loaded from its JSON text. Attached to a world's <see cref="InputSystem"/>, its
/// enabled actions are evaluated every frame, maps in declaration order, actions in map order.
/// </summary>
public sealed partial class InputActionAsset : IDisposable, IEnumerable<InputAction>
{
    private readonly InputActionMap[] maps;

    private InputActionAsset(string name, InputActionMap[] maps, InputControlScheme[] schemes)
    {
        Name = name;
        this.maps = maps;
        ControlSchemes = schemes;
        foreach (var map in maps) map.Asset = this;
    }

    public string Name { get; }
    public IReadOnlyList<InputActionMap> ActionMaps => maps;
    public IReadOnlyList<InputControlScheme> ControlSchemes { get; }

    /// <summary>Every binding of every map.</summary>
    public IEnumerable<InputBinding> Bindings => maps.SelectMany(m => m.Bindings);

    /// <summary>When set, only bindings that match it are used.</summary>
    public InputBinding? BindingMask { get; set; }

    /// <summary>When set, only controls of these devices are used.</summary>
    public IReadOnlyList<InputDevice>? Devices { get; set; }

    /// <summary>The input system that evaluates this asset, once attached.</summary>
    public InputSystem? System { get; internal set; }

    public bool IsDisposed { get; private set; }

    public void Enable()
    {
        foreach (var map in maps) map.Enable();
    }

    public void Disable()
    {
        foreach (var map in maps) map.Disable();
    }

    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        var found = maps.FirstOrDefault(m => m.Name.Equals(nameOrId, StringComparison.OrdinalIgnoreCase))
            ?? (Guid.TryParse(nameOrId, out var id) ? maps.FirstOrDefault(m => m.Id == id) : null);
        if (found is null && throwIfNotFound)
            throw new ArgumentException($"Cannot find action map '{nameOrId}' in '{Name}'.", nameof(nameOrId));
        return found;
    }

    /// <summary>An action by "Map/Action", by name (first map that has it) or by id.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false)
    {
        InputAction? found;
        int slash = actionNameOrId.IndexOf('/', StringComparison.Ordinal);
        if (slash > 0)
            found = FindActionMap(actionNameOrId[..slash])?.FindAction(actionNameOrId[(slash + 1)..]);
        else
            found = maps.Select(m => m.FindAction(actionNameOrId)).FirstOrDefault(a => a is not null);
        if (found is null && throwIfNotFound)
            throw new ArgumentException($"Cannot find action '{actionNameOrId}' in '{Name}'.", nameof(actionNameOrId));
        return found;
    }

    /// <summary>The index within its action of the first binding that matches <paramref name="mask"/>, or -1.</summary>
    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        foreach (var candidate in this)
        {
            for (int i = 0; i < candidate.Bindings.Count; i++)
            {
                if (!candidate.Bindings[i].Matches(mask)) continue;
                action = candidate;
                return i;
            }
        }
        action = null;
        return -1;
    }

    public bool Contains(InputAction action) => action.Map?.Asset == this;

    public IEnumerator<InputAction> GetEnumerator() => maps.SelectMany(m => m.Actions).GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Switches every action off and detaches the asset from its input system.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        Disable();
        System?.Detach(this);
        IsDisposed = true;
    }

    internal bool Admits(InputBinding binding) => BindingMask is not { } mask || binding.IsComposite || binding.Matches(mask);

    // Asked for every control of every binding every frame: a loop, since a lambda over the device would allocate.
    internal bool Admits(InputDeviceKind device)
    {
        if (Devices is not { } list) return true;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Kind == device) return true;
        return false;
    }

    internal void Update(DeviceState devices, World? world)
    {
        foreach (var map in maps) map.Update(devices, world);
    }

    public override string ToString() => Name;
}
