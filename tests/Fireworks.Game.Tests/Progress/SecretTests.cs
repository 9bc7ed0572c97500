/*
 * Calls UnlockSecret and UnlockAchievement directly and checks their effects on live stats, popup,
 * sound and disk, without walking a player through an area. Each test creates a DispatcherFixture
 * first, because Stats and Ui look up the static scripts afresh on each use. Saved reads the file
 * in the fixture's data directory, which is how the tests tell a change in memory from one that
 * was written.
 */
using Fireworks.Engine.Storage;
using Fireworks.Game.Menus;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Progress;

public class SecretTests
{
    private static ThePlayerStats Stats => ThePlayerStats.script;
    private static TheUIManager Ui => TheUIManager.script;

    /// <summary>
    /// Counts emitters still sounding the popup clip, so it must be read soon after the unlock, and
    /// earlier popup sounds have to be stopped first.
    /// </summary>
    private static int PopupSounds() =>
        TheSound.script.audioThings.Count(e => e.IsPlaying && e.Clip == TheSound.script.popup.theClip);

    [Theory]
    [InlineData(new[] { SecretUnlocked.capySlab, SecretUnlocked.capyAlley, SecretUnlocked.capyPit, SecretUnlocked.capyHangar })]
    [InlineData(new[] { SecretUnlocked.capyHangar, SecretUnlocked.capyPit, SecretUnlocked.capySlab, SecretUnlocked.capyAlley })]
    public void The_fourth_capybara_in_any_order_shows_the_all_found_popup_and_unlocks_the_factory_without_saving(SecretUnlocked[] order)
    {
        using var f = new DispatcherFixture();
        for (int i = 0; i < order.Length; i++)
        {
            Stats.UnlockSecret(order[i]);
            bool last = i == order.Length - 1;
            // The factory flag must stay false for the first three finds and turn true on the
            // fourth, whichever capybara that is.
            Assert.Equal(last, Stats.factoryUnlocked);
            Assert.Equal(last ? AllText.script.SecretYouFoundAllCapybaras() : AllText.script.SecretYouFoundGoldenCapy(), Ui.popupText!.Text);
            Assert.Same(Ui.popupSprites[last ? 4 : 2], Ui.popupImage!.Sprite);
            // The first three finds are saved at once; the fourth waits for the next save.
            var saved = Saved(f)!;
            // For i = 0, 1 and 2 the expected count is 1, 2 and 3; at i = 3 nothing is added, so
            // it stays 3 while the live stats already hold four.
            Assert.Equal(i + (last ? 0 : 1), new[] { saved.capy1, saved.capy2, saved.capy3, saved.capy4 }.Count(c => c));
            Assert.False(saved.factoryUnlocked);
        }
        Assert.True(Stats.capy1 && Stats.capy2 && Stats.capy3 && Stats.capy4);
        Stats.SaveGame();
        Assert.True(Saved(f)!.factoryUnlocked);
    }

    [Fact]
    public void The_secret_area_only_saves()
    {
        using var f = new DispatcherFixture();
        // This value acts as a marker: finding 93 in the file afterwards shows that the call wrote
        // a save.
        Stats.FOVSetting = 93f;
        // The tuple holds copies of the flags, so comparing it with a second one afterwards shows
        // whether any of them changed.
        var before = (Stats.capy1, Stats.capy2, Stats.capy3, Stats.capy4, Stats.easterEgg, Stats.factoryUnlocked, Stats.medCylUnlocked, Stats.sevenBarrelUnlocked);
        Ui.popupText!.Text = "";

        Stats.UnlockSecret(SecretUnlocked.secretArea);

        Assert.Equal(93f, Saved(f)!.FOVSetting);
        Assert.Equal(before, (Stats.capy1, Stats.capy2, Stats.capy3, Stats.capy4, Stats.easterEgg, Stats.factoryUnlocked, Stats.medCylUnlocked, Stats.sevenBarrelUnlocked));
        Assert.Equal("", Ui.popupText.Text);
        Assert.Equal(0, PopupSounds());
    }

    /// <summary>
    /// Goes through the game's own reader with a new AppDataFolder, so the result comes from the
    /// file and not from the live stats.
    /// </summary>
    private static TheSaveFile? Saved(DispatcherFixture f) => ThePlayerStats.ReadSave(new AppDataFolder(f.DataDirectory));

    [Fact]
    public void A_secret_found_before_changes_nothing()
    {
        using var f = new DispatcherFixture();
        Stats.UnlockSecret(SecretUnlocked.capyPit);
        Ui.popupText!.Text = "";
        // The first find's popup sound may still be playing, and PopupSounds would count it as a
        // new one.
        foreach (var voice in TheSound.script.audioThings) voice.Stop();

        Stats.UnlockSecret(SecretUnlocked.capyPit);
        // Setting the flag by hand makes the medium cylinder count as already found, so its unlock
        // must be silent too.
        Stats.medCylUnlocked = true;
        Stats.UnlockSecret(SecretUnlocked.mediumCyl);

        Assert.Equal("", Ui.popupText.Text);
        Assert.Equal(0, PopupSounds());
        Assert.False(Stats.factoryUnlocked);
    }

    [Fact]
    public void The_easter_egg_shows_the_scenes_capybara()
    {
        using var f = new DispatcherFixture();
        var trophy = new GameObject("Capy");
        trophy.SetActive(false);
        var scene = new GameObject("scene");
        // The unlock reaches the capybara through the scene control's capyTrophy, so the field is
        // filled while the component is added, and both objects are spawned and stepped before the
        // unlock.
        scene.AddComponent<TheSceneControl>(c => c.capyTrophy = trophy);
        f.Host.World.Spawn(scene);
        f.Host.World.Spawn(trophy);
        f.Step();

        Stats.UnlockSecret(SecretUnlocked.easterEgg);

        Assert.True(Stats.easterEgg);
        Assert.True(trophy.ActiveSelf);
        Assert.Equal(AllText.script.SecretEasterEgg(), Ui.popupText!.Text);
        Assert.Equal(1, PopupSounds());
    }

    [Fact]
    public void Feats_are_recorded_once_each_in_the_data_folder()
    {
        using var f = new DispatcherFixture();
        var folder = f.Host.World.SystemOrDefault<AppDataFolder>()!;

        Stats.UnlockAchievement(TheAchievements.lightFirstFirework);
        Stats.UnlockAchievement(TheAchievements.gotHitByMortar);
        Stats.UnlockAchievement(TheAchievements.lightFirstFirework);

        // The file holds one name per line in the order first earned; dropping empty entries
        // ignores a closing line break. The repeated third call must add no line.
        var lines = System.Text.Encoding.UTF8.GetString(folder.ReadAll(ThePlayerStats.AchievementsFileName)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["lightFirstFirework", "gotHitByMortar"], lines);
    }
}
