using Fireworks.Engine.Animation;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>Canvas 5: the challenge line top left with the restart prompt under it, the timer top centre, and the won and lost banners.</summary>
internal static class MissionHud
{
    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var canvas = Canvas(services, "Canvas_MissionHUD", 1, wantsPointer: false);
        var root = canvas.GameObject;
        var panel = Panel(root, "Mission", TopLeft, new Vector2(40f, 130f), new Vector2(560f, 170f));
        ui.missionText = Label(panel, "Text", TopLeft, new Vector2(24f, 14f), new Vector2(512f, 142f), 32f);
        ui.missionText.Wrap = true;
        ui.missionText.VerticalAlign = TextVerticalAlign.Top;
        var (_, restart) = PromptRow(root, "Restart", TopLeft, new Vector2(48f, 316f), WhichButtons.restartMission, 40f);
        ui.restartMissionContextText = restart;
        ui.missionTimerText = Label(root, "Timer", Top, new Vector2(0f, 120f), new Vector2(400f, 90f), 72f, TextAlign.Center, Accent);
        var complete = Banner(root, "Complete", Color.FromBytes(255, 190, 60), "★  ★  ★");
        ui.missionResultText = Label(complete.GameObject, "Result", Bottom, new Vector2(0f, -36f), new Vector2(1400f, 64f), 48f, TextAlign.Center);
        ui.missionAnims = [complete, Banner(root, "Fail", Color.FromBytes(230, 70, 60), "✕")];
        return canvas;
    }

    // A ribbon across the whole width with a bold emblem; hidden until its state plays.
    private static Animator Banner(GameObject root, string name, Color colour, string emblem)
    {
        var banner = Node(root, name, Centre, new Vector2(0f, -60f), new Vector2(0f, 260f));
        banner.GetComponent<UiRect>()!.AnchorMin = Left;
        banner.GetComponent<UiRect>()!.AnchorMax = Right;
        banner.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        // Opaque, so nothing of the world (a sign's label) shows through it.
        Image(banner, colour, bottom: (colour * 0.6f).WithAlpha(1f), blocks: false);
        Image(Node(banner, "EdgeTop", Top, Vector2.Zero, new Vector2(0f, 6f)).Stretch(), Text, blocks: false);
        Image(Node(banner, "EdgeBottom", Bottom, Vector2.Zero, new Vector2(0f, 6f)).Stretch(), Text, blocks: false);
        Label(banner, "Emblem", Top, new Vector2(0f, 20f), new Vector2(1400f, 150f), 120f, TextAlign.Center).Text = emblem;
        return banner.AddComponent<Animator>(a =>
        {
            a.Controller = UiAnimationStates.MissionEnd;
            a.UseUnscaledTime = true;
        });
    }
}
