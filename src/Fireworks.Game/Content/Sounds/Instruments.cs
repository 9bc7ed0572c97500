using static Fireworks.Game.Content.Sounds.Synth;

namespace Fireworks.Game.Content.Sounds;

/// <summary>Single notes and drum hits that the interface sounds and the music loops are played with.</summary>
internal static class Instruments
{
    /// <summary>A plucked note: a few harmonics, the upper ones dying first.</summary>
    public static float[] Pluck(float hz, float seconds, float brightness = 1f)
    {
        var b = Buffer(seconds);
        for (int h = 1; h <= 5; h++)
            Partial(b, 0, hz * h, brightness / (h * h) + (h == 1 ? 1f : 0f), seconds * 0.35f / h, attack: 0.002f);
        for (int i = 0; i < b.Length; i++) b[i] *= Edges(i, b.Length, 0f, 0.02f);
        return b;
    }

    /// <summary>A bell or chime: inharmonic partials with a long ring.</summary>
    public static float[] Bell(float hz, float seconds)
    {
        var b = Buffer(seconds);
        Partial(b, 0, hz, 1f, seconds * 0.3f, attack: 0.001f);
        Partial(b, 0, hz * 2.01f, 0.5f, seconds * 0.2f, attack: 0.001f);
        Partial(b, 0, hz * 3.46f, 0.3f, seconds * 0.1f, attack: 0.001f);
        Partial(b, 0, hz * 5.2f, 0.15f, seconds * 0.05f, attack: 0.001f);
        for (int i = 0; i < b.Length; i++) b[i] *= Edges(i, b.Length, 0f, 0.02f);
        return b;
    }

    /// <summary>A short soft-edged sine blip, gliding by <paramref name="glide"/> over its length.</summary>
    public static float[] Blip(float hz, float seconds, float glide = 1f)
    {
        var b = Buffer(seconds);
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float x = (float)i / b.Length;
            phase += 2f * MathF.PI * hz * MathF.Pow(glide, x) * Dt;
            b[i] = (MathF.Sin(phase) + 0.2f * MathF.Sin(phase * 2f)) * Edges(i, b.Length, 0.002f, seconds * 0.6f);
        }
        return b;
    }

    /// <summary>A warm sustained chord tone: detuned saws through a gentle low-pass, slow in and out.</summary>
    public static float[] Pad(float hz, float seconds, float cutoff)
    {
        var b = Buffer(seconds);
        var filter = new Svf(cutoff, 0.7f);
        float p1 = 0f, p2 = 0.3f, p3 = 0.6f;
        for (int i = 0; i < b.Length; i++)
        {
            p1 = (p1 + hz * Dt) % 1f;
            p2 = (p2 + hz * 1.004f * Dt) % 1f;
            p3 = (p3 + hz * 0.997f * Dt) % 1f;
            float saw = p1 + p2 + p3 - 1.5f;
            b[i] = filter.LowPass(saw) * Edges(i, b.Length, seconds * 0.25f, seconds * 0.35f);
        }
        return b;
    }

    /// <summary>A round bass note: sine with a little filtered saw on top.</summary>
    public static float[] Bass(float hz, float seconds)
    {
        var b = Buffer(seconds);
        var filter = new Svf(hz * 4f, 0.8f);
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            phase = (phase + hz * Dt) % 1f;
            float t = i * Dt;
            b[i] = (MathF.Sin(2f * MathF.PI * phase) + 0.4f * filter.LowPass(phase * 2f - 1f)) * Hit(t, 0.005f, seconds * 0.6f) * Edges(i, b.Length, 0f, 0.02f);
        }
        return b;
    }

    public static float[] Kick()
    {
        var b = Buffer(0.35f);
        Partial(b, 0, 120f, 1f, 0.08f, glide: 0.12f, attack: 0.001f);
        return b;
    }

    public static float[] Snare(SynthRandom rng)
    {
        var b = Buffer(0.25f);
        NoiseBurst(b, rng, 0, 3000f, 0.5f, 0.8f, 0.001f, 0.05f);
        Partial(b, 0, 190f, 0.5f, 0.03f, attack: 0.001f);
        return b;
    }

    public static float[] Hat(SynthRandom rng, float length)
    {
        var b = Buffer(length * 7f);
        var high = new Svf(8000f, 0.8f);
        for (int i = 0; i < b.Length; i++) b[i] = high.HighPass(rng.Noise()) * Decay(i * Dt, length);
        return b;
    }
}
