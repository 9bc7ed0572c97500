using static Fireworks.Game.Content.Sounds.Synth;

namespace Fireworks.Game.Content.Sounds;

/// <summary>
/// The music: a calm piece for the menus and two for the challenges, each over a minute long before it
/// repeats. Each is built of sections (chords, grooves and seeded melodies that change from one section
/// to the next) and loops without a seam: notes that ring past the end wrap round to the start.
/// </summary>
internal static class MusicLoops
{
    private static readonly int[] C = [60, 64, 67, 71], Am = [57, 60, 64, 67], F = [53, 57, 60, 64], G = [55, 59, 62, 65], Em = [52, 55, 59, 62];

    /// <summary>The menus: slow warm chords, a soft bass, a lazy plucked arpeggio and, in places, a bell tune.</summary>
    public static float[] Start(SynthRandom rng)
    {
        const float beat = 60f / 88f;
        // Six sections of four bars: the theme, the theme with a tune, a turn to A minor, a lift, the theme
        // again with another tune, and a turnaround that leads back to the top.
        int[][][] sections = [[C, Am, F, G], [C, Am, F, G], [Am, F, C, G], [F, G, Em, Am], [C, Am, F, G], [F, G, C, G]];
        var score = new Score(sections.Length * 16f * beat);
        int tune = 76;
        for (int section = 0; section < sections.Length; section++)
        for (int bar = 0; bar < 4; bar++)
        {
            var chord = sections[section][bar];
            float start = (section * 4 + bar) * 4f * beat;
            foreach (var note in chord) score.Play(new Voice(Instrument.Pad, Note(note), beat * 4.6f, 1400f), start, section == 3 ? 0.18f : 0.15f);
            score.Play(new Voice(Instrument.Bass, Note(chord[0] - 24), beat * 3.5f), start, 0.45f);
            if (section == 3)
                for (int q = 1; q < 4; q++) score.Play(new Voice(Instrument.Bass, Note(chord[q % 3] - 24), beat * 0.9f), start + q * beat, 0.25f);
            else score.Play(new Voice(Instrument.Bass, Note(chord[0] - 17), beat * 0.9f), start + beat * 3f, 0.25f);
            int stride = section % 2 == 0 ? 3 : 5;
            for (int step = 0; step < 8; step++)
            {
                if (section == 5 && bar == 3 && step > 4) break;
                int note = chord[(step * stride + bar) % 4] + (step % 4 == 3 ? 12 : 0);
                float at = start + step * beat / 2f + rng.Range(0f, 0.008f);
                score.Play(new Voice(Instrument.Pluck, Note(note + 12), beat * 1.8f, 0.6f), at, step % 2 == 0 ? 0.17f : 0.11f);
            }
            if (section is 1 or 4) tune = Tune(score, rng, chord, start, beat, tune, section == 1 ? Instrument.Bell : Instrument.Pluck, 0.13f);
        }
        var b = score.Render();
        Echo(b, beat * 0.75f, 0.3f, 0.25f, looped: true);
        return b;
    }

    /// <summary>A plain challenge: an upbeat groove in C with kick, snare, hats, bass and a bright riff.</summary>
    public static float[] ChallengeBasic(SynthRandom rng)
    {
        const float beat = 60f / 118f;
        // An intro of drums and bass, the riff, a part in A minor, a break without the kick, the riff again
        // and a closing run of arpeggios.
        (int[] Roots, string Part)[] sections =
        [
            ([48, 53, 55, 57], "intro"), ([48, 53, 55, 53], "riff"), ([48, 53, 55, 48], "riff2"),
            ([57, 53, 48, 55], "minor"), ([57, 53, 50, 55], "minor"), ([53, 55, 57, 55], "break"),
            ([48, 53, 55, 53], "riff"), ([48, 53, 55, 55], "riff3"),
        ];
        var score = new Score(sections.Length * 16f * beat);
        int[] riff = [72, 76, 79, 76, 74, 77, 81, 77, 79, 83, 86, 83, 77, 81, 84, 81];
        int tune = 79;
        for (int section = 0; section < sections.Length; section++)
        {
            var (roots, part) = sections[section];
            float sectionStart = section * 16f * beat;
            Drums(score, sectionStart, beat, hatsPerBeat: part == "break" ? 1 : 2, kick: part != "break", fill: section % 2 == 1, variant: section);
            for (int bar = 0; bar < 4; bar++)
            {
                float start = sectionStart + bar * 4f * beat;
                int root = roots[bar];
                bool minor = root is 57 or 50;
                for (int eighth = 0; eighth < 8; eighth++)
                {
                    if ((part == "break" && eighth % 4 != 0) || (part == "intro" && eighth % 2 != 0)) continue;
                    int note = root - 12 + (eighth % 4 == 2 ? 7 : 0) + (eighth == 7 ? 12 : 0);
                    score.Play(new Voice(Instrument.Bass, Note(note), beat * 0.45f), start + eighth * beat / 2f, 0.4f);
                }
                int[] triad = minor ? [0, 3, 7] : [0, 4, 7];
                if (part != "intro")
                    foreach (var n in triad) score.Play(new Voice(Instrument.Pad, Note(root + 12 + n), beat * 4.2f, 1800f), start, part == "break" ? 0.11f : 0.08f);
                if (part is "riff" or "riff2")
                    for (int q = 0; q < 4; q++)
                    {
                        int note = riff[bar * 4 + q] + (part == "riff2" && q == 3 ? 5 : 0);
                        score.Play(new Voice(Instrument.Pluck, Note(note), beat * 0.9f, 1.5f), start + q * beat, 0.2f);
                        if (part == "riff2" && q % 2 == 1) score.Play(new Voice(Instrument.Pluck, Note(note + 7), beat * 0.5f, 1.5f), start + (q + 0.5f) * beat, 0.12f);
                    }
                else if (part == "riff3")
                    for (int e = 0; e < 8; e++)
                        score.Play(new Voice(Instrument.Pluck, Note(root + 24 + triad[e % 3] + (e >= 4 ? 12 : 0)), beat * 0.5f, 1.8f), start + e * beat / 2f, 0.16f);
                else if (part is "minor" or "break")
                    tune = Tune(score, rng, [.. triad.Select(n => root + 12 + n)], start, beat, tune, part == "break" ? Instrument.Bell : Instrument.Pluck, 0.17f);
            }
        }
        return score.Render();
    }

    /// <summary>A timed challenge: faster and tense, in A minor, with ticking hats and a pulsing bass.</summary>
    public static float[] ChallengeTimed(SynthRandom rng)
    {
        const float beat = 60f / 140f;
        // The pulse, the pulse an octave up, a climb through C and G, a darker turn, and a last push.
        (int[] Roots, int[] Arp, int Lift)[] sections =
        [
            ([45, 45, 41, 43], [0, 3, 7, 12, 7, 3, 10, 3], 0), ([45, 45, 41, 43], [0, 7, 12, 15, 12, 7, 3, 7], 12),
            ([48, 48, 43, 43], [0, 4, 7, 12, 7, 4, 11, 4], 0), ([41, 43, 45, 45], [0, 3, 7, 10, 12, 10, 7, 3], 0),
            ([40, 40, 41, 43], [0, 5, 7, 12, 7, 5, 3, 2], 12), ([45, 41, 43, 40], [0, 3, 7, 12, 15, 12, 7, 3], 12),
            ([45, 45, 41, 43], [12, 7, 3, 0, 3, 7, 10, 15], 12), ([41, 43, 44, 44], [0, 3, 6, 9, 12, 9, 6, 3], 0),
            ([45, 45, 45, 45], [0, 3, 7, 12, 7, 3, 10, 3], 12),
        ];
        var score = new Score(sections.Length * 16f * beat);
        int tune = 81;
        for (int section = 0; section < sections.Length; section++)
        {
            var (roots, arp, lift) = sections[section];
            float sectionStart = section * 16f * beat;
            Drums(score, sectionStart, beat, hatsPerBeat: section % 3 == 2 ? 2 : 4, kick: section != 7, fill: section % 2 == 1, variant: section);
            for (int bar = 0; bar < 4; bar++)
            {
                float start = sectionStart + bar * 4f * beat;
                int root = roots[bar];
                for (int s = 0; s < 16; s++)
                {
                    if (section == 7 && s % 4 != 0) continue;
                    score.Play(new Voice(Instrument.Bass, Note(root - 12 + (s % 8 == 6 ? 12 : 0)), beat * 0.22f), start + s * beat / 4f, 0.33f);
                }
                for (int s = 0; s < 8; s++)
                    score.Play(new Voice(Instrument.Pluck, Note(root + 24 + lift + arp[s]), beat * 0.4f, 2f), start + s * beat / 2f, 0.12f);
                int third = root is 48 or 43 ? 4 : 3;
                foreach (var n in new[] { 0, third, 7 }) score.Play(new Voice(Instrument.Pad, Note(root + 12 + n), beat * 4.2f, 1100f), start, section < 5 ? 0.08f : 0.1f);
                if (section is 3 or 5 or 6 or 7) tune = Tune(score, rng, [root + 24, root + 24 + third, root + 31], start, beat, tune, Instrument.Bell, 0.12f);
            }
        }
        return score.Render();
    }

    private const int TuneHome = 79;

    private static readonly float[][] Rhythms =
    [
        [0f, 1f, 2f, 3f], [0f, 1.5f, 2f, 3f], [0f, 0.5f, 1f, 2.5f, 3f], [0f, 2f, 2.5f, 3.5f], [0.5f, 1f, 2f, 3f, 3.5f],
    ];

    /// <summary>
    /// A bar of seeded tune: one of a few rhythms, each note a chord tone, a step or a small leap from the
    /// note before and drawn back towards the middle of its range. Returns the last note for the next bar.
    /// </summary>
    internal static int Tune(Score score, SynthRandom rng, int[] chord, float start, float beat, int last, Instrument instrument, float gain)
    {
        var rhythm = Rhythms[rng.Below(Rhythms.Length)];
        for (int k = 0; k < rhythm.Length; k++)
        {
            // The chord tone in the octave nearest half-way between the last note and the tune's home.
            int tone = chord[rng.Below(chord.Length)];
            int target = tone + 12 * (int)MathF.Round(((last + TuneHome) / 2f - tone) / 12f);
            int note = Math.Abs(target - last) > 7 ? last + Math.Sign(target - last) * (1 + rng.Below(3)) : target;
            last = Math.Clamp(note, 67, 91);
            float length = (k + 1 < rhythm.Length ? rhythm[k + 1] : 4f) - rhythm[k];
            var voice = instrument == Instrument.Bell
                ? new Voice(Instrument.Bell, Note(last), beat * (length + 1f))
                : new Voice(Instrument.Pluck, Note(last), beat * (length + 0.5f), 1.2f);
            score.Play(voice, start + rhythm[k] * beat, gain);
        }
        return last;
    }

    // Four bars of kick, snare and hats from a section's start; a fill of snare sixteenths closes the last bar.
    internal static void Drums(Score score, float start, float beat, int hatsPerBeat, bool kick, bool fill, int variant)
    {
        for (int q = 0; q < 16; q++)
        {
            float at = start + q * beat;
            bool lastBeats = fill && q >= 14;
            if (lastBeats)
                for (int s = 0; s < 4; s++) score.Play(new Voice(Instrument.Snare, s % 2, 0.25f), at + s * beat / 4f, 0.18f + 0.05f * s);
            else if (q % 4 is 1 or 3) score.Play(new Voice(Instrument.Snare, variant % 2, 0.25f), at, 0.35f);
            else if (kick)
            {
                score.Play(new Voice(Instrument.Kick, 0f, 0.35f), at, 0.6f);
                if (variant % 3 == 1 && q % 4 == 2) score.Play(new Voice(Instrument.Kick, 0f, 0.35f), at + beat / 2f, 0.4f);
            }
            for (int h = 0; h < hatsPerBeat; h++)
                score.Play(new Voice(Instrument.Hat, (q + h) % 3, h == 0 ? 0.03f : 0.015f), at + h * beat / hatsPerBeat, h == 0 ? 0.12f : 0.09f);
        }
    }
}
