/*
 * Checks how a gamepad's reported name selects a PadFamily, and how that family decides the button
 * names shown in on-screen prompts. The first theory calls PadFamilies.FromName directly. The
 * other tests run a DispatcherFixture, change the pad's name or the glyph override, and read the
 * labels only after a Step, because the controls and prompts pick up such changes while a frame
 * runs.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Tests.Input;

public class PadFamilyTests
{
    /// <summary>
    /// The lowercase "ps3 controller" row holds the match to ignoring case, and the empty and
    /// Logitech rows make Xbox the fallback for a name that fits no other family. "Wireless
    /// Controller" occurs in both Xbox and PlayStation rows, so those words cannot decide the
    /// family.
    /// </summary>
    [Theory]
    [InlineData("Xbox Wireless Controller", PadFamily.Xbox)]
    [InlineData("Logitech Gamepad F310", PadFamily.Xbox)]
    [InlineData("", PadFamily.Xbox)]
    [InlineData("PS4 Controller", PadFamily.PlayStation)]
    [InlineData("Sony Interactive Entertainment Wireless Controller", PadFamily.PlayStation)]
    [InlineData("DualSense Wireless Controller", PadFamily.PlayStation)]
    [InlineData("ps3 controller", PadFamily.PlayStation)]
    [InlineData("Nintendo Switch Pro Controller", PadFamily.Nintendo)]
    [InlineData("Joy-Con (L/R)", PadFamily.Nintendo)]
    [InlineData("Pro Controller", PadFamily.Nintendo)]
    public void A_pad_s_name_tells_its_family(string name, PadFamily family) => Assert.Equal(family, PadFamilies.FromName(name));

    // The name the pad's prompts give an action, with this pad in use and this entry of the override chosen.
    [Theory]
    [InlineData("Xbox Wireless Controller", 0, WhichButtons.jump, "A")]
    [InlineData("Xbox Wireless Controller", 0, WhichButtons.fire1, "RT")]
    [InlineData("DualSense Wireless Controller", 0, WhichButtons.jump, "✕")]
    [InlineData("DualSense Wireless Controller", 0, WhichButtons.use, "□")]
    [InlineData("DualSense Wireless Controller", 0, WhichButtons.light, "○")]
    [InlineData("DualSense Wireless Controller", 0, WhichButtons.lightInHand, "△")]
    [InlineData("DualSense Wireless Controller", 0, WhichButtons.fire1, "R2")]
    [InlineData("DualSense Wireless Controller", 0, WhichButtons.pause, "Options")]
    [InlineData("Nintendo Switch Pro Controller", 0, WhichButtons.jump, "B")]
    [InlineData("Nintendo Switch Pro Controller", 0, WhichButtons.light, "A")]
    [InlineData("Nintendo Switch Pro Controller", 0, WhichButtons.use, "Y")]
    [InlineData("Nintendo Switch Pro Controller", 0, WhichButtons.fire2, "ZL")]
    [InlineData("Nintendo Switch Pro Controller", 0, WhichButtons.look, "Right Stick")]
    [InlineData("DualSense Wireless Controller", 1, WhichButtons.jump, "A")]
    [InlineData("Xbox Wireless Controller", 2, WhichButtons.jump, "✕")]
    [InlineData("DualSense Wireless Controller", 3, WhichButtons.pause, "+")]
    public void The_prompts_name_the_pad_s_buttons_as_its_family_prints_them_unless_the_override_chooses_one(string pad, int chosen, WhichButtons which, string label)
    {
        using var f = new DispatcherFixture();
        UsePad(f, pad);
        // Entry 0 leaves the choice to the pad's name, while 1, 2 and 3 force Xbox, PlayStation
        // and Nintendo. A DualSense with entry 3 therefore shows "+" for pause instead of
        // "Options".
        f.Host.World.System<SettingsFile>().Set(PadSettings.GlyphsKey, chosen);
        f.Step();
        Assert.Equal(label, ButtonContext.LabelOf(which, f.Controls));
    }

    [Fact]
    public void The_keyboard_s_prompts_keep_their_keys_whatever_the_pad()
    {
        using var f = new DispatcherFixture();
        // Only the name is set and UsePad is not called, so the keyboard stays the controller in
        // use. The family still becomes PlayStation, which shows that it follows the name while
        // the labels follow whichOne.
        f.Input.Devices.Gamepad.Name = "DualSense Wireless Controller";
        f.Step();
        Assert.Equal(PadFamily.PlayStation, f.Controls.padFamily);
        Assert.Equal(("Space", "W/A/S/D"), (ButtonContext.LabelOf(WhichButtons.jump, f.Controls), ButtonContext.LabelOf(WhichButtons.move, f.Controls)));
    }

    [Fact]
    public void A_shown_prompt_takes_the_new_family_s_name_when_the_override_changes()
    {
        using var f = new DispatcherFixture();
        UsePad(f, "Xbox Wireless Controller");
        var ui = TheUIManager.script;
        ui.OpenSettings();
        ui.ButtonSettingsControls();
        f.Step();
        // The search includes hidden prompts of other menus, so the ActiveInHierarchy condition is
        // needed to get the one on the open page. The same object is read again below, which
        // proves that its text changes in place.
        var jump = ui.GameObject.GetComponentsInChildren<ButtonContext>(includeInactive: true).First(p => p.whatButton == WhichButtons.jump && p.GameObject.ActiveInHierarchy);
        Assert.Equal("A", jump.theText!.Text);

        ((Dropdown)ui.Setting(PadSettings.GlyphsKey).Control!).Value = 2;
        f.Step();

        Assert.Equal("✕", jump.theText.Text);
    }

    private static void UsePad(DispatcherFixture f, string name)
    {
        // Setting whichOne directly puts the pad in use without a button press, so no game event
        // is raised on the way.
        f.Input.Devices.Gamepad.Connected = true;
        f.Input.Devices.Gamepad.Name = name;
        f.Controls.whichOne = WhichController.gamepad;
    }
}
