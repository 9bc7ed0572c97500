/*
 * Builds the bottom strip and hands its two buttons, captions and key prompts to TheUIManager as
 * three parallel arrays, in which index 0 is back and index 1 the context action.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>Canvas 4: the strip of context buttons along the bottom: back (with its key) and the station's action.</summary>
internal static class ContextBar
{
    /// <summary>The strip's height, in reference pixels at 100 %.</summary>
    public const float Height = 110f;

    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var canvas = Canvas(services, "Canvas_ContextBar", 20, wantsPointer: true);
        canvas.FollowsMenus = true;
        var root = canvas.GameObject;
        var strip = Node(root, "Strip", Bottom, Vector2.Zero, new Vector2(0f, Height));
        var stripRect = strip.GetComponent<UiRect>()!;
        // Anchored to both bottom corners, the strip takes its width from the canvas, so the zero
        // width given above adds nothing to it.
        stripRect.AnchorMin = BottomLeft;
        stripRect.AnchorMax = BottomRight;
        Image(strip, Engine.Rendering.Color.Clear, bottom: Ink, blocks: false);

        var buttons = new GameObject[2];
        var texts = new UiText[2];
        var things = new GameObject[2];
        (WhichButtons Key, Action Act)[] kinds = [(WhichButtons.back, ui.BackButton), (WhichButtons.context, ui.ContextButton1)];
        for (int i = 0; i < 2; i++)
        {
            var (button, caption) = MenuButton(strip, $"Context{i}", BottomLeft, new Vector2(60f + i * 380f, -22f), new Vector2(340f, 70f), ui, kinds[i].Act, 34f);
            // The caption fills its button, then shifts 60 right to make room for the key prompt
            // drawn over the button's left end.
            caption.GetComponent<UiRect>()!.Fill().Position = new System.Numerics.Vector2(60f, 0f);
            buttons[i] = button.GameObject;
            texts[i] = caption;
            // Parented to the strip, not the button, so hiding the button leaves the prompt
            // showing: the two must be switched together.
            things[i] = Prompt(strip, $"ContextKey{i}", BottomLeft, new Vector2(76f + i * 380f, -33f), kinds[i].Key, 48f).GameObject;
        }
        ui.contextButtons = buttons;
        ui.contextTexts = texts;
        ui.contextThings = things;
        return canvas;
    }
}
