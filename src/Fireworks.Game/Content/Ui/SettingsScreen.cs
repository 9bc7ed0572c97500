using System.Diagnostics;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
using Fireworks.Game.Settings;
using static Fireworks.Game.Content.Ui.UiKit;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// Canvas 9, the settings: a titled panel with four tab buttons, each underlined by its header bar, over four
/// pages of rows (caption on the left, its control on the right, two columns a page).
/// </summary>
internal static class SettingsScreen
{
    private static readonly Vector2 PanelSize = new(1640f, 900f);
    private const float RowHeight = 84f;
    private const float KeyRowHeight = 58f;

    // From a key cap's centre to its row's right end.
    private const float CapCentre = 165f;
    private const float PageTop = 250f;
    private const float ColumnWidth = 720f;
    private const float ColumnGap = 80f;

    private static readonly Func<AllText, string>[] TabNames = [t => t.SettingsGeneral(), t => t.SettingsVideo(), t => t.SettingsSound(), t => t.SettingsControls()];

    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var canvas = MenuCanvas(services, "Canvas_Settings");
        Image(Fill(canvas.GameObject, "Dim"), Dim);
        var panel = Panel(canvas.GameObject, "Panel", Centre, new Vector2(0f, -30f), PanelSize);
        var title = Label(panel, "Title", Top, new Vector2(0f, 24f), new Vector2(PanelSize.X - 80f, 80f), 60f, TextAlign.Center, Accent);
        title.GameObject.AddComponent<TextFromGetter>(g => g.getter = t => t.SettingsText());

        var tabs = BuildTabs(panel, ui);
        ui.settingsSections = [.. Enum.GetValues<SettingsTab>().Select(tab => TabPage(panel, ui, tab, tabs[(int)tab]))];
        ui.rebindWait = RebindWait(services);
        return canvas;
    }

    // Over the settings and the context bar while a row waits for its new key: the pointer reaches nothing (the
    // click that is the new key clicks no button), and a banner says what is awaited.
    private static GameObject RebindWait(GameObject services)
    {
        var wait = Canvas(services, "Canvas_RebindWait", 30, wantsPointer: true).GameObject;
        Image(Fill(wait, "Blocker"), Engine.Rendering.Color.Clear);
        // Over the context bar's strip, whose keys do nothing meanwhile.
        var banner = Node(wait, "Banner", Bottom, Vector2.Zero, new Vector2(0f, 110f));
        var bannerRect = banner.GetComponent<UiRect>()!;
        bannerRect.AnchorMin = BottomLeft;
        bannerRect.AnchorMax = BottomRight;
        Image(banner, InkLight.WithAlpha(1f), 0f, Ink.WithAlpha(1f), 3f, Accent);
        var line = Label(banner, "Text", Centre, Vector2.Zero, new Vector2(1400f, 80f), 38f, TextAlign.Center, Accent);
        line.GameObject.AddComponent<TextFromGetter>(g => g.getter = t => t.RebindBanner());
        return wait;
    }

    // The tab row is walked left and right (stopping at its ends); focusing a tab shows its page.
    private static void WalkTabs(Button[] tabs, TheUIManager ui)
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            int tab = i;
            tabs[i].NavLeft = tabs[Math.Max(0, i - 1)];
            tabs[i].NavRight = tabs[Math.Min(tabs.Length - 1, i + 1)];
            tabs[i].NavUp = tabs[i];
            tabs[i].OnSelected.AddListener(() => ui.ShowSettingsTab(tab));
        }
    }

    private static Button[] BuildTabs(GameObject panel, TheUIManager ui)
    {
        Action[] open = [ui.ButtonSettingsGeneral, ui.ButtonSettingsVideo, ui.ButtonSettingsSound, ui.ButtonSettingsControls];
        var headers = new UiImage[open.Length];
        var buttons = new Button[open.Length];
        for (int i = 0; i < open.Length; i++)
        {
            float x = (i - 1.5f) * 380f;
            var (button, caption) = MenuButton(panel, $"Tab_{i}", Top, new Vector2(x, 122f), new Vector2(350f, 78f), ui, open[i], 40f);
            caption.GameObject.AddComponent<TextFromGetter>(g => g.getter = TabNames[i]);
            buttons[i] = button;
            headers[i] = Image(Node(panel, $"TabHeader_{i}", Top, new Vector2(x, 206f), new Vector2(330f, 8f)), Accent, 4f, blocks: false);
        }
        ui.sTopImages = headers;
        ui.sTopColorActive = Accent;
        ui.sTopColorInactive = Edge;
        ui.highlightedSettingsButton = buttons[0];
        ui.settingsTabs = buttons;
        WalkTabs(buttons, ui);
        return buttons;
    }

    // A tab's page: its rows column by column in table order, each caption beside its control; the picture tab
    // ends with the notice under its longer column. Down from the tab leads to its first row, up from a first row to the tab.
    private static GameObject TabPage(GameObject panel, TheUIManager ui, SettingsTab tab, Button tabButton)
    {
        var page = Page(panel, $"Page_{tab}");
        var rows = SettingsTable.OnTab(tab).ToArray();
        float rowHeight = tab == SettingsTab.Controls ? KeyRowHeight : RowHeight;
        var columns = new List<Selectable>[2];
        int tallest = 0;
        for (int column = 0; column < columns.Length; column++)
        {
            var inColumn = rows.Where(r => r.Column == column).ToArray();
            columns[column] = [];
            for (int i = 0; i < inColumn.Length; i++)
            {
                var widget = Row(page, ui, inColumn[i], i, rowHeight);
                ui.settingWidgets.Add(widget);
                if (widget.Control is { } control) columns[column].Add(control);
            }
            tallest = Math.Max(tallest, inColumn.Length);
        }
        Debug.Assert(PageTop + tallest * rowHeight + 60f <= PanelSize.Y, $"the {tab} tab's {tallest} rows a column run off its page");
        SideBySide(columns[0], columns[1]);
        foreach (var top in columns.Where(c => c.Count > 0).Select(c => c[0])) top.NavUp = tabButton;
        tabButton.NavDown = columns[0].FirstOrDefault();
        if (tab == SettingsTab.Picture)
            ui.settingsNotice = Label(page, "Notice", TopLeft, new Vector2(60f, PageTop + tallest * RowHeight + 10f), new Vector2(PanelSize.X - 120f, 50f), 30f, TextAlign.Center, TextDim);
        return page;
    }

    // Left and right step across to the row beside (or the column's last row): nearest-first would reach a tab
    // above sooner than a control a column's width away.
    private static void SideBySide(List<Selectable> left, List<Selectable> right)
    {
        if (left.Count == 0 || right.Count == 0) return;
        for (int i = 0; i < left.Count; i++) left[i].NavRight = right[Math.Min(i, right.Count - 1)];
        for (int i = 0; i < right.Count; i++) right[i].NavLeft = left[Math.Min(i, left.Count - 1)];
    }

    private static GameObject Page(GameObject panel, string name)
    {
        // The page covers the whole panel, so rows are placed in panel coordinates and PageTop has
        // to clear the title and tabs.
        var page = Fill(panel, name);
        page.SetActive(false);
        return page;
    }

    // One row: its caption on the left, its control on the right.
    private static SettingWidget Row(GameObject page, TheUIManager ui, SettingRow setting, int index, float rowHeight)
    {
        SettingWidget? widget = null;
        var row = Node(page, $"Row_{setting.Key}", TopLeft, new Vector2(60f + setting.Column * (ColumnWidth + ColumnGap), PageTop + index * rowHeight), new Vector2(ColumnWidth, rowHeight - 10f));
        var caption = Label(row, "Caption", Left, Vector2.Zero, new Vector2(ColumnWidth - 360f, rowHeight - 10f), 36f);
        caption.ShrinkToFit = true;
        var (control, number) = setting.Control switch
        {
            SettingControl.Toggle => (Toggle(row, "Toggle", Right, new Vector2(-10f, 0f), ui), null),
            SettingControl.Slider => SliderOf(row, ui, setting),
            SettingControl.Dropdown => (Dropdown(row, "Dropdown", Right, new Vector2(-10f, 0f), new Vector2(330f, Math.Min(62f, rowHeight - 10f)), ui), null),
            SettingControl.Readout => (null, ReadoutOf(row, rowHeight)),
            _ => ((Selectable?)KeyCap(row, ui, setting, () => ui.ChooseRebind(widget!)), (UiText?)null),
        };
        widget = new SettingWidget(setting, caption, control, number);
        switch (control)
        {
            case Toggle toggle:
                toggle.OnValueChanged.AddListener(_ => ui.ChangeSetting(widget));
                break;
            case Slider slider:
                slider.OnValueChanged.AddListener(_ => ui.ChangeSetting(widget));
                break;
            case Dropdown dropdown:
                dropdown.OnValueChanged.AddListener(_ => ui.ChangeSetting(widget));
                break;
        }
        return widget;
    }

    // A readout's text where a control would stand, right-aligned: nothing to focus or change.
    private static UiText ReadoutOf(GameObject row, float rowHeight)
    {
        var text = Label(row, "Readout", Right, new Vector2(-10f, 0f), new Vector2(350f, rowHeight - 10f), 32f, TextAlign.Right, Accent);
        text.ShrinkToFit = true;
        return text;
    }

    private static (Selectable?, UiText?) SliderOf(GameObject row, TheUIManager ui, SettingRow setting)
    {
        var slider = Slider(row, "Slider", Right, new Vector2(-96f, 0f), 250f, ui);
        slider.MinValue = setting.Min;
        slider.MaxValue = setting.Max;
        slider.StepSize = setting.Step;
        slider.WholeNumbers = setting.WholeSlider;
        slider.SnapToSteps = setting.StepsOnly;
        var number = Label(row, "Number", Right, Vector2.Zero, new Vector2(80f, RowHeight - 10f), 34f, TextAlign.Right, Accent);
        return (slider, number);
    }

    // The key cap of the row's binding; a rebindable row's cap sits on a plate that, chosen, waits for the new key.
    private static Button? KeyCap(GameObject row, TheUIManager ui, SettingRow setting, Action choose)
    {
        if (setting.Action is null)
        {
            // Centred where the plates' caps are.
            Prompt(row, "Key", Right, new Vector2((CapCentre * 2f - 50f * CapWidthShare) / -2f, 0f), setting.Binding, 50f);
            return null;
        }
        var (button, line) = MenuButton(row, "Rebind", Right, Vector2.Zero, new Vector2(CapCentre * 2f, KeyRowHeight - 6f), ui, choose, 30f);
        var flash = Image(Fill(button.GameObject, "Flash", 3f), AccentHot, 12f, blocks: false);
        flash.GameObject.SetActive(false);
        var cap = Prompt(button.GameObject, "Key", Centre, Vector2.Zero, setting.Binding, 46f).GameObject;
        line.Color = AccentLight;
        line.GameObject.SetActive(false);
        button.GameObject.AddComponent<RebindRow>(r =>
        {
            r.cap = cap;
            r.line = line;
            r.flash = flash;
        });
        return button;
    }
}
