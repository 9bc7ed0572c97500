/*
 * Builds each interface cue as a freshly allocated sample array. Most cues hand Tune a list of
 * start times in seconds and rendered notes, and Tune mixes them into one buffer. Several then
 * layer noise, a surface impact or sparkles over the result, which has to come after Tune because
 * the notes alone set the length. Methods that discard their random argument play fixed pitches
 * and timings, while the others draw noise or a pitch from it.
 */
using static Fireworks.Game.Content.Sounds.Instruments;
using static Fireworks.Game.Content.Sounds.Synth;

namespace Fireworks.Game.Content.Sounds;

/// <summary>Menu clicks and blips, station sounds and the little tunes of progress.</summary>
internal static class InterfaceSounds
{
    public static float[] Hover(SynthRandom _) => Blip(1650f, 0.035f);

    /// <summary>
    /// The second blip starts at 0.03 s while the first lasts until 0.05 s, so the two overlap for
    /// 20 ms and read as one rising click.
    /// </summary>
    public static float[] Button(SynthRandom _) => Tune([(0f, Blip(900f, 0.05f)), (0.03f, Blip(1350f, 0.06f))]);

    public static float[] Toggle(SynthRandom rng)
    {
        var b = Tune([(0f, Blip(700f, 0.04f)), (0.04f, Blip(1050f, 0.05f))]);
        NoiseBurst(b, rng, 0, 4000f, 2f, 0.3f, 0.0002f, 0.002f);
        return b;
    }

    public static float[] Back(SynthRandom _) => Tune([(0f, Blip(1200f, 0.06f)), (0.06f, Blip(800f, 0.08f))]);

    public static float[] SwitchArea(SynthRandom rng)
    {
        var b = Buffer(0.35f);
        var band = new Svf(600f, 3f);
        for (int i = 0; i < b.Length; i++)
        {
            float x = (float)i / b.Length;
            // Retuned for each sample, so the band centre climbs from 600 Hz towards 3100 Hz. The
            // half-sine gain below starts at zero, peaks midway and returns almost to zero, so
            // neither end clicks.
            band.Tune(600f + 2500f * x);
            b[i] = band.BandPass(rng.Noise()) * MathF.Sin(MathF.PI * x) * 0.8f;
        }
        // Enters just after the noise peaks at 0.175 s and ends at 0.28 s, inside the 0.35 s
        // buffer.
        Add(b, Blip(1320f, 0.08f), Samples(0.2f), 0.6f);
        return b;
    }

    public static float[] SelectChallenge(SynthRandom _) =>
        Tune([(0f, Pluck(Note(76), 0.3f)), (0.09f, Pluck(Note(83), 0.45f))]);

    public static float[] OpenPause(SynthRandom _) =>
        Tune([(0f, Bell(Note(67), 0.6f)), (0.07f, Bell(Note(72), 0.7f))]);

    /// <summary>
    /// The glide raises the pitch from 1100 Hz to about 1430 Hz by the end.
    /// </summary>
    public static float[] SwitchSelection(SynthRandom _) => Blip(1100f, 0.05f, 1.3f);

    public static float[] ChangePowder(SynthRandom rng)
    {
        // Picks note 74, 75 or 76. Brightness 2 gives the fundamental an amplitude of 3 and the
        // second harmonic 0.5, against 2 and 0.25 by default.
        var b = Pluck(Note(74 + rng.Below(3)), 0.25f, 2f);
        return b;
    }

    public static float[] SwitchContainer(SynthRandom rng)
    {
        var b = ImpactSounds.Impact(rng, Surface.Wood, 0.8f);
        Add(b, Blip(880f, 0.06f), Samples(0.03f), 0.4f);
        return b;
    }

    public static float[] OpenFireworkStand(SynthRandom rng)
    {
        var b = Tune([(0f, Pluck(Note(72), 0.4f)), (0.08f, Pluck(Note(76), 0.4f)), (0.16f, Pluck(Note(79), 0.6f))]);
        Add(b, ImpactSounds.Impact(rng, Surface.Wood, 1f), 0, 0.6f);
        return b;
    }

    public static float[] OpenConstruction(SynthRandom rng)
    {
        var b = Tune([(0f, Pluck(Note(67), 0.4f)), (0.1f, Pluck(Note(74), 0.6f))]);
        // At force 0.5 the metal hit lasts 0.65 s, just within the 0.7 s of the notes; a longer
        // hit or shorter notes would break that fit.
        Add(b, ImpactSounds.Impact(rng, Surface.Metal, 0.5f), 0, 0.3f);
        return b;
    }

    /// <summary>Coins on the counter: two bright dings.</summary>
    public static float[] BuyFirework(SynthRandom _) =>
        Tune([(0f, Bell(Note(88), 0.4f)), (0.08f, Bell(Note(93), 0.7f))]);

    /// <summary>A firework made: a quick rising arpeggio with a sparkle on top.</summary>
    public static float[] CraftFirework(SynthRandom rng)
    {
        var b = Tune([(0f, Pluck(Note(72), 0.5f)), (0.07f, Pluck(Note(76), 0.5f)), (0.14f, Pluck(Note(79), 0.5f)), (0.21f, Bell(Note(84), 0.8f))]);
        // The range makes a copy, so the fade below changes only this array. It throws if the
        // sparkles are shorter than 0.5 s.
        var sparkle = FireworkSounds.Sparkles(rng)[..Samples(0.5f)];
        for (int i = 0; i < sparkle.Length; i++) sparkle[i] *= Decay(i * Dt, 0.15f);
        Add(b, sparkle, Samples(0.2f), 0.3f);
        return b;
    }

    public static float[] Popup(SynthRandom _) =>
        Tune([(0f, Bell(Note(79), 0.6f)), (0.1f, Bell(Note(84), 0.9f))]);

    /// <summary>A collectible found: a glittering run up the scale.</summary>
    public static float[] FoundCapy(SynthRandom _) =>
        Tune([(0f, Bell(Note(72), 0.5f)), (0.08f, Bell(Note(76), 0.5f)), (0.16f, Bell(Note(79), 0.5f)), (0.24f, Bell(Note(84), 0.5f)), (0.32f, Bell(Note(88), 1.2f))]);

    public static float[] FoundEasterEgg(SynthRandom _) =>
        Tune([(0f, Pluck(Note(79), 0.3f)), (0.1f, Pluck(Note(78), 0.3f)), (0.2f, Pluck(Note(79), 0.3f)), (0.3f, Bell(Note(86), 1.2f))]);

    /// <summary>Challenge won: a bright fanfare ending on a full chord.</summary>
    public static float[] WinChallenge(SynthRandom _) =>
        Tune([
            (0f, Pluck(Note(67), 0.3f, 2f)), (0.12f, Pluck(Note(72), 0.3f, 2f)), (0.24f, Pluck(Note(76), 0.3f, 2f)),
            (0.4f, Pluck(Note(79), 1.4f, 2f)), (0.4f, Pluck(Note(72), 1.4f, 2f)), (0.4f, Pluck(Note(64), 1.4f, 2f)), (0.4f, Bell(Note(84), 1.5f)),
        ]);

    /// <summary>Challenge lost: three falling notes, the last one low and minor.</summary>
    public static float[] LoseChallenge(SynthRandom _) =>
        Tune([(0f, Pluck(Note(67), 0.4f)), (0.25f, Pluck(Note(63), 0.4f)), (0.5f, Pluck(Note(60), 1.2f)), (0.5f, Pluck(Note(48), 1.2f))]);

    /// <summary>Notes laid out at their start times into one buffer.</summary>
    private static float[] Tune((float At, float[] Sound)[] notes)
    {
        // Takes the latest end, not the last start: a 1.5 s bell at 0.4 s gives 1.9 s. An empty
        // list makes Max throw.
        int length = notes.Max(n => Samples(n.At) + n.Sound.Length);
        var b = new float[length];
        foreach (var (at, sound) in notes) Add(b, sound, Samples(at));
        return b;
    }
}
