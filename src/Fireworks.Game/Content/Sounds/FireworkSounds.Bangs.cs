using static Fireworks.Game.Content.Sounds.Synth;

namespace Fireworks.Game.Content.Sounds;

/// <summary>The sudden sounds of fireworks: pops, bangs, explosions, mortar shots and launches.</summary>
internal static partial class FireworkSounds
{
    /// <summary>The thump and crack of a shell or charge bursting; <paramref name="size"/> 1 is a small pop.</summary>
    private static void Bang(float[] b, SynthRandom rng, int at, float size)
    {
        NoiseBurst(b, rng, at, 2500f, 0.5f, 1.3f, 0.0002f, 0.006f + 0.006f * size);
        Partial(b, at, 95f / MathF.Sqrt(size), 0.7f, 0.05f * size, glide: 0.3f);
        NoiseBurst(b, rng, at, 350f / size, 0.6f, 1.8f, 0.001f, 0.04f * size);
    }

    /// <summary>A pop that leaves a brief coloured fizz.</summary>
    public static float[] PopSparkle(SynthRandom rng)
    {
        var b = Buffer(1.1f);
        Bang(b, rng, 0, 1.2f);
        var hiss = new Svf(6500f, 0.7f);
        for (int i = Samples(0.03f); i < b.Length; i++)
        {
            float t = i * Dt;
            b[i] += hiss.HighPass(rng.Noise()) * 0.2f * Decay(t, 0.3f);
            if (rng.Value() < 0.008f * Decay(t, 0.35f)) NoiseBurst(b, rng, i, 7000f, 2f, 0.35f, 0.0002f, 0.0015f);
        }
        return b;
    }

    /// <summary>A pop followed by a spray of crackles.</summary>
    public static float[] PopCrackle(SynthRandom rng) => BangThenCrackle(rng, 1.2f, 1.2f, 0.8f, 120f, 0.7f);

    /// <summary>A bang of the given size, then crackles for a while after it.</summary>
    private static float[] BangThenCrackle(SynthRandom rng, float seconds, float size, float crackling, float perSecond, float loudness)
    {
        var b = Buffer(seconds);
        Bang(b, rng, 0, size);
        Crackle(b, rng, Samples(0.05f), Samples(crackling), perSecond, loudness);
        return b;
    }

    /// <summary>A deep explosion: a sharp crack, a low boom falling in pitch and a long rolling tail.</summary>
    public static float[] Explode(SynthRandom rng) => Blast(rng, 4f, 1f);

    /// <summary>A mortar shell bursting overhead: like the explosion, a little brighter and shorter.</summary>
    public static float[] MortarExplode(SynthRandom rng) => Blast(rng, 3.2f, 0.8f);

    // The body is a boom of sines gliding down with low noise and a roar under it, and the tail a low rumble that
    // rolls and echoes away; a smooth compressor (not a clipper) evens them out. The crack, a few
    // milliseconds of broadband noise, goes on top afterwards so it stays sharp and ducks nothing.
    private static float[] Blast(SynthRandom rng, float seconds, float depth)
    {
        var b = Buffer(seconds);
        Partial(b, 0, 64f / depth, 1.2f, 0.28f * depth, glide: 0.5f, attack: 0.005f);
        Partial(b, 0, 43f / depth, 0.9f, 0.45f * depth, glide: 0.65f, attack: 0.008f);
        var body = new Svf(900f, 0.7f);
        var roar = new Svf(650f / depth, 0.6f);
        var tail = new Svf(160f, 0.7f);
        var roll = Wander(rng, b.Length, 4f, 0.35f, 1.4f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            if (i % 64 == 0) body.Tune(140f + 1400f * Decay(t, 0.08f) / depth);
            float n = rng.Noise();
            b[i] += body.LowPass(n) * 2.4f * Hit(t, 0.004f, 0.3f * depth);
            b[i] += roar.BandPass(rng.Noise()) * 5f * Hit(t, 0.006f, 0.3f * depth);
            b[i] += tail.LowPass(n) * 2.6f * Hit(t, 0.06f, 1.5f * depth) * roll[i];
        }
        Echo(b, 0.23f, 0.35f, 0.3f);
        Echo(b, 0.57f, 0.25f, 0.2f);
        Normalize(b, 1f);
        // A gentle curve adds the overtones a small speaker needs to carry the boom; it rounds, never flattens.
        for (int i = 0; i < b.Length; i++) b[i] = Drive(b[i], BlastWarmth);
        Compress(b, BlastThreshold, BlastRatio, 0.003f, 0.04f);
        // What the curve and the gain add up high darkens as the blast rolls away.
        var dark = new Svf(6000f, 0.6f);
        for (int i = 0; i < b.Length; i++)
        {
            if (i % 64 == 0) dark.Tune(700f + 5000f * Decay(i * Dt, 0.25f));
            b[i] = dark.LowPass(b[i]);
        }
        Normalize(b, 1f);
        var crack = Buffer(0.05f);
        NoiseBurst(crack, rng, 0, 3000f, 0.35f, 1f, 0.0001f, 0.0035f);
        NoiseBurst(crack, rng, 0, 900f, 0.5f, 0.6f, 0.0003f, 0.008f);
        Add(b, Normalize(crack, BlastCrack), 0);
        for (int i = 0; i < b.Length; i++) b[i] *= Edges(i, b.Length, 0f, 0.6f);
        return b;
    }

    private const float BlastThreshold = 0.06f, BlastRatio = 8f, BlastCrack = 0.45f, BlastWarmth = 1.6f;

    /// <summary>A mortar firing: a hollow thump out of the tube and a puff of air.</summary>
    public static float[] MortarBlastOff(SynthRandom rng)
    {
        var b = Buffer(0.8f);
        Partial(b, 0, 150f, 1f, 0.07f, glide: 0.15f, attack: 0.002f);
        Partial(b, 0, 75f, 0.8f, 0.1f, glide: 0.5f, attack: 0.002f);
        NoiseBurst(b, rng, 0, 900f, 0.6f, 0.9f, 0.002f, 0.06f);
        NoiseBurst(b, rng, Samples(0.02f), 3000f, 0.8f, 0.25f, 0.01f, 0.12f);
        return b;
    }

    /// <summary>A paper ball launched: a soft pop and a short rush of air.</summary>
    public static float[] PaperBallShoot(SynthRandom rng)
    {
        var b = Buffer(0.6f);
        Partial(b, 0, 220f, 0.8f, 0.03f, glide: 0.2f);
        NoiseBurst(b, rng, 0, 1200f, 0.7f, 0.7f, 0.002f, 0.05f);
        var whoosh = new Svf(800f, 2f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            whoosh.Tune(800f + 3000f * t);
            b[i] += whoosh.BandPass(rng.Noise()) * 0.5f * Hit(t, 0.03f, 0.12f);
        }
        return b;
    }

    /// <summary>One firecracker: a very sharp bang with a short ring of the street around it.</summary>
    public static float[] Firecracker(SynthRandom rng)
    {
        var b = Buffer(0.5f);
        Bang(b, rng, 0, 0.7f);
        NoiseBurst(b, rng, 0, 4000f, 0.5f, 1f, 0.0001f, 0.003f);
        Echo(b, 0.06f, 0.3f, 0.3f);
        return Saturate(b, 4f);
    }

    /// <summary>A crackler going off: a rapid, uneven string of small bangs.</summary>
    public static float[] Crackler(SynthRandom rng)
    {
        var b = Buffer(2.3f);
        float t = 0.01f;
        while (t < 2f)
        {
            Bang(b, rng, Samples(t), rng.Range(0.35f, 0.7f));
            t += rng.Range(0.02f, 0.11f);
        }
        for (int i = 0; i < b.Length; i++) b[i] *= Edges(i, b.Length, 0f, 0.3f);
        return b;
    }

    /// <summary>The crackler's last pop.</summary>
    public static float[] CracklerPop(SynthRandom rng)
    {
        var b = Buffer(0.3f);
        Bang(b, rng, 0, 0.5f);
        return Saturate(b, 3f);
    }

    /// <summary>Plastic cracking and splitting: a quick run of bright crunches.</summary>
    public static float[] PlasticWreak(SynthRandom rng)
    {
        var b = Buffer(0.6f);
        float t = 0f;
        while (t < 0.35f)
        {
            NoiseBurst(b, rng, Samples(t), rng.Range(1200f, 3500f), 4f, rng.Range(0.5f, 1f), 0.0005f, rng.Range(0.004f, 0.015f));
            t += rng.Range(0.01f, 0.05f);
        }
        return b;
    }

    /// <summary>A rocket's warhead popping in the air with a few crackles.</summary>
    public static float[] MissilePop(SynthRandom rng) => BangThenCrackle(rng, 0.8f, 1f, 0.4f, 50f, 0.5f);
}
