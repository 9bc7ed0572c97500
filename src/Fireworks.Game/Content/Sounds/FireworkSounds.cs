using static Fireworks.Game.Content.Sounds.Synth;

namespace Fireworks.Game.Content.Sounds;

/// <summary>The burning sounds of fireworks: fuses, jets, spins, sparkle and crackle fountains, whistles and engines.</summary>
internal static partial class FireworkSounds
{
    /// <summary>A burning fuse: bright hiss that flickers, with sparks spitting; loops.</summary>
    public static float[] Fuse(SynthRandom rng)
    {
        var b = Buffer(2.1f);
        var hiss = new Svf(4500f, 0.8f);
        var flicker = Wander(rng, b.Length, 14f, 0.35f, 1f);
        for (int i = 0; i < b.Length; i++)
        {
            b[i] = hiss.BandPass(rng.Noise()) * flicker[i];
            if (rng.Value() < 0.0009f) NoiseBurst(b, rng, i, 6000f, 1.5f, rng.Range(0.6f, 1.4f), 0.0003f, 0.003f);
        }
        return Seamless(b, 0.1f);
    }

    /// <summary>A whistling jet: roaring rush under a resonant whistle that wavers; loops.</summary>
    public static float[] Jet(SynthRandom rng)
    {
        var b = Buffer(2.2f);
        var rush = new Svf(1400f, 0.6f);
        var whistle = new Svf(2400f, 28f);
        var wobble = Wander(rng, b.Length, 4f, -1f, 1f);
        for (int i = 0; i < b.Length; i++)
        {
            whistle.Tune(2400f * (1f + wobble[i] * 0.05f) + 150f * MathF.Sin(i * Dt * 2f * MathF.PI * 0.9f));
            float n = rng.Noise();
            b[i] = rush.LowPass(n) * 0.8f + whistle.BandPass(n) * 3f;
        }
        return Seamless(b, 0.2f);
    }

    /// <summary>A spinning whirr: the jet's rush pulsing with the rotation and a whistle sweeping round; loops.</summary>
    public static float[] Spin(SynthRandom rng)
    {
        var b = Buffer(2.1f);
        var rush = new Svf(1800f, 0.7f);
        var whistle = new Svf(1800f, 18f);
        const float turns = 9.5f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            float turn = MathF.Sin(2f * MathF.PI * turns * t);
            whistle.Tune(1800f + 500f * turn);
            float n = rng.Noise();
            b[i] = (rush.BandPass(n) * 0.9f + whistle.BandPass(n) * 2.5f) * (0.6f + 0.4f * turn);
        }
        return Seamless(b, 0.1f);
    }

    /// <summary>Sparkle fizz: a soft hiss dense with tiny bright ticks; loops.</summary>
    public static float[] Sparkles(SynthRandom rng)
    {
        var b = Buffer(2.1f);
        var hiss = new Svf(7000f, 0.7f);
        for (int i = 0; i < b.Length; i++)
        {
            b[i] += hiss.HighPass(rng.Noise()) * 0.25f;
            if (rng.Value() < 0.012f) NoiseBurst(b, rng, i, rng.Range(5000f, 9000f), 2f, rng.Range(0.3f, 1f), 0.0002f, 0.0015f);
        }
        return Seamless(b, 0.1f);
    }

    /// <summary>Crackle bursts: loud, sharp, irregular snaps in clusters; loops.</summary>
    public static float[] Crackles(SynthRandom rng)
    {
        var b = Buffer(2.1f);
        Crackle(b, rng, 0, b.Length, 90f, 0.9f);
        return Seamless(b, 0.05f);
    }

    /// <summary>Snaps scattered over a stretch of the buffer at about <paramref name="perSecond"/>, in small clusters.</summary>
    public static void Crackle(float[] b, SynthRandom rng, int from, int length, float perSecond, float loudness)
    {
        float chance = perSecond / 3f / Rate;
        for (int i = from; i < from + length && i < b.Length; i++)
        {
            if (rng.Value() >= chance) continue;
            int cluster = 1 + rng.Below(5);
            int at = i;
            for (int c = 0; c < cluster; c++)
            {
                NoiseBurst(b, rng, Math.Min(at, b.Length - 1), rng.Range(1500f, 5000f), 0.9f, loudness * rng.Range(0.5f, 1f), 0.0001f, rng.Range(0.0015f, 0.005f));
                at += Samples(rng.Range(0.008f, 0.04f));
            }
        }
    }

    /// <summary>A spent charge dying: the hiss sputters, thins and stops.</summary>
    public static float[] FizzleOut(SynthRandom rng)
    {
        var b = Buffer(1.4f);
        var hiss = new Svf(3500f, 0.9f);
        var sputter = new Svf(18f, 0.7f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            hiss.Tune(3500f - 1800f * t);
            float gate = Math.Clamp(0.5f + 20f * sputter.LowPass(rng.Noise()), 0f, 1f);
            b[i] = hiss.BandPass(rng.Noise()) * gate * Decay(t, 0.4f);
        }
        return b;
    }

    /// <summary>A rocket leaving its rack: ignition crack, then a rising whoosh that flies off.</summary>
    public static float[] MissileTakeOff(SynthRandom rng)
    {
        var b = Buffer(1.4f);
        NoiseBurst(b, rng, 0, 2000f, 0.6f, 0.8f, 0.0002f, 0.01f);
        var whoosh = new Svf(600f, 3f);
        var rush = new Svf(2500f, 0.6f);
        float top = rng.Range(2600f, 3800f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            whoosh.Tune(600f + top * (1f - Decay(t, 0.35f)));
            float n = rng.Noise();
            b[i] += (whoosh.BandPass(n) * 1.6f + rush.LowPass(n) * 0.5f) * Hit(t, 0.04f, 0.45f);
        }
        return b;
    }

    /// <summary>The bee: a buzzing whistle that wavers fast as it darts; loops.</summary>
    public static float[] Bee(SynthRandom rng)
    {
        var b = Buffer(2.1f);
        var whistle = new Svf(1900f, 25f);
        var buzz = new Svf(900f, 2f);
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            float wobble = MathF.Sin(2f * MathF.PI * 17f * t);
            whistle.Tune(1900f + 260f * wobble + 200f * MathF.Sin(2f * MathF.PI * 1.3f * t));
            phase += 2f * MathF.PI * (180f + 12f * wobble) * Dt;
            float saw = phase / MathF.PI % 2f - 1f;
            float n = rng.Noise();
            b[i] = whistle.BandPass(n) * 2.2f + buzz.BandPass(saw + n * 0.2f) * 0.5f;
        }
        return Seamless(b, 0.1f);
    }

    /// <summary>The bee twirling up: a whistle rising and falling once.</summary>
    public static float[] BeeTwirl(SynthRandom rng)
    {
        var b = Buffer(1.1f);
        var whistle = new Svf(1200f, 30f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            whistle.Tune(1200f + 2000f * MathF.Sin(MathF.PI * t / 1.1f));
            b[i] = whistle.BandPass(rng.Noise()) * Edges(i, b.Length, 0.05f, 0.25f);
        }
        return b;
    }

    /// <summary>The capsule's engine: a low buzzing roar; loops.</summary>
    public static float[] Capsule(SynthRandom rng)
    {
        var b = Buffer(2.1f);
        var roar = new Svf(700f, 1.2f);
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            phase += 2f * MathF.PI * (95f + 3f * MathF.Sin(2f * MathF.PI * 5f * t)) * Dt;
            float n = rng.Noise();
            b[i] = roar.BandPass(n) * 1.4f + MathF.Sin(phase) * 0.25f + MathF.Sin(phase * 2f) * 0.15f + Drive(MathF.Sin(phase * 3f), 3f) * 0.05f;
        }
        return Seamless(b, 0.1f);
    }

    /// <summary>The capsule lifting off: ignition thump and a roar that climbs.</summary>
    public static float[] CapsuleTakeOff(SynthRandom rng)
    {
        var b = Buffer(1.8f);
        Partial(b, 0, 110f, 0.7f, 0.12f, glide: 0.4f);
        var roar = new Svf(300f, 1.5f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            roar.Tune(300f + 1800f * (1f - Decay(t, 0.6f)));
            b[i] += roar.BandPass(rng.Noise()) * 1.5f * Hit(t, 0.15f, 0.8f);
        }
        return b;
    }

    /// <summary>A paper ball's crackling trail.</summary>
    public static float[] PaperBallCrackles(SynthRandom rng)
    {
        var b = Buffer(1.3f);
        Crackle(b, rng, 0, b.Length - Samples(0.1f), 70f, 0.8f);
        for (int i = 0; i < b.Length; i++) b[i] *= Edges(i, b.Length, 0.02f, 0.4f);
        return b;
    }
}
