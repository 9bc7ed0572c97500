using Fireworks.Engine.UI;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content.Ui;

/// <summary>An authored caption taken from the game texts when its label starts, and again whenever the language changes.</summary>
public sealed class TextFromGetter : Component
{
    public Func<AllText, string>? getter;

    private UiText? label;
    private bool? writtenInEnglish;

    protected override void Start()
    {
        label = GetComponent<UiText>();
        Write();
    }

    protected override void LateUpdate() => Write();

    private void Write()
    {
        if (getter is null || label is null || AllText.script is not { } texts || writtenInEnglish == texts.English) return;
        label.Text = getter(texts);
        writtenInEnglish = texts.English;
    }
}
