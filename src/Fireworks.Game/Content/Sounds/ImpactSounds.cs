using static Fireworks.Game.Content.Sounds.Synth;

namespace Fireworks.Game.Content.Sounds;

/// <summary>The four surfaces a thing can hit or a foot can land on.</summary>
internal enum Surface { Wood, Rock, Metal, Dirt }

/// <summary>
/// Hits, landings and footsteps. One recipe per surface, scaled by how hard the blow is (0.3 a footstep,
/// 1 an object hitting, 1.5 a landing): wood knocks hollow, rock clicks with grit, metal rings, dirt thuds and crunches.
/// </summary>
internal static class ImpactSounds
{
    public static float[] Impact(SynthRandom rng, Surface surface, float force)
    {
        var b = Buffer(surface == Surface.Metal ? 0.4f + 0.5f * force : 0.12f + 0.2f * force);
        float v = rng.Range(0.9f, 1.1f);
        switch (surface)
        {
            case Surface.Wood:
                Partial(b, 0, 170f * v / MathF.Sqrt(force), 0.8f, 0.025f + 0.03f * force, attack: 0.0008f);
                Partial(b, 0, 410f * v, 0.5f, 0.02f + 0.015f * force, attack: 0.0008f);
                Partial(b, 0, 760f * v, 0.3f, 0.012f, attack: 0.0005f);
                NoiseBurst(b, rng, 0, 1600f * v, 1.2f, 0.5f, 0.0003f, 0.006f);
                break;
            case Surface.Rock:
                NoiseBurst(b, rng, 0, 2600f * v, 0.9f, 0.9f, 0.0002f, 0.01f + 0.01f * force);
                Partial(b, 0, 120f * v, 0.5f * force, 0.03f, attack: 0.001f);
                Grit(b, rng, 0.03f + 0.08f * force, 4000f, 0.35f);
                break;
            case Surface.Metal:
                foreach (var (ratio, amp, tau) in MetalModes)
                    Partial(b, 0, 480f * v * ratio / MathF.Sqrt(force), amp, tau * (0.3f + 0.5f * force), attack: 0.0003f);
                NoiseBurst(b, rng, 0, 5000f, 1f, 0.4f, 0.0001f, 0.003f);
                break;
            case Surface.Dirt:
                NoiseBurst(b, rng, 0, 260f * v, 0.7f, 1.2f, 0.002f, 0.025f + 0.02f * force);
                Partial(b, 0, 70f * v, 0.6f * force, 0.04f, attack: 0.002f);
                Grit(b, rng, 0.05f + 0.07f * force, 1800f, 0.4f);
                break;
        }
        if (force > 1.2f) NoiseBurst(b, rng, 0, 180f, 0.7f, 0.9f, 0.003f, 0.05f);
        return b;
    }

    /// <summary>Inharmonic modes of a struck metal sheet: ratio to the base pitch, loudness, ring time.</summary>
    private static readonly (float Ratio, float Amp, float Tau)[] MetalModes =
    [
        (1f, 0.6f, 0.25f), (1.52f, 0.35f, 0.2f), (2.71f, 0.4f, 0.15f), (3.93f, 0.25f, 0.12f), (5.4f, 0.15f, 0.08f), (1.006f, 0.3f, 0.3f),
    ];

    /// <summary>Tiny grains after the hit: soil or gravel settling.</summary>
    private static void Grit(float[] b, SynthRandom rng, float seconds, float hz, float amp)
    {
        int length = Math.Min(b.Length, Samples(seconds));
        for (int i = 0; i < length; i++)
            if (rng.Value() < 0.004f) NoiseBurst(b, rng, i, hz * rng.Range(0.7f, 1.3f), 1.5f, amp * rng.Range(0.3f, 1f) * (1f - (float)i / length), 0.0002f, 0.002f);
    }

    /// <summary>A footstep: a soft heel strike and a lighter toe a moment later.</summary>
    public static float[] Footstep(SynthRandom rng, Surface surface)
    {
        var heel = Impact(rng, surface, 0.35f);
        var toe = Impact(rng, surface, 0.2f);
        var b = new float[Math.Max(heel.Length, toe.Length + Samples(0.05f))];
        Add(b, heel, 0);
        Add(b, toe, Samples(rng.Range(0.035f, 0.06f)), 0.5f);
        return b;
    }

    /// <summary>A heavy landing that hurts: a deep thud and a crunch.</summary>
    public static float[] LandBreak(SynthRandom rng)
    {
        var b = Impact(rng, Surface.Dirt, 2f);
        var crunch = Impact(rng, Surface.Rock, 1.5f);
        Add(b, crunch, Samples(0.01f), 0.7f);
        Partial(b, 0, 55f, 0.9f, 0.09f, glide: 0.5f, attack: 0.002f);
        return b;
    }
}
