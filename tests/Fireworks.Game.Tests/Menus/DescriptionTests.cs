/*
 * Checks the explanatory texts of the firework stand and the construction table against AllText,
 * and that the stand marks only the selected ware. The tests move the selection through
 * TheUIManager or by selecting controls, then compare the text on screen with the entry for the
 * ware or powder now chosen.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Menus;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Menus;

/// <summary>The stand says what the selected ware does and lights it; the table says what the focused slot's powder does.</summary>
public class DescriptionTests
{
    private static TheUIManager Ui => TheUIManager.script;

    [Fact]
    public void The_stand_names_the_selected_ware_says_what_it_does_and_lights_it_alone_until_it_closes()
    {
        using var f = new DispatcherFixture();
        StationTests.Scene(f);
        var stand = f.Host.World.Instantiate(PropTemplates.FireworkStand, Vector3.Zero, Quaternion.Identity).GetComponent<Interactable>()!;
        f.Step();
        // Evaluated anew each time it is used, so each check sees the marks as they are at that
        // moment.
        IEnumerable<FireworkStandPoint> Lit() => stand.standPoints.Where(p => p.selectionMark!.ActiveSelf);
        Assert.Empty(Lit());

        Ui.OpenFireworkStand(stand);
        Assert.Equal([Ui.highlightedStandPoint!], Lit());
        Assert.Equal((AllText.script.FireworkRoman(), AllText.script.GetWareDescription(FireworkNames.roman)), (Ui.fireworkStandTexts[0].Text, Ui.fireworkStandTexts[1].Text));

        Ui.RightButton();
        var next = Ui.highlightedStandPoint!;
        // Makes sure that the selection really moved, since otherwise the checks below would only
        // repeat those for the roman candle.
        Assert.NotEqual(FireworkNames.roman, next.whichFirework);
        Assert.Equal([next], Lit());
        Assert.Equal(AllText.script.GetWareDescription(next.whichFirework), Ui.fireworkStandTexts[1].Text);

        Ui.BackButton();
        Assert.Empty(Lit());
    }

    [Theory]
    [InlineData(TheLanguages.english)]
    [InlineData(TheLanguages.spanish)]
    public void Every_ware_of_the_catalogue_has_its_own_description(TheLanguages language)
    {
        using var f = new DispatcherFixture();
        ThePlayerStats.script.whichLanguage = language;
        var lines = FireworkCatalog.Wares.Select(w => w.Description(AllText.script)).ToArray();
        // An empty line would mean a ware without text in this language, and the count of distinct
        // lines catches two wares sharing one.
        Assert.DoesNotContain("", lines);
        Assert.Equal(lines.Length, lines.Distinct().Count());
    }

    [Fact]
    public void The_powders_heading_says_what_the_focused_slots_powder_or_instant_switch_does()
    {
        using var f = new DispatcherFixture();
        StationTests.Scene(f);
        Ui.OpenConstruction();
        var ui = f.Host.World.System<UiSystem>();
        var heading = Ui.constructTexts[1];
        var slot = Ui.constructPowderButtons[1];
        f.Step();
        slot.SwitchPowder(playSound: false);
        f.Step();
        // The powder has changed but the focus is elsewhere, so the heading keeps its general
        // title.
        Assert.Equal(AllText.script.Powders(), heading.Text);

        slot.powderText!.GameObject.GetComponentInParent<Button>()!.Select();
        f.Step();
        Assert.Equal(AllText.script.GetPowderDescription(slot.whichPowder), heading.Text);
        // Shows that the slot holds something other than sparkles, so a heading fixed on that
        // description could not pass.
        Assert.NotEqual(AllText.script.GetPowderDescription(PowderType.sparkles), heading.Text);

        slot.instaToggle!.Select();
        f.Step();
        Assert.Equal(AllText.script.InstantDescription(), heading.Text);

        Ui.constructHighlightButton!.Select();
        f.Step();
        Assert.Equal(AllText.script.Powders(), heading.Text);
        // No control is under the pointer, so the headings above came from keyboard focus alone.
        Assert.Null(ui.Hovered);
    }
}
