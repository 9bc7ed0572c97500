using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Menus;

/// <summary>
/// The settings screen: four tabs of the rows of <see cref="SettingsTable"/>. Each control writes its setting
/// through its row and runs the row's effect. Back saves (see <see cref="BackButton"/>).
/// </summary>
public sealed partial class TheUIManager
{
    /// <summary>Every row of the screen, in table order.</summary>
    public List<SettingWidget> settingWidgets = [];
    public UiText? settingsNotice;
    public Button? highlightedSettingsButton;
    public Button[] settingsTabs = [];
    public GameObject[] settingsSections = [];
    public UiImage[] sTopImages = [];
    public Color sTopColorActive = Color.White;
    public Color sTopColorInactive = Color.White;
    public SettingsTab shownSettingsTab;

    /// <summary>The row of a setting.</summary>
    public SettingWidget Setting(SettingName name) => Setting(name.ToString());

    /// <summary>The row of the given key (<see cref="SettingRow.Key"/>).</summary>
    public SettingWidget Setting(string key) => settingWidgets.First(w => w.Row.Key == key);

    /// <summary>The control of a setting's row.</summary>
    public T SettingControl<T>(SettingName name) where T : Selectable => (T)Setting(name).Control!;

    public void ButtonSettings() => OpenSettings();

    public void OpenSettings()
    {
        bool fromStart = whichMenuOpen == TheMenus.startscreen;
        DisableAllCanvasas();
        if (fromStart && sound is not null) sound.musicState = StartMusicState.halfVolume;
        whichMenuOpen = TheMenus.settings;
        ShowSettingsTab(0);
        OfferDefault(SettingsCanvas, highlightedSettingsButton);
        ShowCanvas(SettingsCanvas);
        WriteSettingsTexts();
    }

    /// <summary>Writes the screen's captions, entries and context bar in the language of the moment.</summary>
    internal void WriteSettingsTexts()
    {
        if (theText is not null)
        {
            foreach (var widget in settingWidgets) widget.Caption.Text = widget.Row.Caption(theText);
            if (settingsNotice is not null) settingsNotice.Text = theText.SomeSettingsWithOnly();
        }
        SetupAllSettingsButtons();
        OpenButtonContext();
    }

    /// <summary>Brings every control in line with the current settings.</summary>
    public void SetupAllSettingsButtons()
    {
        if (stats is null) return;
        var target = SettingTarget.Of(stats);
        foreach (var widget in settingWidgets) widget.Show(target, theText);
    }

    /// <summary>While the settings are open, the readouts follow what the frame budget does to the picture.</summary>
    private void FollowPictureBudget()
    {
        if (whichMenuOpen != TheMenus.settings || stats is null || theText is null || Display.Budget == shownBudget) return;
        shownBudget = Display.Budget;
        var target = SettingTarget.Of(stats);
        foreach (var widget in settingWidgets) widget.ShowReadout(target, theText);
    }

    private PictureBudget shownBudget;

    /// <summary>A control of the screen changed: its row stores the value and runs its effect.</summary>
    public void ChangeSetting(SettingWidget widget)
    {
        if (stats is null) return;
        var target = SettingTarget.Of(stats);
        widget.Row.Set(target, widget.Value);
        widget.Row.Effect?.Invoke(this, target);
        if (widget.Row.Clicks) Play(s => s.uiToggle);
        widget.ShowNumber();
    }

    public void ButtonSettingsGeneral() => ChooseSettingsTab(0);

    public void ButtonSettingsVideo() => ChooseSettingsTab(1);

    public void ButtonSettingsSound() => ChooseSettingsTab(2);

    public void ButtonSettingsControls() => ChooseSettingsTab(3);

    /// <summary>
    /// Adds the click sound for a tab the player chose; OpenSettings calls ShowSettingsTab directly
    /// and so opens tab 0 without it.
    /// </summary>
    private void ChooseSettingsTab(int tab)
    {
        Play(s => s.uiButton);
        ShowSettingsTab(tab);
    }

    /// <summary>Shows one tab's page and underlines its tab.</summary>
    public void ShowSettingsTab(int tab)
    {
        shownSettingsTab = (SettingsTab)tab;
        for (int i = 0; i < sTopImages.Length; i++) sTopImages[i].Color = i == tab ? sTopColorActive : sTopColorInactive;
        for (int i = 0; i < settingsSections.Length; i++) settingsSections[i].SetActive(i == tab);
        WriteResetCaption();
    }

    /// <summary>
    /// The context bar's reset: the shown tab's settings go back to their first-run values, at once; on the controls
    /// tab, the bindings of the device in use.
    /// </summary>
    public void ResetSettingsTab()
    {
        if (shownSettingsTab == SettingsTab.Controls)
        {
            ResetBindings();
            return;
        }
        if (stats is null) return;
        var target = SettingTarget.Of(stats);
        SettingsTable.ResetTab(shownSettingsTab, target, row => row.Effect?.Invoke(this, target));
        SetupAllSettingsButtons();
        Play(s => s.uiButton);
    }

    /// <summary>The graphics level chose its picture: its preset goes to the picture settings, which the controls show at once.</summary>
    internal void ShowPicturePreset()
    {
        if (stats is null) return;
        stats.ApplyPicturePreset(Display.QualityLevel);
        SetupAllSettingsButtons();
    }

    /// <summary>In a free-play area the scene's extra lights follow the switch at once, with a click.</summary>
    internal void SwitchSceneLights()
    {
        if (stats is null || SceneControl is not { } scene || !IsAreaScene(scene)) return;
        scene.extraLights?.SetActive(stats.extraSceneLights);
        Play(s => s.uiToggle);
    }

    /// <summary>In the start scene the music follows the switch at once; elsewhere the switch is only stored.</summary>
    internal void MenuMusicFollows()
    {
        if (stats is null || sound is null || SceneArea != WhichArea.start) return;
        if (stats.menuMusic) sound.PlayMainMusic(sound.musicStart);
        else sound.mainLoop.Stop();
    }

    private DisplaySettings Display => World.System<RenderWorld>().Display;

    private static TheSceneControl? SceneControl => TheSceneControl.script;

    /// <summary>
    /// Without a scene control the area is none, so the start-scene test in ToggleMenuMusic fails
    /// and the music is left alone.
    /// </summary>
    private static WhichArea SceneArea => SceneControl?.whatAreaIsThis ?? WhichArea.none;

    // An area for free play: not the start scene, not a challenge, not an area of none.
    private static bool IsAreaScene(TheSceneControl scene) =>
        !scene.isMission && scene.whatAreaIsThis is not (WhichArea.none or WhichArea.start);
}
