using Fireworks.Engine.Audio;
using static Fireworks.Game.Content.Sounds.Synth;

namespace Fireworks.Game.Content.Sounds;

/// <summary>
/// What each area hears besides its ambience loop, so the loop never sounds like one: a second bed of moving air
/// whose length shares nothing with the loop's (together they repeat only after minutes), and the odd far-off
/// sound: a dog, a car horn, a siren across town, a clang or a creak of metal, water dropping in the pit.
/// </summary>
internal static class AmbienceShots
{
    private static readonly Lazy<AudioClip> Bark = Clip("shotBark", DogBarks);
    private static readonly Lazy<AudioClip> Horn = Clip("shotHorn", rng => Instruments.Pad(Note(rng.Range(56f, 60f)), 0.6f, 1100f));
    private static readonly Lazy<AudioClip> Siren = Clip("shotSiren", FarSiren);
    private static readonly Lazy<AudioClip> Clang = Clip("shotClang", rng => Instruments.Bell(Note(rng.Range(38f, 44f)), 2.4f));
    private static readonly Lazy<AudioClip> Creak = Clip("shotCreak", MetalCreak);
    private static readonly Lazy<AudioClip> Drip = Clip("shotDrip", WaterDrops);

    private const float BedSeconds = 13.7f;

    private static readonly Lazy<AudioClip> OpenAir = Clip("bedOpenAir", rng => Air(rng, 700f, 0.9f, 0.12f), loop: true);
    private static readonly Lazy<AudioClip> Rumble = Clip("bedRumble", rng => Air(rng, 80f, 0.7f, 0.06f), loop: true);
    private static readonly Lazy<AudioClip> Vents = Clip("bedVents", rng => Air(rng, 420f, 2.5f, 0.3f), loop: true);

    /// <summary>The second, longer bed of an area; none for the start and challenge grounds.</summary>
    public static AudioClip? Bed(WhichArea area) => area switch
    {
        WhichArea.alley or WhichArea.concreteSlab => OpenAir.Value,
        WhichArea.pit => Rumble.Value,
        WhichArea.hangar or WhichArea.factory => Vents.Value,
        _ => null,
    };

    /// <summary>The shots an area hears now and then; none for the start and challenge grounds.</summary>
    public static AudioClip[] Of(WhichArea area) => area switch
    {
        WhichArea.alley => [Bark.Value, Horn.Value, Siren.Value],
        WhichArea.concreteSlab => [Bark.Value, Siren.Value, Horn.Value],
        WhichArea.pit => [Drip.Value, Creak.Value],
        WhichArea.hangar => [Clang.Value, Creak.Value],
        WhichArea.factory => [Clang.Value, Creak.Value, Drip.Value],
        _ => [],
    };

    private static Lazy<AudioClip> Clip(string name, Func<SynthRandom, float[]> make, bool loop = false) =>
        new(() => new AudioClip(name, Normalised(make(new SynthRandom(SynthRandom.SeedOf(name)))), Rate) { IsLoop = loop });

    // Noise through a band that gusts open and shut at its own slow pace, cross-faded end into start.
    private static float[] Air(SynthRandom rng, float hz, float q, float gustRate)
    {
        var b = Buffer(BedSeconds + 1f);
        var band = new Svf(hz, q);
        var gusts = Wander(rng, b.Length, gustRate, 0.2f, 1f);
        for (int i = 0; i < b.Length; i++)
        {
            band.Tune(hz * (0.6f + 0.8f * gusts[i]));
            b[i] = band.BandPass(rng.Noise()) * gusts[i];
        }
        return Seamless(b, 1f);
    }

    private static float[] Normalised(float[] b)
    {
        float peak = b.Max(MathF.Abs);
        if (peak > 0f) for (int i = 0; i < b.Length; i++) b[i] *= 0.8f / peak;
        return b;
    }

    // Two or three barks: a voiced tone falling in pitch with a breathy edge.
    private static float[] DogBarks(SynthRandom rng)
    {
        var b = Buffer(1.2f);
        var breath = new Svf(1200f, 1.5f);
        int barks = 2 + rng.Below(2);
        for (int k = 0; k < barks; k++)
        {
            int at = Samples(k * rng.Range(0.28f, 0.4f));
            float f0 = rng.Range(420f, 560f), phase = 0f;
            int length = Math.Min(b.Length - at, Samples(0.16f));
            for (int i = 0; i < length; i++)
            {
                float t = i * Dt;
                phase += 2f * MathF.PI * f0 * (1f - 0.35f * t / 0.16f) * Dt;
                float voiced = MathF.Sin(phase) + 0.5f * MathF.Sin(2f * phase) + 0.25f * MathF.Sin(3f * phase);
                b[at + i] += (voiced + breath.BandPass(rng.Noise()) * 2f) * Hit(t, 0.01f, 0.05f);
            }
        }
        return b;
    }

    // A two-tone siren rising and falling, far enough to fade in and out.
    private static float[] FarSiren(SynthRandom rng)
    {
        var b = Buffer(5f);
        float phase = 0f, rate = rng.Range(0.35f, 0.5f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i * Dt;
            phase += 2f * MathF.PI * (700f + 180f * MathF.Sin(2f * MathF.PI * rate * t)) * Dt;
            b[i] = (MathF.Sin(phase) + 0.3f * MathF.Sin(3f * phase)) * Edges(i, b.Length, 1.5f, 1.5f);
        }
        return b;
    }

    // Steel under strain: noise through a narrow band that wanders, swelling and dying.
    private static float[] MetalCreak(SynthRandom rng)
    {
        var b = Buffer(1.4f);
        var band = new Svf(500f, 12f);
        var pitch = Wander(rng, b.Length, 3f, 0f, 1f);
        for (int i = 0; i < b.Length; i++)
        {
            band.Tune(320f + 380f * pitch[i]);
            b[i] = band.BandPass(rng.Noise()) * Edges(i, b.Length, 0.3f, 0.6f);
        }
        return b;
    }

    // A few drops falling into a pool, each a short tone that jumps up as its bubble closes.
    private static float[] WaterDrops(SynthRandom rng)
    {
        var b = Buffer(1.5f);
        for (int d = 0; d < 3; d++) Partial(b, Samples(d * rng.Range(0.25f, 0.45f)), rng.Range(900f, 1600f), rng.Range(0.5f, 1f), 0.025f, glide: 12f);
        return b;
    }
}
