/*
 * Builds the start menu under the services object and hands its live parts to the UI manager.
 * Build adds the shade, the logo and the buttons to a canvas that starts inactive, then stores the
 * texts, the first button and the exit confirmation on the manager. Only the logo's lettering is
 * written here; the button captions and version label are left without text.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>Canvas 6: the logo, the four main buttons down the left and the version in the corner.</summary>
internal static class StartScreen
{
    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var canvas = MenuCanvas(services, "Canvas_Start");
        var root = canvas.GameObject;
        // Dark behind the menu, fading out towards the view on the right.
        var shade = Node(root, "Shade", TopLeft, Vector2.Zero, new Vector2(1400f, 0f));
        // Spanning the anchors from top to bottom makes the shade as tall as the canvas, so its
        // own height stays 0.
        shade.GetComponent<UiRect>()!.AnchorMax = BottomLeft;
        Image(shade, Color.FromBytes(6, 8, 20, 235), bottom: Color.FromBytes(6, 8, 20, 0), blocks: false).GradientAcross = true;

        Logo(root);

        string[] names = ["Sandbox", "Challenges", "Settings", "Exit"];
        Action[] actions = [ui.ButtonSandbox, ui.ButtonChallenges, ui.ButtonSettings, ui.ButtonExitGame];
        // Slots 0 to 3 follow the order of names; slot 4 is the version label.
        var texts = new UiText[5];
        Button? first = null;
        for (int i = 0; i < 4; i++)
        {
            // Names and actions pair up by index, so reorder them together. Tops fall at 470, 586,
            // 702 and 818, leaving 24 between buttons 92 tall.
            var (button, caption) = MenuButton(root, $"Button_{names[i]}", TopLeft, new Vector2(150f, 470f + i * 116f), new Vector2(460f, 92f), ui, actions[i], 46f);
            texts[i] = caption;
            first ??= button;
            // Index 3 must stay the Exit entry, as only that button gets the confirmation.
            if (i == 3) ui.exitConfirm = button.GameObject.AddComponent<ExitConfirm>(c => (c.button, c.caption) = (button, caption));
        }
        texts[4] = Label(root, "Version", BottomRight, new Vector2(-36f, -26f), new Vector2(300f, 40f), 26f, TextAlign.Right, TextDim);
        ui.startMenuTexts = texts;
        ui.startMenuHighlightButton = first;
        return canvas;
    }

    // The game's name as its logo: gold lettering over a burst of rays.
    private static void Logo(GameObject root)
    {
        var logo = Node(root, "Logo", TopLeft, new Vector2(120f, 120f), new Vector2(900f, 260f));
        for (int i = 0; i < 9; i++)
        {
            // Offsets cycle by three and heights by four, so no two rays match in both: ray 5 sits
            // at x 500, y 48, 58 tall.
            var ray = Node(logo, $"Ray{i}", TopLeft, new Vector2(40f + i * 92f, 20f + (i % 3) * 14f), new Vector2(10f, 46f + (i % 4) * 12f));
            Image(ray, i % 2 == 0 ? Accent : AccentHot, 5f, Color.Clear, blocks: false);
        }
        Label(logo, "Title", TopLeft, new Vector2(30f, 90f), new Vector2(900f, 110f), 104f, color: Accent).Text = "FIREWORKS";
        Label(logo, "Subtitle", TopLeft, new Vector2(36f, 196f), new Vector2(900f, 64f), 54f).Text = "S A N D B O X";
    }
}
