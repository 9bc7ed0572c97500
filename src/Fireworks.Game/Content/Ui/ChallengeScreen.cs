using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Scenes.Missions;
using Fireworks.Game.Menus;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// Canvas 8: the challenge list, one entry per row of the challenge table in mission order in a scrolled view, and
/// the accept pop-up that starts the chosen one. The jet from platform to platform has no course of its own,
/// so it has no entry.
/// </summary>
internal static class ChallengeScreen
{
    /// <summary>
    /// A row takes 162 with its gap, so the view shows about 3.8 rows and the cut one hints at more
    /// below.
    /// </summary>
    private const float EntryHeight = 150f, EntryGap = 12f, ViewHeight = 612f, ListWidth = 1340f;

    public static readonly TheMissions[] Listed = [.. ChallengeTable.Rows.Select(r => r.Setup.Mission).Order()];

    private static readonly Sprite Tick = PopupSprites.Paint("challenge_tick", TickShade);

    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var (canvas, panel, title) = Screen(services, "Canvas_Challenges", new Vector2(1500f, 860f));

        var view = Node(panel, "List", TopLeft, new Vector2(50f, 130f), new Vector2(ListWidth, ViewHeight));
        view.AddComponent<RectMask>();
        // The last row has no gap after it: eight rows would need 8 * 162 - 12 = 1284.
        var content = Node(view, "Content", TopLeft, Vector2.Zero, new Vector2(ListWidth, Listed.Length * (EntryHeight + EntryGap) - EntryGap));
        var bar = Scrollbar(panel, "Scrollbar", TopRight, new Vector2(-50f, 130f), ViewHeight);
        bar.Direction = ScrollbarDirection.BottomToTop;
        // The handle's share of the track is the visible share of the list: 612 / 1284 is about
        // 0.48. It stays within 1 from four rows (636) up.
        bar.Size = ViewHeight / content.GetComponent<UiRect>()!.Size.Y;
        // The bar runs from bottom to top, so 1 is its top end, where the list begins.
        bar.SetValueWithoutNotify(1f);
        ui.challengeScrollbar = bar;
        view.AddComponent<ListScroller>(s =>
        {
            s.bar = bar;
            s.view = view.GetComponent<UiRect>();
            s.content = content.GetComponent<UiRect>();
        });

        ui.challengeButtons = [.. Listed.Select((mission, i) => Entry(content, mission, i, ui))];
        // Needs at least one listed mission; an empty list would throw here.
        ui.challengeMenuHighlightButton = ui.challengeButtons[0].theButton;

        var popup = Panel(canvas.GameObject, "AcceptPopup", BottomRight, new Vector2(-70f, -60f), new Vector2(420f, 130f));
        var (accept, acceptCaption) = MenuButton(popup, "Button_Accept", Centre, Vector2.Zero, new Vector2(360f, 90f), ui, ui.ButtonChallengeAccept, 46f);
        // Replaces the normal colour only; the other states keep the menu button's colours.
        accept.Colors = accept.Colors with { Normal = Color.FromBytes(120, 70, 20, 245) };
        popup.SetActive(false);
        ui.challengeAcceptPopup = popup;
        // Right from an entry goes to accept once a choice shows it, never to the scrollbar.
        foreach (var entry in ui.challengeButtons) entry.theButton!.NavRight = accept;
        // Read by position: 0 accept caption, 1 title.
        ui.challengeMenuTexts = [acceptCaption, title];
        return canvas;
    }

    // A white frame (red when locked) around a dark plate that lights with the entry's state.
    private static UIChallengeButton Entry(GameObject content, TheMissions mission, int index, TheUIManager ui)
    {
        var go = Node(content, $"Challenge_{mission}", TopLeft, new Vector2(0f, index * (EntryHeight + EntryGap)), new Vector2(ListWidth, EntryHeight));
        var border = Image(go, Color.White, 16f, blocks: false);
        var inside = Fill(go, "Inside", 3f);
        Image(inside, Ink, 14f, blocks: false);
        var plate = Image(Fill(inside, "Plate"), Color.White, 14f);
        var focus = FocusRing(go, -4f, 19f);
        var check = Node(go, "Check", Left, new Vector2(30f, 0f), new Vector2(84f, 84f));
        var checkImage = Image(check, Color.White, blocks: false);
        checkImage.Sprite = Tick;
        checkImage.PreserveAspect = true;
        var titleText = Label(go, "Title", TopLeft, new Vector2(140f, 18f), new Vector2(920f, 60f), 46f);
        var descText = Label(go, "Description", TopLeft, new Vector2(140f, 82f), new Vector2(960f, 48f), 30f, color: TextDim);
        descText.ShrinkToFit = true;
        var time = Label(go, "Time", Right, new Vector2(-40f, 0f), new Vector2(200f, 64f), 48f, TextAlign.Right);
        var button = EntryButton(go, plate, focus, ui);
        var entry = go.AddComponent<UIChallengeButton>(e =>
        {
            e.checkMark = checkImage;
            e.border = border;
            e.titleText = titleText;
            e.descText = descText;
            e.theTime = time;
            e.theButton = button;
            e.whatMission = mission;
            e.countdown = ChallengeTable.For(mission) is { Win: WinRule.Countdown };
        });
        button.OnSelected.AddListener(entry.SELECTEDTHISS);
        button.OnClick.AddListener(entry.ButtonPressed);
        // Enter (or a click) on an open entry starts it, as its accept button does.
        button.OnClick.AddListener(ui.ButtonChallengeAccept);
        return entry;
    }

    // A green disc with a white tick.
    private static Color TickShade(float x, float y)
    {
        float d = MathF.Sqrt(x * x + y * y);
        if (d > 0.95f) return Color.Clear;
        // Two strokes that share the corner (-0.12, 0.35): a short one from the left and a long
        // one to the right.
        bool tick = Near(x, y, -0.45f, 0.02f, -0.12f, 0.35f) || Near(x, y, -0.12f, 0.35f, 0.5f, -0.35f);
        return tick ? Color.White : Color.FromBytes(40, 170, 80);
    }

    /// <summary>
    /// True within 0.13 of the segment between the two points. t is the nearest place along it, and
    /// clamping t to 0..1 gives the stroke round ends. The end points must differ, or the division
    /// has a zero divisor. For the short stroke, (-0.12, 0.02) gives t 0.5 and a distance of 0.23,
    /// so it lies outside.
    /// </summary>
    private static bool Near(float x, float y, float x0, float y0, float x1, float y1)
    {
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1, y1) - a;
        float t = Math.Clamp(Vector2.Dot(new Vector2(x, y) - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(new Vector2(x, y), a + ab * t) < 0.13f;
    }
}
