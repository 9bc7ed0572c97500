using System.Diagnostics;
using Fireworks.Engine.Hosting;

namespace Fireworks.Bench;

internal static class Warmup
{
    /// <summary>
    /// Steps frames for at least half a second of wall time and 300 frames: the JIT only moves hot code to
    /// its optimised tier after a quiet spell, so a count of frames alone leaves small scenes measured cold.
    /// </summary>
    public static void Run(HeadlessHost host)
    {
        var watch = Stopwatch.StartNew();
        for (int frames = 0; frames < 300 || watch.ElapsedMilliseconds < 500; frames++) host.StepFrame();
    }

    /// <summary>Median wall time of <paramref name="frames"/> further frames, in milliseconds.</summary>
    public static double MedianFrameMs(HeadlessHost host, int frames)
    {
        var samples = new List<double>(frames);
        var watch = new Stopwatch();
        for (int f = 0; f < frames; f++)
        {
            watch.Restart();
            host.StepFrame();
            samples.Add(watch.Elapsed.TotalMilliseconds);
        }
        return Stats.Median(samples);
    }
}
