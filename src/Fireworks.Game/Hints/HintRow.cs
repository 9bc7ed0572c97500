using Fireworks.Game.Menus;
using Fireworks.Game.Player;

namespace Fireworks.Game.Hints;

/// <summary>What the hints see of the play this frame.</summary>
public readonly record struct HintView(ThePlayerControl Player, TheMenus Menu, bool Placed, bool Thrown);

/// <summary>
/// One first-minute hint: the keys it names (the current controller's, on key caps), when it is worth showing
/// and what counts as done.
/// </summary>
public sealed record HintRow(Hint Hint, WhichButtons[] Keys, Func<HintView, bool> Ready, Func<HintView, bool> Done);
