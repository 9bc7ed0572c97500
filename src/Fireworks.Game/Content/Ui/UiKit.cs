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
    public static readonly Color Text = Color.FromBytes(246, 240, 228);
    public static readonly Color TextDim = Color.FromBytes(160, 170, 192);
    public static readonly Color Dim = Color.FromBytes(4, 6, 14, 150);

    /// <summary>Button backgrounds per state (the image is white, the state colour is the colour).</summary>
    public static readonly ColorBlock ButtonColors = new(
        Normal: Color.FromBytes(24, 30, 52, 235),
        Highlighted: Color.FromBytes(48, 58, 96, 245),
        Pressed: Color.FromBytes(120, 70, 20, 255),
        Selected: Color.FromBytes(92, 58, 18, 250),
        Disabled: Color.FromBytes(24, 30, 52, 120));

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
    /// A menu button: a dark rounded plate whose colour follows its state, its caption, and a gold frame
    /// with an accent bar shown while it has the focus or the pointer. Hovering plays the hover sound.
    /// </summary>
    public static (Button Button, UiText Caption) MenuButton(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        TheUIManager ui, Action onClick, float fontSize = 44f)
    {
        var go = Node(parent, name, anchor, position, size);
        var plate = Image(go, Color.White, 14f);
        var focus = Fill(go, "Focus", -3f);
        Image(focus, Color.Clear, 17f, outline: 3f, outlineColor: Accent, blocks: false);
        var bar = Node(focus, "Bar", Left, new Vector2(10f, 0f), new Vector2(8f, size.Y - 30f));
        Image(bar, Accent, 4f, AccentHot, blocks: false);
        focus.SetActive(false);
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

    /// <summary>A key cap that names the control of one action (a prompt label), sized to sit before a caption.</summary>
    public static ButtonContext Prompt(GameObject parent, string name, Vector2 anchor, Vector2 position, WhichButtons which, float height = 52f)
    {
        var go = Node(parent, name, anchor, position, new Vector2(height * 2.6f, height));
        Image(go, Color.FromBytes(236, 232, 222, 240), 8f, Color.FromBytes(190, 186, 176, 240), blocks: false);
        var text = Caption(go, height * 0.6f, color: Color.FromBytes(20, 22, 30));
        text.ShrinkToFit = true;
        return go.AddComponent<ButtonContext>(b =>
        {
            b.whatButton = which;
            b.theText = text;
        });
    }

    /// <summary>A key cap followed by its caption (a verb), as the HUD shows what a control does.</summary>
    public static (GameObject Row, UiText Verb) PromptRow(GameObject parent, string name, Vector2 anchor, Vector2 position, WhichButtons which, float height = 48f)
    {
        var row = Node(parent, name, anchor, position, new Vector2(420f, height));
        Prompt(row, "Key", Left, Vector2.Zero, which, height);
        var verb = Label(row, "Verb", Left, new Vector2(height * 2.6f + 16f, 0f), new Vector2(280f, height), height * 0.68f);
        return (row, verb);
    }
}
