using Fireworks.Engine.Core;

namespace Fireworks.Engine.Input;

/// <summary>
/// A named action of a map with its bindings. While enabled, the input system evaluates it once a frame:
/// the most actuated of its bindings drives it, and it reports started, performed and canceled phases
/// (see <see cref="InputActionType"/>). A control bound to several actions drives each of them.
/// </summary>
public sealed partial class InputAction
{
    /// <summary>Travel at which a button counts as pressed, and below which a pressed one counts as released.</summary>
    public const float PressPoint = 0.5f;
    public const float ReleasePoint = PressPoint * 0.75f;

    private static readonly string[] CompositeDisplayOrder = ["up", "left", "down", "right"];
    private InputBinding[] bindings = [];
    private Vector2 vector;
    private float magnitude;
    private bool awaitingRelease;

    // Let go past the release point but not yet at rest: the rest of the release does not start a new press.
    private bool settling;

    internal InputAction(string name, InputActionType type, Guid id, string expectedControlType, bool initialStateCheck)
    {
        Name = name;
        Type = type;
        Id = id;
        ExpectedControlType = expectedControlType;
        InitialStateCheck = initialStateCheck;
    }

    public string Name { get; }
    public InputActionType Type { get; }
    public Guid Id { get; }
    public string ExpectedControlType { get; }
    public string Processors { get; init; } = "";
    public string Interactions { get; init; } = "";
    public bool InitialStateCheck { get; }
    public InputActionMap Map { get; internal set; } = null!;

    /// <summary>This action's bindings in declaration order (a composite, then its parts).</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;
    public bool Enabled => Phase != InputActionPhase.Disabled;

    /// <summary>The control that drives the action now, or null at rest.</summary>
    public InputControl? ActiveControl { get; private set; }

    public event Action<CallbackContext>? Started;
    public event Action<CallbackContext>? Performed;
    public event Action<CallbackContext>? Canceled;

    /// <summary>Whether the action yields a two-dimensional value.</summary>
    public bool IsVector { get; private set; }

    internal void SetBindings(InputBinding[] list)
    {
        bindings = list;
        IsVector = ExpectedControlType == "Vector2" ||
            list.Any(b => b.IsComposite || b.Control?.Controls.Any(c => c.IsVector) == true);
    }

    public T ReadValue<T>() where T : struct => InputValue.As<T>(vector, magnitude, IsVector, Name);

    public bool IsPressed() => Enabled && magnitude >= PressPoint;

    public void Enable()
    {
        if (Enabled) return;
        Phase = InputActionPhase.Waiting;
        vector = default;
        magnitude = 0f;
        ActiveControl = null;
        settling = false;
        // A button held when the action is switched on waits for its release instead of firing.
        awaitingRelease = Type == InputActionType.Button && !InitialStateCheck &&
            Map.Asset.System?.Devices is { } devices && Evaluate(devices).Magnitude >= PressPoint;
    }

    /// <summary>Switches the action off; an action in progress is canceled first.</summary>
    public void Disable()
    {
        if (!Enabled) return;
        bool inProgress = Phase is InputActionPhase.Started or InputActionPhase.Performed;
        vector = default;
        magnitude = 0f;
        if (inProgress) Raise(Canceled, InputActionPhase.Canceled, Map.Asset.System?.World);
        Phase = InputActionPhase.Disabled;
        ActiveControl = null;
    }

    /// <summary>The readable text of one binding: a control's name ("Space", "Left Button"), a usage, or a composite's parts joined ("W/A/S/D").</summary>
    public string GetBindingDisplayString(int bindingIndex)
    {
        var binding = BindingAt(bindingIndex);
        if (!binding.IsComposite) return binding.Control!.DisplayName;
        var parts = CompositeParts(bindingIndex).ToDictionary(p => p.Name.ToLowerInvariant(), p => p.Control!.DisplayName);
        return string.Join("/", CompositeDisplayOrder.Where(parts.ContainsKey).Select(p => parts[p]));
    }

    /// <summary>
    /// Puts <paramref name="path"/> over one binding's declared path (a player's rebinding); an unknown control is a
    /// <see cref="FormatException"/>, a composite or a usage path an <see cref="ArgumentException"/>.
    /// </summary>
    public void ApplyBindingOverride(int bindingIndex, string path)
    {
        var binding = BindingAt(bindingIndex);
        if (binding.IsComposite) throw new ArgumentException($"Binding {bindingIndex} of '{Name}' is a composite and takes no override.", nameof(bindingIndex));
        var control = ControlPath.Parse(path);
        if (control.Usage is not null) throw new ArgumentException($"An override names one control, not the usage {Echo.Quote(path)}.", nameof(path));
        binding.OverridePath = control.Text;
        binding.Control = control;
    }

    /// <summary>Takes a rebinding off: the binding reads its declared path again.</summary>
    public void RemoveBindingOverride(int bindingIndex)
    {
        var binding = BindingAt(bindingIndex);
        binding.OverridePath = null;
        binding.Control = binding.DeclaredControl;
    }

    private InputBinding BindingAt(int bindingIndex) => (uint)bindingIndex < (uint)bindings.Length
        ? bindings[bindingIndex]
        : throw new ArgumentOutOfRangeException(nameof(bindingIndex), $"Action '{Name}' has {bindings.Length} bindings, not {bindingIndex + 1}.");

    public override string ToString() => $"{Map?.Name}/{Name}";
}
