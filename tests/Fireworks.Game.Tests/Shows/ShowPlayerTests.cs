/*
 * Checks playback in two ways. The first test plays a small show on a stage and follows which
 * fireworks are lit as time advances, then stops it. The second runs the whole game headless from
 * a show code, twice, and compares the dumped states as text, so anything that varies between runs
 * with the same seed makes it fail.
 */
using Fireworks.Game.Fireworks;
using Fireworks.Game.Shows;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Shows;

public class ShowPlayerTests
{
    [Fact]
    public void Every_cue_stands_from_the_start_and_is_lit_at_its_time_and_stop_takes_away_the_rest()
    {
        var stage = new GameStage();
        stage.StopBootRoutine();
        stage.OpenYard();
        // X rises with the cue time, so sorting the fireworks by X below gives them in cue order.
        var show = new ShowPlan("Three", SceneNames.Slab, -1,
        [
            ShowCue.Snapped(0.5f, new Vector3(-2f, 0f, 3f), 0f, FireworkNames.razzle),
            ShowCue.Snapped(1.5f, new Vector3(0f, 0f, 3f), 90f, FireworkNames.potion),
            ShowCue.Snapped(30f, new Vector3(2f, 0f, 3f), 180f, FireworkNames.obelisk),
        ]);
        var player = ShowPlayer.Play(stage.World, show);
        stage.StepFrame();
        // Searches the scene again on each call, so a count taken after Stop sees only what is
        // left.
        Firework[] Placed() => [.. stage.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<Firework>()).OfType<Firework>()];
        Assert.Equal(3, Placed().Length);
        Assert.All(Placed(), f => Assert.False(f.lit));

        stage.Host.Advance(1f);
        Assert.Equal([true, false, false], Placed().OrderBy(f => f.Transform.Position.X).Select(f => f.lit));
        stage.Host.Advance(1f);
        Assert.Equal([true, true, false], Placed().OrderBy(f => f.Transform.Position.X).Select(f => f.lit));

        player.Stop();
        stage.StepFrame();
        // The two lit fireworks remain; only the one waiting for 30 seconds is gone.
        Assert.Equal(2, Placed().Length);
    }

    [Fact]
    public void A_show_played_from_its_code_in_fresh_data_folders_gives_the_same_run_twice()
    {
        // The last of the twelve cues is at 4.4 seconds, inside the six seconds each run lasts.
        var show = new ShowPlan("Twice", SceneNames.Slab, 0,
            [.. Enumerable.Range(0, 12).Select(i => ShowCue.Snapped(0.4f * i, new Vector3(-6f + i, 0f, -4f), 30f * i, ShowRules.Wares[i % ShowRules.Wares.Length]))]);
        var code = ShowCode.Encode(show);
        string Run()
        {
            // A new folder for each run keeps the first run's saved data from reaching the second.
            var dir = Directory.CreateTempSubdirectory("fw-show-run-").FullName;
            var dump = Path.Combine(dir, "state.json");
            Assert.Equal(0, global::Fireworks.App.GameApp.Main(["--headless", "--show", code, "--seconds", "6", "--seed", "3", "--data-dir", dir, "--dump-state", dump]));
            return File.ReadAllText(dump);
        }
        var first = Run();
        // Without this, two runs that both failed to load the show could still match.
        Assert.Contains("\"name\": \"Show Twice\"", first, StringComparison.Ordinal);
        Assert.Equal(first, Run());
    }
}
