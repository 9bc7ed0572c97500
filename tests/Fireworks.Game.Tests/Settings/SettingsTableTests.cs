/*
 * Ties the settings screen to the state behind it, by what is drawn rather than by wiring. The
 * screen tests find a caption by its text with ShowCaption, take the control on its right with
 * Beside, then either work it with Change and compare values before and after, or read which
 * button it names. Two further tests skip the screen and check SettingsTable itself, for its
 * first-run defaults and for how it brings loaded values into range. Beside depends on the tab
 * ShowCaption left open, so the two are called in that order.
 */
using System.Reflection;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Content;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
using Fireworks.Game.Settings;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Settings;

public class SettingsTableTests
{
    private static TheUIManager Ui => TheUIManager.script;

    // Every setting the screen shows and what changing the control beside its caption must change: a member of
    // the save record, or the display's "Display.X".
    public static TheoryData<SettingName, string> CaptionsAndWhatTheyChange => new()
    {
        { SettingName.fireworks, nameof(ThePlayerStats.destroyFireworksAfterTime) },
        { SettingName.projectiles, nameof(ThePlayerStats.destroyProjectilesAfterTime) },
        { SettingName.lightflashes, nameof(ThePlayerStats.turnOffExtraFlashes) },
        { SettingName.footsteps, nameof(ThePlayerStats.turnOffFootsteps) },
        { SettingName.lighter, nameof(ThePlayerStats.turnOffLighterDoodad) },
        { SettingName.earRing, nameof(ThePlayerStats.turnOffEarRing) },
        { SettingName.looksens, nameof(ThePlayerStats.lookSensitivity) },
        { SettingName.fov, nameof(ThePlayerStats.FOVSetting) },
        { SettingName.graphics, "Display.QualityLevel" },
        { SettingName.resolution, "Display.RequestedResolution" },
        { SettingName.bloomQuality, nameof(ThePlayerStats.whatBloomQuality) },
        { SettingName.brightness, nameof(ThePlayerStats.brightnessSetting) },
        { SettingName.windowed, "Display.FullScreen" },
        { SettingName.vsync, "Display.VSyncCount" },
        { SettingName.fps, nameof(ThePlayerStats.frameRateUncapped) },
        { SettingName.antiAlias, nameof(ThePlayerStats.antiAliasing) },
        { SettingName.fogOn, nameof(ThePlayerStats.fogOn) },
        { SettingName.exposureOn, nameof(ThePlayerStats.exposureOn) },
        { SettingName.sceneLights, nameof(ThePlayerStats.extraSceneLights) },
        { SettingName.masterVolume, nameof(ThePlayerStats.masterVolume) },
        { SettingName.sfx, nameof(ThePlayerStats.effectVolume) },
        { SettingName.uiVol, nameof(ThePlayerStats.uiVolume) },
        { SettingName.bgMusic, nameof(ThePlayerStats.ambienceVolume) },
        { SettingName.menuMusic, nameof(ThePlayerStats.menuMusic) },
    };

    /// <summary>
    /// A caption placed beside the wrong control fails here, because the control is picked by
    /// position and the named member then stays as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaptionsAndWhatTheyChange))]
    public void The_control_beside_each_caption_changes_what_the_caption_names(SettingName name, string changes)
    {
        using var f = new DispatcherFixture();
        var control = Beside<Selectable>(ShowCaption(f, AllText.script.GetSettingsName(name)));
        var before = Snapshot(f);

        Change(control);

        var after = Snapshot(f);
        // Values are boxed, so Equals compares contents where == would compare references. The
        // check asks only that the named member is among the changes, which leaves a control free
        // to move others too.
        var changed = before.Keys.Where(k => !Equals(before[k], after[k])).ToArray();
        Assert.Contains(changes, changed);
    }

    // The rows kept in the settings file: their caption's text getter and the key the control beside it changes.
    public static TheoryData<string, string> KeptCaptionsAndTheirKeys => new()
    {
        { nameof(AllText.HintsSetting), SettingsTable.HintsKey },
        { nameof(AllText.RoomEchoSetting), SettingsTable.RoomEchoKey },
        { nameof(AllText.InvertMouseY), LookSettings.InvertMouseKey },
        { nameof(AllText.InvertPadY), LookSettings.InvertPadKey },
        { nameof(AllText.PadLookSensitivity), LookSettings.PadSensitivityKey },
        { nameof(AllText.StickDeadzone), LookSettings.DeadzoneKey },
    };

    [Theory]
    [MemberData(nameof(KeptCaptionsAndTheirKeys))]
    public void The_control_beside_each_kept_caption_changes_its_own_key(string caption, string key)
    {
        using var f = new DispatcherFixture();
        // The test data holds method names, so the caption text comes from calling the
        // parameterless method of that name on the current AllText.
        var text = (string)typeof(AllText).GetMethod(caption)!.Invoke(AllText.script, null)!;
        var control = Beside<Selectable>(ShowCaption(f, text));
        var file = f.Host.World.System<SettingsFile>();
        var keys = SettingsTable.Rows.Where(r => r.Home == SettingHome.SettingsFile).Select(r => r.Key).ToArray();
        // NaN marks a key that has no value in the file. The later comparison uses float.Equals,
        // which treats NaN as equal to NaN; with != an untouched missing key would count as
        // changed.
        var before = keys.ToDictionary(k => k, k => file.Get(k, float.NaN));

        Change(control);

        // Stricter than the test for the screen's named settings: the one expected key must change
        // and no other key kept in the file may.
        Assert.Equal([key], keys.Where(k => !file.Get(k, float.NaN).Equals(before[k])));
    }

    /// <summary>
    /// Some pairs differ in name on purpose: pickup goes with use, poke with fire1, throwing with
    /// fire2, and inv1 to inv4 with one to four.
    /// </summary>
    public static TheoryData<ControlType, WhichButtons> ControlsAndTheirKeys => new()
    {
        { ControlType.move, WhichButtons.move }, { ControlType.look, WhichButtons.look }, { ControlType.run, WhichButtons.run },
        { ControlType.crouch, WhichButtons.crouch }, { ControlType.jump, WhichButtons.jump }, { ControlType.pickup, WhichButtons.use },
        { ControlType.light, WhichButtons.light }, { ControlType.lightinhand, WhichButtons.lightInHand }, { ControlType.poke, WhichButtons.fire1 },
        { ControlType.throwing, WhichButtons.fire2 }, { ControlType.store, WhichButtons.store }, { ControlType.inv1, WhichButtons.one },
        { ControlType.inv2, WhichButtons.two }, { ControlType.inv3, WhichButtons.three }, { ControlType.inv4, WhichButtons.four },
        { ControlType.restart, WhichButtons.restart },
    };

    [Theory]
    [InlineData(nameof(AllText.FreezeControl), WhichButtons.freeze)]
    [InlineData(nameof(AllText.PauseControl), WhichButtons.pause)]
    public void The_controls_list_shows_freeze_and_pause_beside_their_keys(string caption, WhichButtons key)
    {
        using var f = new DispatcherFixture();
        var text = (string)typeof(AllText).GetMethod(caption)!.Invoke(AllText.script, null)!;
        Assert.Equal(key, Beside<ButtonContext>(ShowCaption(f, text)).whatButton);
    }

    [Theory]
    [MemberData(nameof(ControlsAndTheirKeys))]
    public void The_key_cap_beside_each_control_names_its_binding(ControlType control, WhichButtons key)
    {
        using var f = new DispatcherFixture();
        Assert.Equal(key, Beside<ButtonContext>(ShowCaption(f, AllText.script.GetControlsName(control))).whatButton);
    }

    [Fact]
    public void The_saved_rows_start_at_the_first_run_values()
    {
        using var f = new DispatcherFixture();
        // A separate record filled by FirstRunSettings.Apply is tested, so nothing the fixture did
        // to its own ThePlayerStats can affect the result.
        var fresh = new GameObject("fresh").AddComponent<ThePlayerStats>(FirstRunSettings.Apply);
        var target = new SettingTarget(fresh, new DisplaySettings(), f.Host.World.System<SettingsFile>());
        Assert.All(SettingsTable.Rows.Where(r => r.Home == SettingHome.SaveRecord), r => Assert.Equal(r.Default, r.Get(target)));
    }

    [Fact]
    public void Loaded_values_out_of_range_are_brought_into_it_and_named()
    {
        using var f = new DispatcherFixture();
        var stats = ThePlayerStats.script;
        var target = SettingTarget.Of(stats);
        // The starting values must pass untouched, so the names reported below can only come from
        // the values assigned next.
        Assert.Empty(SettingsTable.ClampLoaded(target, SettingHome.SaveRecord));

        (stats.lookSensitivity, stats.FOVSetting, stats.brightnessSetting, stats.masterVolume, stats.whatBloomQuality) =
            (3e38f, float.NaN, -1.9e25f, 1.5f, (BloomQuality)7);
        var named = SettingsTable.ClampLoaded(target, SettingHome.SaveRecord);

        // Names are compared in order, and that order is not the order of assignment: bloomQuality
        // comes before brightness although it was set last.
        Assert.Equal(["looksens", "fov", "bloomQuality", "brightness", "masterVolume"], named);
        // Too large a value falls to the upper limit (3e38 to 2.2, 1.5 to 1), too small a one
        // rises to the lower (-1.9e25 to 0.5), and the undefined bloom value 7 becomes high. NaN
        // has no nearest limit and must come back as 70.
        Assert.Equal((2.2f, 70f, 0.5f, 1f, BloomQuality.high), (stats.lookSensitivity, stats.FOVSetting, stats.brightnessSetting, stats.masterVolume, stats.whatBloomQuality));
    }

    // Opens the settings and shows each tab in turn until one holds the caption; the layout is that of the shown tab.
    private static UiText ShowCaption(DispatcherFixture f, string text)
    {
        Ui.OpenSettings();
        for (int tab = 0; tab < Ui.settingsSections.Length; tab++)
        {
            // Exactly one page is left active. Beside relies on this, since it searches the first
            // active page.
            Ui.settingsSections.Select((page, i) => (page, i)).ToList().ForEach(p => p.page.SetActive(p.i == tab));
            f.Step();
            var found = Ui.settingsSections[tab].GetComponentsInChildren<UiText>().Where(t => t.Text == text).ToArray();
            // Two captions with the same text on one tab fail the test, as the control beside them
            // would be ambiguous. Later tabs are not searched once a match is found.
            if (found.Length > 0) return Assert.Single(found);
        }
        throw new Xunit.Sdk.XunitException($"no caption reads {text}");
    }

    // The nearest component to the right of the caption on its own line.
    private static T Beside<T>(UiText caption) where T : Component
    {
        var rect = caption.GetComponent<UiRect>()!.ScreenRect;
        var page = Ui.settingsSections.First(p => p.ActiveSelf);
        return page.GetComponentsInChildren<T>()
            .Select(c => (c, r: c.GetComponent<UiRect>()!.ScreenRect))
            .Where(x => x.r.X > rect.X + rect.Width * 0.5f && Math.Abs(x.r.Center.Y - rect.Center.Y) < rect.Height * 0.5f)
            .OrderBy(x => x.r.X)
            .Select(x => x.c)
            .First();
    }

    /// <summary>
    /// Moves the control to a value it does not have now, so a working link must show up as a
    /// difference. A slider at its minimum jumps to the maximum and otherwise drops to the minimum;
    /// a dropdown with three options goes from 2 back to 0. Another kind of Selectable is left
    /// alone, which makes the calling test fail.
    /// </summary>
    private static void Change(Selectable control)
    {
        switch (control)
        {
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
            case Slider slider:
                slider.Value = slider.Value > slider.MinValue ? slider.MinValue : slider.MaxValue;
                break;
            case Dropdown dropdown:
                dropdown.Value = (dropdown.Value + 1) % dropdown.Options.Count;
                break;
        }
    }

    /// <summary>
    /// Reads public instance fields of value types only, because a reference would compare equal
    /// even after its contents changed. GetValue boxes a copy, so an earlier snapshot keeps its old
    /// values. The keys must match the names in CaptionsAndWhatTheyChange; the dot in the display
    /// keys keeps them apart from field names.
    /// </summary>
    private static Dictionary<string, object?> Snapshot(DispatcherFixture f)
    {
        var stats = ThePlayerStats.script;
        var display = f.Host.World.System<RenderWorld>().Display;
        var values = typeof(ThePlayerStats).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(x => x.FieldType.IsValueType)
            .ToDictionary(x => x.Name, x => x.GetValue(stats));
        values["Display.QualityLevel"] = display.QualityLevel;
        values["Display.RequestedResolution"] = display.RequestedResolution;
        values["Display.FullScreen"] = display.FullScreen;
        values["Display.VSyncCount"] = display.VSyncCount;
        return values;
    }
}
