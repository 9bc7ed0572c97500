using System.Globalization;
using Fireworks.Engine.Core;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.Hosting;

/// <summary>
/// Frame times and the peak particle and body counts of a run, for the quit report and the in-play overlay.
/// Every frame's time is kept only when the run asked for the report; the overlay reads the last second.
/// The longest frame counts only frames that began with a scene in play on screen: a frame that began behind the
/// loading cover (or before any picture) starts the count again, so a load's own work never shows in it.
/// </summary>
public sealed class FrameStats(bool keepEveryFrame)
{
    private const int RecentFrames = 60;

    private readonly List<double> frames = [];
    private readonly double[] recent = new double[RecentFrames];
    private int recentCount;
    private int recentNext;
    private double settledMax;

    public int PeakParticles { get; private set; }
    public int PeakBodies { get; private set; }

    /// <summary>Live particles and bodies now, as of the last recorded frame.</summary>
    public int Particles { get; private set; }
    public int Bodies { get; private set; }

    /// <param name="settled">Whether the picture shown while this frame ran was a scene in play, not the loading cover.</param>
    public void Record(double frameMs, World world, bool settled = true)
    {
        if (keepEveryFrame) frames.Add(frameMs);
        settledMax = settled ? Math.Max(settledMax, frameMs) : 0;
        recent[recentNext] = frameMs;
        recentNext = (recentNext + 1) % RecentFrames;
        recentCount = Math.Min(recentCount + 1, RecentFrames);
        Particles = world.SystemOrDefault<RenderWorld>()?.ParticleCount ?? 0;
        Bodies = world.SystemOrDefault<PhysicsWorld>()?.BodyCount ?? 0;
        PeakParticles = Math.Max(PeakParticles, Particles);
        PeakBodies = Math.Max(PeakBodies, Bodies);
    }

    /// <summary>Mean and longest frame of the last second or so, in milliseconds.</summary>
    public (double Mean, double Max) Recent
    {
        get
        {
            if (recentCount == 0) return (0, 0);
            var span = recent.AsSpan(0, recentCount);
            double sum = 0, max = 0;
            foreach (double ms in span)
            {
                sum += ms;
                max = Math.Max(max, ms);
            }
            return (sum / recentCount, max);
        }
    }

    /// <summary>The quit report: one "name: value unit" line per figure.</summary>
    public void Print(TextWriter output)
    {
        var sorted = frames.Order().ToArray();
        double median = Percentile(sorted, 0.5), p99 = Percentile(sorted, 0.99);
        Line(output, "frame_ms_median", median, "ms");
        Line(output, "frame_ms_p99", p99, "ms");
        Line(output, "frame_ms_max", settledMax, "ms");
        Line(output, "fps_median", median > 0 ? 1000.0 / median : 0, "fps");
        Line(output, "peak_particles", PeakParticles, "particles");
        Line(output, "peak_bodies", PeakBodies, "bodies");
    }

    /// <summary>Nearest rank; 0 when no frame ran.</summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    internal static void Line(TextWriter output, string name, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.####} {unit}"));
}
