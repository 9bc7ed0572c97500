using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>
/// One ware of the firework stand: the product, the template a purchase copies, its place on the stand (shelf
/// counted from the bottom, slot from the buyer's left), how large the stand shows it, its name and its one-line
/// description (null until written).
/// </summary>
public sealed record Ware(
    FireworkNames Name,
    Func<GameObject> Template,
    int Shelf,
    int Slot,
    Func<AllText, string> Title,
    float Scale = 1f,
    Func<AllText, string>? Description = null);
