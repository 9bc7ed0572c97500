using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>
/// One ware of the firework stand: the product, the template a purchase copies, its place on the stand (shelf
/// counted from the bottom, slot from the buyer's left), how large the stand shows it, its name and how it stands,
/// shown and bought (Euler degrees on its template: a bee or a helicopter stands nose up, so it flies up when lit
/// where it is bought). Its one-line description is the text service's for its name.
/// </summary>
public sealed record Ware(
    FireworkNames Name,
    Func<GameObject> Template,
    int Shelf,
    int Slot,
    Func<AllText, string> Title,
    float Scale = 1f,
    Vector3 Stands = default)
{
    public Quaternion Standing => MathX.Euler(Stands);

    public string Description(AllText texts) => texts.GetWareDescription(Name);
}
