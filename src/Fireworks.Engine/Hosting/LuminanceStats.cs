using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.Hosting;

/// <summary>
/// The mean luminance of every picture a run showed (0 black to 1 white), for the quit report of
/// <c>--luminance-stats</c>: how far it moved from frame to frame and across a third of a second, and how many
/// frames in each second of the run moved it by more than <see cref="LuminanceLimiter.Step"/>. Three such frames a
/// second at most is the rule calm mode keeps. A frame behind the loading cover breaks the run of frames: the
/// change to the first picture after it is not counted.
/// </summary>
public sealed class LuminanceStats
{
    /// <summary>Frames a second that may change the mean by more than the step.</summary>
    public const int AllowedPerSecond = 3;

    private readonly List<(double Time, float Mean, bool After)> frames = [];
    private double clock;
    private bool chained;

    /// <param name="mean">The picture's mean luminance.</param>
    /// <param name="seconds">Real time since the last picture.</param>
    /// <param name="settled">Whether the picture was a scene in play rather than the loading cover.</param>
    public void Record(float mean, float seconds, bool settled = true)
    {
        clock += seconds;
        if (settled) frames.Add((clock, mean, chained));
        chained = settled;
    }

    /// <summary>The most frames within one second of the run (counted from the first picture) that changed the mean by more than the step.</summary>
    public int MostStepsInASecond => StepsBySecond().DefaultIfEmpty(0).Max();

    /// <summary>The quit report: one "name: value unit" line per figure.</summary>
    public void Print(TextWriter output)
    {
        var bySecond = StepsBySecond();
        var means = frames.Select(f => (double)f.Mean).Order().ToArray();
        FrameStats.Line(output, "luma_frames", frames.Count, "frames");
        FrameStats.Line(output, "luma_mean_median", means.Length == 0 ? 0 : means[means.Length / 2], "of_full_scale");
        FrameStats.Line(output, "luma_step_max", Changes().Select(c => Math.Abs(c.Change)).DefaultIfEmpty(0f).Max(), "of_full_scale");
        FrameStats.Line(output, "luma_swing_third_max", LargestSwing(LuminanceLimiter.Window), "of_full_scale");
        FrameStats.Line(output, "luma_steps_over", bySecond.Sum(), "frames");
        FrameStats.Line(output, "luma_steps_per_second_max", MostStepsInASecond, "frames");
        FrameStats.Line(output, "luma_seconds_over_rule", bySecond.Count(n => n > AllowedPerSecond), "seconds");
    }

    // Each frame's change from the picture before it, when it followed one.
    private IEnumerable<(double Time, float Change)> Changes()
    {
        for (int i = 1; i < frames.Count; i++)
            if (frames[i].After) yield return (frames[i].Time, frames[i].Mean - frames[i - 1].Mean);
    }

    // For each second of the run from its first picture, the frames that moved the mean by more than the step.
    private int[] StepsBySecond()
    {
        if (frames.Count == 0) return [];
        double start = frames[0].Time;
        var counts = new int[(int)(frames[^1].Time - start) + 1];
        foreach (var (time, change) in Changes())
            if (Math.Abs(change) > LuminanceLimiter.Step) counts[(int)(time - start)]++;
        return counts;
    }

    // The largest difference between two pictures of one unbroken run of frames at most window seconds apart.
    private float LargestSwing(double window)
    {
        float largest = 0f;
        int first = 0;
        for (int i = 0; i < frames.Count; i++)
        {
            if (!frames[i].After) first = i;
            while (frames[i].Time - frames[first].Time > window) first++;
            for (int j = first; j < i; j++) largest = Math.Max(largest, Math.Abs(frames[i].Mean - frames[j].Mean));
        }
        return largest;
    }
}
