using System.Diagnostics;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Testing;
using Fireworks.Game.Shared;

namespace Fireworks.Bench;

/// <summary>
/// N explosive tubes in a row, 1.5 apart: the first one's blast sets off the next within the same frame, and so on.
/// chain_ms is the wall time of the frame in which the first one goes off and with it the whole chain;
/// next_frame_ms the frame after it, when every blast's sparks, smoke and debris fly.
/// </summary>
internal static class ExplosionChain
{
    private const int Repeats = 5;

    public static Figures Run(string[] args)
    {
        int n = Stats.PositiveInt(args, 0, "N");
        Chain(n);
        var times = new List<double>();
        var next = new List<double>();
        int exploded = 0;
        for (int r = 0; r < Repeats; r++)
        {
            var (ms, nextMs, count) = Chain(n);
            times.Add(ms);
            next.Add(nextMs);
            exploded = count;
        }
        return new Figures()
            .Add("chain_ms", Stats.Median(times), "ms")
            .Add("next_frame_ms", Stats.Median(next), "ms")
            .Add("fireworks_exploded", exploded, "fireworks")
            .Add("repeats", Repeats, "runs");
    }

    private static (double Ms, double NextMs, int Exploded) Chain(int n)
    {
        var fireworks = new List<Firework>(n);
        var stage = new GameStage(seed: 5, rethrowCallbackErrors: false);
        stage.OpenYard(size: n * 1.5f + 10f, new Vector3(n * 0.75f, 0f, 0f), fill: scene => FillRow(scene, n, fireworks));
        stage.StepFrame();

        var first = fireworks[0];
        first.Activate();
        var watch = new Stopwatch();
        do
        {
            watch.Restart();
            stage.StepFrame();
        }
        while (!first.addedPowders[0].used);
        double chain = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        stage.StepFrame();
        return (chain, watch.Elapsed.TotalMilliseconds, fireworks.Count(f => f.addedPowders.TrueForAll(p => p.used)));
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
