/*
 * Boots the game with a chosen system locale and follows the language menu up to the start screen.
 * The second test then boots again on the same data folder, so it covers the way from key press
 * through the save file to the next start.
 */
using Fireworks.Engine.Storage;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Menus;

/// <summary>A first start asks for the language before the start screen; later starts go straight to it.</summary>
public class LanguageChoiceTests
{
    private static TheUIManager Ui => TheUIManager.script;

    /// <summary>
    /// The enum names do not name the language shown: spanish is the value whose start screen reads
    /// "Sandbox", and english goes with the Chinese locales and with no locale at all.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", TheLanguages.english)]
    [InlineData("zh-TW", TheLanguages.english)]
    [InlineData("en_GB.UTF-8", TheLanguages.spanish)]
    [InlineData("de-DE", TheLanguages.spanish)]
    [InlineData("C.UTF-8", TheLanguages.spanish)]
    [InlineData(null, TheLanguages.english)]
    public void A_first_start_offers_the_languages_with_the_systems_one_focused(string? locale, TheLanguages focused)
    {
        var stage = new GameStage(locale: locale);
        stage.StepUntil(() => Ui.whichMenuOpen != TheMenus.none, 10f);

        Assert.Equal(TheMenus.language, Ui.whichMenuOpen);
        Assert.Equal(["中文", "English"], Ui.languageButtons.Select(b => b.GameObject.GetComponentInChildren<UiText>()!.Text));
        // The enum value doubles as the index of the button.
        Assert.Same(Ui.languageButtons[(int)focused], stage.World.System<UiSystem>().Selected);
    }

    [Fact]
    public void A_choice_by_keys_shows_the_start_screen_in_that_language_is_saved_at_once_and_is_not_asked_again()
    {
        var stage = new GameStage(locale: "zh_CN.UTF-8");
        var keys = new ManualUiInput();
        stage.World.System<UiSystem>().Input = keys;
        stage.StepUntil(() => Ui.whichMenuOpen == TheMenus.language, 10f);

        keys.Press(NavDirection.Right);
        stage.Host.StepFrames(2);
        keys.PressSubmit();
        stage.Host.StepFrames(2);

        Assert.Equal(TheMenus.startscreen, Ui.whichMenuOpen);
        Assert.Equal("Sandbox", Ui.startMenuTexts[0].Text);
        Assert.Equal(TheLanguages.spanish, ThePlayerStats.ReadSave(new AppDataFolder(stage.DataDirectory))!.whichLanguage);

        // The locale is still Chinese, so English text can only come from the saved choice. Ui now
        // reaches the second stage's manager.
        var again = new GameStage(dataDirectory: stage.DataDirectory, locale: "zh_CN.UTF-8");
        again.StepUntil(() => Ui.whichMenuOpen != TheMenus.none, 10f);
        Assert.Equal(TheMenus.startscreen, Ui.whichMenuOpen);
        Assert.Equal("Sandbox", Ui.startMenuTexts[0].Text);
    }
}
