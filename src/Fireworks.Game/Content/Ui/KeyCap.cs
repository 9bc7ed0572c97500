using Fireworks.Engine.UI;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// A key cap's face: its prompt writes the control's name into <see cref="caption"/>; the cap shows that
/// name, its short form in <see cref="shortLabel"/>, or its glyph in <see cref="glyph"/>, whichever
/// <see cref="KeyCapLabels"/> gives.
/// </summary>
public sealed class KeyCap : Component
{
    public UiText? caption;
    public UiText? shortLabel;
    public UiImage? glyph;

    private string? shown;

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (caption is null || shortLabel is null || glyph is null || caption.Text == shown) return;
        shown = caption.Text;
        var (text, sprite) = KeyCapLabels.For(shown);
        glyph.Sprite = sprite;
        glyph.GameObject.SetActive(sprite is not null);
        bool asWritten = sprite is null && text == shown;
        caption.GameObject.SetActive(asWritten);
        shortLabel.Text = text;
        shortLabel.GameObject.SetActive(!asWritten && sprite is null);
    }
}
