using Fireworks.Engine.Animation;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Hints;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// Canvas 0: the crosshair, the examine panel beside it, the held-object panel bottom left, the four
/// storage slots along the top, the first-minute hint under them and the throw meter; widgets start hidden and
/// the player (or the hints) show them.
/// </summary>
internal static class Hud
{
    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var canvas = Canvas(services, "Canvas_HUD", 0, wantsPointer: false);
        var root = canvas.GameObject;
        var animated = Fill(root, "Animated");
        animated.AddComponent<CanvasGroup>();
        animated.AddComponent<Animator>(a =>
        {
            a.Controller = UiAnimationStates.HudIntro;
            a.DefaultState = UiAnimationStates.HudIntroState;
            a.RestartOnEnable = true;
            a.UseUnscaledTime = true;
        });
        ui.animatedCanvas = animated;

        var cross = Node(animated, "Crosshair", Centre, Vector2.Zero, new Vector2(12f, 12f));
        Image(cross, Text, 6f, outline: 2f, outlineColor: Color.FromBytes(0, 0, 0, 160), blocks: false);

        Examine(animated, ui);
        Held(animated, ui);
        Storage(animated, ui);
        ThrowMeter(animated, ui);
        Hints(animated, services);
        return canvas;
    }

    private static void Examine(GameObject root, TheUIManager ui)
    {
        var panel = Panel(root, "Examine", Centre, new Vector2(330f, 120f), new Vector2(480f, 272f));
        ui.examineThing = panel;
        ui.examineText = Label(panel, "Name", TopLeft, new Vector2(28f, 18f), new Vector2(430f, 52f), 40f, color: Accent);
        ui.examineText.ShrinkToFit = true;
        ui.examineType = Label(panel, "Type", TopLeft, new Vector2(28f, 70f), new Vector2(430f, 36f), 26f, color: TextDim);
        // The use row's verb goes to the manager as a plain label with no getter, so its text must
        // be written through examineUseType. The light and store rows below get theirs from Verb
        // instead.
        var (use, useVerb) = PromptRow(panel, "Use", TopLeft, new Vector2(28f, 116f), WhichButtons.use, 42f);
        ui.examineUseType = useVerb;
        ui.examineContexts = [use];
        ui.examineLightPopup = Verb(PromptRow(panel, "Light", TopLeft, new Vector2(28f, 166f), WhichButtons.light, 42f), t => t.GetUseType(UseType.light));
        ui.examineStorePopup = Verb(PromptRow(panel, "Store", TopLeft, new Vector2(28f, 216f), WhichButtons.store, 42f), t => t.GetControlsName(ControlType.store));
        ui.examineStorePopup.SetActive(false);
        // An interactable shows its use row alone: the panel closes up round it.
        panel.AddComponent<ShownRows>(r =>
        {
            // The rows are listed from top to bottom, and the step equals the distance at which
            // they were placed (116, 166, 216). Change both together if a row's height changes.
            r.rows = [use, ui.examineLightPopup, ui.examineStorePopup];
            r.step = 50f;
        });
        panel.SetActive(false);

        // In the gap of the touch overlay's upper row of hand keys, clear of this panel.
        var touch = Node(root, "TouchInteract", TopLeft, new Vector2(1585f, 240f), new Vector2(110f, 110f));
        // This button hangs on the holder and not on the examine panel, so hiding the panel does
        // not hide it. It therefore has its own reference in the manager and its own inactive
        // start.
        Image(touch, Color.FromBytes(255, 178, 63, 90), 55f, outline: 4f, outlineColor: Accent, blocks: false);
        Caption(touch, 36f).GameObject.AddComponent<TextFromGetter>(g => g.getter = t => t.GetUseType(UseType.use));
        touch.AddComponent<TouchOnly>();
        ui.touchInteractButton = touch;
        touch.SetActive(false);
    }

    private static void Held(GameObject root, TheUIManager ui)
    {
        var panel = Panel(root, "Held", BottomLeft, new Vector2(48f, -48f), new Vector2(500f, 250f));
        // Above the touch overlay's move stick while it shows.
        panel.AddComponent<TouchPlace>(p => p.touchPosition = new Vector2(48f, -400f));
        ui.heldObjectThing = panel;
        var name = Label(panel, "Name", TopLeft, new Vector2(28f, 18f), new Vector2(450f, 52f), 38f, color: Accent);
        name.ShrinkToFit = true;
        // Three rows 50 apart, at 80, 130 and 180. Drop shows the same control as use, and only
        // the throw verb gets a getter here; the name, light and drop texts are left to be written
        // through heldTexts.
        var (light, lightVerb) = PromptRow(panel, "LightInHand", TopLeft, new Vector2(28f, 80f), WhichButtons.lightInHand, 42f);
        var (drop, dropVerb) = PromptRow(panel, "Drop", TopLeft, new Vector2(28f, 130f), WhichButtons.use, 42f);
        var (throwRow, throwVerb) = PromptRow(panel, "Throw", TopLeft, new Vector2(28f, 180f), WhichButtons.throW, 42f);
        throwVerb.GameObject.AddComponent<TextFromGetter>(g => g.getter = t => t.GetUseType(UseType.throwThing));
        // The two arrays do not share an index: texts run name, drop, throw, light, while rows run
        // light, drop, throw. The light row is heldContexts[0] but its verb is heldTexts[3], so
        // reordering either one breaks code that indexes it.
        ui.heldTexts = [name, dropVerb, throwVerb, lightVerb];
        ui.heldContexts = [light, drop, throwRow];
        // A lit firework hides the light-in-hand row: the rows below move up into its place.
        panel.AddComponent<ShownRows>(r =>
        {
            r.rows = [light, drop, throwRow];
            r.step = 50f;
        });
        panel.SetActive(false);
    }

    private static void Storage(GameObject root, TheUIManager ui)
    {
        var widgets = new GameObject[4];
        var texts = new UiText[4];
        WhichButtons[] keys = [WhichButtons.one, WhichButtons.two, WhichButtons.three, WhichButtons.four];
        for (int i = 0; i < 4; i++)
        {
            // Subtracting 1.5 centres the four slots on the top anchor: x is -450, -150, 150 and
            // 450. Each is 280 wide, which leaves gaps of 20. Index i ties together the key, the
            // name label and the panel, so slot 0 is the one for key one.
            var slot = Panel(root, $"Slot{i + 1}", Top, new Vector2((i - 1.5f) * 300f, 28f), new Vector2(280f, 76f));
            Prompt(slot, "Key", Left, new Vector2(12f, 0f), keys[i], 40f);
            texts[i] = Label(slot, "Name", Left, new Vector2(126f, 0f), new Vector2(146f, 60f), 26f);
            texts[i].ShrinkToFit = true;
            widgets[i] = slot;
            slot.SetActive(false);
        }
        ui.storageWidgets = widgets;
        ui.storageTexts = texts;
    }

    private static void ThrowMeter(GameObject root, TheUIManager ui)
    {
        var meter = Node(root, "ThrowMeter", Bottom, new Vector2(0f, -170f), new Vector2(420f, 24f));
        Image(meter, Ink, 11f, outline: 2f, outlineColor: Edge, blocks: false);
        var fill = Fill(meter, "Fill", 4f);
        // The bar fills horizontally and starts at 0, so it is empty when the meter is first
        // shown. The manager keeps the fill image to set the amount and the outer node to show or
        // hide the whole meter.
        ui.throwSprite = Image(fill, Accent, 7f, AccentHot, blocks: false);
        ui.throwSprite.FillMethod = FillMethod.Horizontal;
        ui.throwSprite.FillAmount = 0f;
        ui.throwMeter = meter;
        meter.SetActive(false);
    }

    // Under the storage slots: up to two key caps side by side over the hint's words, both centred. The hints run
    // on the lasting services, which stay awake while the HUD hides under a menu, so the pause they ask for is seen.
    private static void Hints(GameObject root, GameObject services)
    {
        const float capHeight = 46f, width = 1000f;
        var panel = Panel(root, "Hint", Top, new Vector2(0f, 124f), new Vector2(width, 118f));
        var fade = panel.AddComponent<CanvasGroup>(g => g.BlocksPointer = false);
        var keys = new ButtonContext[2];
        for (int i = 0; i < keys.Length; i++) keys[i] = Prompt(panel, $"Key{i + 1}", Top, new Vector2(0f, 12f), WhichButtons.none, capHeight);
        var text = Label(panel, "Text", Top, new Vector2(0f, 64f), new Vector2(width - 60f, 44f), 32f, TextAlign.Center);
        text.ShrinkToFit = true;
        panel.SetActive(false);
        services.AddComponent<FirstMinuteHints>(h =>
        {
            h.panel = panel;
            h.fade = fade;
            h.keys = keys;
            h.text = text;
            h.capStep = capHeight * CapWidthShare + 14f;
        });
    }

    /// <summary>
    /// Puts the getter on the verb's label but returns the row, so the caller can store the object
    /// that hides key and verb together.
    /// </summary>
    private static GameObject Verb((GameObject Row, UiText Verb) row, Func<AllText, string> getter)
    {
        row.Verb.GameObject.AddComponent<TextFromGetter>(g => g.getter = getter);
        return row.Row;
    }
}
