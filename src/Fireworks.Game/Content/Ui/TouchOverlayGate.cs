using Fireworks.Engine.Input;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// The touch overlay is the HUD's touch controls: it shows and answers only while their panel does, which
/// the menu manager shows with the HUD alone; before any menu opens, and under every menu, it is off.
/// </summary>
public sealed class TouchOverlayGate : Component
{
    protected override void LateUpdate() =>
        World.System<InputSystem>().Overlay.Enabled = TheUIManager.script?.touchControlsPanel is { ActiveInHierarchy: true };
}
