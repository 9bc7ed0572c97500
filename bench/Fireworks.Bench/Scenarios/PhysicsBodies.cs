using System.Diagnostics;

namespace Fireworks.Bench;

/// <summary>Cost of a physics step while N boxes and spheres drop into a walled pit and settle (the first 5 s).</summary>
internal static class PhysicsBodies
{
    private const int Repeats = 3;
    private const float Seconds = 5f;

    public static Figures Run(string[] args)
    {
        int n = Stats.PositiveInt(args, 0, "N");
        StepTimes(n);
        var medians = new List<double>();
        var p99s = new List<double>();
        for (int r = 0; r < Repeats; r++)
        {
            var samples = StepTimes(n);
            medians.Add(Stats.Median(samples));
            p99s.Add(Stats.Percentile(samples, 0.99));
        }
        return new Figures()
            .Add("step_ms_median", Stats.Median(medians), "ms")
            .Add("step_ms_p99", Stats.Median(p99s), "ms")
            .Add("repeats", Repeats, "runs");
    }

    /// <summary>One frame per physics step, so each frame's time is one step's.</summary>
    private static List<double> StepTimes(int n)
    {
        var host = PhysicsPit.Build(n);
        float dt = host.World.Time.FixedDeltaTime;
        int steps = (int)MathF.Round(Seconds / dt);
        var samples = new List<double>(steps);
        var watch = new Stopwatch();
        for (int i = 0; i < steps; i++)
        {
            watch.Restart();
            host.StepFrame(dt);
            samples.Add(watch.Elapsed.TotalMilliseconds);
        }
        return samples;
    }
}
