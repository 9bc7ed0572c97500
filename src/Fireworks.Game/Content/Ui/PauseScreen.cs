/*
 * Builds the pause canvas once and hands the manager what it needs later: the texts to fill and
 * the button to highlight first. Clicks go straight to the manager's own methods.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>Canvas 1: the dimmed view with a centred panel: the title and restart, settings, menu, then photo mode.</summary>
internal static class PauseScreen
{
    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var canvas = MenuCanvas(services, "Canvas_Pause");
        var root = canvas.GameObject;
        Image(Fill(root, "Dim"), Dim);
        var panel = Panel(root, "Panel", Centre, new Vector2(0f, -30f), new Vector2(640f, 720f));
        // Filled by position: the title at 0, then the captions of Restart, Settings and Menu at 1
        // to 3. No wording is set here.
        var texts = new UiText[4];
        texts[0] = Label(panel, "Title", Top, new Vector2(0f, 40f), new Vector2(560f, 100f), 80f, TextAlign.Center, Accent);
        Image(Node(panel, "Rule", Top, new Vector2(0f, 150f), new Vector2(420f, 4f)), Accent, 2f, AccentHot, blocks: false);

        string[] names = ["Restart", "Settings", "Menu"];
        Action[] actions = [ui.ButtonRestartStage, ui.ButtonSettings, ui.ButtonMenu];
        Button? first = null;
        // Buttons stand 118 apart, at 200, 318 and 436, so photo mode below takes the fourth
        // place, at 554.
        for (int i = 0; i < 3; i++)
        {
            var (button, caption) = MenuButton(panel, $"Button_{names[i]}", Top, new Vector2(0f, 200f + i * 118f), new Vector2(480f, 92f), ui, actions[i]);
            texts[i + 1] = caption;
            first ??= button;
        }
        var (_, photo) = MenuButton(panel, "Button_Photo", Top, new Vector2(0f, 200f + 3 * 118f), new Vector2(480f, 92f), ui, ui.ButtonPhotoMode);
        // This caption fetches its own wording through the getter, so it has no place in
        // pauseMenuTexts.
        photo.GameObject.AddComponent<TextFromGetter>(t => t.getter = text => text.PhotoMode());
        ui.pauseMenuTexts = texts;
        ui.pauseMenuHighlightButton = first;
        return canvas;
    }
}
