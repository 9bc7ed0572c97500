/*
 * Measures each frame of a headless run while a generated show plays, and reports frame times with
 * the highest particle and body counts. The plan is built first, the stage is stepped once, and
 * the player starts the cues before timing begins. Each sample covers one StepFrame; the counts
 * are read after it, outside the timed span.
 */
using System.Diagnostics;
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Shared;
using Fireworks.Game.Shows;
using Fireworks.Testing;

namespace Fireworks.Bench;

/// <summary>Frame cost of a planned show on the slab: N cues of the stand's wares in a ring of rings, lit over a minute.</summary>
internal static class ShowScenario
{
    private const float Seconds = 60f;

    public static Figures Run(string[] args)
    {
        // An N above ShowPlan.MaxCues is lowered to it, so larger arguments all measure the same
        // show.
        int n = Math.Min(Stats.PositiveInt(args, 0, "N"), ShowPlan.MaxCues);
        var show = new ShowPlan("Bench", SceneNames.Slab, -1, [.. Enumerable.Range(0, n).Select(i =>
        {
            // The radius cycles through seven rings, from 4 at i = 0 to 19 at i = 6, then back to
            // 4 at i = 7.
            float angle = i * 2.39996f, radius = 4f + (i % 7) * 2.5f;
            return ShowCue.Snapped(Seconds * i / n, new Vector3(MathF.Cos(angle) * radius, 0.05f, MathF.Sin(angle) * radius), i * 37f, ShowRules.Wares[i % ShowRules.Wares.Length]);
        })]);
        var stage = new GameStage(seed: 11, scene: SceneNames.Slab, rethrowCallbackErrors: false);
        stage.StepFrame();
        ShowPlayer.Play(stage.World, show);
        var world = stage.World;
        // The last cue falls before second 60, so the extra ten seconds also measure what it
        // leaves burning.
        int frames = HeadlessHost.FramesFor(Seconds + 10f);
        var samples = new List<double>(frames);
        int peakParticles = 0, peakBodies = 0;
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            watch.Restart();
            stage.StepFrame();
            samples.Add(watch.Elapsed.TotalMilliseconds);
            peakParticles = Math.Max(peakParticles, world.System<RenderWorld>().ParticleCount);
            peakBodies = Math.Max(peakBodies, world.System<PhysicsWorld>().BodyCount);
        }
        return new Figures()
            .Add("frame_ms_median", Stats.Median(samples), "ms")
            .Add("frame_ms_p99", Stats.Percentile(samples, 0.99), "ms")
            .Add("frame_ms_max", samples.Max(), "ms")
            .Add("peak_particles", peakParticles, "particles")
            .Add("peak_bodies", peakBodies, "bodies");
    }
}
