using Fireworks.Engine.Physics;
using System.Diagnostics;

namespace Fireworks.Bench;

/// <summary>
/// Cost of a physics step while N boxes and spheres drop into a walled pit and settle (the first 5 s), beside
/// bare Jitter2 stepping the same pit multithreaded in its deterministic mode in the same run, and beside the
/// engine's step as a free-running window takes it (threaded steps that need not repeat).
/// </summary>
internal static class PhysicsBodies
{
    private const int Repeats = 3;
    private const float Seconds = 5f;
    private const float Dt = 0.02f;
    private static readonly int Steps = (int)MathF.Round(Seconds / Dt);

    public static Figures Run(string[] args)
    {
        int n = Stats.PositiveInt(args, 0, "N");
        // An optional second figure moves the engine's threading threshold, to find where threads pay.
        int? threadedFrom = args.Length > 1 ? Stats.PositiveInt(args, 1, "THREADED_FROM") : null;
        StepTimes(n, threadedFrom, repeatable: true);
        BarePit.StepTimes(n, Steps, Dt);
        var medians = new List<double>();
        var p99s = new List<double>();
        var raw = new List<double>();
        var play = new List<double>();
        for (int r = 0; r < Repeats; r++)
        {
            var samples = StepTimes(n, threadedFrom, repeatable: true);
            medians.Add(Stats.Median(samples));
            p99s.Add(Stats.Percentile(samples, 0.99));
            raw.Add(Stats.Median(BarePit.StepTimes(n, Steps, Dt)));
            play.Add(Stats.Median(StepTimes(n, threadedFrom, repeatable: false)));
        }
        return new Figures()
            .Add("step_ms_median", Stats.Median(medians), "ms")
            .Add("step_ms_p99", Stats.Median(p99s), "ms")
            .Add("raw_step_ms_median", Stats.Median(raw), "ms")
            .Add("play_step_ms_median", Stats.Median(play), "ms")
            .Add("repeats", Repeats, "runs");
    }

    /// <summary>One frame per physics step, so each frame's time is one step's.</summary>
    private static List<double> StepTimes(int n, int? threadedFrom, bool repeatable)
    {
        var host = PhysicsPit.Build(n);
        var physics = host.World.System<PhysicsWorld>();
        physics.RepeatableSteps = repeatable;
        if (threadedFrom is { } from) physics.ThreadedFromAwakeBodies = from;
        var samples = new List<double>(Steps);
        var watch = new Stopwatch();
        for (int i = 0; i < Steps; i++)
        {
            watch.Restart();
            host.StepFrame(Dt);
            samples.Add(watch.Elapsed.TotalMilliseconds);
        }
        return samples;
    }
}
