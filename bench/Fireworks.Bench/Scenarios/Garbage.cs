using System.Diagnostics;
using Fireworks.Engine.Hosting;
using Fireworks.Game.Shared;
using Fireworks.Testing;
using Show = Fireworks.Game.Content.Scenes.FireworkShow;

namespace Fireworks.Bench;

/// <summary>
/// Garbage in steady play: the hangar with a show of N fireworks kept burning for 40 s, stepped headless as the
/// app's own runs are (the young generations collected between frames; "unpaced" leaves the collector to its own
/// pace). Prints what is allocated per second once the show stands (from 10 s on), the collections (gen0 counts
/// every one, gen1 those of generation 1 or 2, gen2 the full ones), the longest collector pause in one frame, the
/// longest frame and the frames over 6 ms: medians of three runs.
/// </summary>
internal static class Garbage
{
    private const int Repeats = 3;
    private const float Seconds = 40f;
    private const float SteadyFrom = 10f;
    private const double LongFrameMs = 6.0;

    private sealed record Outcome(double MbPerSecond, int Gen0, int Gen1, int Gen2, double PauseMsMax, double FrameMsMax, int LongFrames);

    public static Figures Run(string[] args)
    {
        int n = Math.Min(Stats.PositiveInt(args, 0, "N"), Show.MaxCount);
        bool paced = args is not [_, "unpaced"];
        var runs = Enumerable.Range(0, Repeats).Select(_ => Once(n, paced)).ToList();
        double Median(Func<Outcome, double> of) => Stats.Median([.. runs.Select(of)]);
        return new Figures()
            .Add("allocated_mb_per_s", Median(r => r.MbPerSecond), "MB/s")
            .Add("collections_gen0", Median(r => r.Gen0), "collections")
            .Add("collections_gen1", Median(r => r.Gen1), "collections")
            .Add("collections_gen2", Median(r => r.Gen2), "collections")
            .Add("gc_pause_ms_max", Median(r => r.PauseMsMax), "ms")
            .Add("frame_ms_max", Median(r => r.FrameMsMax), "ms")
            .Add("frames_over_6ms", Median(r => r.LongFrames), "frames")
            .Add("repeats", Repeats, "runs");
    }

    private static Outcome Once(int n, bool paced)
    {
        GC.Collect();
        var stage = new GameStage(seed: 11, scene: SceneNames.Hangar, rethrowCallbackErrors: false);
        Show.Attach(stage.World, n);
        var young = new YoungCollections();
        var watch = new Stopwatch();
        int frames = HeadlessHost.FramesFor(Seconds), steadyFrame = HeadlessHost.FramesFor(SteadyFrom);
        long allocatedAtSteady = 0;
        int[] countsAtSteady = [];
        double pauseMax = 0, frameMax = 0;
        int longFrames = 0;
        for (int i = 0; i < frames; i++)
        {
            if (i == steadyFrame)
            {
                allocatedAtSteady = GC.GetTotalAllocatedBytes(precise: true);
                countsAtSteady = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
            }
            var pausedBefore = GC.GetTotalPauseDuration();
            watch.Restart();
            stage.StepFrame();
            if (paced) young.AfterFrame();
            double ms = watch.Elapsed.TotalMilliseconds;
            if (i < steadyFrame) continue;
            pauseMax = Math.Max(pauseMax, (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds);
            frameMax = Math.Max(frameMax, ms);
            if (ms > LongFrameMs) longFrames++;
        }
        double mb = (GC.GetTotalAllocatedBytes(precise: true) - allocatedAtSteady) / 1e6;
        return new Outcome(mb / (Seconds - SteadyFrom), GC.CollectionCount(0) - countsAtSteady[0], GC.CollectionCount(1) - countsAtSteady[1],
            GC.CollectionCount(2) - countsAtSteady[2], pauseMax, frameMax, longFrames);
    }
}
