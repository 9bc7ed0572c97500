namespace Fireworks.Engine.Input;

/// <summary>
/// One binding of an action as the asset declares it: a control path, or a composite ("2DVector") and
/// its parts, which follow it directly in the action's binding list. A player's rebinding puts an override
/// path over the declared one (<see cref="InputAction.ApplyBindingOverride"/>): the binding then reads, names
/// and scripts the override's control, while <see cref="Path"/> and masks keep the declared path.
/// </summary>
public sealed class InputBinding
{
    public string Name { get; init; } = "";
    public Guid Id { get; init; }
    public string Path { get; init; } = "";
    public string Interactions { get; init; } = "";
    public string Processors { get; init; } = "";

    /// <summary>Binding groups (control schemes), separated by ';'.</summary>
    public string Groups { get; init; } = "";
    public string Action { get; init; } = "";
    public bool IsComposite { get; init; }
    public bool IsPartOfComposite { get; init; }

    /// <summary>The control path put over <see cref="Path"/> by a rebinding, or null.</summary>
    public string? OverridePath { get; internal set; }

    /// <summary>The path the binding reads: the override where there is one, else the declared path.</summary>
    public string EffectivePath => OverridePath ?? Path;

    /// <summary>The resolved controls of <see cref="EffectivePath"/>; null for a composite, whose parts carry the controls.</summary>
    public ControlPath? Control { get; internal set; }

    // The declared path's controls, kept to go back to when the override is taken off.
    internal ControlPath? DeclaredControl { get; init; }

    /// <summary>A mask that keeps the bindings of one group (control scheme).</summary>
    public static InputBinding MaskByGroup(string group) => new() { Groups = group };

    /// <summary>
    /// Whether this binding passes <paramref name="mask"/>: every property the mask sets (path, groups,
    /// action, id) must match; a mask's groups match when the binding belongs to one of them.
    /// </summary>
    public bool Matches(InputBinding mask)
    {
        if (mask.Path.Length > 0 && !mask.Path.Equals(Path, StringComparison.OrdinalIgnoreCase)) return false;
        if (mask.Action.Length > 0 && mask.Action != Action) return false;
        if (mask.Id != Guid.Empty && mask.Id != Id) return false;
        if (mask.Groups.Length == 0) return true;
        var mine = Groups.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return mask.Groups.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Any(g => mine.Contains(g, StringComparer.OrdinalIgnoreCase));
    }

    public override string ToString() => IsComposite ? $"{Action}: {Name} ({Path})" : $"{Action}: {Path}";
}

/// <summary>A named group of bindings and the devices it needs (the asset may declare none).</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<string> Devices);
