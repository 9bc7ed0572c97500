/*
 * Follows a binding override through its life: applied, read back, pressed by a script, removed,
 * and refused when unsuitable. The authored Path stays as it was while EffectivePath and the
 * display name change.
 */
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Scripting;

namespace Fireworks.Engine.Tests.Input;

public class BindingOverrideTests
{
    [Fact]
    public void An_override_is_what_the_binding_reads_names_and_scripts_press_until_it_is_taken_off()
    {
        var f = new InputFixture();
        f.Asset.Enable();
        var jump = f["Jump"];
        jump.ApplyBindingOverride(0, "<Keyboard>/j");

        Assert.Equal(("<Keyboard>/space", "<Keyboard>/j", "J"), (jump.Bindings[0].Path, jump.Bindings[0].EffectivePath, jump.GetBindingDisplayString(0)));
        f.Input.Play(InputScript.Parse("0f tap <Keyboard>/space\n2f tap Play/Jump"));
        // This is frame 0, where the script taps the old key to no effect. The next step is idle,
        // and the third, frame 2, taps the action by name.
        Assert.DoesNotContain("Jump.performed", f.Step());
        f.Step();
        Assert.Contains("Jump.performed", f.Step());
        Assert.True(f.Devices.Keyboard.IsDown(Key.J), "the script pressed the action's new key");

        jump.RemoveBindingOverride(0);
        Assert.Equal(("<Keyboard>/space", "Space"), (jump.Bindings[0].EffectivePath, jump.GetBindingDisplayString(0)));
        Assert.Throws<ArgumentException>(() => f["Move"].ApplyBindingOverride(0, "<Keyboard>/j"));
        Assert.Throws<ArgumentException>(() => jump.ApplyBindingOverride(0, "*/{Submit}"));
        // A path that names no known key fails as a format error, unlike the two refusals above.
        Assert.Throws<FormatException>(() => jump.ApplyBindingOverride(0, "<Keyboard>/nothing"));
    }
}
