using Fireworks.Game.Progress;

namespace Fireworks.Game.Player;

// What the player's prompts ask of an interactable.
public sealed partial class Interactable
{
    /// <summary>The verb shown while the player aims at it; empty for kinds that are only looked at.</summary>
    public string GetUseType()
    {
        UseType? verb = whatIsThis switch
        {
            WhatThis.mortarThing when LoadedShell is not null => UseType.light,
            WhatThis.mortarThing when player?.heldFirework == AllFireworks.mortar => UseType.insert,
            WhatThis.fireworkStand => UseType.buy,
            WhatThis.constructionTable => UseType.create,
            WhatThis.showDesk => UseType.use,
            WhatThis.easterEgg => UseType.use,
            _ when canBePickedUp => UseType.pickUp,
            _ => null,
        };
        return verb is { } v && AllText.script is { } text ? text.GetUseType(v) : "";
    }

    /// <summary>Offset from the placement point that sets the object's lowest point on it.</summary>
    public Vector3 GetPlacementDirection() =>
        new(0f, bottomPosition is null ? 0.1f : Transform.Position.Y - bottomPosition.Position.Y, 0f);
}
