/*
 * Builds the language panel from one array of languages, giving each a button that passes its
 * language to ButtonLanguage, and keeps the buttons on TheUIManager in the same order. The labels
 * and captions are written once at build, so they do not follow a later change of language.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>Canvas 11, a first start's language choice: the question in both languages over one button a language.</summary>
internal static class LanguageScreen
{
    private static readonly Vector2 PanelSize = new(1100f, 560f);

    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var canvas = MenuCanvas(services, "Canvas_Language");
        Image(Fill(canvas.GameObject, "Dim"), Dim);
        var panel = Panel(canvas.GameObject, "Panel", Centre, Vector2.Zero, PanelSize);
        Label(panel, "Title", Top, new Vector2(0f, 40f), new Vector2(PanelSize.X - 80f, 80f), 64f, TextAlign.Center, Accent).Text = AllText.ChooseLanguageChinese;
        Label(panel, "Subtitle", Top, new Vector2(0f, 122f), new Vector2(PanelSize.X - 80f, 56f), 44f, TextAlign.Center).Text = AllText.ChooseLanguageEnglish;

        TheLanguages[] languages = [TheLanguages.english, TheLanguages.spanish];
        ui.languageButtons = new Button[languages.Length];
        for (int i = 0; i < languages.Length; i++)
        {
            // The handler needs its own copy: a for loop shares one i among its lambdas, and by
            // the time of a click i would be 2, past the array's end.
            var language = languages[i];
            // The offset centres exactly two buttons, at -230 and 230 with 60 between them; a
            // third would land at 690, outside the panel's half width of 550.
            var (button, caption) = MenuButton(panel, $"Button_{language}", Top, new Vector2((i - 0.5f) * 460f, 230f), new Vector2(400f, 140f), ui, () => ui.ButtonLanguage(language), 60f);
            caption.Text = AllText.LanguageName(language);
            ui.languageButtons[i] = button;
        }
        Label(panel, "Later", Bottom, new Vector2(0f, -96f), new Vector2(PanelSize.X - 80f, 40f), 30f, TextAlign.Center, TextDim).Text = AllText.LanguageLaterChinese;
        Label(panel, "LaterEnglish", Bottom, new Vector2(0f, -50f), new Vector2(PanelSize.X - 80f, 40f), 30f, TextAlign.Center, TextDim).Text = AllText.LanguageLaterEnglish;
        return canvas;
    }
}
