/*
 * Plays out secret finds from the player's side: load an area, place the player, aim, press the
 * key, then compare the popup, the clips started, the live stats and the save on disk. StandAndAim
 * must come before Tap, because it steps the frame that updates interactLooking. Played wraps an
 * action to learn which clips it started. The first test also boots a second game over the same
 * data directory to show that a find lasts.
 */
using Fireworks.Engine.Audio;
using Fireworks.Engine.Input;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using static Fireworks.Game.Tests.Player.PlayerStage;

namespace Fireworks.Game.Tests.Progress;

/// <summary>Secrets found the way a player finds them: walking up in a real area and pressing pick-up.</summary>
public class SecretFindTests
{
    private static TheSound Sound => TheSound.script;

    [Theory]
    [InlineData(AllSceneNames.slab, -10f, 2.75f, 6.6f)]
    [InlineData(AllSceneNames.alley, -47f, 5f, 11f)]
    [InlineData(AllSceneNames.pit, 15f, -7.7f, -0.3f)]
    [InlineData(AllSceneNames.hangar, -13.4f, 3.2f, 12f)]
    public void A_player_standing_within_reach_picks_up_the_areas_capybara_which_is_then_gone_for_good(AllSceneNames area, float x, float y, float z)
    {
        var stage = new BootStage();
        stage.Load(() => BootStage.Stats.LoadAScene(area));
        var capybara = TheSceneControl.script.capyTrophy!;
        StandAndAim(stage, new Vector3(x, y, z), capybara.Transform.Position + new Vector3(0f, 0.1f, 0f));
        // Checking the target before the key press separates a spot out of reach from a pick-up
        // that fails.
        Assert.Same(capybara, ThePlayerControl.script.interactLooking?.GameObject);

        var sounds = Played(() => Tap(stage, "<Keyboard>/e"));

        Assert.Contains(Sound.foundCapy.theClip, sounds);
        Assert.Contains(Sound.popup.theClip, sounds);
        Assert.False(capybara.ActiveSelf);
        // The capybara is collected and hidden, not carried, unlike the obelisk further down.
        Assert.Null(ThePlayerControl.script.heldObject);
        Assert.Equal(AllText.script.SecretYouFoundGoldenCapy(), BootStage.Ui.popupText!.Text);
        Assert.True(Found(stage.Saved!, area));

        // A reload of the game over the same save: the capybara stays hidden, and finding it again changes nothing.
        var again = new BootStage(stage.DataDirectory);
        again.Load(() => BootStage.Stats.LoadAScene(area));
        Assert.False(TheSceneControl.script.capyTrophy!.ActiveSelf);
        // Blanking the text makes any new popup visible, even one with the same words as before.
        BootStage.Ui.popupText!.Text = "";
        // A write would move this old time stamp to the present, so even a rewrite with identical
        // bytes is caught; the byte comparison covers the content.
        File.SetLastWriteTimeUtc(again.SavePath, new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var saved = File.ReadAllBytes(again.SavePath);

        // The unlock is called directly because the hidden capybara can no longer be picked up.
        sounds = Played(() => BootStage.Stats.UnlockSecret(Secret(area)));

        Assert.DoesNotContain(Sound.popup.theClip, sounds);
        Assert.Equal("", BootStage.Ui.popupText.Text);
        Assert.Equal(new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(again.SavePath));
        Assert.Equal(saved, File.ReadAllBytes(again.SavePath));
    }

    [Fact]
    public void The_alley_easter_egg_is_within_reach_of_the_street_and_taking_it_lifts_the_player_to_the_capybara()
    {
        var stage = new BootStage();
        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.alley));
        // Single throws unless exactly one easter egg exists in the scene; objects without an
        // Interactable give null and drop out.
        var egg = stage.World.Scenes.ActiveScene.AllObjects().Single(o => o.GetComponent<Interactable>()?.whatIsThis == WhatThis.easterEgg);
        var at = egg.Transform.Position;
        // The feet are at height 0, 1.6 units from the egg along Z, and the aim is slightly above
        // the egg's origin.
        StandAndAim(stage, new Vector3(at.X, 0f, at.Z + 1.6f), at + new Vector3(0f, 0.05f, 0f));
        Assert.Same(egg, ThePlayerControl.script.interactLooking?.GameObject);

        var sounds = Played(() => Tap(stage, "<Keyboard>/e"));
        stage.Host.Advance(1f);

        Assert.Contains(Sound.foundEasterEgg.theClip, sounds);
        Assert.False(egg.ActiveSelf);
        Assert.True(BootStage.Stats.easterEgg && stage.Saved!.easterEgg);
        Assert.Equal(AllText.script.SecretEasterEgg(), BootStage.Ui.popupText!.Text);
        var player = ThePlayerControl.script.Transform.Position;
        // The player has been simulated for a second since the key press, so the test allows 1.5
        // units of distance instead of asking for the exact position.
        Assert.True(Vector3.Distance(player, ThePlayerStats.EasterEggPosition) < 1.5f, $"player at {player}");
        Assert.True(TheSceneControl.script.capyTrophy!.ActiveSelf);
    }

    [Fact]
    public void Picking_up_the_hangars_obelisk_unlocks_the_seven_barrel_once_and_saves()
    {
        var stage = new BootStage();
        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.hangar));
        // Objects without a Firework yield null here, which the null-conditional test in Single
        // skips.
        var obelisk = stage.World.Scenes.ActiveScene.AllObjects().Select(o => o.GetComponent<Firework>()).Single(f => f?.whichName == FireworkNames.obelisk)!;
        var at = obelisk.Transform.Position;
        StandAndAim(stage, new Vector3(at.X, 0f, at.Z - 1.5f), at + new Vector3(0f, 0.05f, 0f));

        Tap(stage, "<Keyboard>/e");

        Assert.Same(obelisk.GameObject, ThePlayerControl.script.heldObject);
        Assert.True(BootStage.Stats.sevenBarrelUnlocked && stage.Saved!.sevenBarrelUnlocked);
        Assert.Equal(AllText.script.Secret7Barrel(), BootStage.Ui.popupText!.Text);

        // Pressing the key with the obelisk in hand lets go of it. Its position is read afresh
        // after half a second, as it need not lie where it was first found.
        Tap(stage, "<Keyboard>/e");
        BootStage.Ui.popupText.Text = "";
        stage.Host.Advance(0.5f);
        StandAndAim(stage, new Vector3(obelisk.Transform.Position.X, 0f, obelisk.Transform.Position.Z - 1.5f), obelisk.Transform.Position + new Vector3(0f, 0.05f, 0f));
        Tap(stage, "<Keyboard>/e");
        Assert.Same(obelisk.GameObject, ThePlayerControl.script.heldObject);
        // The obelisk is held again but the popup text stays blank: the unlock happens once, while
        // picking up still works.
        Assert.Equal("", BootStage.Ui.popupText.Text);
    }

    /// <summary>
    /// Puts the player's feet at a point and turns the view to a target. The wait runs 0.3 s past
    /// the player's start-up delay, and the aim is set only afterwards; the last frame then lets
    /// the player script look along the new direction, so interactLooking is current on return.
    /// </summary>
    private static void StandAndAim(BootStage stage, Vector3 feet, Vector3 target)
    {
        ThePlayerControl.script.SetPosition(PlayerTemplate.BodyCentre(feet), Vector3.Zero);
        stage.Host.Advance(ThePlayerControl.StartUpDelay + 0.3f);
        Face(target);
        stage.Host.StepFrame();
    }

    /// <summary>
    /// Presses and releases the first control the path names, with a frame after each change.
    /// Releasing before any frame had run would leave the game nothing to see, and ending with the
    /// key up lets the next call count as a new press.
    /// </summary>
    private static void Tap(BootStage stage, string path)
    {
        var devices = stage.World.System<InputSystem>().Devices;
        var control = ControlPath.Parse(path).Controls[0];
        control.Actuate(devices, true);
        stage.Host.StepFrame();
        control.Actuate(devices, false);
        stage.Host.StepFrame();
    }

    // The clips the sound service started while the action ran.
    private static List<AudioClip?> Played(Action act)
    {
        var emitters = Sound.audioThings;
        // ToArray matters: a lazy query would read the serials after the action and find no
        // change. Serials also catch an emitter restarted with the same clip. With 4, 7, 7 before
        // and 4, 8, 7 after, only the second emitter's clip is returned; two starts on one emitter
        // give just its latest clip.
        var before = emitters.Select(e => e.PlaySerial).ToArray();
        act();
        return [.. emitters.Where((e, i) => e.PlaySerial != before[i]).Select(e => e.Clip)];
    }

    /// <summary>
    /// Any area not named here counts as the hangar, so a new area with its own capybara needs an
    /// arm both here and in Found.
    /// </summary>
    private static SecretUnlocked Secret(AllSceneNames area) => area switch
    {
        AllSceneNames.slab => SecretUnlocked.capySlab,
        AllSceneNames.alley => SecretUnlocked.capyAlley,
        AllSceneNames.pit => SecretUnlocked.capyPit,
        _ => SecretUnlocked.capyHangar,
    };

    /// <summary>
    /// The save numbers its capybaras 1 to 4 in the order slab, alley, pit, hangar.
    /// </summary>
    private static bool Found(TheSaveFile save, AllSceneNames area) => area switch
    {
        AllSceneNames.slab => save.capy1,
        AllSceneNames.alley => save.capy2,
        AllSceneNames.pit => save.capy3,
        _ => save.capy4,
    };
}
