/*
 * Checks how InputActionAsset and ControlPath turn JSON text and control paths into maps, actions,
 * bindings and display texts, and how lookups and malformed input behave. The cases parse the
 * shared InputFixture.Json directly, with no host or frame stepping. Their counts, indices and
 * replaced snippets are therefore tied to that text, and an edit there can break them.
 */
using Fireworks.Engine.Input;

namespace Fireworks.Engine.Tests.Input;

public class InputActionAssetTests
{
    [Fact]
    public void Loads_maps_actions_and_bindings_in_declaration_order()
    {
        var asset = InputActionAsset.FromJson(InputFixture.Json);

        Assert.Equal("Test", asset.Name);
        Assert.Equal(["Play", "Menu"], asset.ActionMaps.Select(m => m.Name));
        var move = asset.FindAction("Play/Move")!;
        Assert.Equal(InputActionType.Value, move.Type);
        Assert.True(move.InitialStateCheck);
        // The composite takes index 0, its four parts 1 to 4 and the stick 5, so the parts count
        // as bindings in their own right.
        Assert.Equal(6, move.Bindings.Count);
        Assert.True(move.Bindings[0].IsComposite);
        Assert.True(move.Bindings[4].IsPartOfComposite);
        Assert.Equal(Guid.Parse("11111111-1111-1111-1111-111111111111"), asset.FindActionMap("Play")!.Id);
        // A bare name, a "map/action" path and an id string must lead to the same object. The JSON
        // gives Accept no id, so the one used here is assigned while loading.
        Assert.Same(asset.FindAction("Accept"), asset.FindAction(asset.FindAction("Menu/Accept")!.Id.ToString()));
        Assert.Empty(asset.ControlSchemes);
        // Play declares 12 bindings, composite and parts included, and Menu adds 1.
        Assert.Equal(13, asset.Bindings.Count());
    }

    /// <summary>
    /// The index counts composite parts, so Move 2 is the "down" part, S. The composite itself
    /// reads W/A/S/D (up, left, down, right) although the JSON declares up, down, left, right.
    /// </summary>
    [Theory]
    [InlineData("Move", 0, "W/A/S/D")]
    [InlineData("Move", 2, "S")]
    [InlineData("Move", 5, "Left Stick")]
    [InlineData("Jump", 0, "Space")]
    [InlineData("Jump", 1, "A")]
    [InlineData("Use", 0, "E")]
    [InlineData("Use", 1, "Submit")]
    [InlineData("Throw", 0, "LT")]
    [InlineData("Up", 0, "Left Stick Up")]
    public void Bindings_have_readable_display_texts(string action, int index, string text) =>
        Assert.Equal(text, InputActionAsset.FromJson(InputFixture.Json).FindAction(action)!.GetBindingDisplayString(index));

    [Theory]
    [InlineData("<Mouse>/leftButton", "Left Button")]
    [InlineData("<Mouse>/rightButton", "Right Button")]
    [InlineData("<Keyboard>/shift", "Shift")]
    [InlineData("<Keyboard>/ctrl", "Ctrl")]
    [InlineData("<Keyboard>/f5", "F5")]
    [InlineData("<Keyboard>/1", "1")]
    [InlineData("<Keyboard>/numpad8", "Num 8")]
    [InlineData("<Keyboard>/anyKey", "Any Key")]
    [InlineData("<Gamepad>/dpad/up", "D-Pad Up")]
    [InlineData("<Gamepad>/select", "Select")]
    [InlineData("<Gamepad>/rightStickPress", "RS")]
    [InlineData("*/{Cancel}", "Cancel")]
    public void Control_paths_resolve_to_named_controls(string path, string display) =>
        Assert.Equal(display, ControlPath.Parse(path).DisplayName);

    [Fact]
    public void A_usage_path_binds_every_device_control_with_that_usage() =>
        Assert.Equal(["<Keyboard>/enter", "<Gamepad>/buttonSouth"], ControlPath.Parse("*/{Submit}").Controls.Select(c => c.Path));

    /// <summary>
    /// A row swaps one snippet of the valid JSON for a faulty one and names the word the error must
    /// quote. Renaming "Menu" to "Play" makes a duplicate map name, and the extra bracket breaks
    /// the JSON itself. The "Button" row keeps its closing brace so that it matches only Accept,
    /// the one action whose type comes last.
    /// </summary>
    [Theory]
    [InlineData("\"<Keyboard>/space\"", "\"<Keyboard>/spaec\"", "spaec")]
    [InlineData("\"<Gamepad>/buttonSouth\"", "\"<Joystick>/trigger\"", "Joystick")]
    [InlineData("\"action\": \"Throw\"", "\"action\": \"Thrw\"", "Thrw")]
    [InlineData("\"2DVector\"", "\"3DVector\"", "3DVector")]
    [InlineData("\"name\": \"up\"", "\"name\": \"forward\"", "forward")]
    [InlineData("\"name\": \"Menu\"", "\"name\": \"Play\"", "Play")]
    [InlineData("\"type\": \"Button\" }", "\"type\": \"Knob\" }", "Knob")]
    [InlineData("11111111-1111-1111-1111-111111111111", "not-a-guid", "not-a-guid")]
    [InlineData("\"maps\": [", "\"maps\": [[", "JSON")]
    public void A_malformed_asset_fails_with_an_error_that_names_the_fault(string find, string replace, string named)
    {
        int at = InputFixture.Json.IndexOf(find, StringComparison.Ordinal);
        // Fails with the snippet as its message when the fixture no longer contains it; otherwise
        // the -1 would surface as an unrelated slicing exception.
        Assert.True(at >= 0, find);
        var broken = string.Concat(InputFixture.Json.AsSpan(0, at), replace, InputFixture.Json.AsSpan(at + find.Length));

        var error = Assert.Throws<FormatException>(() => InputActionAsset.FromJson(broken));
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void Missing_maps_and_actions_fail_lookups_that_must_succeed_with_their_names()
    {
        var asset = InputActionAsset.FromJson(InputFixture.Json);
        // Without throwIfNotFound a missing action gives null; with it the exception must quote
        // the missing name, and the map too when the search was inside one.
        Assert.Null(asset.FindAction("Play/Fly"));
        Assert.Contains("'Fly'", Assert.Throws<ArgumentException>(() => asset.FindAction("Fly", throwIfNotFound: true)).Message);
        Assert.Contains("'Hud'", Assert.Throws<ArgumentException>(() => asset.FindActionMap("Hud", throwIfNotFound: true)).Message);
        Assert.Contains("'Fly' in map 'Play'", Assert.Throws<ArgumentException>(() => asset.FindActionMap("Play")!.FindAction("Fly", true)).Message);
    }

    [Fact]
    public void Find_binding_gives_the_index_within_its_action()
    {
        var asset = InputActionAsset.FromJson(InputFixture.Json);
        // The "Pad" binding is the eighth in its map but the second of Jump, so the expected index
        // is 1.
        Assert.Equal(1, asset.FindBinding(InputBinding.MaskByGroup("Pad"), out var action));
        Assert.Equal("Jump", action!.Name);
        // The variable still holds Jump from the previous call, so the null check below proves
        // that a failed search overwrites it.
        Assert.Equal(-1, asset.FindBinding(new InputBinding { Path = "<Mouse>/leftButton" }, out action));
        Assert.Null(action);
    }
}
