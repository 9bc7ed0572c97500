/*
 * Checks the look settings through the real settings screen: a control is changed there, then raw
 * device input is fed in and the resulting look axes are read. Looked does the feeding for mouse
 * and right stick at once, and a test silences one device by passing zero for it. Settings last
 * from one call to the next within a test, so the order of the steps matters.
 */
using Fireworks.Engine.Input;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Settings;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Settings;

public class LookSettingsTests
{
    private static TheUIManager Ui => TheUIManager.script;

    // The look axes a frame of the given devices gives, after the settings reached the feed.
    private static Vector2 Looked(DispatcherFixture f, Vector2 mouseDelta, Vector2 stick)
    {
        var devices = f.Input.Devices;
        devices.Mouse.Captured = true;
        devices.Mouse.Delta = mouseDelta;
        devices.Gamepad.Connected = true;
        devices.Gamepad.RightStick = stick;
        f.Step();
        f.Step();
        var overlay = f.Input.Overlay;
        return new Vector2(overlay.GetAxisRaw(DeviceAxisFeed.MouseX), overlay.GetAxisRaw(DeviceAxisFeed.MouseY));
    }

    /// <summary>
    /// Up is negative for the mouse delta and positive for the stick, yet both must give a positive
    /// axis at first. Inverting one device at a time shows that the switches are separate.
    /// </summary>
    [Fact]
    public void Each_device_inverts_up_and_down_on_its_own_switch()
    {
        using var f = new DispatcherFixture();
        Ui.OpenSettings();
        Assert.True(Looked(f, new Vector2(0f, -8f), Vector2.Zero).Y > 0f, "the mouse pushed up looks up");
        Assert.True(Looked(f, Vector2.Zero, new Vector2(0f, 0.8f)).Y > 0f, "the stick pushed up looks up");

        ((Toggle)Ui.Setting(LookSettings.InvertMouseKey).Control!).IsOn = true;

        Assert.True(Looked(f, new Vector2(0f, -8f), Vector2.Zero).Y < 0f, "the inverted mouse pushed up looks down");
        Assert.True(Looked(f, Vector2.Zero, new Vector2(0f, 0.8f)).Y > 0f, "the stick is not inverted with the mouse");
        ((Toggle)Ui.Setting(LookSettings.InvertPadKey).Control!).IsOn = true;
        Assert.True(Looked(f, Vector2.Zero, new Vector2(0f, 0.8f)).Y < 0f, "the inverted stick pushed up looks down");
    }

    /// <summary>
    /// The mouse is measured before and after the pad settings change and must stay the same. A
    /// lean of 0.1 gives nothing at first, and gives something once the dead zone is set to 5
    /// percent, which is 0.05.
    /// </summary>
    [Fact]
    public void The_pad_has_its_own_sensitivity_and_dead_zone()
    {
        using var f = new DispatcherFixture();
        Ui.OpenSettings();
        float mouse = Looked(f, new Vector2(6f, 0f), Vector2.Zero).X;
        float pad = Looked(f, Vector2.Zero, new Vector2(0.5f, 0f)).X;
        Assert.Equal(0f, Looked(f, Vector2.Zero, new Vector2(0.1f, 0f)).X);

        ((Slider)Ui.Setting(LookSettings.PadSensitivityKey).Control!).Value = 2f;
        ((Slider)Ui.Setting(LookSettings.DeadzoneKey).Control!).Value = 5f;

        Assert.Equal(mouse, Looked(f, new Vector2(6f, 0f), Vector2.Zero).X, 4);
        // A lower bound of 1.9 is used instead of exactly 2, because the dead zone was changed
        // together with the sensitivity.
        Assert.True(Looked(f, Vector2.Zero, new Vector2(0.5f, 0f)).X > 1.9f * pad, "twice the pad sensitivity turns the view twice as fast");
        Assert.True(Looked(f, Vector2.Zero, new Vector2(0.1f, 0f)).X > 0f, "a slight lean past a 5% dead zone looks");
    }

    /// <summary>
    /// Changes two values on the shown tab, one on another tab and the language, then presses
    /// reset. The field of view returns to 70 and the inversion goes off, while fog stays off and
    /// the language stays spanish.
    /// </summary>
    [Fact]
    public void Reset_puts_the_shown_tab_back_to_its_first_run_values_and_leaves_the_other_tabs_and_the_language()
    {
        using var f = new DispatcherFixture();
        var stats = Game.Progress.ThePlayerStats.script;
        Ui.OpenSettings();
        Assert.Equal(Game.Progress.AllText.script.ResetTab(), Ui.contextTexts[1].Text);
        ((Toggle)Ui.Setting(LookSettings.InvertPadKey).Control!).IsOn = true;
        ((Slider)Ui.Setting(Game.Progress.SettingName.fov).Control!).Value = 95f;
        ((Toggle)Ui.Setting(Game.Progress.SettingName.fogOn).Control!).IsOn = false;
        stats.whichLanguage = Game.Shared.TheLanguages.spanish;

        Ui.XButton();

        Assert.Equal((70f, false, Game.Shared.TheLanguages.spanish), (stats.FOVSetting, stats.fogOn, stats.whichLanguage));
        Assert.False(((Toggle)Ui.Setting(LookSettings.InvertPadKey).Control!).IsOn);
        // The slider is checked as well as the stored value, since a reset that skipped the
        // control would leave the screen showing 95.
        Assert.Equal(70f, ((Slider)Ui.Setting(Game.Progress.SettingName.fov).Control!).Value);
    }
}
