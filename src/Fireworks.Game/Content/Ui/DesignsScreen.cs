/*
 * Builds the designs screen and stores on TheUIManager the widgets it works with: the texts, the
 * name field, the load button, the scrollbar and the list's content. Build makes no rows; it
 * leaves a factory that adds one row to the content per call, placed by the count of entries the
 * manager already holds. Rows report to ChooseDesign, while the column's buttons call manager
 * methods that take no row, so the choice itself lives in the manager. ListScroller moves the
 * content behind the masked view.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Designs;
using Fireworks.Game.Menus;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// Canvas 10, the player's designs: on the left a scrolled list of rows (picture, name, container and charges,
/// a swatch a charge, the lock), the chosen design's code under it; on the right the buttons that act on the
/// chosen design, its name field for renaming, import, and a line saying what the last press did.
/// </summary>
internal static class DesignsScreen
{
    /// <summary>
    /// Rows start one stride apart, 116 + 10 = 126, so the row at index 3 starts at 378.
    /// </summary>
    public const float RowHeight = 116f, RowGap = 10f, RowStride = RowHeight + RowGap;

    /// <summary>
    /// The list ends at 50 + 960 = 1010 and its scrollbar starts at 1024, so the column at 1080
    /// clears both; widening the list means moving the column too.
    /// </summary>
    private const float ListWidth = 960f, ViewHeight = 630f, ColumnLeft = 1080f, ColumnWidth = 470f;

    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var (canvas, panel, title) = Screen(services, "Canvas_Designs", new Vector2(1620f, 880f));
        var view = Node(panel, "List", TopLeft, new Vector2(50f, 130f), new Vector2(ListWidth, ViewHeight));
        view.AddComponent<RectMask>();
        // The content starts with no height and nothing here grows it. ListScroller's travel is
        // content height less view height, so the list cannot scroll until the height is set: ten
        // rows need 10 * 126 - 10 = 1250, which gives a travel of 620.
        var content = Node(view, "Content", TopLeft, Vector2.Zero, new Vector2(ListWidth, 0f));
        var bar = Scrollbar(panel, "Scrollbar", TopLeft, new Vector2(50f + ListWidth + 14f, 130f), ViewHeight);
        bar.Direction = ScrollbarDirection.BottomToTop;
        // ListScroller takes 1 as the top of the list, so the screen opens on the first row.
        bar.SetValueWithoutNotify(1f);
        view.AddComponent<ListScroller>(s =>
        {
            s.bar = bar;
            s.view = view.GetComponent<UiRect>();
            s.content = content.GetComponent<UiRect>();
        });
        // A child of the view, not of the content, so scrolling does not move it.
        var empty = Label(view, "Empty", Centre, Vector2.Zero, new Vector2(ListWidth - 120f, 200f), 36f, TextAlign.Center, TextDim);
        empty.Wrap = true;
        empty.GameObject.AddComponent<TextFromGetter>(t => t.getter = text => text.DesignNone());
        var code = Label(panel, "Code", TopLeft, new Vector2(50f, 780f), new Vector2(ListWidth, 50f), 30f, TextAlign.Center, TextDim);

        var column = Node(panel, "Column", TopLeft, new Vector2(ColumnLeft, 130f), new Vector2(ColumnWidth, 700f));
        var load = Action(column, "Load", 0f, ui, ui.DesignLoadButton, text => text.DesignLoad());
        Action(column, "Craft", 84f, ui, ui.DesignCraftButton, text => text.DesignCraft());
        Action(column, "Copy", 168f, ui, ui.DesignCopyButton, text => text.DesignCopy());
        Action(column, "Delete", 252f, ui, ui.DesignDeleteButton, text => text.DesignDelete());
        var (name, hint) = TextField(column, "NameInput", TopLeft, new Vector2(0f, 350f), new Vector2(ColumnWidth, 76f), ui, FireworkDesign.MaxNameLength);
        hint.GameObject.AddComponent<TextFromGetter>(t => t.getter = text => text.NameFirework());
        Action(column, "Rename", 438f, ui, ui.DesignRenameButton, text => text.DesignRename());
        Action(column, "Import", 536f, ui, ui.DesignImportButton, text => text.DesignImport());
        var status = Label(column, "Status", TopLeft, new Vector2(0f, 620f), new Vector2(ColumnWidth, 90f), 28f, TextAlign.Center, Accent);
        status.Wrap = true;

        // Position alone tells these four apart: title, status, code, empty. Reordering them puts
        // words in the wrong label.
        ui.designTexts = [title, status, code, empty];
        ui.designNameInput = name;
        ui.designsHighlightButton = load;
        ui.designListContent = content;
        ui.designEntryFactory = () => Row(content, view.GetComponent<UiRect>()!, ui);
        ui.designScrollbar = bar;
        return canvas;
    }

    /// <summary>
    /// The caption is a getter handed to TextFromGetter, so the wording is asked of AllText and not
    /// fixed when the button is built.
    /// </summary>
    private static Button Action(GameObject column, string name, float y, TheUIManager ui, Action onClick, Func<Progress.AllText, string> caption)
    {
        var (button, text) = MenuButton(column, name, TopLeft, new Vector2(0f, y), new Vector2(ColumnWidth, 70f), ui, onClick, 36f);
        text.ShrinkToFit = true;
        text.GameObject.AddComponent<TextFromGetter>(t => t.getter = caption);
        return button;
    }

    // One row: the picture on the left, name and detail beside it, the lock and a swatch a charge on the right.
    private static UIDesignEntry Row(GameObject content, UiRect view, TheUIManager ui)
    {
        // The index is read from the manager's list, which this method does not change: the caller
        // must add the returned entry before asking for another row, or both land on the same
        // spot.
        int index = ui.designEntries.Count;
        var go = Node(content, $"Design_{index}", TopLeft, new Vector2(0f, index * RowStride), new Vector2(ListWidth, RowHeight));
        var plate = Image(go, Color.White, 14f);
        var focus = FocusRing(go, -4f, 18f);
        var pictureNode = Node(go, "Picture", Left, new Vector2(8f, 0f), new Vector2(100f, 100f));
        var picture = Image(pictureNode, Color.White, blocks: false);
        picture.PreserveAspect = true;
        var nameText = Label(go, "Name", TopLeft, new Vector2(124f, 10f), new Vector2(560f, 54f), 40f);
        nameText.ShrinkToFit = true;
        var detail = Label(go, "Detail", TopLeft, new Vector2(124f, 66f), new Vector2(560f, 40f), 28f, color: TextDim);
        detail.ShrinkToFit = true;
        var lockText = Label(go, "Lock", TopRight, new Vector2(-20f, 12f), new Vector2(240f, 44f), 30f, TextAlign.Right, AccentHot);
        var swatches = new UiImage[ConstructionScreen.SlotCount];
        // Swatches are laid out from the right edge, the last at -20 and each earlier one 34
        // further left (26 wide, 8 apart), so index 0 is leftmost and reads first.
        for (int i = 0; i < swatches.Length; i++)
            swatches[i] = Image(Node(go, $"Swatch_{i}", BottomRight, new Vector2(-20f - (swatches.Length - 1 - i) * 34f, -16f), new Vector2(26f, 26f)), Color.White, 5f, outline: 2f, outlineColor: Edge, blocks: false);
        var button = EntryButton(go, plate, focus, ui);
        var entry = go.AddComponent<UIDesignEntry>(e =>
        {
            e.theButton = button;
            e.picture = picture;
            e.nameText = nameText;
            e.detailText = detail;
            e.lockText = lockText;
            e.swatches = swatches;
            e.view = view;
        });
        // Wired only once the entry exists, because the handlers capture it. Selection alone
        // chooses the design, so moving the focus onto a row is enough without a press.
        button.OnSelected.AddListener(() => ui.ChooseDesign(entry));
        button.OnClick.AddListener(() => ui.ChooseDesign(entry));
        return entry;
    }
}
