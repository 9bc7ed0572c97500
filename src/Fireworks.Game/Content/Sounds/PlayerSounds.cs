using static Fireworks.Game.Content.Sounds.Synth;

namespace Fireworks.Game.Content.Sounds;

/// <summary>The player's own sounds: burns, ear ringing, jumps, throws and handling things.</summary>
internal static class PlayerSounds
{
    /// <summary>Skin catching fire: a sharp sizzle with spits, dying down.</summary>
    public static float[] GotBurned(SynthRandom rng)
    {
        var b = Buffer(0.9f);
        var sizzle = new Svf(5500f, 0.8f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            b[i] += sizzle.HighPass(rng.Noise()) * 0.6f * Hit(t, 0.01f, 0.3f);
            if (rng.Value() < 0.004f * Decay(t, 0.3f)) NoiseBurst(b, rng, i, 3000f, 1.2f, 0.8f, 0.0002f, 0.004f);
        }
        return b;
    }

    /// <summary>Ringing ears after a blast: a thin high tone that swells at once and fades slowly.</summary>
    public static float[] EarRing(SynthRandom rng)
    {
        var b = Buffer(4f);
        float hz = rng.Range(3600f, 4000f), phase = 0f, phase2 = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            phase += 2f * MathF.PI * hz * (1f + 0.002f * MathF.Sin(2f * MathF.PI * 5f * t)) * Dt;
            phase2 += 2f * MathF.PI * hz * 1.003f * Dt;
            b[i] = (MathF.Sin(phase) + 0.3f * MathF.Sin(phase2)) * Hit(t, 0.08f, 1.2f) * Edges(i, b.Length, 0f, 0.5f);
        }
        return b;
    }

    /// <summary>Air past the ears: band-passed noise sweeping up and down.</summary>
    private static float[] Whoosh(SynthRandom rng, float seconds, float low, float high, float q)
    {
        var b = Buffer(seconds);
        var band = new Svf(low, q);
        for (int i = 0; i < b.Length; i++)
        {
            float x = (float)i / b.Length;
            float shape = MathF.Sin(MathF.PI * x);
            band.Tune(low + (high - low) * shape);
            b[i] = band.BandPass(rng.Noise()) * shape * shape;
        }
        return b;
    }

    public static float[] Jump(SynthRandom rng)
    {
        var b = Whoosh(rng, 0.3f, 300f, 900f, 1.5f);
        var cloth = ImpactSounds.Impact(rng, Surface.Dirt, 0.2f);
        Add(b, cloth, 0, 0.4f);
        return b;
    }

    public static float[] Throw(SynthRandom rng) => Whoosh(rng, 0.4f, 400f, 1800f, 2f);

    /// <summary>Picking something up: a quick rustle and a soft grab.</summary>
    public static float[] PickUp(SynthRandom rng)
    {
        var b = Buffer(0.2f);
        NoiseBurst(b, rng, 0, 2200f, 1.5f, 0.5f, 0.02f, 0.03f);
        Partial(b, Samples(0.03f), 320f, 0.5f, 0.02f);
        return b;
    }

    /// <summary>Letting go: a short fall of air and a light thud.</summary>
    public static float[] Drop(SynthRandom rng)
    {
        var b = Buffer(0.3f);
        NoiseBurst(b, rng, 0, 1500f, 1.2f, 0.3f, 0.04f, 0.03f);
        Add(b, ImpactSounds.Impact(rng, Surface.Wood, 0.5f), Samples(0.08f), 0.8f);
        return b;
    }

    /// <summary>A poke: a dull tap with a finger.</summary>
    public static float[] Poke(SynthRandom rng)
    {
        var b = Buffer(0.15f);
        Partial(b, 0, 240f, 0.8f, 0.015f, glide: 0.6f);
        NoiseBurst(b, rng, 0, 900f, 1f, 0.4f, 0.0005f, 0.008f);
        return b;
    }

    /// <summary>Putting a thing away: a bag unzipping in a quick flutter.</summary>
    public static float[] StoreItem(SynthRandom rng)
    {
        var b = Buffer(0.35f);
        var band = new Svf(1500f, 2f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            band.Tune(1500f + 4000f * t);
            float teeth = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * (60f + 80f * t) * t);
            b[i] = band.BandPass(rng.Noise()) * teeth * Edges(i, b.Length, 0.02f, 0.1f);
        }
        return b;
    }

    /// <summary>Wind rushing past while falling: a seamless loop of low roaring noise with slow gusts.</summary>
    public static float[] FallWind(SynthRandom rng)
    {
        const float seconds = 4f, seam = 0.25f;
        var raw = Buffer(seconds + seam);
        var roar = new Svf(500f, 0.7f);
        var hiss = new Svf(2400f, 1.2f);
        for (int i = 0; i < raw.Length; i++)
        {
            float t = i * Dt;
            float gust = 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * t / seconds * 3f);
            roar.Tune(400f + 250f * gust);
            float n = rng.Noise();
            raw[i] = (roar.BandPass(n) * 0.9f + hiss.BandPass(n) * 0.25f) * gust;
        }
        // The tail past the loop's end fades into its start, so the loop has no seam.
        var b = Buffer(seconds);
        int fade = Samples(seam);
        for (int i = 0; i < b.Length; i++) b[i] = raw[i];
        for (int i = 0; i < fade; i++)
        {
            float w = (float)i / fade;
            b[i] = raw[i] * w + raw[b.Length + i] * (1f - w);
        }
        return b;
    }
}
