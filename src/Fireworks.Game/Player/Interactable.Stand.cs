using Fireworks.Game.Menus;

namespace Fireworks.Game.Player;

public sealed partial class Interactable
{
    /// <summary>A firework stand's selectable points, in order.</summary>
    public FireworkStandPoint[] standPoints = [];
}
