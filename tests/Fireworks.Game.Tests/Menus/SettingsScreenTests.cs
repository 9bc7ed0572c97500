/*
 * Checks the settings screen from both ends: a test sets a control's value, then looks at what
 * reached the player stats, the display, the audio system, the save or the display preferences
 * file. A test first builds a DispatcherFixture, which the static Ui and Stats shortcuts rely on,
 * and then usually opens the screen before it touches a control. Some effects are asserted
 * straight after the change and others only after f.Step() has run a frame, so the place of each
 * step is part of what is tested. Tests about a scene's lights or music also spawn a scene control
 * through SceneOf.
 */
using Fireworks.Engine.Input.Overlay;
using Fireworks.Engine.UI;
using Fireworks.Engine.Storage;
using Fireworks.Engine.Audio;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Menus;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;
using Fireworks.Game.Settings;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Menus;

public class SettingsScreenTests
{
    /// <summary>
    /// A property and not a field, so each access reads the static again instead of keeping a
    /// reference taken before the test's fixture existed.
    /// </summary>
    private static TheUIManager Ui => TheUIManager.script;
    private static ThePlayerStats Stats => ThePlayerStats.script;

    /// <summary>
    /// Needs a live fixture, since it spawns into that fixture's world. It does not step, so
    /// callers run a frame themselves before they rely on the scene.
    /// </summary>
    private static TheSceneControl SceneOf(DispatcherFixture f, WhichArea area, bool mission = false)
    {
        var go = new GameObject("scene");
        var lights = new GameObject("ExtraLights");
        lights.Transform.SetParent(go.Transform, worldPositionStays: false);
        // The area, mission flag and lights are set in the callback, so they are in place before
        // the object is spawned below.
        var control = go.AddComponent<TheSceneControl>(c =>
        {
            c.whatAreaIsThis = area;
            c.isMission = mission;
            c.extraLights = lights;
        });
        f.Host.World.Spawn(go);
        return control;
    }

    /// <summary>
    /// Opening alone must fill the texts and pick the tab; no frame is stepped here.
    /// </summary>
    [Fact]
    public void Opening_fills_every_caption_and_shows_the_general_tab()
    {
        using var f = new DispatcherFixture();
        Ui.OpenSettings();

        var captions = Ui.settingWidgets.Select(w => w.Caption).Append(Ui.settingsNotice!).ToArray();
        // The one extra caption is the notice, which belongs to no row of the table.
        Assert.Equal(SettingsTable.Rows.Count + 1, captions.Length);
        Assert.All(captions, t => Assert.NotEqual("", t.Text));
        // Compares each tab's captions, in hierarchy order, with the table's rows sorted by
        // column. OrderBy is stable, so rows in the same column keep their table order. Inactive
        // children must be included because three of the four sections are hidden at this point.
        Assert.All(Enum.GetValues<SettingsTab>(), tab => Assert.Equal(
            SettingsTable.OnTab(tab).OrderBy(r => r.Column).Select(r => r.Key),
            Ui.settingsSections[(int)tab].GetComponentsInChildren<UiText>(includeInactive: true).Where(t => t.GameObject.Name == "Caption" && t.GameObject.Transform.Parent!.GameObject.Name.StartsWith("Row_", StringComparison.Ordinal)).Select(t => Ui.settingWidgets.Single(w => w.Caption == t).Row.Key)));
        Assert.Equal("VSync", Ui.Setting(SettingName.vsync).Caption.Text);
        Assert.Equal(AllText.script.SomeSettingsWithOnly(), Ui.settingsNotice!.Text);
        Assert.Equal([true, false, false, false], Ui.settingsSections.Select(s => s.ActiveSelf));
        Assert.Equal([Ui.sTopColorActive, Ui.sTopColorInactive, Ui.sTopColorInactive, Ui.sTopColorInactive], Ui.sTopImages.Select(i => i.Color));

        Ui.ButtonSettingsSound();
        // Section and tab image share one index: general is 0 and sound is 2, so the highlight has
        // to move from image 0 to image 2.
        Assert.Equal([false, false, true, false], Ui.settingsSections.Select(s => s.ActiveSelf));
        Assert.Equal(Ui.sTopColorActive, Ui.sTopImages[2].Color);
        Assert.Equal(Ui.sTopColorInactive, Ui.sTopImages[0].Color);
    }

    /// <summary>
    /// Covers texts made in different places (captions, tab buttons, dropdown entries, the context
    /// bar and the overlay key), because a language change has to rewrite them all while the screen
    /// stays open.
    /// </summary>
    [Fact]
    public void The_language_row_rewrites_the_open_screen_its_tabs_entries_and_the_touch_keys_at_once_and_back_saves_it()
    {
        using var f = new DispatcherFixture();
        Ui.OpenSettings();
        f.Step();
        static string Tab(Button? b) => b!.GameObject.GetComponentInChildren<UiText>()!.Text;
        var language = Ui.Setting("language");
        // Each language is listed under its own name, so this list has to read the same after the
        // switch, as the later assertion on it checks.
        Assert.Equal(["中文", "English"], ((Dropdown)language.Control!).Options);
        Assert.Equal(("语言", "常规", "高", "冻结"), (language.Caption.Text, Tab(Ui.settingsTabs[0]), Ui.SettingControl<Dropdown>(SettingName.graphics).Options[0], f.Input.Overlay.FindKey(VirtualKey.F12)!.Label));

        ((Dropdown)language.Control!).Value = 1;
        f.Step();

        // Entry 1 reads English and is stored as TheLanguages.spanish; under that value the
        // assertions below expect English texts.
        Assert.Equal(TheLanguages.spanish, Stats.whichLanguage);
        Assert.Equal(("Language", "Back"), (language.Caption.Text, Ui.contextTexts[0].Text));

        Assert.Equal(["General", "Video", "Sound", "Controls"], Ui.settingsTabs.Select(Tab));
        Assert.Equal(["High", "Medium", "Low"], Ui.SettingControl<Dropdown>(SettingName.graphics).Options);
        Assert.Equal(["Low", "Medium", "High"], Ui.SettingControl<Dropdown>(SettingName.bloomQuality).Options);
        Assert.Equal(("Run", "Freeze"), (Ui.Setting("control.run").Caption.Text, f.Input.Overlay.FindKey(VirtualKey.F12)!.Label));
        Assert.Equal(["中文", "English"], ((Dropdown)language.Control!).Options);

        // Leaving the screen is what writes the save here, so the language is read back from the
        // data folder and not from the live stats.
        Ui.BackButton();
        Assert.Equal(TheLanguages.spanish, ThePlayerStats.ReadSave(new AppDataFolder(f.DataDirectory))!.whichLanguage);
    }

    /// <summary>
    /// Picking a quality level also overwrites other settings, and their controls must follow
    /// without the screen being reopened.
    /// </summary>
    [Fact]
    public void Quality_two_clears_anti_aliasing_and_exposure_and_sets_bloom_low_and_the_controls_show_it_at_once()
    {
        using var f = new DispatcherFixture();
        Ui.OpenSettings();
        // Anti-aliasing has to start on, otherwise finding it off later would prove nothing.
        Assert.True(Ui.SettingControl<Toggle>(SettingName.antiAlias).IsOn);

        Ui.SettingControl<Dropdown>(SettingName.graphics).Value = 2;

        Assert.Equal(2, f.Host.World.System<RenderWorld>().Display.QualityLevel);
        Assert.False(Stats.antiAliasing);
        Assert.False(Stats.exposureOn);
        Assert.Equal(BloomQuality.low, Stats.whatBloomQuality);
        Assert.False(Ui.SettingControl<Toggle>(SettingName.antiAlias).IsOn);
        Assert.False(Ui.SettingControl<Toggle>(SettingName.exposureOn).IsOn);
        // The two lists run in opposite directions: graphics goes from high to low, so its low is
        // 2, while bloom goes from low to high, so its low is 0.
        Assert.Equal(0, Ui.SettingControl<Dropdown>(SettingName.bloomQuality).Value);
    }

    [Fact]
    public void The_picture_tabs_readout_follows_what_the_frame_budget_does_while_the_screen_is_open()
    {
        using var f = new DispatcherFixture();
        var display = f.Host.World.System<RenderWorld>().Display;
        Ui.OpenSettings();
        var readout = Ui.Setting(DrawingScaleReadout.Key);
        // This row only displays a number, so it has no control to operate.
        Assert.Null(readout.Control);
        Assert.Equal(("画面比例", "100% · 烟雾全分辨率"), (readout.Caption.Text, readout.Number!.Text));

        // Changes the budget directly on the display, as no setting is involved. A scale of 0.87
        // must show as 87%, and HalfSizeSmoke picks the second half of the text.
        display.Budget = new PictureBudget(0.87f, 0.7f, 1f, HalfSizeSmoke: true, 1f);
        f.Step();
        Assert.Equal("87% · 烟雾半分辨率", readout.Number.Text);

        ((Dropdown)Ui.Setting("language").Control!).Value = 1;
        f.Step();
        // Both the caption and the composed number text must be translated, while the 87% carries
        // over from the budget set earlier.
        Assert.Equal(("Drawing scale", "87% · smoke at half size"), (readout.Caption.Text, readout.Number.Text));
    }

    /// <summary>
    /// Three cases: the start scene leaves its lights alone, the alley switches them, and the alley
    /// as a mission leaves them alone again. The stat changes in all three.
    /// </summary>
    [Theory]
    [InlineData(WhichArea.start, false, false)]
    [InlineData(WhichArea.alley, true, false)]
    [InlineData(WhichArea.alley, false, true)]
    public void The_extra_lights_toggle_switches_the_lights_only_in_an_area(WhichArea area, bool switches, bool mission)
    {
        using var f = new DispatcherFixture();
        var scene = SceneOf(f, area, mission);
        f.Step();
        Ui.OpenSettings();
        Assert.True(Ui.SettingControl<Toggle>(SettingName.sceneLights).IsOn);

        Ui.SettingControl<Toggle>(SettingName.sceneLights).IsOn = false;

        Assert.False(Stats.extraSceneLights);
        // The lights begin active, so they stay active exactly where the toggle is not meant to
        // switch them.
        Assert.Equal(!switches, scene.extraLights!.ActiveSelf);
    }

    /// <summary>
    /// The same toggle is tried with the start music and with the hangar's ambience; only the first
    /// may fall silent, though the stat is stored both times.
    /// </summary>
    [Theory]
    [InlineData(WhichArea.start, false)]
    [InlineData(WhichArea.hangar, true)]
    public void Menu_music_off_stops_the_music_in_the_start_scene_and_keeps_an_areas_ambience(WhichArea area, bool keepsPlaying)
    {
        using var f = new DispatcherFixture();
        SceneOf(f, area);
        f.Step();
        var sound = TheSound.script;
        // Starts the loop that suits the area, so that something is playing for the toggle to stop
        // or leave alone.
        sound.PlayMainMusic(area == WhichArea.start ? sound.musicStart : sound.ambHangar);
        Ui.OpenSettings();

        Ui.SettingControl<Toggle>(SettingName.menuMusic).IsOn = false;

        Assert.False(Stats.menuMusic);
        Assert.Equal(keepsPlaying, sound.mainLoop.IsPlaying);
    }

    /// <summary>
    /// The dropdown can only show sizes from its list, so an unlisted current size must leave the
    /// entry as it was.
    /// </summary>
    [Fact]
    public void A_screen_height_the_list_lacks_keeps_the_resolution_entry()
    {
        using var f = new DispatcherFixture();
        var display = f.Host.World.System<RenderWorld>().Display;
        display.CurrentResolution = new Resolution(1920, 1080);
        Ui.OpenSettings();
        Assert.Equal(1, Ui.SettingControl<Dropdown>(SettingName.resolution).Value);

        // 1366 x 768 matches no entry. Running the setup again must therefore keep entry 1, the
        // match for 1920 x 1080, and not fall back to entry 0.
        display.CurrentResolution = new Resolution(1366, 768);
        Ui.SetupAllSettingsButtons();
        Assert.Equal(1, Ui.SettingControl<Dropdown>(SettingName.resolution).Value);

        // Choosing an entry by hand still works afterwards: entry 2 asks the display for 2560 x
        // 1440.
        Ui.SettingControl<Dropdown>(SettingName.resolution).Value = 2;
        Assert.Equal(new Resolution(2560, 1440), display.RequestedResolution);
    }

    /// <summary>
    /// 0.25 is 2.5 tenths and goes to the even 2, giving 0.2; 0.75 is 7.5 tenths and goes to the
    /// even 8, giving 0.8. Both are exact in binary, so they are true ties. Whole values show no
    /// decimal.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "0.2")]
    [InlineData(0.75f, "0.8")]
    [InlineData(0.5f, "0.5")]
    [InlineData(1f, "1")]
    [InlineData(0f, "0")]
    public void Slider_numbers_show_tenths_rounding_halves_to_even(float value, string shown)
    {
        using var f = new DispatcherFixture();
        Ui.OpenSettings();
        Ui.SettingControl<Slider>(SettingName.masterVolume).Value = value;
        Assert.Equal(shown, Ui.Setting(SettingName.masterVolume).Number!.Text);
        // Only the label is rounded; the stats and the audio system get the exact slider value,
        // such as 0.25.
        Assert.Equal(value, Stats.masterVolume);
        Assert.Equal(value, f.Host.World.System<AudioSystem>().Volume);
    }

    /// <summary>
    /// Unlike the volume's tenths, this slider's own value is stored and shown, so 85 reads as 85.
    /// </summary>
    [Fact]
    public void The_field_of_view_label_shows_the_value_itself()
    {
        using var f = new DispatcherFixture();
        Ui.OpenSettings();
        Ui.SettingControl<Slider>(SettingName.fov).Value = 85f;
        Assert.Equal("85", Ui.Setting(SettingName.fov).Number!.Text);
        Assert.Equal(85f, Stats.FOVSetting);
    }

    /// <summary>
    /// Writes the stats directly and never opens the screen, so the values must arrive without any
    /// control's change handler.
    /// </summary>
    [Fact]
    public void Stored_picture_settings_reach_the_display_and_the_stored_master_volume_the_listener_on_a_scene_load()
    {
        using var f = new DispatcherFixture();
        Stats.brightnessSetting = 1.3f;
        Stats.fogOn = false;
        Stats.whatBloomQuality = BloomQuality.medium;
        Stats.masterVolume = 0.4f;
        f.Step();
        var display = f.Host.World.System<RenderWorld>().Display;
        Assert.Equal(1.3f, display.Brightness);
        Assert.False(display.FogEnabled);
        Assert.Equal(BloomLevel.Medium, display.Bloom);

        // The volume is checked only after a scene load has completed, whereas the picture
        // settings above needed a single frame.
        var load = f.Host.World.Scenes.LoadSceneAsync(RenderTestScene.Name);
        while (!load.IsDone) f.Step();
        Assert.Equal(0.4f, f.Host.World.System<AudioSystem>().Volume);
    }

    [Fact]
    public void Toggles_play_the_toggle_sound_but_anti_aliasing_fog_and_exposure_stay_silent()
    {
        using var f = new DispatcherFixture();
        Ui.OpenSettings();
        var sound = TheSound.script;
        // Looks for a voice that is playing the toggle clip right now, so the order below matters:
        // the silent toggles come first, before a footsteps sound could still be heard.
        bool Toggled() => sound.audioThings.Any(e => e.IsPlaying && e.Clip == sound.uiToggle.theClip);

        // Each toggle is flipped from whatever it shows, so a real change happens whatever the
        // default is.
        Ui.SettingControl<Toggle>(SettingName.fogOn).IsOn = !Ui.SettingControl<Toggle>(SettingName.fogOn).IsOn;
        Ui.SettingControl<Toggle>(SettingName.exposureOn).IsOn = !Ui.SettingControl<Toggle>(SettingName.exposureOn).IsOn;
        Ui.SettingControl<Toggle>(SettingName.antiAlias).IsOn = !Ui.SettingControl<Toggle>(SettingName.antiAlias).IsOn;
        Assert.False(Toggled());

        Ui.SettingControl<Toggle>(SettingName.footsteps).IsOn = !Ui.SettingControl<Toggle>(SettingName.footsteps).IsOn;
        Assert.True(Toggled());
    }

    /// <summary>
    /// The control is the inverse of the stat: turnOffFootsteps false shows as checked, and
    /// unchecking stores true.
    /// </summary>
    [Fact]
    public void The_footsteps_toggle_shows_the_footsteps_on_and_unchecking_it_silences_them()
    {
        using var f = new DispatcherFixture();
        Stats.turnOffFootsteps = false;
        Ui.OpenSettings();
        Assert.True(Ui.SettingControl<Toggle>(SettingName.footsteps).IsOn);

        Ui.SettingControl<Toggle>(SettingName.footsteps).IsOn = false;
        Assert.True(Stats.turnOffFootsteps);
        // Reopening reads the stored value back, which would expose an inversion made in only one
        // direction.
        Ui.OpenSettings();
        Assert.False(Ui.SettingControl<Toggle>(SettingName.footsteps).IsOn);
    }

    /// <summary>
    /// Two fixtures run one after the other on the same data folder, standing for two starts of the
    /// game.
    /// </summary>
    [Fact]
    public void Display_choices_are_kept_beside_the_save_and_come_back_at_the_next_start()
    {
        string data;
        using (var f = new DispatcherFixture())
        {
            data = f.DataDirectory;
            Ui.OpenSettings();
            Ui.SettingControl<Toggle>(SettingName.vsync).IsOn = false;
            Ui.SettingControl<Dropdown>(SettingName.graphics).Value = 1;
            Ui.SettingControl<Toggle>(SettingName.windowed).IsOn = false;
            // The preferences file is expected only after a frame has passed since the changes.
            f.Step();
            Assert.True(File.Exists(Path.Combine(data, DisplayPreferences.FileName)));
        }

        using var again = new DispatcherFixture(data);
        var display = again.Host.World.System<RenderWorld>().Display;
        // The windowed toggle is the inverse of FullScreen, so switching it off must come back as
        // true; VSync off comes back as a count of 0.
        Assert.True(display.FullScreen);
        Assert.Equal(0, display.VSyncCount);
        Assert.Equal(1, display.QualityLevel);
    }

    /// <summary>
    /// The later VSync change writes the preferences again, and that write must not lose the size
    /// chosen before it.
    /// </summary>
    [Fact]
    public void A_size_chosen_in_full_screen_is_kept_with_whatever_changes_after_it()
    {
        using var f = new DispatcherFixture();
        Ui.OpenSettings();
        Ui.SettingControl<Toggle>(SettingName.windowed).IsOn = false;
        f.Step();
        // Entry 1 is 1920 x 1080, the size expected in the file at the end.
        Ui.SettingControl<Dropdown>(SettingName.resolution).Value = 1;
        f.Step();
        Ui.SettingControl<Toggle>(SettingName.vsync).IsOn = false;
        f.Step();

        var kept = DisplayPreferences.Read(new AppDataFolder(f.DataDirectory))!;
        Assert.Equal((1920, 1080, true, 0), (kept.Width, kept.Height, kept.FullScreen, kept.VSync));
    }

    /// <summary>
    /// The preferences file is written before the fixture is built, since the level has to take
    /// effect at start and not through the dropdown.
    /// </summary>
    [Fact]
    public void A_start_at_the_low_quality_level_starts_with_its_cheap_picture_and_the_screen_shows_it()
    {
        var data = Directory.CreateTempSubdirectory("fw-low-").FullName;
        File.WriteAllText(Path.Combine(data, DisplayPreferences.FileName), """{"Width":1280,"Height":720,"FullScreen":false,"VSync":1,"Quality":2}""");

        using var f = new DispatcherFixture(data);
        Ui.OpenSettings();

        Assert.Equal((false, BloomQuality.low, false), (Stats.exposureOn, Stats.whatBloomQuality, Stats.antiAliasing));
        Assert.Equal((2, 0), (Ui.SettingControl<Dropdown>(SettingName.graphics).Value, Ui.SettingControl<Dropdown>(SettingName.bloomQuality).Value));
        Assert.False(Ui.SettingControl<Toggle>(SettingName.antiAlias).IsOn || Ui.SettingControl<Toggle>(SettingName.exposureOn).IsOn);
        // The stats and controls already agree before this frame; the display is checked after it.
        f.Step();
        var display = f.Host.World.System<RenderWorld>().Display;
        Assert.Equal((BloomLevel.Low, false, false), (display.Bloom, display.AntiAliasing, display.ExposureEnabled));
    }
}
