/*
 * Starts the game as a process of its own with a real window, lets it render a fixed scene and
 * judges the screenshot by brightness and colour statistics. No reference picture is compared, so
 * small drawing differences between graphics drivers need not fail it.
 */
using Fireworks.App.Desktop;
using Fireworks.Game.Content.Scenes;

namespace Fireworks.Game.Tests.Desktop;

public class DesktopSmokeTests
{
    [DesktopFact]
    public void The_render_test_scene_screenshot_shows_lit_floor_glow_particles_and_chinese_text()
    {
        var dir = Directory.CreateTempSubdirectory("fw-shot-");
        // The "shots" folder does not exist yet, so the game has to create it.
        var shot = Path.Combine(dir.FullName, "shots", "frame.png");

        var (code, output) = GameProcess.Run("--scene", RenderTestScene.Name, "--frames", "60", "--seed", "1", "--data-dir", dir.FullName, "--screenshot", shot);

        Assert.True(code == 0, $"the game exited with {code}: {output}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        var stats = PictureStats.Measure(shot);
        Assert.Equal((1280, 720), (stats.Width, stats.Height));
        // The limits are loose floors; a failure prints the measured figures.
        Assert.True(stats.LumaDeviation > 0.05, $"the picture is nearly uniform: {stats}");
        Assert.True(stats.BrightShare > 0.002, $"nothing glows: {stats}");
        Assert.True(stats.RedShare > 0.005, $"the red lamp lights nothing: {stats}");
        Assert.True(stats.GreenShare > 0.005, $"the green lamp lights nothing: {stats}");
        // The caption sits in the top left corner; the sky there is dark.
        Assert.True(PictureStats.BrightShareIn(shot, 40, 30, 280, 90) > 0.02, "the caption's glyphs are missing");
    }

}
