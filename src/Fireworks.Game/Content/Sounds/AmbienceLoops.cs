using static Fireworks.Game.Content.Sounds.Synth;

namespace Fireworks.Game.Content.Sounds;

/// <summary>Background loops, one per area; each is cross-faded end into start so it repeats without a seam.</summary>
internal static class AmbienceLoops
{
    private const float Length = 10f;
    private const float Fade = 1f;

    /// <summary>The open slab: gusting wind and a high rustle.</summary>
    public static float[] Slab(SynthRandom rng)
    {
        var b = Buffer(Length + Fade);
        Wind(b, rng, 1f);
        return Seamless(b, Fade);
    }

    private static void Wind(float[] b, SynthRandom rng, float amount)
    {
        var low = new Svf(400f, 1.2f);
        var high = new Svf(3000f, 1f);
        var gusts = Wander(rng, b.Length, 0.4f, 0.15f, 1f);
        var flutter = Wander(rng, b.Length, 6f, 0.4f, 1.3f);
        for (int i = 0; i < b.Length; i++)
        {
            float g = gusts[i];
            low.Tune(250f + 600f * g);
            float n = rng.Noise();
            b[i] += (low.BandPass(n) * g + high.BandPass(n) * 0.08f * g * flutter[i]) * amount;
        }
    }

    /// <summary>The alley: the low hum of the city, traffic swelling past, a far horn and a drip.</summary>
    public static float[] Alley(SynthRandom rng)
    {
        var b = Buffer(Length + Fade);
        var traffic = new Svf(180f, 0.8f);
        var swell = Wander(rng, b.Length, 0.25f, 0.2f, 1f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            b[i] = traffic.LowPass(rng.Noise()) * 2.5f * swell[i] + 0.05f * MathF.Sin(2f * MathF.PI * 60f * t) + 0.03f * MathF.Sin(2f * MathF.PI * 120f * t);
        }
        Wind(b, rng, 0.25f);
        var horn = Instruments.Pad(Note(58), 0.7f, 900f);
        Add(b, horn, Samples(rng.Range(2f, 6f)), 0.06f);
        Add(b, Instruments.Pad(Note(61), 0.4f, 900f), Samples(7.2f), 0.04f);
        Drips(b, rng, 4, 0.15f);
        return Seamless(b, Fade);
    }

    /// <summary>The pit: a cave's deep rumble and water dripping into pools, echoing.</summary>
    public static float[] Pit(SynthRandom rng)
    {
        var b = Buffer(Length + Fade);
        var rumble = new Svf(90f, 0.9f);
        for (int i = 0; i < b.Length; i++) b[i] = rumble.LowPass(rng.Noise()) * 1.8f;
        Drips(b, rng, 14, 0.5f);
        Echo(b, 0.23f, 0.45f, 0.4f);
        return Seamless(b, Fade);
    }

    /// <summary>A drop of water: a short tone that jumps up in pitch as the bubble closes.</summary>
    private static void Drips(float[] b, SynthRandom rng, int count, float loudness)
    {
        for (int d = 0; d < count; d++)
        {
            int at = Samples(rng.Range(0f, Length));
            Partial(b, at, rng.Range(900f, 1600f), loudness * rng.Range(0.5f, 1f), 0.025f, glide: 12f, attack: 0.001f);
        }
    }

    /// <summary>The hangar: a big room's electrical hum, air moving through vents and a metal creak.</summary>
    public static float[] Hangar(SynthRandom rng)
    {
        var b = Buffer(Length + Fade);
        var air = new Svf(250f, 1.5f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            float hum = 0.12f * MathF.Sin(2f * MathF.PI * 50f * t) + 0.08f * MathF.Sin(2f * MathF.PI * 100f * t) + 0.04f * MathF.Sin(2f * MathF.PI * 150f * t);
            b[i] = hum * (1f + 0.1f * MathF.Sin(2f * MathF.PI * 0.2f * t)) + air.BandPass(rng.Noise()) * 0.5f;
        }
        for (int c = 0; c < 2; c++)
            Add(b, ImpactSounds.Impact(rng, Surface.Metal, 1.5f), Samples(rng.Range(1f, 9f)), 0.08f);
        Echo(b, 0.31f, 0.5f, 0.35f);
        return Seamless(b, Fade);
    }

    /// <summary>The factory: a motor's drone, a press clanking in a steady beat and bursts of steam.</summary>
    public static float[] Factory(SynthRandom rng)
    {
        var b = Buffer(Length + Fade);
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            phase += 2f * MathF.PI * 88f * (1f + 0.01f * MathF.Sin(2f * MathF.PI * 0.5f * t)) * Dt;
            b[i] = 0.15f * Drive(MathF.Sin(phase), 2.5f) + 0.06f * MathF.Sin(phase * 2.5f);
        }
        for (float t = 0.2f; t < Length + Fade; t += 0.625f)
        {
            Add(b, ImpactSounds.Impact(rng, Surface.Metal, 1.2f), Samples(t), 0.25f);
            Add(b, ImpactSounds.Impact(rng, Surface.Rock, 1f), Samples(t + 0.31f), 0.15f);
        }
        for (int s = 0; s < 2; s++)
            NoiseBurst(b, rng, Samples(rng.Range(1f, 8f)), 4500f, 0.6f, 0.12f, 0.05f, 0.4f);
        Echo(b, 0.17f, 0.35f, 0.3f);
        return Seamless(b, Fade);
    }
}
