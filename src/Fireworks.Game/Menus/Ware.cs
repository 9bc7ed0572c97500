using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>
/// One ware of the firework stand: the product, the template a purchase copies, its place on the stand (shelf
/// counted from the bottom, slot from the buyer's left), how large the stand shows it and its name. Its one-line
/// description is the text service's for its name.
/// </summary>
public sealed record Ware(
    FireworkNames Name,
    Func<GameObject> Template,
    int Shelf,
    int Slot,
    Func<AllText, string> Title,
    float Scale = 1f)
{
    public string Description(AllText texts) => texts.GetWareDescription(Name);
}
