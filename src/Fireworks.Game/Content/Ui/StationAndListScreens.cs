using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// Canvases 7 and 8: the area and challenge lists, each a dimmed view with its titled panel; their screens fill them in.
/// </summary>
internal static class StationAndListScreens
{
    public static Canvas Areas(GameObject services, TheUIManager ui)
    {
        var (canvas, _, title) = Screen(services, "Canvas_AreaSelection", new Vector2(1500f, 820f));
        ui.areaMenuTexts = [Label(canvas.GameObject, "AreaName", Centre, new Vector2(0f, 200f), new Vector2(900f, 90f), 64f, TextAlign.Center), Caption(Node(canvas.GameObject, "Select", Centre, new Vector2(0f, 320f), new Vector2(300f, 70f)), 36f), title];
        ui.areaTextAnim = ui.areaMenuTexts[0].GameObject.AddComponent<Engine.Animation.Animator>(a =>
        {
            a.Controller = UiAnimationStates.AreaText;
            a.UseUnscaledTime = true;
        });
        ui.areaMenuTexts[0].GameObject.AddComponent<CanvasGroup>();
        return canvas;
    }

    public static Canvas Challenges(GameObject services, TheUIManager ui)
    {
        var (canvas, panel, title) = Screen(services, "Canvas_Challenges", new Vector2(1500f, 820f));
        var accept = Panel(panel, "AcceptPopup", Centre, Vector2.Zero, new Vector2(700f, 360f));
        accept.SetActive(false);
        ui.challengeAcceptPopup = accept;
        ui.challengeMenuTexts = [Caption(Node(accept, "Accept", Bottom, new Vector2(0f, -40f), new Vector2(300f, 70f)), 36f), title];
        return canvas;
    }

    // A menu canvas: the view dimmed, a panel in the middle and its title label along the top.
    private static (Canvas Canvas, GameObject Panel, UiText Title) Screen(GameObject services, string name, Vector2 size)
    {
        var canvas = Canvas(services, name, 10, wantsPointer: true);
        Image(Fill(canvas.GameObject, "Dim"), Dim);
        var panel = Panel(canvas.GameObject, "Panel", Centre, new Vector2(0f, -40f), size);
        var title = Label(panel, "Title", Top, new Vector2(0f, 28f), new Vector2(size.X - 80f, 80f), 60f, TextAlign.Center, Accent);
        return (canvas, panel, title);
    }
}
