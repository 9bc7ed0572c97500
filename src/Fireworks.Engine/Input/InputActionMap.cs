using Fireworks.Engine.Core;

namespace Fireworks.Engine.Input;

/// <summary>A named set of actions of an asset; enabling the map enables every action in it.</summary>
public sealed class InputActionMap
{
    private readonly InputAction[] actions;
    private readonly InputBinding[] bindings;

    internal InputActionMap(string name, Guid id, InputAction[] actions, InputBinding[] bindings)
    {
        Name = name;
        Id = id;
        this.actions = actions;
        this.bindings = bindings;
        foreach (var action in actions) action.Map = this;
    }

    public string Name { get; }
    public Guid Id { get; }
    public InputActionAsset Asset { get; internal set; } = null!;
    public IReadOnlyList<InputAction> Actions => actions;
    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>True while the map is switched on.</summary>
    public bool Enabled { get; private set; }

    public void Enable()
    {
        Enabled = true;
        foreach (var action in actions) action.Enable();
    }

    public void Disable()
    {
        Enabled = false;
        foreach (var action in actions) action.Disable();
    }

    /// <summary>An action by name (case-insensitive) or by id; null, or an error naming it, when missing.</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        var found = actions.FirstOrDefault(a => a.Name.Equals(nameOrId, StringComparison.OrdinalIgnoreCase))
            ?? (Guid.TryParse(nameOrId, out var id) ? actions.FirstOrDefault(a => a.Id == id) : null);
        if (found is null && throwIfNotFound)
            throw new ArgumentException($"Cannot find action '{nameOrId}' in map '{Name}'.", nameof(nameOrId));
        return found;
    }

    internal void Update(DeviceState devices, World? world)
    {
        if (!Enabled) return;
        foreach (var action in actions) action.Update(devices, world);
    }

    public override string ToString() => Name;
}
