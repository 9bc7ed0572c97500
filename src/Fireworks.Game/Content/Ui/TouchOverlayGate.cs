using Fireworks.Engine.Input;
using Fireworks.Engine.UI;

namespace Fireworks.Game.Content.Ui;

/// <summary>The touch overlay answers only while it shows: a menu that takes the pointer hides it and switches it off.</summary>
public sealed class TouchOverlayGate : Component
{
    protected override void LateUpdate() => World.System<InputSystem>().Overlay.Enabled = !World.System<UiSystem>().WantsPointer;
}
