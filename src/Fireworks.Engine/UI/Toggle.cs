/*
 * Holds an on/off state that a submit or click flips while the element is interactable, keeps the
 * checkmark's visibility in step and notifies listeners only of changes made through IsOn.
 */
using Fireworks.Engine.Core;

namespace Fireworks.Engine.UI;

/// <summary>An on/off box; <see cref="Checkmark"/> shows while it is on.</summary>
public sealed class Toggle : Selectable
{
    [Authored] private bool isOn;

    public GameObject? Checkmark;
    public readonly UiEvent<bool> OnValueChanged = new(nameof(OnValueChanged));

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            // State and checkmark change first, so listeners already see the new value.
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(this, value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        Checkmark?.SetActive(value);
    }

    protected override void Awake() => Checkmark?.SetActive(isOn);

    internal override void OnSubmit()
    {
        if (IsInteractable) IsOn = !IsOn;
    }
}
