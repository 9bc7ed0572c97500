using Fireworks.Engine.Input;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content.Ui;

/// <summary>Writes the touch overlay's key labels from the game texts, and again whenever the language changes.</summary>
public sealed class TouchOverlayLabels : Component
{
    private bool? writtenInEnglish;

    protected override void LateUpdate()
    {
        if (AllText.script is not { } texts || writtenInEnglish == texts.English) return;
        foreach (var key in World.System<InputSystem>().Overlay.Keys) key.Label = texts.GetTouchKeyName(key.Key);
        writtenInEnglish = texts.English;
    }
}
