/*
 * Runs the game as a separate process, lets it save pictures and judges them by statistics over
 * the whole picture or fixed pixel boxes. Each test makes a temporary directory for its pictures,
 * data and key scripts, requires exit code 0, then measures what was saved. Where two renderings
 * are compared, both use one scene, seed, window size and running time, so the option or key
 * presses under test account for the difference. The boxes are in window pixels, so they hold only
 * for the size and camera of their run.
 */
using Fireworks.App.Desktop;
using Fireworks.Game.Content.Scenes;

namespace Fireworks.Game.Tests.Desktop;

public class LongExposureTests
{
    [DesktopFact]
    public void A_long_exposure_draws_the_sparks_paths_while_a_still_lamp_keeps_its_size()
    {
        var dir = Directory.CreateTempSubdirectory("fw-exposure-").FullName;
        string Shot(string name, params string[] extra)
        {
            var path = Path.Combine(dir, name);
            // The scene name is put in after the split, so a name containing a space would still
            // arrive as one argument. Each run gets its own data directory because two of them go
            // on at the same time.
            var (code, output) = GameProcess.Run([.. "--scene RenderTest --seconds 6 --seed 4 --window-size 640x360".Split(' ').Select(a => a == "RenderTest" ? RenderTestScene.Name : a),
                "--data-dir", Path.Combine(dir, name + "-data"), "--screenshot", path, .. extra]);
            Assert.True(code == 0, $"the game exited with {code}: {output}");
            return path;
        }
        string frame = "", exposure = "";
        // Invoke returns only when both runs have ended, so both paths are set before anything is
        // measured.
        Parallel.Invoke(() => frame = Shot("frame.png"), () => exposure = Shot("exposure.png", "--long-exposure", "3"));

        // The fountain's sparks fill the air above it with their paths; the glowing orb on the left stands still.
        double sparksFrame = PictureStats.BrightShareIn(frame, 240, 90, 180, 170, threshold: 0.5);
        double sparksExposure = PictureStats.BrightShareIn(exposure, 240, 90, 180, 170, threshold: 0.5);
        Assert.True(sparksExposure > 2 * sparksFrame, $"sparks lit {sparksFrame:P1} of their box in a frame and {sparksExposure:P1} in the exposure");
        // Its white core: the glow round it takes the flicker of the sparks' light, which the exposure keeps at its brightest.
        double orbFrame = PictureStats.BrightShareIn(frame, 185, 125, 70, 70, threshold: 0.95);
        double orbExposure = PictureStats.BrightShareIn(exposure, 185, 125, 70, 70, threshold: 0.95);
        // The first condition makes sure the orb is in the box at all. The second is relative: an
        // orb filling 20% of its box in the frame must fill between 17% and 23% in the exposure.
        Assert.True(orbFrame > 0.05 && Math.Abs(orbExposure - orbFrame) < 0.15 * orbFrame, $"the orb lit {orbFrame:P1} of its box in a frame and {orbExposure:P1} in the exposure");
    }

    [DesktopFact]
    public void F12_saves_the_scene_as_a_picture_in_play_and_in_photo_mode()
    {
        var dir = Directory.CreateTempSubdirectory("fw-pictures-").FullName;
        var script = Path.Combine(dir, "pictures.txt");
        // The first F12 falls in play, F2 then switches to photo mode, and the second F12 falls
        // there, which makes the two pictures expected below. The last press leaves a second of
        // the run for saving.
        File.WriteAllText(script, "1.5 tap <Keyboard>/f12\n2.5 tap <Keyboard>/f2\n3.0 tap <Keyboard>/f12\n");
        var photos = Path.Combine(dir, "photos");

        var (code, output) = GameProcess.Run("--scene", PlayerTestScene.Name, "--seconds", "4", "--seed", "2", "--window-size", "640x360",
            "--data-dir", Path.Combine(dir, "data"), "--input-script", script, "--photo-dir", photos);

        Assert.True(code == 0, $"the game exited with {code}: {output}");
        var pictures = Directory.GetFiles(photos, "Fireworks *.png");
        Assert.Equal(2, pictures.Length);
        // The deviation of brightness rules out a picture of one flat colour, which would have the
        // right size too.
        Assert.All(pictures, p => Assert.True(PictureStats.Measure(p) is { Width: 640, Height: 360, LumaDeviation: > 0.02 }, $"{p} shows nothing"));
        Assert.Empty(Directory.GetFiles(photos, "*.tmp"));
    }

    [DesktopFact]
    public void A_near_focus_distance_softens_the_far_wall_more_than_the_near_fireworks()
    {
        var dir = Directory.CreateTempSubdirectory("fw-focus-").FullName;
        // Photo mode, its panel, down to the focus slider, eight steps of half a metre (4 m), the panel away.
        var keys = new List<string> { "1.5 tap <Keyboard>/f2", "1.8 tap <Keyboard>/h" };
        keys.AddRange(Enumerable.Range(0, 4).Select(i => $"{2.1 + 0.2 * i:0.0} tap <Keyboard>/downArrow"));
        // The presses run from 2.90 to 3.95 s, after the last down arrow at 2.7 s and before the
        // panel closes at 4.3 s. Shifting one group means keeping that order, since the arrows
        // need the panel open and the slider selected.
        keys.AddRange(Enumerable.Range(0, 8).Select(i => $"{2.9 + 0.15 * i:0.00} tap <Keyboard>/rightArrow"));
        keys.Add("4.3 tap <Keyboard>/h");
        string Shot(string name, IEnumerable<string> script)
        {
            var path = Path.Combine(dir, name + ".png");
            var steps = Path.Combine(dir, name + ".txt");
            File.WriteAllLines(steps, script);
            var (code, output) = GameProcess.Run("--scene", PlayerTestScene.Name, "--seconds", "5.5", "--seed", "2", "--window-size", "1280x720",
                "--data-dir", Path.Combine(dir, name), "--input-script", steps, "--screenshot", path);
            Assert.True(code == 0, $"the game exited with {code}: {output}");
            return path;
        }
        string sharp = "", focused = "";
        // The sharp run enters photo mode as well, so the two pictures differ by the focus steps
        // and not by the mode.
        Parallel.Invoke(() => sharp = Shot("sharp", ["1.5 tap <Keyboard>/f2"]), () => focused = Shot("focused", keys));

        // The yard's brick wall, some 10 m off, and the fireworks standing 3 to 5 m ahead.
        double wall = PictureStats.SharpnessIn(focused, 400, 320, 480, 80) / PictureStats.SharpnessIn(sharp, 400, 320, 480, 80);
        double near = PictureStats.SharpnessIn(focused, 380, 550, 440, 100) / PictureStats.SharpnessIn(sharp, 380, 550, 440, 100);
        Assert.True(wall < 0.5 && wall < near, $"the wall kept {wall:P0} of its sharpness, the near fireworks {near:P0}");
    }
}
