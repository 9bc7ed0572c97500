using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// Canvas 3, the firework stand: the stand camera's view stays clear; the selected ware's name sits large on a
/// plate along the bottom with a line on what it does under it, and an arrow button shows at each side where the
/// stand has a neighbour. The
/// directions step the stand, so the menu keys move no focus here; the arrows are for the pointer and touch.
/// </summary>
internal static class FireworkStandScreen
{
    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var canvas = MenuCanvas(services, "Canvas_FireworkStand");
        canvas.KeyFocus = false;
        var root = canvas.GameObject;
        var plate = Panel(root, "NamePlate", Bottom, new Vector2(0f, -140f), new Vector2(1200f, 170f));
        var name = Label(plate, "Name", Top, new Vector2(0f, 14f), new Vector2(1140f, 80f), 60f, TextAlign.Center, Accent);
        var description = Label(plate, "Description", Top, new Vector2(0f, 98f), new Vector2(1140f, 50f), 34f, TextAlign.Center);
        description.ShrinkToFit = true;
        ui.fireworkStandTexts = [name, description];
        ui.fireworkStandButtons =
        [
            Arrow(root, "Up", Top, new Vector2(0f, 60f), "▲", ui, ui.UpButton),
            Arrow(root, "Down", Bottom, new Vector2(0f, -300f), "▼", ui, ui.DownButton),
            Arrow(root, "Left", Left, new Vector2(60f, 0f), "◀", ui, ui.LeftButton),
            Arrow(root, "Right", Right, new Vector2(-60f, 0f), "▶", ui, ui.RightButton),
        ];
        return canvas;
    }

    private static GameObject Arrow(GameObject root, string name, Vector2 anchor, Vector2 position, string glyph, TheUIManager ui, Action press)
    {
        var (button, caption) = MenuButton(root, $"Arrow_{name}", anchor, position, new Vector2(120f, 120f), ui, press, 56f);
        caption.Text = glyph;
        caption.Color = AccentLight;
        return button.GameObject;
    }
}
