using Fireworks.Engine.Animation;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>Canvas 7: the area list: the area's picture between two arrows, its name and the select button.</summary>
internal static class AreaScreen
{
    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var (canvas, panel, title) = Screen(services, "Canvas_AreaSelection", new Vector2(1500f, 860f));

        var frame = Node(panel, "Picture", Centre, new Vector2(0f, -40f), new Vector2(800f, 450f));
        Image(frame, Ink, 16f, outline: 3f, outlineColor: Accent, blocks: false);
        ui.areaImage = Image(Fill(frame, "Image", 8f), Color.White, blocks: false);
        ui.areaSprites = AreaSprites.All;

        var name = Label(panel, "AreaName", Centre, new Vector2(0f, 240f), new Vector2(900f, 90f), 64f, TextAlign.Center, Accent);
        name.GameObject.AddComponent<CanvasGroup>(g => g.BlocksPointer = false);
        ui.areaTextAnim = name.GameObject.AddComponent<Animator>(a =>
        {
            a.Controller = UiAnimationStates.AreaText;
            a.UseUnscaledTime = true;
        });

        var (left, leftCaption) = MenuButton(panel, "Button_Left", Centre, new Vector2(-530f, -40f), new Vector2(120f, 160f), ui, ui.ButtonAreaLeft, 90f);
        leftCaption.Text = "<";
        var (right, rightCaption) = MenuButton(panel, "Button_Right", Centre, new Vector2(530f, -40f), new Vector2(120f, 160f), ui, ui.ButtonAreaRight, 90f);
        rightCaption.Text = ">";
        var (select, selectCaption) = MenuButton(panel, "Button_Select", Bottom, new Vector2(0f, -40f), new Vector2(420f, 96f), ui, ui.ButtonAreaSelect, 48f);
        // Left and right step the areas whatever has the focus (TheUIManager.LeftButton), so no arrow moves the
        // focus sideways: the arrow buttons are the pointer's. The first arrow press lands on select; no button
        // is focused for a gamepad on opening.
        foreach (var button in new[] { left, right, select }) (button.NavLeft, button.NavRight) = (button, button);
        select.NavUp = select;
        canvas.FirstSelected = select;
        ui.areaMenuTexts = [name, selectCaption, title];
        return canvas;
    }
}
