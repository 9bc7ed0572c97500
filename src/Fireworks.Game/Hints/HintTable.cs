using Fireworks.Game.Fireworks;
using Fireworks.Game.Menus;
using static Fireworks.Game.Menus.WhichButtons;

namespace Fireworks.Game.Hints;

/// <summary>
/// The first-minute hints in order. The hand's hints show while what they name is at hand (a firework aimed at
/// or held); the stations, freezing and pausing come once the first four are done.
/// </summary>
public static class HintTable
{
    public static readonly IReadOnlyList<HintRow> Rows =
    [
        new(Hint.lookAtFirework, [look], _ => true, v => v.Player.fireworkInspec is not null),
        new(Hint.pickUp, [use], v => Aimed(v) && !Holding(v), Holding),
        new(Hint.place, [use], Holding, v => v.Placed),
        new(Hint.light, [light, lightInHand], v => Aimed(v) || HeldFirework(v) is not null, v => v.Player.fireworkInspec is { lit: true } || HeldFirework(v) is { lit: true }),
        new(Hint.throwIt, [throW], Holding, v => v.Thrown),
        new(Hint.store, [store, one], v => Aimed(v) && !Holding(v), Stored),
        new(Hint.stations, [use], _ => true, v => v.Menu is TheMenus.construction or TheMenus.fireworkstand),
        new(Hint.freeze, [freeze], _ => true, v => v.Player.WhichPause == Player.ThePlayerControl.PauseStates.scenePause),
        new(Hint.pause, [pause], _ => true, v => v.Menu == TheMenus.pause),
    ];

    /// <summary>The hints that wait for the first four to be done.</summary>
    public static bool Later(Hint hint) => hint >= Hint.stations;

    private static bool Aimed(HintView v) => v.Player.fireworkInspec is not null;

    private static bool Holding(HintView v) => v.Player.heldObject is not null;

    private static Firework? HeldFirework(HintView v) => v.Player.heldObject?.GetComponent<Firework>();

    private static bool Stored(HintView v) =>
        v.Player.storedObject1 is not null || v.Player.storedObject2 is not null || v.Player.storedObject3 is not null || v.Player.storedObject4 is not null;
}
