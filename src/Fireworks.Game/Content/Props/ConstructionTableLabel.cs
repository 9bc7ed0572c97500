using Fireworks.Engine.UI;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content.Props;

/// <summary>Writes the construction table's name into its floating label, in the game's language.</summary>
public sealed class ConstructionTableLabel : Component
{
    protected override void Start()
    {
        if (AllText.script is { } texts && GetComponent<UiText3D>() is { } label) label.Text = texts.IConstruction();
    }
}
