/*
 * Drives photo mode through key presses and by direct calls, and checks what it takes over and
 * gives back. The first test goes in and out with the keyboard and compares menu, time scale,
 * canvases, live camera and player position. The second calls Enter and Fly itself to test the
 * camera's limits, and the third follows the help text as the input device changes.
 */
using Fireworks.Engine.Input;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;
using Fireworks.Game.Photo;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Tests.Player;

public class PhotoModeTests
{
    private static PhotoMode Photo => PlayerStage.ThePlayer.GetComponent<PhotoMode>()!;

    [Fact]
    public void The_photo_key_stops_time_hides_the_hud_and_shows_a_free_camera_that_leaving_gives_back()
    {
        var stage = new PlayerStage().Settled();
        var standing = PlayerStage.Body.Position;
        var eye = PlayerStage.ThePlayer.playerCamera!;

        stage.Tap("<Keyboard>/f2");
        Assert.True(Photo.active);
        Assert.Equal(TheMenus.photo, PlayerStage.UI.whichMenuOpen);
        Assert.Equal(0f, stage.World.Time.TimeScale);
        Assert.All(PlayerStage.UI.allCanvas, c => Assert.False(c.GameObject.ActiveSelf));
        var brain = stage.World.System<RenderWorld>().Brain;
        // The render world's brain chooses its live camera as frames run, so a frame must pass
        // before the change can be seen, here and again after leaving.
        stage.Host.StepFrame();
        Assert.NotSame(eye, brain.LiveCamera);

        // The walk keys fly the camera, not the player; time steps through its speeds.
        stage.Axis(DeviceAxisFeed.Vertical, 1f);
        // Game time is stopped during this second, so the camera can only move if its flight
        // doesn't depend on the time scale.
        stage.Step(1f);
        stage.Axis(DeviceAxisFeed.Vertical, 0f);
        stage.Tap("<Keyboard>/t");
        Assert.Equal(PhotoMode.TimeScales[1], stage.World.Time.TimeScale);
        Assert.True(Vector3.Distance(Photo.CameraTransform!.Position, eye.Transform.Position) > 2f);

        stage.Tap("<Keyboard>/escape");
        Assert.False(Photo.active);
        Assert.Equal(TheMenus.hud, PlayerStage.UI.whichMenuOpen);
        Assert.Equal(1f, stage.World.Time.TimeScale);
        stage.Host.StepFrame();
        Assert.Same(eye, brain.LiveCamera);
        Assert.True(Vector3.Distance(standing, PlayerStage.Body.Position) < 0.05f, "the player walked while the camera flew");
    }

    [Fact]
    public void The_free_camera_is_refused_by_a_wall_and_stays_within_reach()
    {
        var stage = new PlayerStage().Settled();
        PlayerStage.Face(new Vector3(0f, 1.5f, 8f));
        stage.Host.StepFrame();
        Photo.Enter();

        // The yard's wall (its face at z 7.8) stands ahead; flying twenty metres at it stops the camera on this side.
        for (int i = 0; i < 200; i++) Photo.Fly(Vector3.UnitZ * 0.1f);
        // The camera must stop its own radius from the wall, within 0.05. The steps are 0.1 long,
        // so merely refusing a blocked step could leave it too far away.
        Assert.InRange(Photo.CameraTransform!.Position.Z, 7.8f - PhotoMode.CameraRadius - 0.05f, 7.8f - PhotoMode.CameraRadius);

        var start = Photo.CameraTransform.Position;
        // A thousand steps would climb 100 units, so the limit on reach has to stop the camera.
        for (int i = 0; i < 1000; i++) Photo.Fly(Vector3.UnitY * 0.1f);
        Assert.True(Vector3.Distance(start, Photo.CameraTransform.Position) <= PhotoMode.Reach + 0.01f);
    }

    [Fact]
    public void The_panel_s_help_names_the_controls_of_the_controller_and_the_pad_family_in_use_as_they_change()
    {
        var stage = new PlayerStage().Settled();
        stage.Tap("<Keyboard>/f2");
        stage.Tap("<Keyboard>/h");
        // A function rather than a stored string, so that each check reads the text as it is at
        // that moment.
        string Help() => PlayerStage.UI.photoTexts[2].Text;
        Assert.Contains(": T ", Help());

        stage.Tap("<Gamepad>/leftTrigger");
        Assert.Contains(": X ", Help());

        // The setting stores the pad family's number plus one, and the help picks it up on the
        // next frame.
        stage.World.System<SettingsFile>().Set(PadSettings.GlyphsKey, (float)PadFamily.PlayStation + 1f);
        stage.Host.StepFrame();
        Assert.Contains(": □ ", Help());
    }
}
