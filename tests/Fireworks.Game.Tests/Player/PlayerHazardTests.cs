/*
 * Checks what harms or stops the player: blasts, fire, goal and failure zones, pausing and
 * restarting. Scene settings go in through a callback given to PlayerStage, which AsMission builds
 * for challenges, so they are part of the scene from the start. Zone then places a trigger sphere
 * on a chosen layer near the player, and the following step lets the overlap register. The pause
 * tests combine freezing, the pause menu and a station, which all act on the same pause state and
 * time scale.
 */
using Fireworks.Engine.Physics;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Menus;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;
using static Fireworks.Game.Tests.Player.PlayerStage;

namespace Fireworks.Game.Tests.Player;

public class PlayerHazardTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blast_three_units_away_stops_and_pushes_with_30_and_a_mortar_with_15_keeping_the_vertical_speed(bool earRingOff)
    {
        var stage = new PlayerStage().Settled();
        Stats.turnOffEarRing = earRingOff;
        var body = ThePlayer.Transform.Position;
        // The player starts out moving on every axis, so the results show which parts of the old
        // velocity survive.
        Body.Velocity = new Vector3(2f, 3f, -1f);
        var blast = SoundsDuring(() => ThePlayer.GotExploded(body - new Vector3(3f, 0f, 0f)));
        // Velocity times mass is the impulse received. The blast wipes out all earlier motion, the
        // upward 3 included, while the mortar below clears only the horizontal part and keeps the
        // 3.
        Assert.Equal(new Vector3(30f, 0f, 0f), Body.Velocity * Body.Mass);

        Body.Velocity = new Vector3(2f, 3f, -1f);
        var mortar = SoundsDuring(() => ThePlayer.HitByMortar(body - new Vector3(0f, 0f, 3f)));
        Assert.Equal(new Vector3(0f, 3f * Body.Mass, 15f), Body.Velocity * Body.Mass);
        Assert.Equal(!earRingOff, blast.Contains("earRing") && mortar.Contains("earRing"));
    }

    [Fact]
    public void After_a_challenge_ends_blasts_no_longer_push()
    {
        var stage = new PlayerStage(AsMission(TheMissions.dodgeExplosive)).Settled();
        // The challenge is ended first; the same blast that otherwise gives 30 must then leave the
        // player practically still.
        SceneControl.MissionFailure();
        ThePlayer.GotExploded(ThePlayer.Transform.Position - new Vector3(3f, 0f, 0f));
        Assert.True(Body.Velocity.Length() < 0.1f);
    }

    /// <summary>
    /// Burning and being pushed are expected in all four cases; only the two dodge challenges
    /// listed first are lost through it.
    /// </summary>
    [Theory]
    [InlineData(TheMissions.dodgeRomanCandles, true, true)]
    [InlineData(TheMissions.dodgeGroundBlooms, true, true)]
    [InlineData(TheMissions.dodgeExplosive, true, false)]
    [InlineData(TheMissions.none, false, false)]
    public void Fire_fails_only_the_two_dodge_challenges_and_always_pushes_and_burns(TheMissions mission, bool isMission, bool fails)
    {
        var stage = new PlayerStage(isMission ? AsMission(mission) : null).Settled();
        var sounds = SoundsDuring(() =>
        {
            // The sphere has radius 0.5 and is centred 0.6 to the right, so it touches the player
            // from one side and the push goes towards negative X. It is created inside the
            // recorded action so that the burn sound is caught.
            Zone(stage, Layers.Burn, ThePlayer.Transform.Position + new Vector3(0.6f, 0f, 0f));
            stage.Step(0.1f);
        });
        Assert.Contains("gotBurned", sounds);
        Assert.Equal(fails, SceneControl.missionOver);
        Assert.True(ThePlayer.Transform.Position.X < -0.05f);
    }

    [Theory]
    [InlineData(Layers.Goal)]
    [InlineData(Layers.Failure)]
    public void Walking_into_a_goal_or_failure_zone_ends_the_challenge(int layer)
    {
        var stage = new PlayerStage(AsMission(TheMissions.pop3Balloons)).Settled();
        Zone(stage, layer, ThePlayer.Transform.Position);
        stage.Step(0.1f);
        Assert.True(SceneControl.missionOver);
    }

    [Fact]
    public void Freezing_stops_time_without_blur_and_a_second_press_resumes_it()
    {
        var stage = new PlayerStage().Settled();
        stage.Tap("<Keyboard>/f1");
        Assert.Equal(ThePlayerControl.PauseStates.scenePause, ThePlayer.WhichPause);
        Assert.Equal(0f, stage.World.Time.TimeScale);
        // The missing blur tells this freeze from the pause menu, which also stops time.
        Assert.False(ThePlayer.blurEffect!.ActiveSelf);
        stage.Tap("<Keyboard>/f1");
        Assert.Equal(ThePlayerControl.PauseStates.none, ThePlayer.WhichPause);
        Assert.Equal(1f, stage.World.Time.TimeScale);
    }

    [Fact]
    public void A_station_opened_while_frozen_leaves_time_running_once_closed_and_freeze_does_nothing_in_the_pause_menu()
    {
        var stage = new PlayerStage().Settled();
        stage.Tap("<Keyboard>/f1");
        // The station is opened on top of both a freeze and a pause, so closing it has to clear
        // them all and bring the time scale back to 1, not to the frozen 0.
        ThePlayer.PauseGame();
        UI.OpenFireworkStand(null!);
        stage.Tap("<Keyboard>/escape");
        Assert.Equal(TheMenus.hud, UI.whichMenuOpen);
        Assert.Equal(ThePlayerControl.PauseStates.none, ThePlayer.WhichPause);
        Assert.Equal(1f, stage.World.Time.TimeScale);

        stage.Tap("<Keyboard>/escape");
        Assert.Equal(ThePlayerControl.PauseStates.gamePause, ThePlayer.WhichPause);
        Assert.True(ThePlayer.blurEffect!.ActiveSelf);
        // With the pause menu open, the freeze key must neither change the state nor restart time.
        stage.Tap("<Keyboard>/f1");
        Assert.Equal(ThePlayerControl.PauseStates.gamePause, ThePlayer.WhichPause);
        Assert.Equal(0f, stage.World.Time.TimeScale);
        stage.Tap("<Keyboard>/escape");
        Assert.Equal(ThePlayerControl.PauseStates.none, ThePlayer.WhichPause);
        Assert.False(ThePlayer.blurEffect.ActiveSelf);
    }

    [Theory]
    [InlineData(WhichArea.concreteSlab, true)]
    [InlineData(WhichArea.factory, true)]
    [InlineData(WhichArea.start, false)]
    public void Restart_reloads_an_area_and_does_nothing_in_the_start_scene(WhichArea area, bool reloads)
    {
        var stage = new PlayerStage(scene => Control(scene).whatAreaIsThis = area).Settled();
        var before = ThePlayer;
        stage.Tap("<Keyboard>/f5");
        stage.Step(0.2f);
        // ThePlayer is read anew here, so a different object means that the scene was loaded
        // again.
        Assert.Equal(reloads, !ReferenceEquals(before, ThePlayer));
    }

    private static Action<Scene> AsMission(TheMissions mission) => scene =>
    {
        var control = Control(scene);
        // The mission is written to both the scene's controller and the shared Stats, so code
        // reading either one sees the same challenge.
        control.isMission = true;
        control.whichMission = mission;
        Stats.loadedMission = mission;
    };

    /// <summary>
    /// Only root objects are searched, and a scene with no controller among them makes First throw.
    /// </summary>
    private static TheSceneControl Control(Scene scene) => scene.Roots.Select(r => r.GetComponent<TheSceneControl>()).First(c => c is not null)!;

    private static void Zone(PlayerStage stage, int layer, Vector3 at)
    {
        var zone = stage.World.Scenes.ActiveScene.Create("Zone", at);
        zone.Layer = layer;
        zone.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 0.5f;
            c.IsTrigger = true;
        });
    }
}
