/*
 * Lights N fireworks at once on a yard and times every frame of the burn, while tracking the
 * highest particle and body counts. Run plays the show once unmeasured and then several times for
 * the figures. Each Show builds its own stage from the same seed and returns its raw samples,
 * which Run reduces to medians and peaks.
 */
using System.Diagnostics;
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Testing;

namespace Fireworks.Bench;

/// <summary>Frame cost while N premade fireworks, lit together on a yard, burn through their powder lists (the first 15 s).</summary>
internal static class FireworkShow
{
    private const int Repeats = 3;
    private const float Seconds = 15f;

    /// <summary>
    /// Order matters: FillYard picks by index modulo the length, so a small N uses only the first
    /// entries. N = 4 has no SevenSalute or Dreamer.
    /// </summary>
    private static readonly GameObject[] Products =
        [FireworkTemplates.Razzle, FireworkTemplates.Potion, FireworkTemplates.MoltenFountain, FireworkTemplates.Roman, FireworkTemplates.SevenSalute, FireworkTemplates.Dreamer];

    public static Figures Run(string[] args)
    {
        int n = Stats.PositiveInt(args, 0, "N");
        // Result dropped: this run takes the first-use costs, such as JIT compilation, so they
        // don't weigh on the measured repeats.
        Show(n);
        var medians = new List<double>();
        var p99s = new List<double>();
        int peakParticles = 0, peakBodies = 0;
        for (int r = 0; r < Repeats; r++)
        {
            var (samples, particles, bodies) = Show(n);
            medians.Add(Stats.Median(samples));
            p99s.Add(Stats.Percentile(samples, 0.99));
            peakParticles = Math.Max(peakParticles, particles);
            peakBodies = Math.Max(peakBodies, bodies);
        }
        // Times are medians across repeats, so one disturbed run counts little, but the peaks are
        // the maximum over all measured repeats.
        return new Figures()
            .Add("frame_ms_median", Stats.Median(medians), "ms")
            .Add("frame_ms_p99", Stats.Median(p99s), "ms")
            .Add("peak_particles", peakParticles, "particles")
            .Add("peak_bodies", peakBodies, "bodies")
            .Add("repeats", Repeats, "runs");
    }

    private static (List<double> Samples, int PeakParticles, int PeakBodies) Show(int n)
    {
        var stage = new GameStage(seed: 11, rethrowCallbackErrors: false);
        stage.OpenYard(size: 200f, fill: scene => FillYard(scene, n));
        stage.StepFrame();
        var world = stage.World;
        // Roots without a Firework component are skipped, since the yard may hold other objects.
        foreach (var root in world.Scenes.ActiveScene.Roots) root.GetComponent<Firework>()?.Activate();

        int frames = HeadlessHost.FramesFor(Seconds);
        var samples = new List<double>(frames);
        int peakParticles = 0, peakBodies = 0;
        var particles = world.System<RenderWorld>().Particles;
        var watch = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            watch.Restart();
            stage.StepFrame();
            samples.Add(watch.Elapsed.TotalMilliseconds);
            // Counting starts after the sample is taken, so walking the particle systems doesn't
            // add to the frame time.
            int live = 0;
            foreach (var p in particles) live += p.ParticleCount;
            peakParticles = Math.Max(peakParticles, live);
            peakBodies = Math.Max(peakBodies, world.System<PhysicsWorld>().BodyCount);
        }
        return (samples, peakParticles, peakBodies);
    }

    // A square grid, one metre apart, cycling through the products.
    private static void FillYard(Scene scene, int n)
    {
        // The side is rounded up so that all N fit: N = 10 gives side 4, and i = 9 stands at x =
        // 1, z = 2 as the fourth product.
        int side = (int)Math.Ceiling(Math.Sqrt(n));
        for (int i = 0; i < n; i++)
            scene.Instantiate(Products[i % Products.Length], new Vector3(i % side, 0f, i / side), Quaternion.Identity);
    }
}
