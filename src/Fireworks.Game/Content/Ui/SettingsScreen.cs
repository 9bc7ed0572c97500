using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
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
    private const float PageTop = 250f;
    private const float ColumnWidth = 720f;
    private const float ColumnGap = 80f;

    private static readonly Func<AllText, string>[] TabNames = [t => t.SettingsGeneral(), t => t.SettingsVideo(), t => t.SettingsSound(), t => t.SettingsControls()];

    public static Canvas Build(GameObject services, TheUIManager ui)
    {
        var canvas = Canvas(services, "Canvas_Settings", 10, wantsPointer: true);
        Image(Fill(canvas.GameObject, "Dim"), Dim);
        var panel = Panel(canvas.GameObject, "Panel", Centre, new Vector2(0f, -30f), PanelSize);
        var title = Label(panel, "Title", Top, new Vector2(0f, 24f), new Vector2(PanelSize.X - 80f, 80f), 60f, TextAlign.Center, Accent);
        title.GameObject.AddComponent<TextFromGetter>(g => g.getter = t => t.SettingsText());

        BuildTabs(panel, ui);
        ui.settingsTexts = new UiText[TheUIManager.SettingsCaptionCount];
        ui.sliderSideNumers = new UiText[7];
        ui.settingsSections =
        [
            General(Page(panel, "Page_General"), ui),
            Video(Page(panel, "Page_Video"), ui),
            Sound(Page(panel, "Page_Sound"), ui),
            Controls(Page(panel, "Page_Controls"), ui),
        ];
        return canvas;
    }

    private static void BuildTabs(GameObject panel, TheUIManager ui)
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
        (ui.sGeneralHighlight, ui.sVideoHighlight, ui.sSoundHighlight, ui.sControlHighlight) = (buttons[0], buttons[1], buttons[2], buttons[3]);
    }

    private static GameObject General(GameObject page, TheUIManager ui)
    {
        ui.fireworksDisappearToggle = ToggleRow(page, ui, 0, 0, 2, ui.ToggleFirework);
        ui.projectilesDisappearToggle = ToggleRow(page, ui, 0, 1, 3, ui.ToggleProjectiles);
        ui.extraLightFlashesToggle = ToggleRow(page, ui, 0, 2, 4, ui.ToggleExtraLights);
        ui.footstepsToggle = ToggleRow(page, ui, 0, 3, 5, ui.ToggleFootsteps);
        ui.lighterToggle = ToggleRow(page, ui, 1, 0, 6, ui.ToggleLighter);
        ui.earringToggle = ToggleRow(page, ui, 1, 1, 7, ui.ToggleEarRing);
        ui.lookSensSlider = SliderRow(page, ui, 1, 2, 17, 5, 0.2f, 2.2f, ui.SliderLookSens);
        ui.fovSlider = SliderRow(page, ui, 1, 3, 14, 4, 50f, 110f, ui.SliderFOV, wholeNumbers: true);
        SideBySide([ui.fireworksDisappearToggle, ui.projectilesDisappearToggle, ui.extraLightFlashesToggle, ui.footstepsToggle],
            [ui.lighterToggle, ui.earringToggle, ui.lookSensSlider, ui.fovSlider]);
        return page;
    }

    private static GameObject Video(GameObject page, TheUIManager ui)
    {
        ui.graphicDropdown = DropdownRow(page, ui, 0, 0, 15, ui.DropdownGraphic);
        ui.resolutionDropdown = DropdownRow(page, ui, 0, 1, 16, ui.DropdownReso);
        ui.bloomDropdown = DropdownRow(page, ui, 0, 2, 37, ui.DropdownBloom);
        ui.brightnessSlider = SliderRow(page, ui, 0, 3, 13, 6, 0.5f, 1.5f, ui.SliderBrightness);
        ui.windowedToggle = ToggleRow(page, ui, 0, 4, 8, ui.ToggleWindowed);
        ui.vsyncToggle = ToggleRow(page, ui, 1, 0, 0, ui.ToggleVSYNC);
        ui.fpsCapToggle = ToggleRow(page, ui, 1, 1, 1, ui.ToggleFPS);
        ui.antiAliasToggle = ToggleRow(page, ui, 1, 2, 36, ui.ToggleAntiAlias);
        ui.fogToggle = ToggleRow(page, ui, 1, 3, 38, ui.ToggleFog);
        ui.exposureToggle = ToggleRow(page, ui, 1, 4, 39, ui.ToggleExposure);
        ui.extraSceneLights = ToggleRow(page, ui, 1, 5, 33, ui.ToggledSceneLights);
        SideBySide([ui.graphicDropdown, ui.resolutionDropdown, ui.bloomDropdown, ui.brightnessSlider, ui.windowedToggle],
            [ui.vsyncToggle, ui.fpsCapToggle, ui.antiAliasToggle, ui.fogToggle, ui.exposureToggle, ui.extraSceneLights]);
        ui.settingsTexts[40] = Label(page, "Notice", TopLeft, new Vector2(60f, PageTop + 6f * RowHeight + 10f), new Vector2(PanelSize.X - 120f, 50f), 30f, TextAlign.Center, TextDim);
        return page;
    }

    private static GameObject Sound(GameObject page, TheUIManager ui)
    {
        ui.masterVolSlider = SliderRow(page, ui, 0, 0, 9, 0, 0f, 1f, ui.SliderMaster);
        ui.effectVolSlider = SliderRow(page, ui, 0, 1, 10, 1, 0f, 1f, ui.SliderEffect);
        ui.uiVolSlider = SliderRow(page, ui, 0, 2, 12, 2, 0f, 1f, ui.SliderUIVol);
        ui.bgVolSlider = SliderRow(page, ui, 0, 3, 11, 3, 0f, 1f, ui.SliderBGVol);
        ui.menuMusicToggle = ToggleRow(page, ui, 1, 0, 18, ui.ToggleMenuMusic);
        SideBySide([ui.masterVolSlider, ui.effectVolSlider, ui.uiVolSlider, ui.bgVolSlider], [ui.menuMusicToggle]);
        return page;
    }

    // Slots 19 to 32, then 34 and 35: each control's name beside the key cap of its binding.
    private static GameObject Controls(GameObject page, TheUIManager ui)
    {
        (int Slot, WhichButtons Button)[] rows =
        [
            (19, WhichButtons.move), (20, WhichButtons.look), (35, WhichButtons.run), (34, WhichButtons.crouch),
            (23, WhichButtons.jump), (21, WhichButtons.use), (22, WhichButtons.light), (24, WhichButtons.lightInHand),
            (25, WhichButtons.fire1), (26, WhichButtons.fire2), (27, WhichButtons.store), (28, WhichButtons.one),
            (29, WhichButtons.two), (30, WhichButtons.three), (31, WhichButtons.four), (32, WhichButtons.restart),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = Row(page, ui, i / 8, i % 8, rows[i].Slot, rowHeight: 66f);
            Prompt(row, "Key", Right, new Vector2(-10f, 0f), rows[i].Button, 50f);
        }
        return page;
    }

    // Left and right step across to the row beside (or the column's last row): nearest-first would reach a tab
    // above sooner than a control a column's width away.
    private static void SideBySide(Selectable?[] leftColumn, Selectable?[] rightColumn)
    {
        var left = leftColumn.OfType<Selectable>().ToArray();
        var right = rightColumn.OfType<Selectable>().ToArray();
        for (int i = 0; i < left.Length; i++) left[i].NavRight = right[Math.Min(i, right.Length - 1)];
        for (int i = 0; i < right.Length; i++) right[i].NavLeft = left[Math.Min(i, left.Length - 1)];
    }

    private static GameObject Page(GameObject panel, string name)
    {
        var page = Fill(panel, name);
        page.SetActive(false);
        return page;
    }

    // One row: its caption (settings slot) on the left; the control goes on the right of the returned node.
    private static GameObject Row(GameObject page, TheUIManager ui, int column, int index, int slot, float rowHeight = RowHeight)
    {
        var row = Node(page, $"Row_{slot}", TopLeft, new Vector2(60f + column * (ColumnWidth + ColumnGap), PageTop + index * rowHeight), new Vector2(ColumnWidth, rowHeight - 10f));
        var caption = Label(row, "Caption", Left, Vector2.Zero, new Vector2(ColumnWidth - 360f, rowHeight - 10f), 36f);
        caption.ShrinkToFit = true;
        ui.settingsTexts[slot] = caption;
        return row;
    }

    private static Toggle ToggleRow(GameObject page, TheUIManager ui, int column, int index, int slot, Action changed)
    {
        var toggle = Toggle(Row(page, ui, column, index, slot), "Toggle", Right, new Vector2(-10f, 0f), ui);
        toggle.OnValueChanged.AddListener(_ => changed());
        return toggle;
    }

    private static Slider SliderRow(GameObject page, TheUIManager ui, int column, int index, int slot, int number, float min, float max, Action changed, bool wholeNumbers = false)
    {
        var row = Row(page, ui, column, index, slot);
        var slider = Slider(row, "Slider", Right, new Vector2(-96f, 0f), 250f, ui);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.OnValueChanged.AddListener(_ => changed());
        ui.sliderSideNumers[number] = Label(row, "Number", Right, Vector2.Zero, new Vector2(80f, RowHeight - 10f), 34f, TextAlign.Right, Accent);
        return slider;
    }

    // Its options are written when the screen opens (SetupAllSettingsButtons), in the language of the moment.
    private static Dropdown DropdownRow(GameObject page, TheUIManager ui, int column, int index, int slot, Action changed)
    {
        var dropdown = Dropdown(Row(page, ui, column, index, slot), "Dropdown", Right, new Vector2(-10f, 0f), new Vector2(330f, 62f), ui);
        dropdown.OnValueChanged.AddListener(_ => changed());
        return dropdown;
    }
}
