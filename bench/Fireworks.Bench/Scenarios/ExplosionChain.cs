using System.Diagnostics;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Testing;
using Fireworks.Game.Shared;

namespace Fireworks.Bench;

/// <summary>
/// N explosive tubes in a row, 1.5 apart: the first one's blast sets off the next, and so on, a frame's share at
/// a time. worst_chain_work_ms is the most wall time one frame spent setting off the chain's fireworks (median
/// of the runs, and the most of any run); worst_chain_frame_ms the longest whole frame from the one in which the
/// first goes off to the one in which the last does (with the sparks, smoke and flying debris of the blasts so
/// far); chain_frames counts those frames and chain_seconds is their game time; next_frame_ms is the frame after.
/// </summary>
internal static class ExplosionChain
{
    private const int Repeats = 5;

    public static Figures Run(string[] args)
    {
        int n = Stats.PositiveInt(args, 0, "N");
        Chain(n);
        var runs = Enumerable.Range(0, Repeats).Select(_ => Chain(n)).ToList();
        return new Figures()
            .Add("worst_chain_work_ms", Stats.Median(runs.Select(r => r.WorkMs).ToList()), "ms")
            .Add("worst_chain_work_ms_max", runs.Max(r => r.WorkMs), "ms")
            .Add("worst_chain_frame_ms", Stats.Median(runs.Select(r => r.WorstMs).ToList()), "ms")
            .Add("chain_frames", runs[^1].Frames, "frames")
            .Add("chain_seconds", runs[^1].Frames * GameStage.Frame, "s")
            .Add("next_frame_ms", Stats.Median(runs.Select(r => r.NextMs).ToList()), "ms")
            .Add("fireworks_exploded", runs[^1].Exploded, "fireworks")
            .Add("repeats", Repeats, "runs");
    }

    private static (double WorkMs, double WorstMs, int Frames, double NextMs, int Exploded) Chain(int n)
    {
        var fireworks = new List<Firework>(n);
        var stage = new GameStage(seed: 5, rethrowCallbackErrors: false);
        stage.OpenYard(size: n * 1.5f + 10f, new Vector3(n * 0.75f, 0f, 0f), fill: scene => FillRow(scene, n, fireworks));
        stage.StepFrame();
        // The run before left a whole yard of garbage: collect it now rather than inside the chain.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        fireworks[0].Activate();
        var chain = stage.World.System<BlastChain>();
        double worst = 0, worstWork = 0;
        int frames = 0;
        var watch = new Stopwatch();
        do
        {
            watch.Restart();
            stage.StepFrame();
            if (!fireworks[0].addedPowders[0].used) continue;
            worst = Math.Max(worst, watch.Elapsed.TotalMilliseconds);
            worstWork = Math.Max(worstWork, chain.WorkMs);
            frames++;
        }
        while (!fireworks[^1].addedPowders[0].used && frames < 600);
        watch.Restart();
        stage.StepFrame();
        return (worstWork, worst, frames, watch.Elapsed.TotalMilliseconds, fireworks.Count(f => f.addedPowders.TrueForAll(p => p.used)));
    }

    private static void FillRow(Scene scene, int n, List<Firework> fireworks)
    {
        for (int i = 0; i < n; i++)
        {
            var firework = scene.Instantiate(FireworkTemplates.SmallTube, new Vector3(i * 1.5f, 0f, 0f), Quaternion.Identity).GetComponent<Firework>()!;
            firework.addedPowders = [new Powder { thePowder = PowderType.explode }];
            fireworks.Add(firework);
        }
    }
}
