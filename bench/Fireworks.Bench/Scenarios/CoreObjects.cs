/*
 * Times frames of a headless world whose N objects each rotate in Update and keep one coroutine
 * running. Every repeat builds a new host, loads the scene, warms up and only then measures, so no
 * repeat inherits another's objects. The result is the median of the repeats' median frames.
 */
using System.Collections;
using Fireworks.Engine.Hosting;

namespace Fireworks.Bench;

/// <summary>Frame cost of N objects, each with one updating component that also runs one routine.</summary>
internal static class CoreObjects
{
    private const int Repeats = 7;
    private const int MeasuredFrames = 240;

    public static Figures Run(string[] args)
    {
        int n = Stats.PositiveInt(args, 0, "N");
        var medians = new List<double>();
        for (int r = 0; r < Repeats; r++) medians.Add(MedianFrameMs(n));
        double frameMs = Stats.Median(medians);
        // The per-object figure divides the whole frame, fixed costs included: 2 ms for 1,000
        // objects is 2 us each, and a small N overstates the cost.
        return new Figures()
            .Add("frame_ms_median", frameMs, "ms")
            .Add("us_per_object", frameMs * 1000.0 / n, "us")
            .Add("repeats", Repeats, "runs");
    }

    private static double MedianFrameMs(int n)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("Bench", scene =>
        {
            // Rows of 100 along x: object 250 stands at x = 50, z = 2.
            for (int i = 0; i < n; i++)
                scene.Create($"o{i}", new Vector3(i % 100, 0, i / 100)).AddComponent<Spinner>();
        });
        host.LoadScene("Bench");
        Warmup.Run(host);
        return Warmup.MedianFrameMs(host, MeasuredFrames);
    }

    private sealed class Spinner : Component
    {
        public float speed = 90f;
        private float angle;
        private int ticks;

        protected override void Start() => StartCoroutine(Tick());

        protected override void Update()
        {
            angle += speed * Time.DeltaTime;
            Transform.LocalRotation = MathX.Euler(0f, angle, 0f);
        }

        private IEnumerator Tick()
        {
            while (true)
            {
                // The loop has no end, so the routine stays live through all measured frames; the
                // yield is what hands control back.
                ticks++;
                yield return null;
            }
        }
    }
}
