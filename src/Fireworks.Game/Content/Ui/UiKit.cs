using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// The look of every screen and the builders that make it: night-blue panels, warm white text, a gold
/// accent for the focused control. Positions and sizes are reference pixels (1920 x 1080).
/// </summary>
public static class UiKit
{
    public static readonly Color Ink = Color.FromBytes(12, 16, 32, 228);
    public static readonly Color InkLight = Color.FromBytes(26, 33, 58, 236);
    public static readonly Color Edge = Color.FromBytes(70, 84, 128, 200);
    public static readonly Color Accent = Color.FromBytes(255, 178, 63);
    public static readonly Color AccentHot = Color.FromBytes(255, 106, 61);

    /// <summary>Gold glyphs on controls (arrows): light enough for 4.5:1 on the amber focus as on an idle plate.</summary>
    public static readonly Color AccentLight = Color.FromBytes(255, 214, 140);
    public static readonly Color Text = Color.FromBytes(246, 240, 228);
    public static readonly Color TextDim = Color.FromBytes(160, 170, 192);
    public static readonly Color Dim = Color.FromBytes(4, 6, 14, 150);

    /// <summary>
    /// Button backgrounds per state (the image is white, the state colour is the colour). The focus turns the
    /// plate amber; the pointer moving over a control takes the focus, and lifts a plate a shade only while
    /// nothing has the focus, so there is never a second highlight.
    /// </summary>
    public static readonly ColorBlock ButtonColors = new(
        Normal: Color.FromBytes(24, 30, 52, 235),
        Highlighted: Color.FromBytes(38, 47, 80, 240),
        Pressed: Color.FromBytes(140, 86, 24, 255),
        Selected: Color.FromBytes(120, 76, 22, 250),
        Disabled: Color.FromBytes(24, 30, 52, 120));

    /// <summary>
    /// Plates that carry dim or grey text (list entries, text fields): the focus turns them a deep amber, so every
    /// text on them keeps 4.5:1 idle and focused; their focus ring says the rest.
    /// </summary>
    public static readonly ColorBlock EntryColors = ButtonColors with
    {
        Selected = Color.FromBytes(84, 52, 14, 250),
        Pressed = Color.FromBytes(84, 52, 14, 255),
    };

    /// <summary>Knobs and handles: light grey, white under the pointer, gold with the focus.</summary>
    public static readonly ColorBlock KnobColors = new(
        Normal: Color.FromBytes(200, 204, 216),
        Highlighted: Color.White,
        Pressed: Color.FromBytes(255, 214, 140),
        Selected: Color.FromBytes(255, 200, 110),
        Disabled: Color.FromBytes(120, 124, 136, 140));

    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>A canvas under the services object, hidden or shown as asked.</summary>
    public static Canvas Canvas(GameObject services, string name, int sortOrder, bool wantsPointer, bool active = false)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(services.Transform, worldPositionStays: false);
        var canvas = go.AddComponent<Canvas>(c =>
        {
            c.SortOrder = sortOrder;
            c.WantsPointer = wantsPointer;
        });
        go.AddComponent<UiRect>(r => r.Fill());
        go.SetActive(active);
        return canvas;
    }

    /// <summary>A menu's canvas, over the HUD and under the context bar, whose band it keeps clear however large the interface.</summary>
    public static Canvas MenuCanvas(GameObject services, string name)
    {
        var canvas = Canvas(services, name, 10, wantsPointer: true);
        canvas.KeepClearBelow = ContextBar.Height;
        return canvas;
    }

    /// <summary>A menu canvas: the view dimmed, a panel in the middle and its title label along the top.</summary>
    public static (Canvas Canvas, GameObject Panel, UiText Title) Screen(GameObject services, string name, Vector2 size)
    {
        var canvas = MenuCanvas(services, name);
        Image(Fill(canvas.GameObject, "Dim"), Dim);
        var panel = Panel(canvas.GameObject, "Panel", Centre, new Vector2(0f, -40f), size);
        var title = Label(panel, "Title", Top, new Vector2(0f, 28f), new Vector2(size.X - 80f, 80f), 60f, TextAlign.Center, Accent);
        return (canvas, panel, title);
    }

    /// <summary>An empty element at one anchor.</summary>
    public static GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.AddComponent<UiRect>(r => r.At(anchor, position, size));
        return go;
    }

    /// <summary>Stretches an element across its parent's width, keeping its height.</summary>
    public static GameObject Stretch(this GameObject go)
    {
        var r = go.GetComponent<UiRect>()!;
        r.AnchorMin = r.AnchorMin with { X = 0f };
        r.AnchorMax = r.AnchorMax with { X = 1f };
        return go;
    }

    /// <summary>An element that fills its parent.</summary>
    public static GameObject Fill(GameObject parent, string name, float inset = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.AddComponent<UiRect>(r => r.Fill(inset));
        return go;
    }

    /// <summary>The focus marker of a control: a gold outline just outside it, hidden until the control has the focus.</summary>
    public static GameObject FocusRing(GameObject control, float inset, float radius)
    {
        var ring = Fill(control, "Focus", inset);
        Image(ring, Color.Clear, radius, outline: 3f, outlineColor: Accent, blocks: false);
        ring.SetActive(false);
        return ring;
    }

    public static UiImage Image(GameObject go, Color color, float radius = 0f, Color? bottom = null, float outline = 0f, Color? outlineColor = null, bool blocks = true) =>
        go.AddComponent<UiImage>(i =>
        {
            i.Color = color;
            i.BottomColor = bottom;
            i.CornerRadius = radius;
            i.OutlineWidth = outline;
            i.OutlineColor = outlineColor ?? Color.Clear;
            i.BlocksPointer = blocks;
        });

    /// <summary>A rounded panel with a faint edge and a slight shade towards the bottom.</summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Node(parent, name, anchor, position, size);
        Image(go, InkLight, 18f, Ink, 2f, Edge);
        return go;
    }

    public static UiText Label(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        TextAlign align = TextAlign.Left, Color? color = null, bool shadow = true) =>
        Node(parent, name, anchor, position, size).AddComponent<UiText>(t =>
        {
            t.FontSize = fontSize;
            t.Align = align;
            t.Color = color ?? Text;
            t.Shadow = shadow;
        });

    /// <summary>A text label that fills its parent.</summary>
    public static UiText Caption(GameObject parent, float fontSize, TextAlign align = TextAlign.Center, Color? color = null) =>
        Fill(parent, "Text").AddComponent<UiText>(t =>
        {
            t.FontSize = fontSize;
            t.Align = align;
            t.Color = color ?? Text;
        });

    /// <summary>
    /// A menu button: a dark rounded plate whose colour follows its state (lighter under the pointer), its
    /// caption, and a gold frame with an accent bar shown while it has the focus. Hovering plays the hover sound.
    /// </summary>
    public static (Button Button, UiText Caption) MenuButton(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        TheUIManager ui, Action onClick, float fontSize = 44f)
    {
        var go = Node(parent, name, anchor, position, size);
        var plate = Image(go, Color.White, 14f);
        var focus = FocusRing(go, -3f, 17f);
        var bar = Node(focus, "Bar", Left, new Vector2(10f, 0f), new Vector2(8f, size.Y - 30f));
        Image(bar, Accent, 4f, AccentHot, blocks: false);
        var caption = Caption(go, fontSize);
        var button = go.AddComponent<Button>(b =>
        {
            b.TargetGraphic = plate;
            b.Colors = ButtonColors;
            b.FocusMarker = focus;
        });
        button.OnClick.AddListener(onClick);
        button.PointerEntered.AddListener(ui.HoverButton);
        return (button, caption);
    }

    /// <summary>
    /// A key cap that names the control of one action (a prompt label), sized to sit before a caption: an
    /// opaque light cap with dark lettering, showing a long name as its short form or glyph (<see cref="KeyCap"/>).
    /// </summary>
    public static ButtonContext Prompt(GameObject parent, string name, Vector2 anchor, Vector2 position, WhichButtons which, float height = 52f)
    {
        var go = Node(parent, name, anchor, position, new Vector2(height * CapWidthShare, height));
        Image(go, CapTop, 8f, CapBottom, blocks: false);
        var text = CapText(go, "Text", height);
        var shortLabel = CapText(go, "Short", height);
        shortLabel.GameObject.SetActive(false);
        var glyph = Image(Node(go, "Glyph", Centre, Vector2.Zero, new Vector2(height * 0.92f, height * 0.92f)), Color.White, blocks: false);
        glyph.PreserveAspect = true;
        glyph.GameObject.SetActive(false);
        var prompt = go.AddComponent<ButtonContext>(b =>
        {
            b.whatButton = which;
            b.theText = text;
        });
        go.AddComponent<KeyCap>(k =>
        {
            k.caption = text;
            k.shortLabel = shortLabel;
            k.glyph = glyph;
        });
        return prompt;
    }

    public static readonly Color CapTop = Color.FromBytes(240, 236, 226);
    public static readonly Color CapBottom = Color.FromBytes(200, 196, 186);
    public static readonly Color CapInk = Color.FromBytes(14, 16, 24);

    /// <summary>Share of a cap's height its lettering takes, and of its width the lettering may fill.</summary>
    public const float CapFontShare = 0.62f;
    public const float CapWidthShare = 2.6f;
    public const float CapTextInset = 0.36f;

    // Lettering inside a cap's edges; a name that still runs long shrinks to fit rather than spill.
    private static UiText CapText(GameObject cap, string name, float height)
    {
        var text = Fill(cap, name).AddComponent<UiText>(t =>
        {
            t.FontSize = height * CapFontShare;
            t.Align = TextAlign.Center;
            t.Color = CapInk;
            t.ShrinkToFit = true;
        });
        text.GetComponent<UiRect>()!.Size = new Vector2(-height * CapTextInset, 0f);
        return text;
    }

    /// <summary>A key cap followed by its caption (a verb), as the HUD shows what a control does.</summary>
    public static (GameObject Row, UiText Verb) PromptRow(GameObject parent, string name, Vector2 anchor, Vector2 position, WhichButtons which, float height = 48f)
    {
        var row = Node(parent, name, anchor, position, new Vector2(420f, height));
        Prompt(row, "Key", Left, Vector2.Zero, which, height);
        var verb = Label(row, "Verb", Left, new Vector2(height * CapWidthShare + 16f, 0f), new Vector2(280f, height), height * 0.68f);
        return (row, verb);
    }

    /// <summary>A slider: a dark track, a gold fill up to the value and a round knob; focus lights the knob's ring.</summary>
    public static Slider Slider(GameObject parent, string name, Vector2 anchor, Vector2 position, float width, TheUIManager ui)
    {
        var go = Node(parent, name, anchor, position, new Vector2(width, 44f));
        var track = Node(go, "Track", Centre, Vector2.Zero, new Vector2(0f, 14f)).Stretch();
        Image(track, Ink, 7f, outline: 2f, outlineColor: Edge);
        var fillArea = Fill(track, "FillArea");
        var fill = Fill(fillArea, "Fill");
        Image(fill, Accent, 7f, AccentHot, blocks: false);
        var handle = Node(fillArea, "Handle", Centre, Vector2.Zero, new Vector2(34f, 34f));
        var knob = Image(handle, Color.White, 17f);
        var ring = FocusRing(handle, -5f, 22f);
        var slider = go.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.GetComponent<UiRect>();
            s.HandleRect = handle.GetComponent<UiRect>();
            s.TargetGraphic = knob;
            s.Colors = KnobColors;
            s.FocusMarker = ring;
        });
        slider.PointerEntered.AddListener(ui.HoverButton);
        return slider;
    }

    /// <summary>A toggle: a rounded box with a gold check block while on.</summary>
    public static Toggle Toggle(GameObject parent, string name, Vector2 anchor, Vector2 position, TheUIManager ui)
    {
        var go = Node(parent, name, anchor, position, new Vector2(52f, 52f));
        var box = Image(go, Color.White, 10f, outline: 2f, outlineColor: Edge);
        var check = Fill(go, "Check", 12f);
        Image(check, Accent, 5f, AccentHot, blocks: false);
        var focus = FocusRing(go, -4f, 13f);
        var toggle = go.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = box;
            t.Colors = ButtonColors;
            t.Checkmark = check;
            t.FocusMarker = focus;
        });
        toggle.PointerEntered.AddListener(ui.HoverButton);
        return toggle;
    }

    /// <summary>A dropdown: an edged plate with the chosen option and a gold arrow; its list opens underneath.</summary>
    public static Dropdown Dropdown(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, TheUIManager ui)
    {
        var button = Node(parent, name, anchor, position, size);
        var plate = Image(button, Color.White, 12f, outline: 2f, outlineColor: Edge);
        var caption = Label(button, "Caption", Left, new Vector2(22f, 0f), new Vector2(size.X - 80f, size.Y), size.Y * 0.5f);
        Label(button, "Arrow", Right, new Vector2(-22f, 0f), new Vector2(40f, size.Y), size.Y * 0.45f, TextAlign.Right, AccentLight).Text = "▼";
        var focus = FocusRing(button, -3f, 15f);
        var dropdown = button.AddComponent<Dropdown>(d =>
        {
            d.TargetGraphic = plate;
            d.Colors = ButtonColors;
            d.CaptionText = caption;
            d.FocusMarker = focus;
            d.ItemHeight = size.Y;
            d.FontSize = size.Y * 0.5f;
            d.ListColor = Ink.WithAlpha(1f);
            d.ItemHighlightColor = Accent;
            d.ItemTextColor = Text;
        });
        dropdown.PointerEntered.AddListener(ui.HoverButton);
        return dropdown;
    }

    /// <summary>A list entry's button: its plate takes the entries' colours, its ring shows the focus, hovering plays the sound.</summary>
    public static Button EntryButton(GameObject go, UiImage plate, GameObject focus, TheUIManager ui)
    {
        var button = go.AddComponent<Button>(b =>
        {
            b.TargetGraphic = plate;
            b.Colors = EntryColors;
            b.FocusMarker = focus;
        });
        button.PointerEntered.AddListener(ui.HoverButton);
        return button;
    }

    /// <summary>A text field: a light plate with its typed text and a dim placeholder label (its hint, which callers fill).</summary>
    public static (InputField Field, UiText Placeholder) TextField(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, TheUIManager ui, int limit)
    {
        var go = Node(parent, name, anchor, position, size);
        var plate = Image(go, Color.White, 12f, outline: 2f, outlineColor: Edge);
        var text = Label(go, "Text", Left, new Vector2(24f, 0f), new Vector2(size.X - 48f, size.Y - 16f), 36f);
        text.ShrinkToFit = true;
        var placeholder = Label(go, "Placeholder", Left, new Vector2(24f, 0f), new Vector2(size.X - 48f, size.Y - 16f), 36f, color: TextDim);
        var field = go.AddComponent<InputField>(f =>
        {
            f.TargetGraphic = plate;
            f.Colors = EntryColors;
            f.TextComponent = text;
            f.Placeholder = placeholder.GameObject;
            f.CharacterLimit = limit;
            f.FocusMarker = FocusRing(go, -3f, 15f);
        });
        field.PointerEntered.AddListener(ui.HoverButton);
        return (field, placeholder);
    }

    /// <summary>A vertical scrollbar: a thin dark track with a rounded handle.</summary>
    public static Scrollbar Scrollbar(GameObject parent, string name, Vector2 anchor, Vector2 position, float height)
    {
        var go = Node(parent, name, anchor, position, new Vector2(18f, height));
        Image(go, Ink, 9f, outline: 1f, outlineColor: Edge);
        var handle = Fill(go, "Handle");
        var plate = Image(handle, Color.White, 9f);
        return go.AddComponent<Scrollbar>(s =>
        {
            s.HandleRect = handle.GetComponent<UiRect>();
            s.TargetGraphic = plate;
            s.Colors = KnobColors;
            s.Direction = ScrollbarDirection.TopToBottom;
        });
    }
}
