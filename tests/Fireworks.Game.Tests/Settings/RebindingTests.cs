/*
 * Rebinds controls through the settings screen as a player would and checks the result in the
 * bindings, the key caps, the bindings file and the player's movement. Input comes from short
 * scripts whose times are in frames, so the number of steps after each Play decides which events
 * have happened at a check. Bindings are read from the live TheInputControls asset, and a second
 * fixture or stage over the same data folder stands for a new run.
 */
using Fireworks.Engine.Input;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Hints;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Game.Settings;
using Fireworks.Game.Shared;
using Fireworks.Game.Tests.Input;
using Fireworks.Game.Tests.Player;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Settings;

public class RebindingTests
{
    private static TheUIManager Ui => TheUIManager.script;
    private static InputActionAsset Actions => TheInputControls.script.mainControls.asset;

    /// <summary>
    /// The action must exist and have a binding for the device, as a null at either point throws.
    /// Mouse buttons count under the keyboard device.
    /// </summary>
    private static string Bound(string action, BindingDevice device) => Bindings.Current(Actions.FindAction(action)!, device)!.Path;

    // What the key cap of a row names now.
    private static string Cap(string row) => Ui.Setting(row).Control!.GameObject.GetComponentInChildren<ButtonContext>()!.theText!.Text;

    private static RebindRow RowOf(string row) => Ui.Setting(row).Control!.GetComponent<RebindRow>()!;

    // Focuses a row of the controls tab and chooses it with Enter, held a few frames as a player does; the script then
    // presses the new control.
    private static void ChooseAndPress(World world, Action step, string row, string press)
    {
        Ui.OpenSettings();
        Ui.ShowSettingsTab((int)SettingsTab.Controls);
        world.System<UiSystem>().SetSelected(Ui.Setting(row).Control);
        world.System<InputSystem>().Play(Engine.Input.Scripting.InputScript.Parse($"0f press <Keyboard>/enter\n3f release <Keyboard>/enter\n4f tap {press}"));
        // Three frames bring the row to its waiting state while Enter is still held down. The held
        // key must not be taken as the new binding.
        for (int i = 0; i < 3; i++) step();
        Assert.True(RowOf(row).Waiting, "the chosen row waits for its new key");
        Assert.Equal(AllText.script.RebindWaiting(), RowOf(row).GetComponentInChildren<UiText>()!.Text);
        Assert.True(Ui.rebindWait!.ActiveSelf);
        // Four more frames pass the release of Enter at frame 3 and the new press at frame 4.
        for (int i = 0; i < 4; i++) step();
    }

    /// <summary>
    /// The rows cover a free key, a key taken from another action, giving up with escape, a mouse
    /// button and a pad button. In an exchange the other action receives what the row had before:
    /// jump takes E from PickUp, and PickUp gets Space.
    /// </summary>
    [Theory]
    [InlineData("control.jump", "<Keyboard>/j", "Player/Jump", "<Keyboard>/j", null, null)]
    [InlineData("control.jump", "<Keyboard>/e", "Player/Jump", "<Keyboard>/e", "Player/PickUp", "<Keyboard>/space")]
    [InlineData("control.jump", "<Keyboard>/escape", "Player/Jump", "<Keyboard>/space", null, null)]
    [InlineData("control.poke", "<Mouse>/middleButton", "Player/Fire1", "<Mouse>/middleButton", null, null)]
    [InlineData("control.jump", "<Gamepad>/buttonNorth", "Player/Jump", "<Gamepad>/buttonNorth", "Player/Y", "<Gamepad>/buttonSouth")]
    public void A_chosen_row_takes_the_next_press_and_a_control_another_action_held_goes_to_it_in_exchange(
        string row, string press, string action, string bound, string? other, string? otherBound)
    {
        using var f = new DispatcherFixture();
        var keyboardBefore = Bound(action, BindingDevice.keyboard);
        var device = Bindings.DeviceOf(ControlPath.Parse(press).Controls[0]);

        ChooseAndPress(f.Host.World, () => f.Step(), row, press);

        Assert.False(RowOf(row).Waiting);
        Assert.False(Ui.rebindWait!.ActiveSelf);
        Assert.Equal(TheMenus.settings, Ui.whichMenuOpen);
        Assert.Equal(bound, Bound(action, device), ignoreCase: true);
        // The keys list names the keyboard's control (the pad's stays under it while keys and mouse are in use).
        var keyboardNow = Bound(action, BindingDevice.keyboard);
        Assert.Equal(ControlPath.Parse(keyboardNow).DisplayName, Cap(row));
        bool gaveUp = press.EndsWith("escape", StringComparison.Ordinal);
        // The keyboard binding stays as it was in just two cases, when the press came from the pad
        // or the player gave up.
        Assert.Equal(device == BindingDevice.gamepad || gaveUp, keyboardNow == keyboardBefore);
        // Giving up must not create a bindings file, as nothing was changed.
        Assert.Equal(!gaveUp, File.Exists(Path.Combine(f.DataDirectory, BindingsFile.FileName)));
        if (other is null)
        {
            Assert.False(RowOf(row).Flashing);
            return;
        }
        Assert.Equal(otherBound, Bound(other, device), ignoreCase: true);
        // Single also checks that the other action has exactly one row on the screen.
        var otherRow = Ui.settingWidgets.Single(w => w.Row.Action == other);
        Assert.True(RowOf(row).Flashing && otherRow.Control!.GetComponent<RebindRow>()!.Flashing, "both rows of the exchange flash");
        Assert.Equal(AllText.script.RebindSwapped(Ui.Setting(row).Caption.Text, otherRow.Caption.Text), Ui.notice!.text!.Text);
    }

    [Fact]
    public void The_move_row_takes_forward_back_left_and_right_in_turn_and_the_walk_follows_the_new_keys()
    {
        using var f = new DispatcherFixture();
        Ui.OpenSettings();
        Ui.ShowSettingsTab((int)SettingsTab.Controls);
        f.Host.World.System<UiSystem>().SetSelected(Ui.Setting("control.move").Control);
        // The keys of another layout: Z, S, Q, D; Q was light's key, which takes the old left, A, in exchange.
        f.Play("0f tap <Keyboard>/enter\n2f tap <Keyboard>/z\n4f tap <Keyboard>/s\n6f tap <Gamepad>/buttonSouth\n8f tap <Keyboard>/q\n10f tap <Keyboard>/d");
        // Eight frames cover Enter, Z, S and the pad button at frame 6. The pad press must not
        // count as a direction, so the row still waits for index 2, the left key.
        for (int i = 0; i < 8; i++) f.Step();
        Assert.Equal(AllText.script.RebindWalkWaiting(2), RowOf("control.move").GetComponentInChildren<UiText>()!.Text);
        for (int i = 0; i < 5; i++) f.Step();

        Assert.False(RowOf("control.move").Waiting);
        // The cap lists forward, left, back, right, although the keys were pressed in the order
        // forward, back, left, right.
        Assert.Equal(("Z/Q/S/D", "<Keyboard>/a"), (Cap("control.move"), Bound("Player/Light", BindingDevice.keyboard)));
        Assert.Equal(AllText.script.RebindSwapped(Ui.Setting("control.move").Caption.Text, Ui.Setting("control.light").Caption.Text), Ui.notice!.text!.Text);
        f.Play("0f press <Keyboard>/z\n0f press <Keyboard>/q\n0f press <Keyboard>/w");
        f.Step();
        f.Step();
        var walk = new Vector2(f.Input.Overlay.GetAxisRaw(DeviceAxisFeed.Horizontal), f.Input.Overlay.GetAxisRaw(DeviceAxisFeed.Vertical));
        Assert.True(walk.X < -0.5f && walk.Y > 0.5f, $"Z and Q walk forward and left, W not at all: {walk}");

        // Giving up half way puts back the keys already pressed.
        f.Play("0f release <Keyboard>/z\n0f release <Keyboard>/q\n0f release <Keyboard>/w");
        // Lets the releases take effect before the row is chosen again, so that no held key mixes
        // with the new presses.
        f.Step();
        f.Host.World.System<UiSystem>().SetSelected(Ui.Setting("control.move").Control);
        f.Play("0f tap <Keyboard>/enter\n2f tap <Keyboard>/i\n4f tap <Keyboard>/escape");
        for (int i = 0; i < 6; i++) f.Step();
        Assert.Equal("Z/Q/S/D", Cap("control.move"));
        // The directions of a walk binding are stored as separate entries, each with its part
        // name.
        Assert.Contains("\"part\": \"up\"", File.ReadAllText(Path.Combine(f.DataDirectory, BindingsFile.FileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Rebinds jump on both devices, then resets one after the other. The keyboard reset also
    /// returns Space and E to their owners, and must leave the pad's binding alone.
    /// </summary>
    [Fact]
    public void The_controls_tab_resets_the_bindings_of_the_device_it_is_reset_with_only()
    {
        using var f = new DispatcherFixture();
        ChooseAndPress(f.Host.World, () => f.Step(), "control.jump", "<Keyboard>/e");
        ChooseAndPress(f.Host.World, () => f.Step(), "control.jump", "<Gamepad>/buttonNorth");
        Assert.Equal(AllText.script.ResetKeyboardBindings(), Ui.contextTexts[1].Text);

        Ui.XButton();

        Assert.Equal(("<Keyboard>/space", "<Keyboard>/e", "<Gamepad>/buttonNorth"), (Bound("Player/Jump", BindingDevice.keyboard), Bound("Player/PickUp", BindingDevice.keyboard), Bound("Player/Jump", BindingDevice.gamepad)));
        Assert.Equal("Space", Cap("control.jump"));

        // The pad's X resets the pad: pressing it puts the pad in use first.
        f.Play("20f tap <Gamepad>/buttonWest");
        // The tap at frame 20 both makes the pad the device in use and triggers the reset, so the
        // pad's bindings are the ones reset and the label changes with it.
        for (int i = 0; i < 22; i++) f.Step();
        Assert.Equal(("<Gamepad>/buttonSouth", "<Keyboard>/space"), (Bound("Player/Jump", BindingDevice.gamepad), Bound("Player/Jump", BindingDevice.keyboard)));
        Assert.Equal(AllText.script.ResetPadBindings(), Ui.contextTexts[1].Text);
    }

    /// <summary>
    /// Treats the two kinds of trouble differently. Bad entries in a readable file are skipped one
    /// by one while good ones apply, but a file with an unknown version is refused whole and kept
    /// under another name.
    /// </summary>
    [Fact]
    public void The_bindings_file_leaves_out_what_it_cannot_bind_with_one_warning_and_an_unreadable_one_is_moved_aside_and_kept()
    {
        var data = Directory.CreateTempSubdirectory("fw-bindings-").FullName;
        var path = Path.Combine(data, BindingsFile.FileName);
        File.WriteAllText(path, """
            {"format":"fireworks-bindings","version":1,"bindings":[
              {"action":"Player/Jump","device":"keyboard","path":"<Keyboard>/j"},
              {"action":"Player/Fly","device":"keyboard","path":"<Keyboard>/k"},
              {"action":"Player/Run","device":"keyboard","path":"<Keyboard>/nothing"},
              {"action":"Player/Run","device":"toaster","path":"<Keyboard>/k"},
              {"action":"Player/Crouch","device":"keyboard","path":"<Gamepad>/buttonSouth"},
              {"action":"Player/Move","device":"keyboard","path":"<Keyboard>/k"},
              {"action":"Player/Move","device":"keyboard","part":"sideways","path":"<Keyboard>/k"},
              {"action":"Player/Move","device":"gamepad","path":"<Gamepad>/buttonSouth"},
              {"action":"Player/Move","device":"keyboard","part":"up","path":"<Keyboard>/i"},
              {"action":"Player/Jump","device":"keyboard","path":"<Keyboard>/l"},
              {"action":"Player/Freeze","device":"gamepad","path":"<Gamepad>/start"},
              {"action":"Player/Light","device":"keyboard","path":"<Keyboard>/e"},
              42
            ]}
            """);
        using (var f = new DispatcherFixture(data))
        {
            // Jump keeps J, so the later entry asking for L is ignored. In the walk binding just
            // the forward key becomes I, and the stick is untouched by the entry that tried to put
            // a button there.
            Assert.Equal(("<Keyboard>/j", "I/A/S/D", "Left Stick"), (Bound("Player/Jump", BindingDevice.keyboard), Actions.FindAction("Player/Move")!.GetBindingDisplayString(0), Actions.FindAction("Player/Move")!.GetBindingDisplayString(5)));
            // Run and Crouch keep their defaults because their entries name an unknown key, an
            // unknown device or a control of the wrong device. Light keeps Q, since E already
            // belongs to PickUp.
            Assert.Equal(["<Keyboard>/shift", "<Keyboard>/ctrl", "<Keyboard>/q"], [Bound("Player/Run", BindingDevice.keyboard), Bound("Player/Crouch", BindingDevice.keyboard), Bound("Player/Light", BindingDevice.keyboard)]);
            // Single demands one warning for the file as a whole, however many entries were left
            // out.
            Assert.Single(f.Host.World.Log.Lines, l => l.StartsWith("bindings:", StringComparison.Ordinal));
        }

        const string unreadable = """{"format":"fireworks-bindings","version":9,"bindings":[]}""";
        File.WriteAllText(path, unreadable);
        using var again = new DispatcherFixture(data);
        Assert.Equal("<Keyboard>/space", Bound("Player/Jump", BindingDevice.keyboard));
        Assert.Contains(again.Host.World.Log.Lines, l => l.Contains("moved aside to bindings.json.bad-1", StringComparison.Ordinal));
        // Rebinding after the refusal writes a fresh file at the usual path. The checks below show
        // that this does not overwrite the one moved aside.
        ChooseAndPress(again.Host.World, () => again.Step(), "control.jump", "<Keyboard>/k");
        Assert.Equal(unreadable, File.ReadAllText(path + ".bad-1"));
        Assert.Contains("<Keyboard>/k", File.ReadAllText(path), StringComparison.Ordinal);
    }

    /// <summary>
    /// The same jump check runs twice: right after rebinding, then in a second run that gets the
    /// new key from the data folder alone.
    /// </summary>
    [Fact]
    public void Jump_rebound_on_the_settings_screen_jumps_with_the_new_key_and_keeps_it_in_a_new_run_on_the_same_data()
    {
        var data = Directory.CreateTempSubdirectory("fw-rebind-").FullName;
        var stage = PlayerRun(data);
        ChooseAndPress(stage.World, stage.StepFrame, "control.jump", "<Keyboard>/j");
        Assert.Equal("J", Cap("control.jump"));
        // Returns from the settings screen to play, where the jump key can move the player.
        Ui.OpenHud();
        Assert.Equal(("J", "J"), (TheInputControls.script.GetJumpButton(), ButtonContext.LabelOf(WhichButtons.jump, TheInputControls.script)));
        AssertJumpsWith(stage, "<Keyboard>/j", "<Keyboard>/space");

        var next = PlayerRun(data);
        Ui.OpenSettings();
        Ui.ShowSettingsTab((int)SettingsTab.Controls);
        next.StepFrame();
        Assert.Equal("J", Cap("control.jump"));
        Ui.OpenHud();
        AssertJumpsWith(next, "<Keyboard>/j", "<Keyboard>/space");
    }

    [Fact]
    public void A_hint_on_screen_names_the_new_key_as_soon_as_its_action_is_rebound()
    {
        var stage = new GameStage(seed: 3, scene: SceneNames.Slab);
        stage.Advance(1.5f);
        var file = stage.World.System<HintsFile>();
        // The hints that come before freeze are marked done so that freeze is the next one to
        // show. A new hint placed ahead of it is covered too, since the values are taken from the
        // enumeration.
        foreach (var hint in Enum.GetValues<Hint>().Where(h => h < Hint.freeze)) file.MarkDone(hint);
        stage.Advance(0.1f);
        // The hints live in the lasting scene, not in the loaded one, and inactive objects are
        // searched too. Single fails if there is more than one set of hints.
        var hints = stage.World.Scenes.LastingScene.Roots.Select(r => r.GetComponentInChildren<FirstMinuteHints>(includeInactive: true)).OfType<FirstMinuteHints>().Single();
        Assert.Equal((Hint.freeze, "F1"), (hints.Shown, hints.keys[0].theText!.Text));

        // Rebinds directly and steps no frame before the next check, so the cap must change within
        // this call and not on a later update.
        TheInputControls.script.Rebind(Actions.FindAction("Player/Freeze")!, ControlPath.Parse("<Keyboard>/g").Controls[0]);

        Assert.Equal("G", hints.keys[0].theText!.Text);
    }

    // A run of the player's yard over a data folder, past the start-up delay.
    private static GameStage PlayerRun(string data)
    {
        var stage = new GameStage(3, PlayerStage.SceneName, PlayerTestScene.Build, dataDirectory: data);
        // Passes the start-up delay, with 0.3 seconds to spare, before a test gives the player
        // input.
        stage.Advance(ThePlayerControl.StartUpDelay + 0.3f);
        return stage;
    }

    // The new key jumps (as a script naming the action presses it); the old one no longer does.
    private static void AssertJumpsWith(GameStage stage, string key, string old)
    {
        // The old key is tapped first, the action by name at frame 30 and the new key at frame 90,
        // far enough apart for each to be judged by itself.
        stage.World.System<InputSystem>().Play(Engine.Input.Scripting.InputScript.Parse($"0f tap {old}\n30f tap Player/Jump\n90f tap {key}"));
        stage.Advance(0.2f);
        Assert.True(ThePlayerControl.script.rb!.Velocity.Y < 0.5f, "the old key does not jump");
        stage.Advance(0.4f);
        Assert.True(ThePlayerControl.script.rb!.Velocity.Y > 1f, "a script pressing the action jumps with its new key");
        // Waits for the landing, so that the upward speed checked next comes from the new key and
        // not from the jump before it.
        stage.StepUntil(() => ThePlayerControl.script.grounded, 2f);
        stage.StepUntil(() => ThePlayerControl.script.rb!.Velocity.Y > 3f, 1.5f);
    }
}
