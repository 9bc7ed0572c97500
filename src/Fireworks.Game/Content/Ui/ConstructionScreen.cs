using System.Diagnostics;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Designs;
using Fireworks.Game.Menus;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// Canvas 2, the construction table: on the left the container's picture (the container button), its name, its
/// lock message and the name field; on the right the seven powder slots, each a row of buttons for the powder,
/// its colour and the instant flag, or the two payloads of a paper ball.
/// </summary>
internal static class ConstructionScreen
{
    public const int SlotCount = 7;

    private static readonly Vector2 PanelSize = new(1760f, 900f);
    private const float SlotTop = 200f;
    /// <summary>
    /// The distance from one row to the next; the row itself is 12 less, 80. The seventh starts at
    /// 200 + 6 * 92 = 752 and ends at 832, inside the 900 high panel.
    /// </summary>
    private const float SlotHeight = 92f;
    private const float SlotsLeft = 640f;

    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var canvas = MenuCanvas(services, "Canvas_Construction");
        Image(Fill(canvas.GameObject, "Dim"), Dim);
        var panel = Panel(canvas.GameObject, "Panel", Centre, new Vector2(0f, -30f), PanelSize);
        var texts = new UiText[6];
        texts[3] = Label(panel, "Title", Top, new Vector2(0f, 24f), new Vector2(PanelSize.X - 80f, 80f), 60f, TextAlign.Center, Accent);
        texts[4] = Label(panel, "ContainerCaption", TopLeft, new Vector2(60f, 120f), new Vector2(520f, 56f), 36f, TextAlign.Center, TextDim);
        texts[1] = Label(panel, "PowdersCaption", TopLeft, new Vector2(SlotsLeft, 120f), new Vector2(1060f, 56f), 36f, TextAlign.Center, TextDim);
        texts[1].ShrinkToFit = true;
        texts[1].GameObject.AddComponent<PowderHelp>();

        var (containerButton, _) = MenuButton(panel, "ContainerButton", TopLeft, new Vector2(80f, 190f), new Vector2(480f, 440f), ui, ui.ConstructButtonSwitchContainer);
        var picture = Node(containerButton.GameObject, "Picture", Centre, new Vector2(0f, -30f), new Vector2(340f, 340f));
        ui.constructContainerImage = Image(picture, Color.White, blocks: false);
        ui.constructContainerSprites = ContainerPictures(services.World!);
        ui.constructContainerImage.Sprite = ui.constructContainerSprites[0];
        texts[0] = Label(containerButton.GameObject, "Name", Bottom, new Vector2(0f, -22f), new Vector2(440f, 60f), 42f, TextAlign.Center);
        Label(containerButton.GameObject, "Next", Right, new Vector2(-18f, -30f), new Vector2(50f, 80f), 56f, TextAlign.Right, AccentLight).Text = "▶";
        texts[5] = Label(panel, "Lock", TopLeft, new Vector2(80f, 300f), new Vector2(480f, 200f), 36f, TextAlign.Center, AccentHot);
        texts[5].Wrap = true;
        ui.constructHighlightButton = containerButton;

        texts[2] = NameField(panel, ui);
        DesignControls(panel, ui);
        ui.constructTexts = texts;
        ui.constructPowderButtons = [.. Enumerable.Range(0, SlotCount).Select(i => Slot(panel, ui, i))];
        // Until the container button is first pressed the table crafts the small tube: show its slots only.
        foreach (var slot in ui.constructPowderButtons.Skip(TheUIManager.ContainerCycle[0].Slots)) slot.GameObject.SetActive(false);
        return canvas;
    }

    // Each container's picture, in the table's sprite order, rendered from its template by the host.
    private static Sprite[] ContainerPictures(World world)
    {
        var templates = FireworkCatalog.AllFireworkObjects();
        var sprites = new Sprite[TheUIManager.ContainerCycle.Length];
        foreach (var entry in TheUIManager.ContainerCycle)
        {
            var name = $"Container {entry.Kind}";
            Debug.Assert(entry.Sprite < sprites.Length && entry.Template < templates.Length, $"{entry.Kind} takes sprite {entry.Sprite} of {sprites.Length} and template {entry.Template} of {templates.Length}");
            sprites[entry.Sprite] = world.System<Thumbnails>().Request(DisplayModel.Of(templates[entry.Template], name), name);
        }
        return sprites;
    }

    // The name field: typed text names every craft; its placeholder is the hint label.
    private static UiText NameField(GameObject panel, TheUIManager ui)
    {
        var (field, placeholder) = TextField(panel, "NameInput", TopLeft, new Vector2(80f, 670f), new Vector2(480f, 76f), ui, FireworkDesign.MaxNameLength);
        ui.costructInput = field;
        ui.costructInput.OnValueChanged.AddListener(_ => ui.CustomFireworkTextChanged());
        return placeholder;
    }

    // Under the name field: save the design and open the list; along the bottom: the design's code, and what saving said.
    private static void DesignControls(GameObject panel, TheUIManager ui)
    {
        var (_, saveCaption) = MenuButton(panel, "SaveDesign", TopLeft, new Vector2(80f, 764f), new Vector2(234f, 64f), ui, ui.SaveDesignButton, 30f);
        var (_, listCaption) = MenuButton(panel, "MyDesigns", TopLeft, new Vector2(326f, 764f), new Vector2(234f, 64f), ui, ui.OpenDesigns, 30f);
        saveCaption.ShrinkToFit = listCaption.ShrinkToFit = true;
        saveCaption.GameObject.AddComponent<TextFromGetter>(t => t.getter = text => text.DesignSave());
        listCaption.GameObject.AddComponent<TextFromGetter>(t => t.getter = text => text.MyDesigns());
        ui.constructStatusText = Label(panel, "DesignStatus", TopLeft, new Vector2(80f, 836f), new Vector2(480f, 56f), 24f, TextAlign.Center, Accent);
        ui.constructStatusText.Wrap = true;
        ui.constructCodeText = Label(panel, "DesignCode", TopLeft, new Vector2(SlotsLeft, 850f), new Vector2(1060f, 40f), 28f, TextAlign.Center, TextDim);
    }

    // One slot row: its number and powder button, then the normal controls or the paper-ball controls.
    private static UIPowder Slot(GameObject panel, TheUIManager ui, int index)
    {
        var row = Node(panel, $"Slot_{index}", TopLeft, new Vector2(SlotsLeft, SlotTop + index * SlotHeight), new Vector2(1060f, SlotHeight - 12f));
        Image(row, Ink, 12f, outline: 1f, outlineColor: Edge, blocks: false);
        Label(row, "Number", Left, new Vector2(14f, 0f), new Vector2(44f, 60f), 36f, TextAlign.Center, Accent).Text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Added before its controls, since their handlers are its own methods; its fields are
        // filled in as the parts below are made.
        var slot = row.AddComponent<UIPowder>();
        // The lambda supplies the playSound argument, which a plain Action could not pass.
        var (_, powderText) = SmallButton(row, "Powder", new Vector2(66f, 0f), 250f, ui, () => slot.SwitchPowder(playSound: false));
        slot.powderText = powderText;

        var normal = Node(row, "Normal", TopLeft, new Vector2(330f, 0f), new Vector2(720f, SlotHeight - 12f));
        var (colorButton, colorCaption) = SmallButton(normal, "Color", Vector2.Zero, 250f, ui, slot.SwitchColor, swatch: true);
        // The swatch exists only because the button was made with swatch: true; without it Find
        // has nothing to return and this line fails.
        slot.colorImage = colorButton.GameObject.Transform.Find("Swatch")!.GameObject.GetComponent<UiImage>();
        var (instant, instantCaption) = CaptionedToggle(normal, new Vector2(280f, 0f), ui);
        // The toggle's new value is ignored here, as Instant takes no argument.
        instant.OnValueChanged.AddListener(_ => slot.Instant());
        slot.instaToggle = instant;

        // Same place and size as the normal group, so only one of the two should be active at a
        // time.
        var ball = Node(row, "PaperBall", TopLeft, new Vector2(330f, 0f), new Vector2(720f, SlotHeight - 12f));
        // The row is packed to fit 720: buttons at 0 to 170, 178 to 308, 316 to 486 and 494 to
        // 624, then the switch at 640. Widening one means moving those after it.
        var (_, payloadText1) = SmallButton(ball, "Payload1", Vector2.Zero, 170f, ui, slot.BallPowder1);
        var (color1, color1Caption) = SmallButton(ball, "Color1", new Vector2(178f, 0f), 130f, ui, slot.BallColor1, swatch: true);
        var (_, payloadText2) = SmallButton(ball, "Payload2", new Vector2(316f, 0f), 170f, ui, slot.BallPowder2);
        var (color2, color2Caption) = SmallButton(ball, "Color2", new Vector2(494f, 0f), 130f, ui, slot.BallColor2, swatch: true);
        var (ballInstant, _) = CaptionedToggle(ball, new Vector2(640f, 0f), ui, captioned: false);
        ballInstant.OnValueChanged.AddListener(_ => slot.InstantBall());
        (slot.powderText1, slot.powderText2) = (payloadText1, payloadText2);
        slot.colorImage1 = color1.GameObject.Transform.Find("Swatch")!.GameObject.GetComponent<UiImage>();
        slot.colorImage2 = color2.GameObject.Transform.Find("Swatch")!.GameObject.GetComponent<UiImage>();
        slot.ballInstantToggle = ballInstant;
        // The offset -264 from the group's 330 puts this label at 66, on the powder button. As a
        // child of the group it still appears and disappears with the paper-ball controls.
        slot.powderTextForRoman = Label(ball, "BallName", TopLeft, new Vector2(-264f, 2f), new Vector2(250f, 20f), 18f, TextAlign.Center, TextDim);
        // Hidden last, once its parts have been found and stored in the slot.
        ball.SetActive(false);

        // Position matters: 0 is the normal group, 1 the paper-ball group.
        slot.setupStuff = [normal, ball];
        // Read by position: 0 colour, 1 instant, 2 and 3 the two ball colours.
        slot.miscTexts = [colorCaption, instantCaption, color1Caption, color2Caption];
        return slot;
    }

    // A compact button; with a swatch, a colour square sits before its caption.
    private static (Button Button, UiText Caption) SmallButton(GameObject parent, string name, Vector2 position, float width, TheUIManager ui, Action onClick, bool swatch = false)
    {
        var (button, caption) = MenuButton(parent, name, Left, position, new Vector2(width, 64f), ui, onClick, 30f);
        caption.ShrinkToFit = true;
        if (!swatch) return (button, caption);
        var square = Node(button.GameObject, "Swatch", Left, new Vector2(14f, 0f), new Vector2(36f, 36f));
        Image(square, Color.White, 6f, outline: 2f, outlineColor: Edge, blocks: false);
        // The caption keeps to the right of the swatch (which ends 50 in), 6 short of the button's edge.
        var rect = caption.GetComponent<UiRect>()!;
        rect.Position = new Vector2(25f, 0f);
        rect.Size = new Vector2(-62f, 0f);
        return (button, caption);
    }

    // The instant switch with its question beside it (the paper ball's switch has no room for one).
    private static (Toggle Toggle, UiText Caption) CaptionedToggle(GameObject parent, Vector2 position, TheUIManager ui, bool captioned = true)
    {
        var toggle = Toggle(parent, "Instant", Left, position, ui);
        // Without a caption the label is still made, with zero width, so both kinds of caller get
        // the same pair back.
        var caption = Label(parent, "InstantCaption", Left, position + new Vector2(64f, 0f), new Vector2(captioned ? 360f : 0f, 50f), 30f);
        caption.ShrinkToFit = true;
        return (toggle, caption);
    }
}
