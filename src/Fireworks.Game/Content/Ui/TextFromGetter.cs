using Fireworks.Engine.UI;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content.Ui;

/// <summary>An authored caption taken from the game texts when its label starts.</summary>
public sealed class TextFromGetter : Component
{
    public Func<AllText, string>? getter;

    protected override void Start()
    {
        if (getter is not null && AllText.script is { } texts && GetComponent<UiText>() is { } label)
            label.Text = getter(texts);
    }
}
