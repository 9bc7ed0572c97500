/*
 * Measures each catalogue ware as the stand shows it against its shelf's top and the underside of
 * the shelf above. Misplaced wares are collected first, so one failure names them all.
 */
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;

namespace Fireworks.Game.Tests.Content;

public class StandWareTests
{
    [Fact]
    public void Every_ware_rests_on_its_shelf_and_clears_the_shelf_above()
    {
        // Slots count from zero, so the highest one plus 1 is their number.
        int slots = FireworkCatalog.Wares.Max(w => w.Slot) + 1;
        var misplaced = new List<string>();
        foreach (var ware in FireworkCatalog.Wares)
        {
            var (bottom, top) = DisplayModel.Heights(PropTemplates.ShowWare(ware, slots));
            var shelf = PropTemplates.StandShelf(ware.Shelf);
            if (MathF.Abs(bottom - shelf.Top) > 0.001f) misplaced.Add($"{ware.Name} rests at {bottom}, its shelf's top is {shelf.Top}");
            // The topmost shelf has nothing above it and is exempt; touching the underside already
            // counts as a collision.
            if (ware.Shelf + 1 < PropTemplates.StandShelves && top >= PropTemplates.StandShelf(ware.Shelf + 1).Underside)
                misplaced.Add($"{ware.Name} reaches {top}, through the shelf above at {PropTemplates.StandShelf(ware.Shelf + 1).Underside}");
        }

        Assert.Empty(misplaced);
    }
}
