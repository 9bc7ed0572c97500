/*
 * Tests the area and challenge lists by calling the menu manager's button methods directly,
 * without any input. Each test boots a stage, which the static Ui and Stats then refer to, and
 * adjusts the player's stats. It then opens a list and compares texts, colours and the remembered
 * area or mission. The expected texts are Chinese, the language a plain boot shows. Tests that go
 * on to a scene hand the button to the stage's Load and then check the active scene.
 */
using System.Globalization;
using Fireworks.Engine.Ads;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Scenes.Missions;
using Fireworks.Game.Menus;
using Fireworks.Game.Tests.Progress;

namespace Fireworks.Game.Tests.Menus;

public class SelectionMenuTests
{
    private static TheUIManager Ui => BootStage.Ui;

    [Theory]
    [InlineData(false, new[] { WhichArea.hangar, WhichArea.concreteSlab, WhichArea.alley })]
    [InlineData(true, new[] { WhichArea.hangar, WhichArea.concreteSlab, WhichArea.factory, WhichArea.alley })]
    public void Right_steps_through_the_areas_from_the_alley_with_the_factory_only_once_unlocked(bool factory, WhichArea[] visited)
    {
        var stage = new BootStage();
        BootStage.Stats.factoryUnlocked = factory;
        Ui.OpenAreaSelection();
        Assert.Equal(["浣熊巷", "选择", "选择一个区域"], Ui.areaMenuTexts.Select(t => t.Text));

        // The query clicks as it runs, so ToArray is needed to make the clicks happen here, in
        // order and before the asserts.
        var seen = visited.Select(_ =>
        {
            Ui.ButtonAreaRight();
            return BootStage.Stats.loadedArea;
        }).ToArray();

        Assert.Equal(visited, seen);
        Assert.Equal("浣熊巷", Ui.areaMenuTexts[0].Text);
        Assert.Same(Ui.areaSprites[TheUIManager.AlleySprite], Ui.areaImage!.Sprite);
        Assert.Contains("stats.loadedArea hangar", stage.World.Log.Lines);
    }

    /// <summary>
    /// The cycle to the right is alley, hangar, slab, factory, with the factory left out while
    /// locked. The pit is not a stop on it but still leads back in, and start does not move either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(WhichArea.alley, false, WhichArea.concreteSlab, WhichArea.hangar)]
    [InlineData(WhichArea.alley, true, WhichArea.factory, WhichArea.hangar)]
    [InlineData(WhichArea.concreteSlab, false, WhichArea.hangar, WhichArea.alley)]
    [InlineData(WhichArea.concreteSlab, true, WhichArea.hangar, WhichArea.factory)]
    [InlineData(WhichArea.hangar, true, WhichArea.alley, WhichArea.concreteSlab)]
    [InlineData(WhichArea.factory, true, WhichArea.concreteSlab, WhichArea.alley)]
    [InlineData(WhichArea.pit, false, WhichArea.hangar, WhichArea.concreteSlab)]
    [InlineData(WhichArea.start, false, WhichArea.start, WhichArea.start)]
    public void Left_and_right_follow_the_area_cycle(WhichArea from, bool factory, WhichArea left, WhichArea right)
    {
        _ = new BootStage();
        BootStage.Stats.factoryUnlocked = factory;
        Ui.OpenAreaSelection();

        // The area is set after the list opens and again before the right step, so both steps
        // start from the same place.
        BootStage.Stats.loadedArea = from;
        Ui.ButtonAreaLeft();
        var afterLeft = BootStage.Stats.loadedArea;
        BootStage.Stats.loadedArea = from;
        Ui.ButtonAreaRight();

        Assert.Equal((left, right), (afterLeft, BootStage.Stats.loadedArea));
    }

    [Fact]
    public void Selecting_an_area_requests_one_general_advert_and_loads_its_scene_once()
    {
        var stage = new BootStage();
        var ads = stage.World.System<Adverts>();
        Ui.OpenAreaSelection();
        Ui.ButtonAreaRight();
        // The boot has loaded scenes already, so only the difference counts.
        int loads = stage.Loads;

        stage.Load(Ui.ButtonAreaSelect);
        // The extra frames give a second load or advert request time to show up.
        stage.Host.StepFrames(30);

        Assert.Equal(SceneNames.Hangar, stage.World.Scenes.ActiveScene.Name);
        Assert.Equal(1, ads.Requests(AdvertKind.General));
        Assert.Equal(loads + 1, stage.Loads);
    }

    [Fact]
    public void The_challenge_list_has_one_entry_per_playable_challenge_and_the_18th_on_sit_at_scroll_position_zero()
    {
        _ = new BootStage();
        Ui.OpenChallenges();

        var entries = Ui.challengeButtons;
        Assert.Equal(ChallengeTable.Rows.Length, entries.Count);
        Assert.DoesNotContain(entries, e => e.whatMission == TheMissions.platformToPlatform);
        Assert.Equal(1f, entries[0].scrollPos);
        // Each entry lies 0.059 further down: index 16 gives 1 − 0.944 = 0.056, while index 17
        // would give −0.003 and is held at 0.
        Assert.Equal(1f - 16 * 0.059f, entries[16].scrollPos, 4);
        Assert.All(entries.Skip(17), e => Assert.Equal(0f, e.scrollPos));
        Assert.Equal(["接受", "挑战"], Ui.challengeMenuTexts.Select(t => t.Text));
        Assert.False(Ui.challengeAcceptPopup!.ActiveSelf);
    }

    /// <summary>
    /// The last case is locked and complete at once, which shows that the title's colour and the
    /// check mark follow completion while border, texts and button follow the lock. An uncompleted
    /// challenge with a time of 10000 shows a dash.
    /// </summary>
    [Theory]
    [InlineData(false, false, 10000f, "—", false)]
    [InlineData(false, true, 12.345f, "12.35", true)]
    [InlineData(true, true, 3.5f, "3.50", true)]
    public void An_entry_shows_its_lock_check_mark_and_best_time(bool locked, bool complete, float time, string shown, bool white)
    {
        _ = new BootStage();
        var record = BootStage.Stats.allChallenges[0];
        (record.isLocked, record.challengeComplete, record.challengeTime) = (locked, complete, time);
        // Opening the list fills the entries from the records, so the record has to be changed
        // before this.
        Ui.OpenChallenges();

        var entry = Ui.challengeButtons[0];
        Assert.Equal(locked ? "挑战已锁定" : "击破一个气球!", entry.titleText!.Text);
        Assert.Equal(locked ? "完成之前的挑战以解锁." : "使用手持烟花击破一个气球.", entry.descText!.Text);
        Assert.Equal(locked ? new Color(0.9f, 0.15f, 0.12f) : Color.White, entry.border!.Color);
        Assert.Equal(!locked, entry.theButton!.Interactable);
        Assert.Equal(complete, entry.checkMark!.GameObject.ActiveSelf);
        Assert.Equal(complete ? Color.White : UIChallengeButton.Grey, entry.titleText.Color);
        Assert.Equal(shown, entry.theTime!.Text);
        Assert.Equal(white ? Color.White : UIChallengeButton.Grey, entry.theTime.Color);
    }

    [Theory]
    [InlineData(TheMissions.dodgeGroundBlooms)]
    [InlineData(TheMissions.dodgeExplosive)]
    public void The_two_sixty_second_challenges_show_no_time(TheMissions mission)
    {
        _ = new BootStage();
        // Mission values start one above the record index, hence the minus one. The time is set to
        // show that the entry stays blank even when one is stored.
        BootStage.Stats.allChallenges[(int)mission - 1].challengeTime = 42f;
        Ui.OpenChallenges();

        Assert.Equal("", Ui.challengeButtons.Single(e => e.whatMission == mission).theTime!.Text);
    }

    [Fact]
    public void Choosing_an_entry_remembers_the_challenge_offers_it_and_accept_loads_the_mission_scene()
    {
        var stage = new BootStage();
        Ui.OpenChallenges();
        var entry = Ui.challengeButtons.Single(e => e.whatMission == TheMissions.hitTarget);

        // Moving the focus to the entry is enough to choose it; no press is needed before the
        // accept button appears.
        entry.theButton!.Select();
        Assert.Equal(TheMissions.hitTarget, BootStage.Stats.loadedMission);
        Assert.True(Ui.challengeAcceptPopup!.ActiveSelf);

        stage.Load(Ui.ButtonChallengeAccept);
        Assert.Equal(SceneNames.Missions, stage.World.Scenes.ActiveScene.Name);
        Assert.Equal(TheMissions.hitTarget, BootStage.Stats.loadedMission);
    }

    [Fact]
    public void The_boot_draws_the_challenge_list_from_the_loaded_save()
    {
        var saved = Game.Content.FirstRunSettings.Challenges();
        // Index 5 is the record of jumpTheGap, the entry looked up below.
        saved[5].challengeComplete = true;
        saved[5].challengeTime = 8.125f;
        saved[5].isLocked = false;
        // The save must lie in the data folder before the boot reads it, so it is written from the
        // beforeBoot callback.
        _ = new BootStage(beforeBoot: dir => File.WriteAllBytes(Path.Combine(dir, Game.Progress.SaveFileFormat.FileName),
            Game.Progress.SaveFileFormat.Encode(new Game.Progress.TheSaveFile { FOVSetting = 70f, allChallenges = saved })));

        // The list is not opened here, so the values can only come from the boot itself.
        var entry = Ui.challengeButtons.Single(e => e.whatMission == TheMissions.jumpTheGap);
        Assert.Equal(8.125f.ToString("0.00", CultureInfo.InvariantCulture), entry.theTime!.Text);
        Assert.True(entry.checkMark!.GameObject.ActiveSelf);
    }
}
