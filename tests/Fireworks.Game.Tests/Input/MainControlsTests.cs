/*
 * Checks the game's action set on its own: its maps, actions and bindings, how it loads from JSON,
 * and how callbacks reach a listener. Most tests need just a MainControls object, which they
 * dispose at the end. The callback test also attaches the asset to the input system of a headless
 * host and steps frames, since key presses become callbacks during a frame.
 */
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Input;
using Fireworks.Game.Input;

namespace Fireworks.Game.Tests.Input;

public class MainControlsTests
{
    [Fact]
    public void The_shipped_action_set_has_its_maps_with_every_action_in_order()
    {
        using var controls = new MainControls();

        Assert.Equal("MainControls", controls.asset.Name);
        Assert.Equal(["Player", "Menu", "Photo"], controls.asset.ActionMaps.Select(m => m.Name));
        // The order of the names is compared as well, so moving an action within its map fails
        // here, as does adding one.
        Assert.Equal(["Toggle", "Picture", "Rise", "Sink", "Fast", "Slow", "Time", "Panel", "Expose", "Shoot"], controls.asset.FindActionMap("Photo")!.Actions.Select(a => a.Name));
        Assert.Equal(21, controls.Player.Get().Actions.Count);
        Assert.Equal(13, controls.Menu.Get().Actions.Count);
        Assert.Equal("Left Click", controls.Menu.LeftClick.Name);
        Assert.Equal(17, controls.Player.USEGAMEPAD.Bindings.Count);
        Assert.Empty(controls.controlSchemes);
        // Value actions, and no others, must ask for an initial state check, so changing an
        // action's type means changing that flag too.
        Assert.All(controls, a => Assert.Equal(a.Type == InputActionType.Value, a.InitialStateCheck));
        Assert.All(controls.bindings, b => Assert.True(b.Id != Guid.Empty && b.Processors.Length == 0 && b.Interactions.Length == 0));
        // Equal counts with and without Distinct mean that no two bindings share an id.
        Assert.Equal(controls.bindings.Count(), controls.bindings.Select(b => b.Id).Distinct().Count());
        Assert.Same(controls.Menu.Submit, controls.FindAction("Menu/Submit"));
        Assert.True(controls.Contains(controls.Player.Jump));
    }

    [Theory]
    [InlineData("\"name\": \"Jump\"", "Jump")]
    [InlineData("\"name\": \"USEPC2\"", "USEPC2")]
    [InlineData("\"name\": \"Left Click\"", "Left Click")]
    [InlineData("\"name\": \"Right4\"", "Right4")]
    [InlineData("\"name\": \"Menu\"", "Menu")]
    [InlineData("\"name\": \"Player\"", "Player")]
    public void An_action_set_lacking_a_name_cannot_be_loaded_and_the_error_names_it(string declaration, string name)
    {
        // Renaming stands in for removal: for Jump the declaration becomes JumpGone, so the set
        // still parses but a lookup of Jump finds nothing.
        var json = MainControls.AssetJson.Replace(declaration, declaration.Replace(name, name + "Gone"), StringComparison.Ordinal);
        // Bindings of a renamed action still name the old one; keep them pointing at the renamed one.
        json = json.Replace($"\"action\": \"{name}\"", $"\"action\": \"{name}Gone\"", StringComparison.Ordinal);

        var error = Assert.ThrowsAny<Exception>(() => new MainControls(json));
        // The quotes matter: an error that mentioned just 'JumpGone' would not contain 'Jump' with
        // its closing quote, so the missing name itself has to be reported.
        Assert.Contains($"'{name}'", error.Message);
    }

    [Fact]
    public void Enable_and_disable_switch_both_maps_together()
    {
        using var controls = new MainControls();
        controls.Enable();
        Assert.True(controls.Player.enabled && controls.Menu.enabled);
        controls.Disable();
        Assert.False(controls.Player.enabled || controls.Menu.enabled);
    }

    [Fact]
    public void Set_callbacks_moves_every_phase_of_every_action_to_the_new_instance()
    {
        var json = MainControls.AssetJson;
        using var controls = new MainControls(json);
        var first = new Counting();
        var second = new Counting();
        // The chain covers replacing a listener, clearing it with null and setting it again. If
        // replacing left old handlers behind, the first listener would get calls; if clearing did,
        // the second would log each phase twice.
        controls.Menu.SetCallbacks(first);
        controls.Menu.SetCallbacks(second);
        controls.Menu.SetCallbacks(null);
        controls.Menu.SetCallbacks(second);

        var host = new HeadlessHost();
        var input = host.World.System<InputSystem>();
        // The asset has to be attached to the input system and enabled before the key press, or no
        // frame would carry the press to the listener.
        input.Attach(controls.asset);
        controls.Enable();
        input.Devices.Keyboard.Press(Key.E);
        host.StepFrame();
        input.Devices.Keyboard.Release(Key.E);
        host.StepFrame();

        Assert.Equal(0, first.Calls);
        // The frame with the key down brings Started and Performed, and the frame after its
        // release brings Canceled. The exact list also proves that E reaches no other menu action.
        Assert.Equal(["OnX:Started", "OnX:Performed", "OnX:Canceled"], second.Log);
    }

    /// <summary>
    /// Logs each callback as handler name and phase, for instance OnX:Started, so one list shows
    /// which handler ran, in what order and how often. Every handler passes its own name, because a
    /// wrong one would hide a callback wired to the wrong action.
    /// </summary>
    private sealed class Counting : IMenuActions
    {
        public List<string> Log { get; } = [];
        public int Calls => Log.Count;
        private void Note(string handler, CallbackContext c) => Log.Add($"{handler}:{c.Phase}");
        public void OnNavigate(CallbackContext context) => Note("OnNavigate", context);
        public void OnLeftClick(CallbackContext context) => Note("OnLeftClick", context);
        public void OnRightClick(CallbackContext context) => Note("OnRightClick", context);
        public void OnPoint(CallbackContext context) => Note("OnPoint", context);
        public void OnSubmit(CallbackContext context) => Note("OnSubmit", context);
        public void OnCancel(CallbackContext context) => Note("OnCancel", context);
        public void OnPause(CallbackContext context) => Note("OnPause", context);
        public void OnY(CallbackContext context) => Note("OnY", context);
        public void OnX(CallbackContext context) => Note("OnX", context);
        public void OnUp1(CallbackContext context) => Note("OnUp1", context);
        public void OnDown2(CallbackContext context) => Note("OnDown2", context);
        public void OnLeft3(CallbackContext context) => Note("OnLeft3", context);
        public void OnRight4(CallbackContext context) => Note("OnRight4", context);
    }
}
