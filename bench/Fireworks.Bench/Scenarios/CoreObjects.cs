/*
 * Compares the engine's cost per frame with that of the same arithmetic done without an engine.
 * Each repeat takes the median frame of a fresh engine world and then of a fresh bare loop, and
 * the printed figures are medians of those medians. Spinner and BareSpinner must do matching work,
 * or the ratio between them loses its meaning.
 */
using System.Collections;
using System.Diagnostics;
using Fireworks.Engine.Hosting;

namespace Fireworks.Bench;

/// <summary>
/// Frame cost of N objects, each with one updating component that also runs one routine, beside a bare loop
/// doing the same work over N plain objects (the turn in one pass, the tick in a second) in the same run.
/// </summary>
internal static class CoreObjects
{
    private const int Repeats = 7;
    private const int MeasuredFrames = 240;

    public static Figures Run(string[] args)
    {
        int n = Stats.PositiveInt(args, 0, "N");
        var medians = new List<double>();
        var bare = new List<double>();
        for (int r = 0; r < Repeats; r++)
        {
            // The two measurements alternate, so a change in the machine's load during the run
            // falls on both.
            medians.Add(MedianFrameMs(n));
            bare.Add(BareFrameMs(n));
        }
        double frameMs = Stats.Median(medians);
        double bareMs = Stats.Median(bare);
        // With N = 1000, a 0.5 ms frame is 0.5 us per object, and beside a bare frame of 0.1 ms it
        // is 5 times bare.
        return new Figures()
            .Add("frame_ms_median", frameMs, "ms")
            .Add("us_per_object", frameMs * 1000.0 / n, "us")
            .Add("bare_frame_ms_median", bareMs, "ms")
            .Add("times_bare", frameMs / bareMs, "x")
            .Add("repeats", Repeats, "runs");
    }

    private static double MedianFrameMs(int n)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("Bench", scene =>
        {
            // Integer division lays the objects out in rows of 100: object 250 stands at x 50, z
            // 2.
            for (int i = 0; i < n; i++)
                scene.Create($"o{i}", new Vector3(i % 100, 0, i / 100)).AddComponent<Spinner>();
        });
        host.LoadScene("Bench");
        Warmup.Run(host);
        return Warmup.MedianFrameMs(host, MeasuredFrames);
    }

    private static double BareFrameMs(int n)
    {
        var spinners = new BareSpinner[n];
        for (int i = 0; i < n; i++) spinners[i] = new BareSpinner();
        var samples = new List<double>(MeasuredFrames);
        var watch = new Stopwatch();
        // The first 300 frames run untimed in the results, giving the JIT time to optimise; the
        // remaining 240 are the samples.
        for (int f = 0; f < 300 + MeasuredFrames; f++)
        {
            watch.Restart();
            // Two passes over the array stand for the component update and the routine's tick,
            // which the engine also handles as separate calls.
            foreach (var s in spinners) s.Update(HeadlessHost.FrameSeconds);
            foreach (var s in spinners) s.ticks++;
            if (f >= 300) samples.Add(watch.Elapsed.TotalMilliseconds);
        }
        return Stats.Median(samples);
    }

    /// <summary>
    /// A class rather than a struct, so the loop follows references to heap objects.
    /// </summary>
    private sealed class BareSpinner
    {
        public float speed = 90f;
        public int ticks;
        private float angle;
        private Quaternion rotation;

        public void Update(float dt)
        {
            angle += speed * dt;
            rotation = Quaternion.Normalize(MathX.Euler(0f, angle, 0f));
        }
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

        /// <summary>
        /// Yielding null resumes the routine on the next frame, and it never ends, so each object
        /// keeps one live routine throughout the measurement.
        /// </summary>
        private IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }
}
