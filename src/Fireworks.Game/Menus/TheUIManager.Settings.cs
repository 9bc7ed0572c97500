using System.Globalization;
using Fireworks.Engine.Audio;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>
/// The settings screen: four tabs of toggles, sliders and dropdowns. Each control writes one setting of the
/// player stats or of the display, and a few push their effect at once. Back saves (see <see cref="BackButton"/>).
/// </summary>
public sealed partial class TheUIManager
{
    public UiText[] settingsTexts = [];
    public Button? highlightedSettingsButton;
    public GameObject[] settingsSections = [];
    public UiImage[] sTopImages = [];
    public Color sTopColorActive = Color.White;
    public Color sTopColorInactive = Color.White;
    public Button? sGeneralHighlight;
    public Button? sVideoHighlight;
    public Button? sSoundHighlight;
    public Button? sControlHighlight;

    public Toggle? vsyncToggle;
    public Toggle? fpsCapToggle;
    public Toggle? fireworksDisappearToggle;
    public Toggle? projectilesDisappearToggle;
    public Toggle? extraLightFlashesToggle;
    public Toggle? footstepsToggle;
    public Toggle? lighterToggle;
    public Toggle? earringToggle;
    public Toggle? windowedToggle;
    public Toggle? menuMusicToggle;
    public Toggle? extraSceneLights;
    public Toggle? antiAliasToggle;
    public Toggle? fogToggle;
    public Toggle? exposureToggle;
    public Toggle? decalsToggle;

    public Slider? masterVolSlider;
    public Slider? effectVolSlider;
    public Slider? uiVolSlider;
    public Slider? bgVolSlider;
    public Slider? brightnessSlider;
    public Slider? fovSlider;
    public Slider? lookSensSlider;

    public Dropdown? graphicDropdown;
    public Dropdown? resolutionDropdown;
    public Dropdown? bloomDropdown;

    /// <summary>The numbers beside the sliders: 0 master, 1 effects, 2 interface, 3 background, 4 field of view, 5 look sensitivity, 6 brightness.</summary>
    public UiText[] sliderSideNumers = [];

    /// <summary>What each of the 41 caption slots names, in slot order.</summary>
    private static readonly Func<AllText, string>[] SettingsCaptions =
    [
        t => t.GetSettingsName(SettingName.vsync),
        t => t.GetSettingsName(SettingName.fps),
        t => t.GetSettingsName(SettingName.fireworks),
        t => t.GetSettingsName(SettingName.projectiles),
        t => t.GetSettingsName(SettingName.lightflashes),
        t => t.GetSettingsName(SettingName.footsteps),
        t => t.GetSettingsName(SettingName.lighter),
        t => t.GetSettingsName(SettingName.earRing),
        t => t.GetSettingsName(SettingName.windowed),
        t => t.GetSettingsName(SettingName.masterVolume),
        t => t.GetSettingsName(SettingName.sfx),
        t => t.GetSettingsName(SettingName.bgMusic),
        t => t.GetSettingsName(SettingName.uiVol),
        t => t.GetSettingsName(SettingName.brightness),
        t => t.GetSettingsName(SettingName.fov),
        t => t.GetSettingsName(SettingName.graphics),
        t => t.GetSettingsName(SettingName.resolution),
        t => t.GetSettingsName(SettingName.looksens),
        t => t.GetSettingsName(SettingName.menuMusic),
        t => t.GetControlsName(ControlType.move),
        t => t.GetControlsName(ControlType.look),
        t => t.GetControlsName(ControlType.pickup),
        t => t.GetControlsName(ControlType.light),
        t => t.GetControlsName(ControlType.jump),
        t => t.GetControlsName(ControlType.lightinhand),
        t => t.GetControlsName(ControlType.poke),
        t => t.GetControlsName(ControlType.throwing),
        t => t.GetControlsName(ControlType.store),
        t => t.GetControlsName(ControlType.inv1),
        t => t.GetControlsName(ControlType.inv2),
        t => t.GetControlsName(ControlType.inv3),
        t => t.GetControlsName(ControlType.inv4),
        t => t.GetControlsName(ControlType.restart),
        t => t.GetSettingsName(SettingName.sceneLights),
        t => t.GetControlsName(ControlType.crouch),
        t => t.GetControlsName(ControlType.run),
        t => t.GetSettingsName(SettingName.antiAlias),
        t => t.GetSettingsName(SettingName.bloomQuality),
        t => t.GetSettingsName(SettingName.fogOn),
        t => t.GetSettingsName(SettingName.exposureOn),
        t => t.SomeSettingsWithOnly(),
    ];

    public const int SettingsCaptionCount = 41;

    private static readonly BloomQuality[] QualityLevels = [BloomQuality.low, BloomQuality.medium, BloomQuality.high];

    public void ButtonSettings() => OpenSettings();

    public void OpenSettings()
    {
        bool fromStart = whichMenuOpen == TheMenus.startscreen;
        DisableAllCanvasas();
        if (fromStart && sound is not null) sound.musicState = StartMusicState.halfVolume;
        whichMenuOpen = TheMenus.settings;
        ShowSettingsTab(0);
        OfferDefault(SettingsCanvas, highlightedSettingsButton);
        if (theText is not null)
            for (int i = 0; i < settingsTexts.Length && i < SettingsCaptions.Length; i++) settingsTexts[i].Text = SettingsCaptions[i](theText);
        SetupAllSettingsButtons();
        ShowCanvas(SettingsCanvas);
        OpenButtonContext();
    }

    /// <summary>Brings every control in line with the current settings.</summary>
    public void SetupAllSettingsButtons()
    {
        if (stats is null) return;
        var display = Display;
        vsyncToggle?.SetIsOnWithoutNotify(display.VSyncCount > 0);
        fpsCapToggle?.SetIsOnWithoutNotify(stats.frameRateUncapped);
        earringToggle?.SetIsOnWithoutNotify(stats.turnOffEarRing);
        fireworksDisappearToggle?.SetIsOnWithoutNotify(stats.destroyFireworksAfterTime);
        projectilesDisappearToggle?.SetIsOnWithoutNotify(stats.destroyProjectilesAfterTime);
        extraLightFlashesToggle?.SetIsOnWithoutNotify(stats.turnOffExtraFlashes);
        // Its caption names the footsteps themselves, so it shows them on rather than the switch that silences them.
        footstepsToggle?.SetIsOnWithoutNotify(!stats.turnOffFootsteps);
        lighterToggle?.SetIsOnWithoutNotify(stats.turnOffLighterDoodad);
        windowedToggle?.SetIsOnWithoutNotify(!display.FullScreen);
        menuMusicToggle?.SetIsOnWithoutNotify(stats.menuMusic);
        extraSceneLights?.SetIsOnWithoutNotify(stats.extraSceneLights);
        fogToggle?.SetIsOnWithoutNotify(stats.fogOn);
        exposureToggle?.SetIsOnWithoutNotify(stats.exposureOn);
        antiAliasToggle?.SetIsOnWithoutNotify(stats.antiAliasing);

        SetSlider(masterVolSlider, stats.masterVolume);
        SetSlider(effectVolSlider, stats.effectVolume);
        SetSlider(uiVolSlider, stats.uiVolume);
        SetSlider(bgVolSlider, stats.ambienceVolume);
        SetSlider(brightnessSlider, stats.brightnessSetting);
        SetSlider(fovSlider, stats.FOVSetting);
        SetSlider(lookSensSlider, stats.lookSensitivity);

        if (resolutionDropdown is not null)
        {
            resolutionDropdown.Options = [.. display.AvailableResolutions.Select(ResolutionCaption)];
            int entry = IndexOfHeight(display.AvailableResolutions, display.CurrentResolution.Height);
            if (entry >= 0) resolutionDropdown.SetValueWithoutNotify(entry);
            resolutionDropdown.RefreshShownValue();
        }
        if (bloomDropdown is not null)
        {
            if (theText is { } texts) bloomDropdown.Options = [.. QualityLevels.Select(texts.GetQualityName)];
            bloomDropdown.Value = (int)stats.whatBloomQuality;
            bloomDropdown.RefreshShownValue();
        }
        if (graphicDropdown is not null)
        {
            // The display's quality levels go from the best (0) down.
            if (theText is { } texts) graphicDropdown.Options = [.. QualityLevels.Reverse().Select(texts.GetQualityName)];
            graphicDropdown.SetValueWithoutNotify(display.QualityLevel);
            graphicDropdown.RefreshShownValue();
        }
        WriteAllSliderNumbers();
    }

    public void ButtonSettingsGeneral() => ChooseSettingsTab(0);

    public void ButtonSettingsVideo() => ChooseSettingsTab(1);

    public void ButtonSettingsSound() => ChooseSettingsTab(2);

    public void ButtonSettingsControls() => ChooseSettingsTab(3);

    private void ChooseSettingsTab(int tab)
    {
        Play(s => s.uiButton);
        ShowSettingsTab(tab);
    }

    private void ShowSettingsTab(int tab)
    {
        for (int i = 0; i < sTopImages.Length; i++) sTopImages[i].Color = i == tab ? sTopColorActive : sTopColorInactive;
        for (int i = 0; i < settingsSections.Length; i++) settingsSections[i].SetActive(i == tab);
    }

    public void ToggleVSYNC()
    {
        Display.VSyncCount = Display.VSyncCount <= 0 ? 1 : 0;
        Play(s => s.uiToggle);
    }

    public void ToggleFPS() => StoreToggle(fpsCapToggle, (s, on) => s.frameRateUncapped = on);

    public void ToggleFirework() => StoreToggle(fireworksDisappearToggle, (s, on) => s.destroyFireworksAfterTime = on);

    public void ToggleProjectiles() => StoreToggle(projectilesDisappearToggle, (s, on) => s.destroyProjectilesAfterTime = on);

    public void ToggleExtraLights() => StoreToggle(extraLightFlashesToggle, (s, on) => s.turnOffExtraFlashes = on);

    public void ToggleFootsteps() => StoreToggle(footstepsToggle, (s, on) => s.turnOffFootsteps = !on);

    public void ToggleLighter() => StoreToggle(lighterToggle, (s, on) => s.turnOffLighterDoodad = on);

    public void ToggleEarRing() => StoreToggle(earringToggle, (s, on) => s.turnOffEarRing = on);

    public void ToggleWindowed()
    {
        Display.FullScreen = !Display.FullScreen;
        Play(s => s.uiToggle);
    }

    /// <summary>In the start scene the music follows at once; elsewhere the switch is only stored.</summary>
    public void ToggleMenuMusic()
    {
        StoreToggle(menuMusicToggle, (s, on) => s.menuMusic = on);
        if (stats is null || sound is null || SceneArea != WhichArea.start) return;
        if (stats.menuMusic) sound.PlayMainMusic(sound.musicStart);
        else sound.mainLoop.Stop();
    }

    /// <summary>Stores the switch; in an area it also switches the scene's extra lights.</summary>
    public void ToggledSceneLights()
    {
        if (stats is null || extraSceneLights is null) return;
        stats.extraSceneLights = extraSceneLights.IsOn;
        if (SceneControl is not { } scene || !IsAreaScene(scene)) return;
        scene.extraLights?.SetActive(stats.extraSceneLights);
        Play(s => s.uiToggle);
    }

    public void ToggleAntiAlias() => StoreToggle(antiAliasToggle, (s, on) => s.antiAliasing = on, sound: false);

    public void ToggleFog() => StoreToggle(fogToggle, (s, on) => s.fogOn = on, sound: false);

    public void ToggleExposure() => StoreToggle(exposureToggle, (s, on) => s.exposureOn = on, sound: false);

    public void SliderMaster() => StoreSlider(masterVolSlider, 0, (s, v) =>
    {
        s.masterVolume = v;
        World.System<AudioSystem>().Volume = v;
    });

    public void SliderEffect() => StoreSlider(effectVolSlider, 1, (s, v) => s.effectVolume = v);

    public void SliderUIVol() => StoreSlider(uiVolSlider, 2, (s, v) => s.uiVolume = v);

    public void SliderBGVol() => StoreSlider(bgVolSlider, 3, (s, v) =>
    {
        s.ambienceVolume = v;
        sound?.AdjustMusicVolume();
    });

    public void SliderFOV() => StoreSlider(fovSlider, 4, (s, v) =>
    {
        s.FOVSetting = v;
        SceneControl?.AdjustCameraFOV();
    });

    public void SliderLookSens() => StoreSlider(lookSensSlider, 5, (s, v) => s.lookSensitivity = v);

    public void SliderBrightness() => StoreSlider(brightnessSlider, 6, (s, v) => s.brightnessSetting = v);

    /// <summary>Sets the display's quality level and applies its preset to the picture settings.</summary>
    public void DropdownGraphic()
    {
        if (graphicDropdown is null || stats is null) return;
        Display.QualityLevel = graphicDropdown.Value;
        stats.ApplyPicturePreset(graphicDropdown.Value);
        SetupAllSettingsButtons();
    }

    /// <summary>Asks the display for the chosen size, keeping full screen as it is.</summary>
    public void DropdownReso()
    {
        if (resolutionDropdown is null) return;
        var sizes = Display.AvailableResolutions;
        if (resolutionDropdown.Value >= 0 && resolutionDropdown.Value < sizes.Count) Display.RequestedResolution = sizes[resolutionDropdown.Value];
    }

    public void DropdownBloom()
    {
        if (bloomDropdown is null || stats is null) return;
        if (bloomDropdown.Value is >= 0 and <= 2) stats.whatBloomQuality = (BloomQuality)bloomDropdown.Value;
    }

    /// <summary>A slider value as its label shows it: tenths, halves to the even neighbour, shortest form.</summary>
    public static string SliderNumber(float value) =>
        (Math.Round((double)value * 10d, MidpointRounding.ToEven) / 10d).ToString("0.#", CultureInfo.InvariantCulture);

    private void WriteAllSliderNumbers()
    {
        WriteSliderNumber(0, masterVolSlider);
        WriteSliderNumber(1, effectVolSlider);
        WriteSliderNumber(2, uiVolSlider);
        WriteSliderNumber(3, bgVolSlider);
        WriteSliderNumber(4, fovSlider);
        WriteSliderNumber(5, lookSensSlider);
        WriteSliderNumber(6, brightnessSlider);
    }

    // The field of view shows its own value; the others show tenths.
    private void WriteSliderNumber(int index, Slider? slider)
    {
        if (slider is null || index >= sliderSideNumers.Length) return;
        sliderSideNumers[index].Text = index == 4
            ? slider.Value.ToString(CultureInfo.InvariantCulture)
            : SliderNumber(slider.Value);
    }

    private void StoreToggle(Toggle? toggle, Action<ThePlayerStats, bool> store, bool sound = true)
    {
        if (toggle is null || stats is null) return;
        store(stats, toggle.IsOn);
        if (sound) Play(s => s.uiToggle);
    }

    private void StoreSlider(Slider? slider, int label, Action<ThePlayerStats, float> store)
    {
        if (slider is null || stats is null) return;
        store(stats, slider.Value);
        WriteSliderNumber(label, slider);
    }

    // Moving a slider to a different value runs its operation, which stores the same value again.
    private static void SetSlider(Slider? slider, float value)
    {
        if (slider is not null) slider.Value = value;
    }

    private static int IndexOfHeight(IReadOnlyList<Resolution> sizes, int height)
    {
        for (int i = 0; i < sizes.Count; i++)
            if (sizes[i].Height == height) return i;
        return -1;
    }

    private static string ResolutionCaption(Resolution r) => $"{r.Width} × {r.Height}";

    private DisplaySettings Display => World.System<RenderWorld>().Display;

    private static TheSceneControl? SceneControl => TheSceneControl.script;

    private static WhichArea SceneArea => SceneControl?.whatAreaIsThis ?? WhichArea.none;

    // An area for free play: not the start scene, not a challenge, not an area of none.
    private static bool IsAreaScene(TheSceneControl scene) =>
        !scene.isMission && scene.whatAreaIsThis is not (WhichArea.none or WhichArea.start);
}
