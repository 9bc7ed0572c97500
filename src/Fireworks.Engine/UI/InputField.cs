using Fireworks.Engine.Core;

namespace Fireworks.Engine.UI;

/// <summary>
/// A one-line text entry. Submit or a click starts typing; while it is typing (<see cref="IsFocused"/>)
/// it takes the typed characters and the game should ignore its keys; submit, cancel or a click
/// elsewhere ends it.
/// </summary>
public sealed class InputField : Selectable
{
    /// <summary>Shows the text.</summary>
    public UiText? TextComponent;

    /// <summary>Shown while the text is empty.</summary>
    public GameObject? Placeholder;

    /// <summary>Most characters taken; 0 for no limit.</summary>
    public int CharacterLimit;

    public readonly UiEvent<string> OnValueChanged = new(nameof(OnValueChanged));
    public readonly UiEvent<string> OnEndEdit = new(nameof(OnEndEdit));

    [Authored] private string text = "";

    public string Text
    {
        get => text;
        set
        {
            if (text == value) return;
            SetTextWithoutNotify(value);
            OnValueChanged.Invoke(this, text);
        }
    }

    /// <summary>Taking typed input right now.</summary>
    public bool IsFocused { get; private set; }

    public void SetTextWithoutNotify(string value)
    {
        text = CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
        Refresh();
    }

    public void ActivateInputField()
    {
        if (!IsInteractable) return;
        Select();
        IsFocused = true;
        Refresh();
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        OnEndEdit.Invoke(this, text);
    }

    protected override void Awake() => Refresh();

    internal void Type(string typed, int backspaces)
    {
        var t = text;
        if (backspaces > 0) t = t[..Math.Max(0, t.Length - backspaces)];
        foreach (char c in typed)
            if (!char.IsControl(c)) t += c;
        Text = t;
    }

    private void Refresh()
    {
        if (TextComponent is not null) TextComponent.Text = text;
        Placeholder?.SetActive(text.Length == 0 && !IsFocused);
    }

    internal override void OnSubmit()
    {
        if (IsFocused) DeactivateInputField();
        else ActivateInputField();
    }

    internal override void OnPointerClick() => ActivateInputField();

    internal override bool OnCancel()
    {
        if (!IsFocused) return false;
        DeactivateInputField();
        return true;
    }

    internal override void OnDeselect() => DeactivateInputField();

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }
}
