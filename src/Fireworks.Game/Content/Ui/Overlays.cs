using Fireworks.Engine.Animation;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>The layers over every screen: the secret and craft pop-ups, the loading overlay and the fade.</summary>
internal static class Overlays
{
    /// <summary>Top of the secret pop-up at rest, in reference pixels from the top of the screen.</summary>
    public const float PopupRestY = 236f;

    public static void Build(GameObject services, TheUIManager ui)
    {
        Popups(services, ui);
        ui.overlayCanvas = Loading(services);
        var fade = Canvas(services, "Canvas_Fade", 100, wantsPointer: false, active: true);
        var cover = Fill(fade.GameObject, "Cover");
        Image(cover, Color.Black, blocks: false);
        ui.fadeLayer = cover.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0f;
            g.BlocksPointer = false;
        });
    }

    private static void Popups(GameObject services, TheUIManager ui)
    {
        var root = Canvas(services, "Canvas_Popups", 40, wantsPointer: false, active: true).GameObject;

        // Rests under the challenge timer, clear of the storage slots along the top and the challenge line
        // top left; an opaque plate with a gold edge, so nothing shows through its text.
        var popup = Node(root, "SecretPopup", Top, new Vector2(0f, PopupRestY), new Vector2(700f, 150f));
        Image(popup, InkLight.WithAlpha(1f), 18f, Ink.WithAlpha(1f), 3f, Accent);
        popup.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0f;
            g.BlocksPointer = false;
        });
        var icon = Node(popup, "Icon", Left, new Vector2(22f, 0f), new Vector2(112f, 112f));
        ui.popupImage = Image(icon, Color.White, 12f, blocks: false);
        ui.popupImage.PreserveAspect = true;
        ui.popupText = Label(popup, "Text", Left, new Vector2(152f, 0f), new Vector2(524f, 130f), 32f);
        ui.popupText.Wrap = true;
        ui.popupSprites = PopupSprites.All;
        ui.popupAnim = popup.AddComponent<Animator>(a =>
        {
            a.Controller = UiAnimationStates.Popup;
            a.UseUnscaledTime = true;
        });

        var anims = new Animator[3];
        var texts = new UiText[3];
        // One row each, stacked upwards in the order they are used (1, 2, 0), so crafts in quick succession
        // float up apart and never cover each other; they sit above the stand's side arrows.
        for (int i = 0; i < 3; i++)
        {
            var slot = Node(root, $"CraftPopup{i}", Right, new Vector2(-60f, -160f - (i + 2) % 3 * 110f), new Vector2(420f, 80f));
            var holder = Fill(slot, "Pop");
            holder.AddComponent<CanvasGroup>(g =>
            {
                g.Alpha = 0f;
                g.BlocksPointer = false;
            });
            Image(holder, Color.FromBytes(20, 60, 36, 230), 16f, Color.FromBytes(10, 36, 20, 230), 2f, Color.FromBytes(110, 230, 110), blocks: false);
            texts[i] = Caption(holder, 38f, color: Color.FromBytes(170, 255, 170));
            anims[i] = holder.AddComponent<Animator>(a =>
            {
                a.Controller = UiAnimationStates.CraftThing;
                a.UseUnscaledTime = true;
            });
        }
        ui.craftPopups = anims;
        ui.craftPopupText = texts;
        ui.notice = Notice(root);
    }

    // Along the bottom, below the menus: a dark plate with an amber edge, faded out until it has something to say.
    private static NoticeLine Notice(GameObject root)
    {
        var plate = Node(root, "Notice", Bottom, new Vector2(0f, -56f), new Vector2(1400f, 124f));
        var group = plate.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0f;
            g.BlocksPointer = false;
        });
        Image(plate, Ink.WithAlpha(0.94f), 14f, outline: 2f, outlineColor: AccentHot, blocks: false);
        // Three lines: a moved-aside file's whole path fits.
        var text = Label(plate, "Text", Centre, Vector2.Zero, new Vector2(1360f, 116f), 30f, TextAlign.Center);
        text.Wrap = true;
        return plate.AddComponent<NoticeLine>(n =>
        {
            n.text = text;
            n.group = group;
        });
    }

    // Shown while a scene loads and before the game quits: the night, a burst emblem, pulsing dots and a running bar.
    private static Canvas Loading(GameObject services)
    {
        var canvas = Canvas(services, "Canvas_Loading", 90, wantsPointer: false);
        var root = canvas.GameObject;
        Image(Fill(root, "Night"), Color.FromBytes(8, 10, 24), bottom: Color.FromBytes(22, 16, 40));
        var emblem = Node(root, "Emblem", Centre, new Vector2(0f, -40f), new Vector2(160f, 160f));
        Image(emblem, Color.Clear, 80f, outline: 6f, outlineColor: Accent, blocks: false);
        Image(Node(emblem, "Core", Centre, Vector2.Zero, new Vector2(56f, 56f)), AccentHot, 28f, Accent, blocks: false);
        var dots = Node(root, "Dots", Centre, new Vector2(0f, 110f), new Vector2(120f, 24f));
        for (int i = 0; i < 3; i++)
        {
            var dot = Node(dots, $"Dot{i}", Left, new Vector2(i * 48f, 0f), new Vector2(24f, 24f));
            dot.AddComponent<CanvasGroup>(g => g.Alpha = 0.25f);
            Image(dot, Text, 12f, blocks: false);
        }
        // A bar below the dots whose light runs across while the load is under way.
        var track = Node(dots, "Bar", Centre, new Vector2(0f, 56f), new Vector2(440f, 10f));
        Image(track, Ink, 5f, outline: 1f, outlineColor: Edge, blocks: false);
        var run = Node(dots, "BarFill", Centre, new Vector2(0f, 56f), new Vector2(440f, 10f));
        var light = Image(run, Accent, 5f, AccentHot, blocks: false);
        light.FillMethod = FillMethod.Horizontal;
        light.FillAmount = 0f;
        dots.AddComponent<Animator>(a =>
        {
            a.Controller = UiAnimationStates.Loading;
            a.DefaultState = UiAnimationStates.LoadingState;
            a.UseUnscaledTime = true;
        });
        return canvas;
    }
}
