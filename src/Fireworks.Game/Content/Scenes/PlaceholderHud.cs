using Fireworks.Game.Menus;

namespace Fireworks.Game.Content.Scenes;

/// <summary>Opens the HUD when a placeholder scene starts, as a player would.</summary>
public sealed class PlaceholderHud : Component
{
    protected override void Start() => TheUIManager.script?.OpenHud();
}
