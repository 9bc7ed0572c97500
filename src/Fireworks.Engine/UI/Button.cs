namespace Fireworks.Engine.UI;

/// <summary>A push button: submit or a click raises <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable
{
    public readonly UiEvent OnClick = new(nameof(OnClick));

    internal override void OnSubmit()
    {
        if (IsInteractable) OnClick.Invoke(this);
    }
}
