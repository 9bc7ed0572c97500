/*
 * Follows firework designs between the construction table, the DesignBook, the clipboard and the
 * list menu. BuildCandle sets up a known roman candle on the table by pressing the same switches a
 * player would, and returns it as a FireworkDesign for comparison. The tests then save, load,
 * import, rename, delete and craft through TheUIManager, and check both the book's contents and
 * the message shown. Replacing and deleting each take two presses, and the first must leave the
 * book unchanged.
 */
using Fireworks.Engine.Storage;
using Fireworks.Engine.UI;
using Fireworks.Game.Designs;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Menus;

public class DesignsMenuTests
{
    private static TheUIManager Ui => TheUIManager.script;

    private static DesignBook Book(DispatcherFixture f) => f.Host.World.System<DesignBook>();

    private static string Clipboard(DispatcherFixture f) => f.Host.World.System<Engine.UI.Clipboard>().Text;

    // The table on the roman candle: its first slot a red jet, its second a paper ball of sparkles and a pop.
    private static FireworkDesign BuildCandle(DispatcherFixture f, string name)
    {
        StationTests.Scene(f);
        Ui.OpenConstruction();
        for (int i = 0; i < 7; i++) Ui.ConstructButtonSwitchContainer();
        f.Step();
        var slots = Ui.constructPowderButtons;
        // Each call moves to the next value, so the counts choose the result: three steps reach
        // the jet and four the paper ball. Inside the ball, one step gives sparkles, three give
        // the pop, and one colour step turns white into blue. Adding a value to these cycles can
        // shift the results.
        for (int i = 0; i < 3; i++) slots[0].SwitchPowder(playSound: true);
        slots[0].SwitchColor();
        slots[0].SwitchColor();
        for (int i = 0; i < 4; i++) slots[1].SwitchPowder(playSound: true);
        slots[1].BallPowder1();
        slots[1].BallPowder2();
        slots[1].BallPowder2();
        slots[1].BallPowder2();
        slots[1].BallColor1();
        Ui.costructInput!.Text = name;
        f.Step();
        return Ui.TableDesign()!;
    }

    [Fact]
    public void A_saved_design_comes_back_into_the_table_and_crafts_the_same_charges_and_a_replace_asks_first()
    {
        using var f = new DispatcherFixture();
        var candle = BuildCandle(f, "Comet");
        Assert.Equal([PowderType.jet, PowderType.paperBall, PowderType.sparkles], candle.Slots.Take(3).Select(s => s.Powder));
        Assert.Equal(new DesignSlot(PowderType.paperBall, PowderColors.white, false, PowderType.sparkles, PowderType.popSparkle, PowderColors.blue, PowderColors.white), candle.Slots[1]);

        Ui.SaveDesignButton();
        Assert.Equal([candle], Book(f).Designs);
        // Saving also puts the design's code on the clipboard, ready to be shared.
        Assert.Equal(DesignCode.Encode(candle), Clipboard(f));
        Assert.Equal(AllText.script.DesignSaved("Comet"), Ui.constructStatusText!.Text);

        // Changes the third slot but not the name, so the next save meets a different design under
        // "Comet" and has to ask.
        Ui.constructPowderButtons[2].SwitchPowder(playSound: true);
        var changed = Ui.TableDesign()!;
        Ui.SaveDesignButton();
        Assert.Equal(AllText.script.DesignReplaceAsk("Comet"), Ui.constructStatusText.Text);
        Assert.Equal([candle], Book(f).Designs);
        Ui.SaveDesignButton();
        Assert.Equal([changed], Book(f).Designs);

        // Away to another container and back through the list: the table shows the kept design again.
        Ui.ConstructButtonSwitchContainer();
        Ui.OpenDesigns();
        Assert.Equal(TheMenus.designs, Ui.whichMenuOpen);
        Ui.DesignLoadButton();
        Assert.Equal(TheMenus.construction, Ui.whichMenuOpen);
        Assert.Equal(changed, Ui.TableDesign());

        Ui.OpenDesigns();
        Ui.DesignCraftButton();
        f.Step();
        var crafted = Assert.Single(StationTests.Fireworks(f));
        Assert.Equal("Comet", crafted.customName);
        // DesignSlot.Of turns each charge of the crafted firework back into a slot, so the
        // comparison covers powders, colours and instant flags in order.
        Assert.Equal(changed.Slots, crafted.addedPowders.Select(DesignSlot.Of));
    }

    [Fact]
    public void The_list_imports_a_code_from_the_clipboard_refuses_a_bad_one_and_deletes_and_renames_on_purpose()
    {
        using var f = new DispatcherFixture();
        var candle = BuildCandle(f, "Comet");
        Ui.OpenDesigns();
        // This text is the note for an empty list: it shows now, as BuildCandle saves nothing, and
        // is gone once designs are imported.
        Assert.True(Ui.designTexts[3].GameObject.ActiveSelf);

        var clipboard = f.Host.World.System<Engine.UI.Clipboard>();
        clipboard.Text = "hello";
        Ui.DesignImportButton();
        Assert.Equal(AllText.script.DesignNotACode(), Ui.designTexts[1].Text);
        var code = DesignCode.Encode(candle);
        // Replaces the character at index 5 with one that surely differs, taking 'y' if it was
        // already 'x'. The result still looks like a code, so it must give the damaged message and
        // not the one for "hello".
        clipboard.Text = code[..5] + (code[5] == 'x' ? 'y' : 'x') + code[6..];
        Ui.DesignImportButton();
        Assert.Equal(AllText.script.DesignDamagedCode(), Ui.designTexts[1].Text);
        Assert.Empty(Book(f).Designs);

        // The spaces and the line break around the code must not prevent the import. Importing it
        // twice gives the second copy the free name "Comet 2" and overwrites nothing.
        clipboard.Text = $"  {code}\n";
        Ui.DesignImportButton();
        Ui.DesignImportButton();
        Assert.Equal(["Comet", "Comet 2"], Book(f).Designs.Select(d => d.Name));
        Assert.Equal(AllText.script.DesignImported("Comet 2"), Ui.designTexts[1].Text);
        Assert.False(Ui.designTexts[3].GameObject.ActiveSelf);
        Assert.Equal(2, Ui.designEntries.Count(e => e.GameObject.ActiveSelf));

        // The chosen entry is the import; renaming it to a taken name is refused, to a free one kept.
        Ui.designNameInput!.Text = "Comet";
        Ui.DesignRenameButton();
        Assert.Equal(AllText.script.DesignNameTaken(), Ui.designTexts[1].Text);
        Ui.designNameInput.Text = "Tail";
        Ui.DesignRenameButton();
        Assert.Equal(["Comet", "Tail"], Book(f).Designs.Select(d => d.Name));

        // The first press only asks, so both designs are still there, and the second removes the
        // chosen "Tail".
        Ui.DesignDeleteButton();
        Assert.Equal(2, Book(f).Designs.Count);
        Ui.DesignDeleteButton();
        Assert.Equal(["Comet"], Book(f).Designs.Select(d => d.Name));
        Assert.Equal(1, Ui.designEntries.Count(e => e.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_design_in_a_locked_container_shows_its_lock_and_crafts_nothing()
    {
        using var f = new DispatcherFixture();
        StationTests.Scene(f);
        var seven = new FireworkDesign("Seven", AllFireworks.sevenBarrel, Enumerable.Repeat(new DesignSlot(PowderType.sparkles, PowderColors.red, false), 7).ToArray());
        // The design goes straight into the book, so the test needs no table set to a container
        // that is about to be locked.
        Assert.Equal(BookChange.Added, Book(f).Keep(seven, replace: false));
        ThePlayerStats.script.sevenBarrelUnlocked = false;

        Ui.OpenConstruction();
        Ui.OpenDesigns();
        Assert.Equal(AllText.script.DesignLocked(), Ui.designEntries[0].lockText!.Text);
        Ui.DesignCraftButton();
        f.Step();
        // The lock is checked again when crafting, so a listed design makes no firework and the
        // reason appears in the status text.
        Assert.Empty(StationTests.Fireworks(f));
        Assert.Equal(AllText.script.DesignLocked(), Ui.designTexts[1].Text);
    }
}
