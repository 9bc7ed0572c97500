using Fireworks.Engine.Audio;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Menus;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;
using static Fireworks.Game.Settings.SettingsTab;

namespace Fireworks.Game.Settings;

/// <summary>
/// Every row of the settings screen, tab by tab and column by column: the screen, its captions, its controls
/// and their set-up are built from these rows alone.
/// </summary>
public static class SettingsTable
{
    // Bloom levels from the lowest; the display's quality levels go from the best (0) down.
    private static readonly BloomQuality[] BloomLevels = [BloomQuality.low, BloomQuality.medium, BloomQuality.high];
    private static readonly BloomQuality[] QualityLevels = [.. BloomLevels.Reverse()];

    /// <summary>The settings-file key of the first-minute hints switch.</summary>
    public const string HintsKey = "hints";
    public const string RoomEchoKey = "roomEcho";

    public static readonly IReadOnlyList<SettingRow> Rows =
    [
        Language(),
        Flag(SettingName.fireworks, General, 0, s => s.destroyFireworksAfterTime, (s, on) => s.destroyFireworksAfterTime = on),
        Flag(SettingName.projectiles, General, 0, s => s.destroyProjectilesAfterTime, (s, on) => s.destroyProjectilesAfterTime = on, on: true),
        Flag(SettingName.lightflashes, General, 0, s => s.turnOffExtraFlashes, (s, on) => s.turnOffExtraFlashes = on),
        // Its caption names the footsteps themselves, so it shows them on rather than the switch that silences them.
        Flag(SettingName.footsteps, General, 0, s => !s.turnOffFootsteps, (s, on) => s.turnOffFootsteps = !on, on: true),
        LookSettings.InvertMouse,
        LookSettings.InvertPad,
        Kept(HintsKey, t => t.HintsSetting(), General, 1, on: true),
        Flag(SettingName.lighter, General, 1, s => s.turnOffLighterDoodad, (s, on) => s.turnOffLighterDoodad = on),
        Flag(SettingName.earRing, General, 1, s => s.turnOffEarRing, (s, on) => s.turnOffEarRing = on),
        Slider(SettingName.looksens, General, 1, 0.2f, 2.2f, 0.2f, 1f, s => s.lookSensitivity, (s, v) => s.lookSensitivity = v),
        Slider(SettingName.fov, General, 1, 50f, 110f, 3f, 70f, s => s.FOVSetting, (s, v) => s.FOVSetting = v) with
        {
            WholeSlider = true,
            Effect = (_, _) => TheSceneControl.script?.AdjustCameraFOV(),
        },
        LookSettings.PadSensitivity,
        LookSettings.Deadzone,

        Choice(SettingName.graphics, Picture, 0, QualityLevels, SettingHome.DisplayFile, t => t.Display.QualityLevel, (t, v) => t.Display.QualityLevel = (int)v) with
        {
            Effect = (ui, _) => ui.ShowPicturePreset(),
        },
        Choice(SettingName.resolution, Picture, 0, [], SettingHome.DisplayFile, t => ResolutionEntry(t.Display), (t, v) => ChooseResolution(t.Display, (int)v)) with
        {
            Min = -1f,
            Max = byte.MaxValue,
            Default = -1f,
            Options = (_, t) => t.Display.AvailableResolutions.Select(r => $"{r.Width} × {r.Height}"),
        },
        Choice(SettingName.bloomQuality, Picture, 0, BloomLevels, SettingHome.SaveRecord, t => (float)t.Stats.whatBloomQuality, (t, v) => t.Stats.whatBloomQuality = (BloomQuality)v) with
        {
            Default = (float)BloomQuality.medium,
        },
        Slider(SettingName.brightness, Picture, 0, 0.5f, 1.5f, 0.1f, 1f, s => s.brightnessSetting, (s, v) => s.brightnessSetting = v),
        CalmMode.Row,
        Shown(SettingName.windowed, Picture, 0, t => !t.Display.FullScreen, (t, on) => t.Display.FullScreen = !on),
        DrawingScaleReadout.Row,
        Shown(SettingName.vsync, Picture, 1, t => t.Display.VSyncCount > 0, (t, on) => t.Display.VSyncCount = on ? 1 : 0),
        Flag(SettingName.fps, Picture, 1, s => s.frameRateUncapped, (s, on) => s.frameRateUncapped = on),
        Flag(SettingName.antiAlias, Picture, 1, s => s.antiAliasing, (s, on) => s.antiAliasing = on, on: true) with { Clicks = false },
        Flag(SettingName.fogOn, Picture, 1, s => s.fogOn, (s, on) => s.fogOn = on, on: true) with { Clicks = false },
        Flag(SettingName.exposureOn, Picture, 1, s => s.exposureOn, (s, on) => s.exposureOn = on, on: true) with { Clicks = false },
        // It clicks only where it switches something: the lights of a free-play area.
        Flag(SettingName.sceneLights, Picture, 1, s => s.extraSceneLights, (s, on) => s.extraSceneLights = on, on: true) with
        {
            Clicks = false,
            Effect = (ui, _) => ui.SwitchSceneLights(),
        },
        InterfaceScaleSetting.Row,

        Volume(SettingName.masterVolume, 1f, s => s.masterVolume, (s, v) => s.masterVolume = v) with
        {
            Effect = (ui, t) => ui.World.System<AudioSystem>().Volume = t.Stats.masterVolume,
        },
        Volume(SettingName.sfx, 1f, s => s.effectVolume, (s, v) => s.effectVolume = v),
        Volume(SettingName.uiVol, 1f, s => s.uiVolume, (s, v) => s.uiVolume = v),
        Volume(SettingName.bgMusic, 0.6f, s => s.ambienceVolume, (s, v) => s.ambienceVolume = v) with
        {
            Effect = (_, _) => TheSound.script?.AdjustMusicVolume(),
        },
        Flag(SettingName.menuMusic, Sound, 1, s => s.menuMusic, (s, on) => s.menuMusic = on, on: true) with
        {
            Effect = (ui, _) => ui.MenuMusicFollows(),
        },
        Kept(RoomEchoKey, t => t.RoomEchoSetting(), Sound, 1, on: true),

        Key(ControlType.move, WhichButtons.move, "Move"), Key(ControlType.look, WhichButtons.look),
        Key(ControlType.run, WhichButtons.run, "Run"), Key(ControlType.crouch, WhichButtons.crouch, "Crouch"),
        Key(ControlType.jump, WhichButtons.jump, "Jump"), Key(ControlType.pickup, WhichButtons.use, "PickUp"),
        Key(ControlType.light, WhichButtons.light, "Light"), Key(ControlType.lightinhand, WhichButtons.lightInHand, "Y"),
        Key(ControlType.poke, WhichButtons.fire1, "Fire1", 1), Key(ControlType.throwing, WhichButtons.fire2, "Fire2", 1),
        Key(ControlType.store, WhichButtons.store, "Store", 1), Key(ControlType.inv1, WhichButtons.one, "ONE", 1),
        Key(ControlType.inv2, WhichButtons.two, "TWO", 1), Key(ControlType.inv3, WhichButtons.three, "THREE", 1),
        Key(ControlType.inv4, WhichButtons.four, "FOUR", 1), Key(ControlType.restart, WhichButtons.restart, "RestartStage", 1),
        Key("freeze", t => t.FreezeControl(), WhichButtons.freeze, "Freeze", 0), Key("pause", t => t.PauseControl(), WhichButtons.pause, null, 1),
        PadSettings.Glyphs, PadSettings.Vibration,
    ];

    /// <summary>The rows of one tab, in table order.</summary>
    public static IEnumerable<SettingRow> OnTab(SettingsTab tab) => Rows.Where(r => r.Tab == tab);

    /// <summary>
    /// Brings every value kept in <paramref name="home"/> into its setting's range (see <see cref="SettingRow.Clamp"/>)
    /// and returns the keys of those it changed.
    /// </summary>
    public static IReadOnlyList<string> ClampLoaded(SettingTarget target, SettingHome home)
    {
        var changed = new List<string>();
        foreach (var row in Rows.Where(r => r.Home == home))
        {
            float value = row.Get(target);
            float clamped = row.Clamp(value);
            if (clamped.Equals(value)) continue;
            row.Set(target, clamped);
            changed.Add(row.Key);
        }
        return changed;
    }

    /// <summary>
    /// Puts every row of a tab kept in the save record or the settings file back to its first-run value and runs its
    /// effect (the display's own choices of size, window, v-sync and quality stay, as does the language); returns
    /// the keys it changed.
    /// </summary>
    public static IReadOnlyList<string> ResetTab(SettingsTab tab, SettingTarget target, Action<SettingRow> changed)
    {
        var reset = new List<string>();
        foreach (var row in OnTab(tab).Where(r => r.Resets && r.Home is SettingHome.SaveRecord or SettingHome.SettingsFile))
        {
            if (row.Get(target).Equals(row.Default)) continue;
            row.Set(target, row.Default);
            changed(row);
            reset.Add(row.Key);
        }
        return reset;
    }

    /// <summary>A toggle the save record has no member for, kept by its key in the settings file.</summary>
    public static SettingRow Kept(string key, Func<AllText, string> caption, SettingsTab tab, int column, bool on = false) => new()
    {
        Key = key,
        Caption = caption,
        Control = SettingControl.Toggle,
        Tab = tab,
        Column = column,
        Default = on ? 1f : 0f,
        Home = SettingHome.SettingsFile,
        Get = t => t.File.Get(key, on ? 1f : 0f),
        Set = (t, v) => t.File.Set(key, v),
        Clicks = true,
    };

    /// <summary>A slider the save record has no member for, kept by its key in the settings file.</summary>
    public static SettingRow KeptSlider(string key, Func<AllText, string> caption, SettingsTab tab, int column, float min, float max, float step, float first) => new()
    {
        Key = key,
        Caption = caption,
        Control = SettingControl.Slider,
        Tab = tab,
        Column = column,
        Min = min,
        Max = max,
        Step = step,
        Default = first,
        Home = SettingHome.SettingsFile,
        Get = t => t.File.Get(key, first),
        Set = (t, v) => t.File.Set(key, v),
    };

    private static SettingRow Named(SettingName name, SettingsTab tab, int column, SettingControl control) => new()
    {
        Key = name.ToString(),
        Caption = t => t.GetSettingsName(name),
        Control = control,
        Tab = tab,
        Column = column,
    };

    // A switch of the save record.
    private static SettingRow Flag(SettingName name, SettingsTab tab, int column, Func<ThePlayerStats, bool> get, Action<ThePlayerStats, bool> set, bool on = false) =>
        Named(name, tab, column, SettingControl.Toggle) with
        {
            Default = on ? 1f : 0f,
            Get = t => get(t.Stats) ? 1f : 0f,
            Set = (t, v) => set(t.Stats, v >= 0.5f),
            Clicks = true,
        };

    // A switch of the display, kept in its file.
    private static SettingRow Shown(SettingName name, SettingsTab tab, int column, Func<SettingTarget, bool> get, Action<SettingTarget, bool> set) =>
        Named(name, tab, column, SettingControl.Toggle) with
        {
            Default = 1f,
            Home = SettingHome.DisplayFile,
            Get = t => get(t) ? 1f : 0f,
            Set = (t, v) => set(t, v >= 0.5f),
            Clicks = true,
        };

    private static SettingRow Slider(SettingName name, SettingsTab tab, int column, float min, float max, float step, float first, Func<ThePlayerStats, float> get, Action<ThePlayerStats, float> set) =>
        Named(name, tab, column, SettingControl.Slider) with
        {
            Min = min,
            Max = max,
            Step = step,
            Default = first,
            Get = t => get(t.Stats),
            Set = (t, v) => set(t.Stats, v),
        };

    private static SettingRow Volume(SettingName name, float first, Func<ThePlayerStats, float> get, Action<ThePlayerStats, float> set) =>
        Slider(name, Sound, 0, 0f, 1f, 0.1f, first, get, set);

    // A dropdown of quality names.
    private static SettingRow Choice(SettingName name, SettingsTab tab, int column, BloomQuality[] entries, SettingHome home, Func<SettingTarget, float> get, Action<SettingTarget, float> set) =>
        Named(name, tab, column, SettingControl.Dropdown) with
        {
            Max = Math.Max(0, entries.Length - 1),
            Home = home,
            Get = get,
            Set = set,
            Options = (text, _) => entries.Select(text.GetQualityName),
        };

    // The text language as the save keeps it, offered by each language's own name; a change rewrites the screen at once.
    private static SettingRow Language() => new()
    {
        Key = "language",
        Caption = t => t.LanguageSetting(),
        Resets = false,
        Control = SettingControl.Dropdown,
        Tab = General,
        Column = 0,
        Max = 1f,
        Home = SettingHome.SaveRecord,
        Get = t => (float)t.Stats.whichLanguage,
        Set = (t, v) => t.Stats.whichLanguage = (TheLanguages)(int)v,
        Options = (_, _) => [AllText.LanguageName(TheLanguages.english), AllText.LanguageName(TheLanguages.spanish)],
        Effect = (ui, _) => ui.WriteSettingsTexts(),
        Clicks = true,
    };

    // A control's name beside the key cap of its binding; with a Player action, choosing the row rebinds it.
    private static SettingRow Key(ControlType control, WhichButtons binding, string? action = null, int column = 0) =>
        Key(control.ToString(), t => t.GetControlsName(control), binding, action, column);

    private static SettingRow Key(string name, Func<AllText, string> caption, WhichButtons binding, string? action, int column) => new()
    {
        Key = $"control.{name}",
        Caption = caption,
        Control = SettingControl.KeyCap,
        Tab = Controls,
        Column = column,
        Home = SettingHome.None,
        Binding = binding,
        Action = action is null ? null : $"Player/{action}",
    };

    // The entry of the window's height in the size list, or -1 when the list lacks it (the dropdown then keeps its entry).
    private static float ResolutionEntry(DisplaySettings display)
    {
        var sizes = display.AvailableResolutions;
        for (int i = 0; i < sizes.Count; i++)
            if (sizes[i].Height == display.CurrentResolution.Height) return i;
        return -1f;
    }

    // Asks the display for the chosen size, keeping full screen as it is.
    private static void ChooseResolution(DisplaySettings display, int entry)
    {
        var sizes = display.AvailableResolutions;
        if (entry >= 0 && entry < sizes.Count) display.RequestedResolution = sizes[entry];
    }
}
