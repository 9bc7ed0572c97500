using static Fireworks.Game.Content.Sounds.Instruments;
using static Fireworks.Game.Content.Sounds.Synth;

namespace Fireworks.Game.Content.Sounds;

/// <summary>
/// Short music loops: a calm one for the menus and two for the challenges. Notes that ring past the
/// end wrap round to the start, so each loop repeats without a seam.
/// </summary>
internal static class MusicLoops
{
    /// <summary>The menus: slow warm chords, a soft bass and a lazy plucked arpeggio (C, A minor, F, G).</summary>
    public static float[] Start(SynthRandom rng)
    {
        const float beat = 60f / 88f;
        int[][] chords = [[60, 64, 67, 71], [57, 60, 64, 67], [53, 57, 60, 64], [55, 59, 62, 65]];
        var b = Buffer(beat * 16f);
        for (int bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            float start = bar * 4f * beat;
            foreach (var note in chord) AddWrapped(b, Pad(Note(note), beat * 4.6f, 1400f), Samples(start), 0.16f);
            AddWrapped(b, Bass(Note(chord[0] - 24), beat * 3.5f), Samples(start), 0.45f);
            AddWrapped(b, Bass(Note(chord[0] - 17), beat * 0.9f), Samples(start + beat * 3f), 0.25f);
            for (int step = 0; step < 8; step++)
            {
                int note = chord[(step * 3 + bar) % 4] + (step % 4 == 3 ? 12 : 0);
                float at = start + step * beat / 2f + rng.Range(0f, 0.008f);
                AddWrapped(b, Pluck(Note(note + 12), beat * 1.8f, 0.6f), Samples(at), step % 2 == 0 ? 0.18f : 0.12f);
            }
        }
        Echo(b, beat * 0.75f, 0.3f, 0.25f, looped: true);
        return b;
    }

    /// <summary>A plain challenge: an upbeat groove in C with kick, snare, hats, bass and a bright riff.</summary>
    public static float[] ChallengeBasic(SynthRandom rng)
    {
        const float beat = 60f / 118f;
        int[] roots = [48, 53, 55, 53];
        int[] riff = [72, 76, 79, 76, 74, 77, 81, 77, 79, 83, 86, 83, 77, 81, 84, 81];
        var b = Buffer(beat * 16f);
        Drums(b, rng, beat, hatsPerBeat: 2, snareOn: [1, 3]);
        for (int bar = 0; bar < 4; bar++)
        {
            float start = bar * 4f * beat;
            for (int eighth = 0; eighth < 8; eighth++)
            {
                int note = roots[bar] - 12 + (eighth % 4 == 2 ? 7 : 0) + (eighth == 7 ? 12 : 0);
                AddWrapped(b, Bass(Note(note), beat * 0.45f), Samples(start + eighth * beat / 2f), 0.4f);
            }
            for (int q = 0; q < 4; q++)
                AddWrapped(b, Pluck(Note(riff[bar * 4 + q]), beat * 0.9f, 1.5f), Samples(start + q * beat), 0.2f);
            foreach (var n in new[] { 0, 4, 7 }) AddWrapped(b, Pad(Note(roots[bar] + 12 + n), beat * 4.2f, 1800f), Samples(start), 0.08f);
        }
        return b;
    }

    /// <summary>A timed challenge: faster and tense, in A minor, with ticking hats and a pulsing bass.</summary>
    public static float[] ChallengeTimed(SynthRandom rng)
    {
        const float beat = 60f / 140f;
        int[] roots = [45, 45, 41, 43];
        var b = Buffer(beat * 16f);
        Drums(b, rng, beat, hatsPerBeat: 4, snareOn: [1, 3]);
        for (int bar = 0; bar < 4; bar++)
        {
            float start = bar * 4f * beat;
            for (int s = 0; s < 16; s++)
                AddWrapped(b, Bass(Note(roots[bar] - 12 + (s % 8 == 6 ? 12 : 0)), beat * 0.22f), Samples(start + s * beat / 4f), 0.33f);
            for (int s = 0; s < 8; s++)
            {
                int[] arp = [0, 3, 7, 12, 7, 3, 10, 3];
                AddWrapped(b, Pluck(Note(roots[bar] + 24 + arp[s]), beat * 0.4f, 2f), Samples(start + s * beat / 2f), 0.13f);
            }
            foreach (var n in new[] { 0, 3, 7 }) AddWrapped(b, Pad(Note(roots[bar] + 12 + n), beat * 4.2f, 1100f), Samples(start), 0.08f);
        }
        return b;
    }

    private static void Drums(float[] b, SynthRandom rng, float beat, int hatsPerBeat, int[] snareOn)
    {
        var kick = Kick();
        var snare = Snare(rng);
        for (int q = 0; q < 16; q++)
        {
            float at = q * beat;
            if (snareOn.Contains(q % 4)) AddWrapped(b, snare, Samples(at), 0.35f);
            else AddWrapped(b, kick, Samples(at), 0.6f);
            for (int h = 0; h < hatsPerBeat; h++)
                AddWrapped(b, Hat(rng, h == 0 ? 0.03f : 0.015f), Samples(at + h * beat / hatsPerBeat), 0.12f);
        }
    }
}
