using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// Canvases 2, 3 and 9: the construction table, the firework stand and the settings, each a dimmed view with
/// its titled panel; their screens fill them in. The area and challenge lists use the same frame.
/// </summary>
internal static class StationAndListScreens
{
    public static Canvas Construction(GameObject services, TheUIManager ui)
    {
        var (canvas, panel, title) = Screen(services, "Canvas_Construction", new Vector2(1500f, 820f));
        var field = Node(panel, "NameInput", Top, new Vector2(0f, 130f), new Vector2(620f, 76f));
        var plate = Image(field, Color.White, 12f, outline: 2f, outlineColor: Edge);
        var text = Label(field, "Text", Left, new Vector2(24f, 0f), new Vector2(572f, 60f), 36f);
        var placeholder = Label(field, "Placeholder", Left, new Vector2(24f, 0f), new Vector2(572f, 60f), 36f, color: TextDim);
        placeholder.GameObject.AddComponent<TextFromGetter>(g => g.getter = t => t.NameFirework());
        ui.costructInput = field.AddComponent<InputField>(f =>
        {
            f.TargetGraphic = plate;
            f.Colors = ButtonColors;
            f.TextComponent = text;
            f.Placeholder = placeholder.GameObject;
            f.CharacterLimit = 24;
        });
        ui.costructInput.PointerEntered.AddListener(ui.HoverButton);
        ui.constructHighlightButton = null;
        ui.constructTexts = [title];
        return canvas;
    }

    public static Canvas FireworkStand(GameObject services, TheUIManager ui)
    {
        var canvas = Canvas(services, "Canvas_FireworkStand", 10, wantsPointer: true);
        var plate = Panel(canvas.GameObject, "NamePlate", Bottom, new Vector2(0f, -150f), new Vector2(760f, 110f));
        ui.fireworkStandTexts = [Caption(plate, 52f, color: Accent)];
        return canvas;
    }

    public static Canvas Settings(GameObject services, TheUIManager ui)
    {
        var (canvas, _, _) = Screen(services, "Canvas_Settings", new Vector2(1600f, 880f));
        return canvas;
    }

    // A menu canvas: the view dimmed, a panel in the middle and its title label along the top.
    public static (Canvas Canvas, GameObject Panel, UiText Title) Screen(GameObject services, string name, Vector2 size)
    {
        var canvas = Canvas(services, name, 10, wantsPointer: true);
        Image(Fill(canvas.GameObject, "Dim"), Dim);
        var panel = Panel(canvas.GameObject, "Panel", Centre, new Vector2(0f, -40f), size);
        var title = Label(panel, "Title", Top, new Vector2(0f, 28f), new Vector2(size.X - 80f, 80f), 60f, TextAlign.Center, Accent);
        return (canvas, panel, title);
    }
}
