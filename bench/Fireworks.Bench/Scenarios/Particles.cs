using Fireworks.Engine.Hosting;
using Fireworks.Engine.Rendering;

namespace Fireworks.Bench;

/// <summary>Headless frame cost of simulating N live particles in ten emitters.</summary>
internal static class Particles
{
    private const int Repeats = 5;
    private const int MeasuredFrames = 240;

    public static Figures Run(string[] args)
    {
        int n = Stats.PositiveInt(args, 0, "N");
        var medians = new List<double>();
        int alive = 0;
        for (int r = 0; r < Repeats; r++) medians.Add(MedianUpdateMs(n, out alive));
        return new Figures()
            .Add("update_ms_median", Stats.Median(medians), "ms")
            .Add("particles_alive", alive, "particles")
            .Add("repeats", Repeats, "runs");
    }

    private static double MedianUpdateMs(int n, out int alive)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("Bench", scene => BenchParticles.AddFountains(scene, n, 3f));
        // The pool itself is measured here, so the show-wide cap on live particles is lifted.
        host.World.System<RenderWorld>().Budget.MaxLive = int.MaxValue;
        host.LoadScene("Bench");
        host.Advance(BenchParticles.Lifetime + 0.5f);
        Warmup.Run(host);
        double median = Warmup.MedianFrameMs(host, MeasuredFrames);
        alive = host.World.System<RenderWorld>().ParticleCount;
        return median;
    }
}
