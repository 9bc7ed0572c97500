namespace Fireworks.Game.Content.Sounds;

/// <summary>Buffers, envelopes and building blocks shared by the sound recipes (mono floats at <see cref="Rate"/>).</summary>
internal static class Synth
{
    public const int Rate = 44100;
    public const float Dt = 1f / Rate;

    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    public static int Samples(float seconds) => Math.Max(1, (int)(seconds * Rate));

    /// <summary>Exponential decay with time constant <paramref name="tau"/>.</summary>
    public static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    /// <summary>A linear rise over <paramref name="attack"/> seconds, then exponential decay.</summary>
    public static float Hit(float t, float attack, float tau) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);

    /// <summary>1 in the middle, fading in and out linearly over the given times at the ends.</summary>
    public static float Edges(int i, int length, float fadeIn, float fadeOut)
    {
        float t = i * Dt, left = (length - i) * Dt;
        float gain = 1f;
        if (fadeIn > 0f && t < fadeIn) gain = t / fadeIn;
        if (fadeOut > 0f && left < fadeOut) gain = Math.Min(gain, left / fadeOut);
        return gain;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Note frequency from a MIDI number (69 is A 440 Hz).</summary>
    public static float Note(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Adds <paramref name="src"/> at <paramref name="offset"/>, dropping what falls outside.</summary>
    public static void Add(float[] dst, float[] src, int offset, float gain = 1f)
    {
        for (int i = Math.Max(0, -offset); i < src.Length && offset + i < dst.Length; i++)
            dst[offset + i] += src[i] * gain;
    }

    // dst += src * gain, a vector of samples at a time.
    private static void AddScaled(Span<float> dst, ReadOnlySpan<float> src, float gain)
    {
        int i = 0;
        var g = new System.Numerics.Vector<float>(gain);
        for (int width = System.Numerics.Vector<float>.Count; i + width <= dst.Length; i += width)
            (new System.Numerics.Vector<float>(dst[i..]) + new System.Numerics.Vector<float>(src[i..]) * g).CopyTo(dst[i..]);
        for (; i < dst.Length; i++) dst[i] += src[i] * gain;
    }

    /// <summary>Adds <paramref name="src"/> at <paramref name="offset"/>, wrapping past the end to the start (for loops).</summary>
    public static void AddWrapped(float[] dst, float[] src, int offset, float gain = 1f)
    {
        int at = (offset % dst.Length + dst.Length) % dst.Length;
        for (int done = 0; done < src.Length;)
        {
            int run = Math.Min(src.Length - done, dst.Length - at);
            AddScaled(dst.AsSpan(at, run), src.AsSpan(done, run), gain);
            done += run;
            at = 0;
        }
    }

    /// <summary>A decaying sine partial added from <paramref name="offset"/>, pitch gliding by <paramref name="glide"/> per second (factor).</summary>
    public static void Partial(float[] dst, int offset, float hz, float amp, float tau, float glide = 1f, float attack = 0.001f)
    {
        int length = Math.Min(dst.Length - offset, Samples(tau * 7f + attack));
        if (glide == 1f)
        {
            SteadyPartial(dst.AsSpan(offset, Math.Max(0, length)), hz, amp, tau, attack);
            return;
        }
        float phase = 0f;
        for (int i = 0; i < length; i++)
        {
            float t = i * Dt;
            phase += 2f * MathF.PI * hz * MathF.Pow(glide, t) * Dt;
            dst[offset + i] += MathF.Sin(phase) * amp * Hit(t, attack, tau);
        }
    }

    // A partial of fixed pitch, the sine and the decay both stepped by recurrence rather than computed
    // afresh each sample (the notes of the music are thousands of these).
    private static void SteadyPartial(Span<float> dst, float hz, float amp, float tau, float attack)
    {
        double w = 2.0 * Math.PI * hz * Dt, twoCos = 2.0 * Math.Cos(w);
        double previous = 0.0, current = Math.Sin(w);
        double decay = Math.Exp(-Dt / tau), envelope = 1.0;
        int rise = (int)(attack * Rate);
        for (int i = 0; i < dst.Length; i++)
        {
            double sine = current;
            double next = twoCos * current - previous;
            previous = current;
            current = next;
            double gain = i < rise ? (double)i / rise : envelope;
            if (i >= rise) envelope *= decay;
            dst[i] += (float)(sine * amp * gain);
        }
    }

    /// <summary>A burst of band-passed noise added from <paramref name="offset"/>.</summary>
    public static void NoiseBurst(float[] dst, SynthRandom rng, int offset, float hz, float q, float amp, float attack, float tau)
    {
        var filter = new Svf(hz, q);
        int length = Math.Min(dst.Length - offset, Samples(tau * 7f + attack));
        for (int i = 0; i < length; i++)
            dst[offset + i] += filter.BandPass(rng.Noise()) * amp * Hit(i * Dt, attack, tau);
    }

    /// <summary>
    /// Feedback echoes: a cheap sense of space for caves, hangars and blasts. A <paramref name="looped"/>
    /// buffer first hears itself once, so its start carries the echoes of its own end.
    /// </summary>
    public static void Echo(float[] buffer, float delay, float feedback, float wet, bool looped = false)
    {
        int d = Samples(delay);
        var line = new float[d];
        int p = 0;
        if (looped)
            for (int i = 0; i < buffer.Length; i++, p = p + 1 == d ? 0 : p + 1) line[p] = buffer[i] + line[p] * feedback;
        for (int i = 0; i < buffer.Length; i++, p = p + 1 == d ? 0 : p + 1)
        {
            float delayed = line[p];
            line[p] = buffer[i] + delayed * feedback;
            buffer[i] += delayed * wet;
        }
    }

    /// <summary>Scales to the given peak; a silent buffer stays silent.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (var s in buffer) max = Math.Max(max, Math.Abs(s));
        if (max <= 0f) return buffer;
        float gain = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        return buffer;
    }

    /// <summary>Makes a loop without a click: the last <paramref name="fade"/> seconds are cross-faded into the start and cut off.</summary>
    public static float[] Seamless(float[] buffer, float fade)
    {
        int n = Samples(fade);
        int length = buffer.Length - n;
        var loop = buffer[..length];
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / n;
            loop[i] = loop[i] * MathF.Sqrt(t) + buffer[length + i] * MathF.Sqrt(1f - t);
        }
        return loop;
    }

    /// <summary>
    /// A smooth random curve from <paramref name="min"/> to <paramref name="max"/> that drifts to a new
    /// value about <paramref name="rate"/> times a second: gusts, swells and wobbles.
    /// </summary>
    public static float[] Wander(SynthRandom rng, int length, float rate, float min, float max)
    {
        var curve = new float[length];
        int span = Math.Max(1, Samples(1f / rate));
        float from = rng.Range(min, max), to = rng.Range(min, max);
        for (int i = 0; i < length; i++)
        {
            int k = i % span;
            if (k == 0 && i > 0)
            {
                from = to;
                to = rng.Range(min, max);
            }
            float x = (float)k / span;
            curve[i] = Lerp(from, to, x * x * (3f - 2f * x));
        }
        return curve;
    }

    /// <summary>
    /// Evens out a loud sound without bending its waveform: the gain follows the level smoothly, looking
    /// <paramref name="lookahead"/> seconds ahead so it is down before a peak arrives, and recovers over
    /// <paramref name="release"/> seconds; above <paramref name="threshold"/> the level rises only by
    /// 1 / <paramref name="ratio"/>. Unlike a clipper it never flattens the tops of the wave.
    /// </summary>
    public static void Compress(float[] buffer, float threshold, float ratio, float lookahead, float release)
    {
        int ahead = Samples(lookahead);
        float releaseStep = MathF.Exp(-1f / (release * Rate));
        float attackStep = MathF.Exp(-4f / ahead);
        var magnitude = new float[buffer.Length];
        for (int i = 0; i < buffer.Length; i++) magnitude[i] = Math.Abs(buffer[i]);
        // A sliding maximum over [i, i + ahead]: indices with falling magnitudes, oldest first.
        var queue = new int[buffer.Length];
        int head = 0, tail = 0;
        void Push(int j)
        {
            while (tail > head && magnitude[queue[tail - 1]] <= magnitude[j]) tail--;
            queue[tail++] = j;
        }
        for (int j = 0; j < ahead && j < buffer.Length; j++) Push(j);
        float level = 0f, gain = 1f;
        for (int i = 0; i < buffer.Length; i++)
        {
            if (i + ahead < buffer.Length) Push(i + ahead);
            while (queue[head] < i) head++;
            level = Math.Max(magnitude[queue[head]], level * releaseStep);
            float target = level > threshold ? MathF.Exp(MathF.Log(level / threshold) * (1f / ratio - 1f)) : 1f;
            gain = target < gain ? target + (gain - target) * attackStep : target;
            buffer[i] *= gain;
        }
    }

    /// <summary>Soft saturation for grit.</summary>
    public static float Drive(float x, float amount) => MathF.Tanh(x * amount) / MathF.Tanh(amount);

    /// <summary>Scales to a peak of 1 and saturates: the sharp peaks of a bang give way to a fuller, louder body.</summary>
    public static float[] Saturate(float[] buffer, float amount)
    {
        Normalize(buffer, 1f);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Drive(buffer[i], amount);
        return buffer;
    }
}
