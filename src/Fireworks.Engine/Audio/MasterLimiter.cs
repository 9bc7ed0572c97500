namespace Fireworks.Engine.Audio;

/// <summary>
/// The master bus limiter, with look-ahead: the sound goes out <see cref="LookAheadSeconds"/> late, so when a
/// sample louder than the ceiling comes in, the gain has that long to glide down to just what it needs, and the
/// peak passes at the ceiling with no step in the gain (no click, no crunch). The gain holds while anything that
/// needed it is still on its way out, then comes back slowly; below the ceiling, once recovered, sound passes as it is.
/// </summary>
internal sealed class MasterLimiter
{
    /// <summary>How far ahead the limiter hears.</summary>
    public const float LookAheadSeconds = 0.003f;

    /// <summary>How quickly the gain comes back after a peak (time to come most of the way back).</summary>
    private const float ReleaseSeconds = 0.12f;

    private readonly float ceiling;
    private readonly float release;
    private readonly float[] line;
    private int head;
    private float gain = 1f;
    private float target = 1f;
    private float slope;
    private int hold;

    public MasterLimiter(int sampleRate, float ceiling)
    {
        this.ceiling = ceiling;
        release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        line = new float[2 * (int)(LookAheadSeconds * sampleRate)];
    }

    public void Process(Span<float> stereo)
    {
        int ahead = line.Length / 2;
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float left = stereo[i], right = stereo[i + 1];
            float wanted = Wanted(left, right);
            if (wanted < target)
            {
                slope = MathF.Min(slope, (wanted - gain) / Math.Max(ahead, 1));
                target = wanted;
                hold = ahead;
            }
            if (ahead > 0)
            {
                (left, right) = (line[head], line[head + 1]);
                line[head] = stereo[i];
                line[head + 1] = stereo[i + 1];
                head = (head + 2) % line.Length;
            }
            // The glide lands in time for every peak that set it; this only catches a lesser one the slow release crept past (by a percent or two).
            float g = MathF.Min(gain, Wanted(left, right));
            stereo[i] = left * g;
            stereo[i + 1] = right * g;
            Step();
        }
    }

    private void Step()
    {
        if (hold > 0) hold--;
        if (gain > target) gain = MathF.Max(gain + slope, target);
        else if (hold == 0)
        {
            slope = 0f;
            gain += (1f - gain) * release;
            target = gain;
        }
    }

    private float Wanted(float left, float right)
    {
        float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
        return peak > ceiling ? ceiling / peak : 1f;
    }
}
