/*
 * Follows the game from boot through scene loads and checks which scene, menu, canvas and overlay
 * result. LoadAScene and RestartStage only request a load; the scene is built when frames are
 * stepped, which stage.Load does for tests that care about the outcome, while the overlay tests
 * step frames by hand to look in between. BootStage.Ui and BootStage.Stats are read afresh after
 * each load instead of being held in locals.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Engine.Audio;
using Fireworks.Game.Menus;
using Fireworks.Game.Missions;

namespace Fireworks.Game.Tests.Progress;

public class SceneFlowTests
{
    [Fact]
    public void A_plain_boot_reaches_the_start_screen_revealed_by_a_fade_and_the_overlay_hidden()
    {
        var stage = new BootStage();

        Assert.Equal(SceneNames.Start, stage.World.Scenes.ActiveScene.Name);
        Assert.Equal(TheMenus.startscreen, BootStage.Ui.whichMenuOpen);
        Assert.Equal([TheUIManager.StartCanvas], ShownCanvases());
        Assert.Equal(Fades.fadeIn, BootStage.Ui.whichFade);
        Assert.False(BootStage.Ui.overlayCanvas!.GameObject.ActiveSelf);
        Assert.True(TheSceneControl.script.whatAreaIsThis == WhichArea.start);
    }

    /// <summary>
    /// The request in startScreenAlt is used up by the load that serves it. The second load, made
    /// without asking again, therefore has to end on the plain start screen.
    /// </summary>
    [Theory]
    [InlineData(LoadChallengesOrAreas.areas, TheMenus.areaSelection)]
    [InlineData(LoadChallengesOrAreas.challenges, TheMenus.challengeSelection)]
    public void The_start_scene_reopens_the_list_asked_for_once_then_the_start_screen(LoadChallengesOrAreas asked, TheMenus opened)
    {
        var stage = new BootStage();
        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.alley));

        BootStage.Stats.startScreenAlt = asked;
        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.start));
        Assert.Equal(opened, BootStage.Ui.whichMenuOpen);
        Assert.Equal(LoadChallengesOrAreas.none, BootStage.Stats.startScreenAlt);

        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.start));
        Assert.Equal(TheMenus.startscreen, BootStage.Ui.whichMenuOpen);
    }

    /// <summary>
    /// Goes out and back twice in one run, first through the areas and then through the challenges,
    /// so the second return also shows that the first one left nothing behind.
    /// </summary>
    [Fact]
    public void The_pause_menus_menu_button_leads_back_to_the_list_the_player_came_from()
    {
        var stage = new BootStage();
        BootStage.Ui.ButtonSandbox();
        BootStage.Ui.ButtonAreaRight();
        stage.Load(BootStage.Ui.ButtonAreaSelect);
        Assert.Equal(SceneNames.Hangar, stage.World.Scenes.ActiveScene.Name);

        stage.Load(BootStage.Ui.ButtonMenu);
        Assert.Equal((SceneNames.Start, TheMenus.areaSelection), (stage.World.Scenes.ActiveScene.Name, BootStage.Ui.whichMenuOpen));

        BootStage.Ui.BackButton();
        BootStage.Ui.ButtonChallenges();
        // Selecting the button is what makes this challenge the one that the accept button starts.
        BootStage.Ui.challengeButtons[0].theButton!.Select();
        stage.Load(BootStage.Ui.ButtonChallengeAccept);
        Assert.True(TheSceneControl.script.isMission);

        stage.Load(BootStage.Ui.ButtonMenu);
        Assert.Equal((SceneNames.Start, TheMenus.challengeSelection), (stage.World.Scenes.ActiveScene.Name, BootStage.Ui.whichMenuOpen));
    }

    /// <summary>
    /// Covers a stopped and a slowed clock, and both ways of asking for a load. With a time scale
    /// of 0 the load must still go through, so it cannot wait on game time.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void After_any_load_time_runs_and_the_listener_is_unpaused(float timeScale, bool restart)
    {
        var stage = new BootStage();
        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.hangar));
        stage.World.Time.TimeScale = timeScale;
        stage.World.System<AudioSystem>().Pause = true;

        stage.Load(() =>
        {
            if (restart) BootStage.Stats.RestartStage();
            else BootStage.Stats.LoadAScene(AllSceneNames.start);
        });

        Assert.Equal(1f, stage.World.Time.TimeScale);
        Assert.False(stage.World.System<AudioSystem>().Pause);
    }

    [Fact]
    public void A_load_shows_the_overlay_and_stops_the_music_until_the_next_frame_builds_the_scene()
    {
        var stage = new BootStage();
        var sound = Game.Progress.TheSound.script;
        Assert.True(sound.mainLoop!.IsPlaying);

        // Called without stage.Load so that no frame runs: the overlay must be up and the music
        // silent while the start scene is still the active one.
        BootStage.Stats.LoadAScene(AllSceneNames.slab);

        Assert.True(BootStage.Ui.overlayCanvas!.GameObject.ActiveSelf);
        Assert.False(sound.mainLoop.IsPlaying);
        Assert.Equal(SceneNames.Start, stage.World.Scenes.ActiveScene.Name);
        stage.Host.StepFrame();
        Assert.Equal(SceneNames.Slab, stage.World.Scenes.ActiveScene.Name);
        Assert.False(BootStage.Ui.overlayCanvas.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With 0 the overlay is gone after the frame that builds the scene. With 3 it must still show
    /// after that frame and after two more, and be hidden after the third.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_overlay_stays_up_for_the_frames_a_drawing_host_settles_the_area_in(int settle)
    {
        var stage = new BootStage();
        stage.World.System<RenderWorld>().SettleFrames = settle;

        BootStage.Stats.LoadAScene(AllSceneNames.slab);
        stage.Host.StepFrame();

        Assert.Equal(SceneNames.Slab, stage.World.Scenes.ActiveScene.Name);
        for (int frame = 0; frame < settle; frame++)
        {
            Assert.True(BootStage.Ui.overlayCanvas!.GameObject.ActiveSelf, $"settle frame {frame}");
            stage.Host.StepFrame();
        }
        Assert.False(BootStage.Ui.overlayCanvas!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Gives the positions in allCanvas whose objects are active, so comparing with a one-element
    /// list also proves that no other canvas is showing.
    /// </summary>
    private static int[] ShownCanvases() => [.. BootStage.Ui.allCanvas.Select((c, i) => (c, i)).Where(p => p.c.GameObject.ActiveSelf).Select(p => p.i)];
}
