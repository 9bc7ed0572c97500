/*
 * Plays a new player's first minute on the slab and checks which hint shows, with which keys, and
 * what is remembered. Scripted input drives the stage, the hints component reports the hint shown,
 * and HintsFile keeps those already done. A second stage on the same data directory stands for a
 * later visit. Hints react when the stage advances, so each change is followed by a short advance
 * before it is read.
 */
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Engine.UI;
using Fireworks.Game.Hints;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
using Fireworks.Game.Settings;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Hints;

/// <summary>The first-minute hints on the slab, a free-play area, from a first start.</summary>
public class FirstMinuteHintsTests
{
    /// <summary>
    /// The component is searched for among inactive objects too, since its panel can be switched
    /// off. Single makes the test fail if there is none or more than one.
    /// </summary>
    private static FirstMinuteHints Hints(GameStage stage) =>
        stage.World.Scenes.LastingScene.Roots.Select(r => r.GetComponentInChildren<FirstMinuteHints>(includeInactive: true)).OfType<FirstMinuteHints>().Single();

    /// <summary>
    /// Without a directory the stage starts with no earlier progress; passing one lets a visit pick
    /// up the files left there. The fixed seed keeps runs alike, and 1.5 s pass before the first
    /// hint is read.
    /// </summary>
    private static GameStage Slab(string? data = null)
    {
        var stage = new GameStage(seed: 3, scene: SceneNames.Slab, dataDirectory: data);
        stage.Advance(1.5f);
        return stage;
    }

    // Looks down at the banger two steps ahead, picks it up, puts it down again and lights it where it stands.
    private const string FirstMinute = "0 axis Mouse Y -1\n0.3 axis Mouse Y 0\n2 tap Player/PickUp\n4 tap Player/PickUp\n6 tap Player/Light\n";

    [Fact]
    public void A_new_player_is_led_from_looking_to_lighting_each_hint_going_once_done_with_the_keyboards_keys()
    {
        var stage = Slab();
        var hints = Hints(stage);
        Assert.Equal(Hint.lookAtFirework, hints.Shown);
        Assert.Equal(AllText.script.GetHint(Hint.lookAtFirework), hints.text!.Text);
        Assert.Equal("Mouse", hints.keys[0].theText!.Text);

        stage.World.System<InputSystem>().Play(InputScript.Parse(FirstMinute));
        var seen = new List<Hint?>();
        // Forty steps of 0.2 s make 8 s, which leaves 2 s after the last scripted tap at 6 s for
        // the light hint to go and the next one to appear.
        for (int i = 0; i < 40; i++)
        {
            stage.Advance(0.2f);
            // Only changes are noted. A null entry is a pause with no hint between two others.
            if (seen.LastOrDefault() != hints.Shown) seen.Add(hints.Shown);
            // Picking up needs one key, so the second key's object is hidden, while lighting shows
            // two.
            if (hints.Shown == Hint.pickUp) Assert.Equal(("E", false), (hints.keys[0].theText!.Text, hints.keys[1].GameObject.ActiveSelf));
            if (hints.Shown == Hint.light) Assert.Equal(("Q", "R"), (hints.keys[0].theText!.Text, hints.keys[1].theText!.Text));
        }

        Assert.Equal([Hint.lookAtFirework, null, Hint.pickUp, null, Hint.place, null, Hint.light, null, Hint.store], seen);
        var file = stage.World.System<HintsFile>();
        Assert.All(new[] { Hint.lookAtFirework, Hint.pickUp, Hint.place, Hint.light }, h => Assert.True(file.IsDone(h), $"{h} not kept"));
        // The script puts the firework down instead of throwing it, so that hint must stay open.
        Assert.False(file.IsDone(Hint.throwIt));
    }

    [Fact]
    public void Done_hints_are_kept_in_a_file_of_their_own_beside_the_save_and_a_later_visit_skips_them()
    {
        var first = Slab();
        first.World.System<InputSystem>().Play(InputScript.Parse(FirstMinute));
        first.Advance(8f);
        var path = Path.Combine(first.DataDirectory, HintsFile.FileName);
        Assert.Contains("\"lookAtFirework\":1", File.ReadAllText(path), StringComparison.Ordinal);

        // The basics are done: aiming at nothing, the stations come next; at a firework, storing it comes first.
        var again = Slab(first.DataDirectory);
        // The second stage starts with a different hint although nothing was done in it, which
        // shows that progress came from the file.
        Assert.Equal(Hint.stations, Hints(again).Shown);
        again.World.System<InputSystem>().Play(InputScript.Parse("0 axis Mouse Y -1\n0.3 axis Mouse Y 0\n"));
        again.Advance(1f);
        Assert.Equal(Hint.store, Hints(again).Shown);
    }

    [Fact]
    public void An_unreadable_hints_file_is_moved_aside_and_the_hints_start_again()
    {
        var data = Directory.CreateTempSubdirectory("fw-hints-").FullName;
        // A version of 9 makes the file unreadable to the game even though it is valid JSON.
        File.WriteAllText(Path.Combine(data, HintsFile.FileName), "{\"Version\":9}");
        var stage = Slab(data);
        Assert.Equal(Hint.lookAtFirework, Hints(stage).Shown);
        // The rejected file must keep its exact content under the new name, so nothing of the
        // player's is lost.
        Assert.Equal("{\"Version\":9}", File.ReadAllText(Path.Combine(data, HintsFile.FileName + ".bad-1")));
    }

    [Fact]
    public void The_later_hints_follow_the_basics_a_gamepad_skips_the_freeze_it_has_no_key_for_and_the_settings_switch_them_off()
    {
        var stage = Slab();
        var hints = Hints(stage);
        var file = stage.World.System<HintsFile>();
        foreach (var hint in new[] { Hint.lookAtFirework, Hint.pickUp, Hint.place, Hint.light, Hint.throwIt, Hint.store }) file.MarkDone(hint);
        stage.Advance(0.1f);
        Assert.Equal(Hint.stations, hints.Shown);

        file.MarkDone(Hint.stations);
        stage.Advance(0.1f);
        Assert.Equal((Hint.freeze, "F1"), (hints.Shown, hints.keys[0].theText!.Text));
        // Nothing is marked done here: switching to the gamepad is enough to pass over freeze and
        // show pause.
        TheInputControls.script.whichOne = WhichController.gamepad;
        stage.Advance(0.1f);
        Assert.Equal((Hint.pause, "Start"), (hints.Shown, hints.keys[0].theText!.Text));

        // A secret's pop-up, which rests where the hint does, puts it aside while it shows.
        var popup = TheUIManager.script.popupText!.GetComponentInParent<CanvasGroup>()!;
        popup.Alpha = 1f;
        stage.Advance(0.1f);
        Assert.Null(hints.Shown);
        popup.Alpha = 0f;

        // Back on the keyboard and with the pop-up hidden, the freeze hint would be due again, so
        // the null below can be put down to the setting.
        TheInputControls.script.whichOne = WhichController.pc;
        stage.World.System<SettingsFile>().Set(SettingsTable.HintsKey, 0f);
        stage.Advance(0.1f);
        Assert.Null(hints.Shown);
        Assert.False(hints.panel!.ActiveSelf);
    }
}
