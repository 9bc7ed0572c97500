/*
 * Lays out the show desk and wires its controls to the manager, keeping no state of its own beyond
 * layout constants. Build places the title, name field, timeline and cue list, then works down the
 * control column with Chooser, Caption and Buttons, whose y counts from the column's top. Fixed
 * captions fetch their wording from AllText through getters. Whatever changes with the show, such
 * as cue rows, status and timeline, is stored in the manager's fields to be filled later.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
using Fireworks.Game.Shows;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// Canvas 13, the show desk: the title and the show's name along the top, the timeline under them, the cue list on
/// the left (the chosen cue in gold), and on the right rows of buttons: the ware or design new cues take, placing
/// and taking cues, the chosen cue's time and turn, copy and delete, undo and redo, the music, playing, and
/// keeping, loading and sharing the show; a status line at the bottom.
/// </summary>
internal static class ShowDeskScreen
{
    /// <summary>
    /// Columns is the number of bars along the timeline, Rows the number of cues listed at once.
    /// </summary>
    private const int Columns = 120, Rows = 12;
    private const float CaptionWidth = 200f;
    private const float Width = 1760f, TimelineWidth = 1640f, TimelineHeight = 70f, RowHeight = 44f;

    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var (canvas, panel, title) = Screen(services, "Canvas_ShowDesk", new Vector2(Width, 920f));
        // Narrowed and moved left of the middle, which leaves the top right to the show's name
        // field.
        title.GetComponent<UiRect>()!.Size = new Vector2(700f, 80f);
        title.GetComponent<UiRect>()!.Position = new Vector2(-420f, 28f);
        var (name, hint) = TextField(panel, "ShowName", TopRight, new Vector2(-60f, 30f), new Vector2(640f, 72f), ui, ShowPlan.MaxNameLength);
        hint.GameObject.AddComponent<TextFromGetter>(t => t.getter = text => text.ShowNameHint());
        name.OnValueChanged.AddListener(_ => ui.ShowNameChanged());
        ui.showNameInput = name;
        ui.showTimeline = Timeline(panel);

        // Twelve rows of 44 plus 20 for the edges make the list 548 high.
        var list = Node(panel, "Cues", TopLeft, new Vector2(60f, 230f), new Vector2(760f, Rows * RowHeight + 20f));
        Image(list, Ink, 12f, outline: 1f, outlineColor: Edge);
        ui.showCueRows = new UiText[Rows];
        for (int i = 0; i < Rows; i++)
        {
            // A copy for the click handler: a for loop has one shared i, so without it each row
            // would choose with i at 12. The first visible row is read at the click, so the same
            // button follows the list as it moves: with showCueRowFirst at 24, row 3 chooses cue
            // 27.
            int row = i;
            var (button, text) = MenuButton(list, $"Cue_{i}", TopLeft, new Vector2(10f, 10f + i * RowHeight), new Vector2(740f, RowHeight - 4f), ui, () => ui.ShowChooseCue(ui.showCueRowFirst + row), 26f);
            text.Align = TextAlign.Left;
            text.GetComponent<UiRect>()!.Position = new Vector2(16f, 0f);
            ui.showCueRows[i] = text;
        }
        var empty = Label(list, "Empty", Centre, Vector2.Zero, new Vector2(680f, 200f), 30f, TextAlign.Center, TextDim);
        empty.Wrap = true;
        empty.GameObject.AddComponent<TextFromGetter>(t => t.getter = text => text.ShowNoCues());

        // Chooser and Buttons repeat this width of 840 in their own sums, so all three must change
        // together. The last row starts at 560 and is 60 high, which fills the 620 exactly.
        var column = Node(panel, "Controls", TopLeft, new Vector2(860f, 230f), new Vector2(840f, 620f));
        var ware = Chooser(column, 0f, ui, ui.ShowWareButton);
        // The first button of this row, the one that places a cue, is kept as the screen's
        // highlighted button.
        var place = Buttons(column, 70f, 0f, ui, (text => text.ShowPlaceCue(), ui.ShowPlaceButton), (text => text.ShowTakeStanding(), ui.ShowTakeStandingButton))[0];
        Caption(column, 140f, text => text.ShowTimeCaption());
        // Steps in seconds, passed signed to one handler. These captions ignore the text table and
        // so read the same in every language.
        Buttons(column, 140f, CaptionWidth, ui, (_ => "-1 s", () => ui.ShowTimeButton(-1f)), (_ => "-0.1 s", () => ui.ShowTimeButton(-0.1f)),
            (_ => "+0.1 s", () => ui.ShowTimeButton(0.1f)), (_ => "+1 s", () => ui.ShowTimeButton(1f)));
        Caption(column, 210f, text => text.ShowTurnCaption());
        Buttons(column, 210f, CaptionWidth, ui, (_ => "-15", () => ui.ShowTurnButton(-15f)), (_ => "+15", () => ui.ShowTurnButton(15f)),
            (text => text.ShowCopyCue(), ui.ShowCopyCueButton), (text => text.ShowDeleteCue(), ui.ShowDeleteCueButton));
        Buttons(column, 280f, 0f, ui, (text => text.ShowUndo(), ui.ShowUndoButton), (text => text.ShowRedo(), ui.ShowRedoButton));
        Caption(column, 350f, text => text.ShowMusicCaption());
        // Captioned, so the arrows and name start 200 in and leave room for the music caption at
        // the same height.
        var music = Chooser(column, 350f, ui, ui.ShowMusicButton, captioned: true);
        // Both play buttons share one handler; the flag tells whether to start from the chosen
        // cue.
        Buttons(column, 420f, 0f, ui, (text => text.ShowPlay(), () => ui.ShowPlayButton(fromChosen: false)),
            (text => text.ShowPlayFrom(), () => ui.ShowPlayButton(fromChosen: true)), (text => text.ShowStop(), ui.ShowStopButton));
        Buttons(column, 490f, 0f, ui, (text => text.ShowSave(), ui.ShowSaveButton), (text => text.ShowLoad(), ui.ShowLoadButton));
        Buttons(column, 560f, 0f, ui, (text => text.ShowCopyCode(), ui.ShowCopyCodeButton), (text => text.ShowImportCode(), ui.ShowImportCodeButton));

        var status = Label(panel, "Status", BottomLeft, new Vector2(60f, -28f), new Vector2(760f, 44f), 28f, TextAlign.Left, Accent);
        var summary = Label(panel, "Summary", TopLeft, new Vector2(60f, 190f), new Vector2(760f, 36f), 26f, TextAlign.Left, TextDim);
        // Read by position, so the order must stay: title, status, ware, music, summary,
        // empty-list text.
        ui.showTexts = [title, status, ware, music, summary, empty];
        ui.showHighlightButton = place;
        return canvas;
    }

    // The timeline: a dark strip with a column of cue marks rising from its middle and the music's loudness below it.
    private static ShowTimeline Timeline(GameObject panel)
    {
        var strip = Node(panel, "Timeline", Top, new Vector2(0f, 110f), new Vector2(TimelineWidth, TimelineHeight + 10f));
        Image(strip, Ink, 10f, outline: 1f, outlineColor: Edge, blocks: false);
        // 1640 over 120 columns gives about 13.7 each; every bar is 2 narrower and starts 1 in,
        // leaving a gap of 2 between neighbours.
        float step = TimelineWidth / Columns;
        var marks = new UiImage[Columns];
        var loud = new UiImage[Columns];
        for (int i = 0; i < Columns; i++)
        {
            // Starts 40 above the strip's lower edge, the middle of its 80. The height is 0, so
            // nothing shows until the bar is given one.
            marks[i] = Image(Node(strip, $"Mark_{i}", BottomLeft, new Vector2(i * step + 1f, -TimelineHeight * 0.5f - 5f), new Vector2(step - 2f, 0f)), Color.White, 2f, blocks: false);
            loud[i] = Image(Node(strip, $"Loud_{i}", BottomLeft, new Vector2(i * step + 1f, -4f), new Vector2(step - 2f, 0f)), new Color(0.9f, 0.6f, 0.25f, 0.7f), blocks: false);
        }
        return strip.AddComponent<ShowTimeline>(t =>
        {
            t.marks = marks;
            t.loudness = loud;
            // Half of 70, so 35: a loudness bar of that height starts at 4 and ends at 39, just
            // short of the middle where the marks begin.
            t.height = TimelineHeight * 0.5f;
        });
    }

    // ◀ a name ▶: the arrows step through the choices by -1 and +1.
    private static UiText Chooser(GameObject column, float y, TheUIManager ui, Action<int> step, bool captioned = false)
    {
        // Without a caption the name gets 640 between the arrows; with one, the left arrow moves
        // to 200 and the name shrinks to 440. The right arrow stays at 750 either way.
        float left = captioned ? CaptionWidth : 0f, width = 840f - left;
        MenuButton(column, "Back", TopLeft, new Vector2(left, y), new Vector2(90f, 60f), ui, () => step(-1), 34f).Caption.Text = "◀";
        MenuButton(column, "On", TopLeft, new Vector2(left + width - 90f, y), new Vector2(90f, 60f), ui, () => step(1), 34f).Caption.Text = "▶";
        var name = Label(column, "Chosen", TopLeft, new Vector2(left + 100f, y), new Vector2(width - 200f, 60f), 32f, TextAlign.Center);
        name.ShrinkToFit = true;
        return name;
    }

    /// <summary>
    /// Ends at 190, 10 short of where a captioned row's controls begin. Give it the same y as that
    /// row.
    /// </summary>
    private static void Caption(GameObject column, float y, Func<AllText, string> caption)
    {
        var label = Label(column, "Caption", TopLeft, new Vector2(0f, y), new Vector2(190f, 60f), 30f, TextAlign.Left, TextDim);
        label.GameObject.AddComponent<TextFromGetter>(t => t.getter = caption);
    }

    // A row of buttons sharing the column's width from <paramref name="left"/> on (past a caption).
    private static Button[] Buttons(GameObject column, float y, float left, TheUIManager ui, params (Func<AllText, string> Caption, Action Act)[] buttons)
    {
        const float gap = 12f;
        // The gaps come off first and the rest is shared equally. Four buttons after a caption get
        // (840 - 200 - 36) / 4 = 151 each, and the last runs from 689 to 840.
        float width = (840f - left - gap * (buttons.Length - 1)) / buttons.Length;
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            // The name joins the row's y and the button's index, which keeps names apart between
            // rows, as in Button_70_0.
            var (button, caption) = MenuButton(column, $"Button_{y}_{i}", TopLeft, new Vector2(left + i * (width + gap), y), new Vector2(width, 60f), ui, buttons[i].Act, 28f);
            caption.ShrinkToFit = true;
            // Taken out of the array here so that the lambda does not depend on i, which the loop
            // goes on changing.
            var getter = buttons[i].Caption;
            caption.GameObject.AddComponent<TextFromGetter>(t => t.getter = getter);
            made[i] = button;
        }
        return made;
    }
}
