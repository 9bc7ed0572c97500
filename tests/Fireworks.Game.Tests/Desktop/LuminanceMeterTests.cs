/*
 * Runs the game with calm mode switched on through a settings file, then checks the luminance
 * figures it prints against the screenshot it saved. The settings must be written before the
 * process starts, in the directory passed as its data directory.
 */
using System.Globalization;
using Fireworks.App.Desktop;
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Tests.Desktop;

public class LuminanceMeterTests
{
    [DesktopFact]
    public void With_calm_mode_on_the_measured_mean_luminance_is_the_drawn_pictures_own_and_a_steady_scene_never_steps()
    {
        var dir = Directory.CreateTempSubdirectory("fw-luma-").FullName;
        File.WriteAllText(Path.Combine(dir, SettingsFile.FileName), $"{{\"Version\":{SettingsFile.Version},\"Values\":{{\"{CalmMode.Key}\":1}}}}");
        var shot = Path.Combine(dir, "frame.png");

        var (code, output) = GameProcess.Run("--scene", RenderTestScene.Name, "--frames", "90", "--seed", "1", "--window-size", "640x360",
            "--data-dir", dir, "--screenshot", shot, "--luminance-stats");

        Assert.True(code == 0, $"the game exited with {code}: {output}");
        // Takes the second word of the one line starting with the name, so "luma_frames: 84" gives
        // 84. A missing or repeated line makes Single throw.
        double Figure(string name) => double.Parse(output.Split('\n').Single(l => l.StartsWith(name + ": ", StringComparison.Ordinal)).Split(' ')[1], CultureInfo.InvariantCulture);
        Assert.True(Figure("luma_frames") > 30, output);
        Assert.Equal(0, Figure("luma_steps_over"));
        // The screenshot has the caption over it, which the meter does not see: a little brighter at most.
        double picture = PictureStats.Measure(shot).MeanLuma;
        // For a picture of 0.200 the median may lie from 0.170 to 0.205.
        Assert.InRange(Figure("luma_mean_median"), picture - 0.03, picture + 0.005);
    }
}
