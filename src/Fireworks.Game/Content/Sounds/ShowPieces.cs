/*
 * Synthesises three pieces of music as sample buffers, each worked out arithmetically from chord
 * tables. Each method sets a beat length, sizes a Score to a whole number of bars, queues timed
 * voices section by section and renders only once every note is queued. Notes ringing past the end
 * wrap to the start, so the length must stay an exact multiple of the bar. Two of the pieces then
 * add a looped echo to the finished mix. SoundCatalogue normalises the result to a fixed peak, so
 * the gains here only set the balance within a piece.
 */
using static Fireworks.Game.Content.Sounds.Synth;

namespace Fireworks.Game.Content.Sounds;

/// <summary>
/// Three more pieces for shows, each over a minute in sections and looping without a seam: a night waltz, a
/// festival march and a finale that builds from held chords to a full band.
/// </summary>
internal static class ShowPieces
{
    /// <summary>
    /// MIDI note numbers in the order root, third, fifth, seventh, which the pieces index by
    /// position: 0 for the root, 2 for the fifth. SoundCatalogue makes clips in parallel, so these
    /// shared arrays must only be read.
    /// </summary>
    private static readonly int[] F = [53, 57, 60, 64], Dm = [50, 53, 57, 60], Bb = [46, 50, 53, 57], C7 = [48, 52, 55, 58], Gm = [43, 46, 50, 53], A7 = [45, 49, 52, 55];
    private static readonly int[] G = [55, 59, 62, 66], Em = [52, 55, 59, 62], Cmaj = [48, 52, 55, 59], D7 = [50, 54, 57, 60], Am = [45, 48, 52, 55];
    private static readonly int[] D = [50, 54, 57, 61], Bm = [47, 50, 54, 57], Gmaj = [43, 47, 50, 54], A = [45, 49, 52, 56], Fsm = [42, 45, 49, 52];

    /// <summary>A slow waltz in F: oom-pah-pah under a bell tune, a turn to D minor, the tune on plucks, a quiet close.</summary>
    public static float[] NightWaltz(SynthRandom rng)
    {
        const float beat = 60f / 96f;
        int[][][] sections = [[F, F, Bb, C7], [F, Dm, Bb, C7], [Dm, Gm, A7, Dm], [Bb, F, C7, F], [F, Dm, Bb, C7]];
        // 5 sections of 8 bars of 3 beats at 0.625 s make 75 s.
        var score = new Score(sections.Length * 8 * 3 * beat);
        int tune = 77;
        for (int section = 0; section < sections.Length; section++)
        for (int bar = 0; bar < 8; bar++)
        {
            // Four chords cover eight bars, so each holds for two.
            var chord = sections[section][bar / 2];
            float start = (section * 8 + bar) * 3f * beat;
            // The bass alternates root and fifth from bar to bar, two octaves down: over F, 53 -
            // 24 = 29, then 60 - 24 = 36.
            score.Play(new Voice(Instrument.Bass, Note(chord[bar % 2 == 0 ? 0 : 2] - 24), beat * 0.9f), start, 0.45f);
            for (int q = 1; q < 3; q++)
                foreach (var n in chord[1..]) score.Play(new Voice(Instrument.Pluck, Note(n), beat * 0.5f, 0.5f), start + q * beat, 0.07f);
            // Struck every second bar and held 6.2 beats against the 6 of two bars, so each pad
            // overlaps the next.
            if (bar % 2 == 0) foreach (var n in chord) score.Play(new Voice(Instrument.Pad, Note(n + 12), beat * 6.2f, 1200f), start, 0.06f);
            // The returned value goes into the next call, carrying the line across bars and
            // sections. The 0.75 beat is a quarter of this three-beat bar, as a whole beat is in
            // the four-beat pieces.
            if (section is 1 or 2) tune = MusicLoops.Tune(score, rng, [.. chord.Select(n => n + 12)], start, beat * 0.75f, tune, Instrument.Bell, 0.13f);
            else if (section == 3) tune = MusicLoops.Tune(score, rng, [.. chord.Select(n => n + 12)], start, beat * 0.75f, tune, Instrument.Pluck, 0.15f);
        }
        var b = score.Render();
        // Has to follow Render, since it works in place on the mixed samples; looped lets the
        // opening carry echoes of the ending.
        Echo(b, beat, 0.25f, 0.2f, looped: true);
        return b;
    }

    /// <summary>A brisk march in G: drums alone, then the band with a riff, a trio in C, the riff again and a close of arpeggios.</summary>
    public static float[] FestivalMarch(SynthRandom rng)
    {
        const float beat = 60f / 112f;
        (int[][] Chords, string Part)[] sections = [
            ([G, G, D7, G], "drums"), ([G, Cmaj, D7, G], "riff"), ([G, Em, Am, D7], "riff"), ([Cmaj, Am, D7, G], "trio"),
            ([Em, Cmaj, D7, D7], "trio"), ([G, Cmaj, D7, G], "riff"), ([Cmaj, D7, Em, D7], "close"), ([G, D7, G, G], "close"),
        ];
        var score = new Score(sections.Length * 16f * beat);
        // One note a beat over four bars, read as riff[bar * 4 + q], so it needs 16 entries.
        int[] riff = [79, 83, 86, 83, 81, 84, 88, 84, 78, 81, 86, 81, 79, 83, 79, 74];
        int tune = 79;
        for (int section = 0; section < sections.Length; section++)
        {
            var (chords, part) = sections[section];
            float sectionStart = section * 16f * beat;
            // Queued before the drums-only section is skipped; that section's chords are never
            // read.
            MusicLoops.Drums(score, sectionStart, beat, hatsPerBeat: part == "trio" ? 1 : 2, kick: true, fill: part != "trio", variant: section + 1);
            if (part == "drums") continue;
            for (int bar = 0; bar < 4; bar++)
            {
                var chord = chords[bar];
                float start = sectionStart + bar * 4f * beat;
                for (int q = 0; q < 4; q++) score.Play(new Voice(Instrument.Bass, Note(chord[q % 2 == 0 ? 0 : 2] - 12), beat * 0.6f), start + q * beat, 0.4f);
                foreach (var n in chord[..3]) score.Play(new Voice(Instrument.Pad, Note(n + 12), beat * 4.1f, 2000f), start, 0.07f);
                if (part == "riff")
                    for (int q = 0; q < 4; q++) score.Play(new Voice(Instrument.Pluck, Note(riff[bar * 4 + q]), beat * 0.8f, 1.6f), start + q * beat, 0.19f);
                else if (part == "trio") tune = MusicLoops.Tune(score, rng, [.. chord.Select(n => n + 24)], start, beat, tune, Instrument.Bell, 0.14f);
                else for (int e = 0; e < 8; e++) score.Play(new Voice(Instrument.Pluck, Note(chord[e % 4] + 24), beat * 0.4f, 1.8f), start + e * beat / 2f, 0.13f);
            }
        }
        return score.Render();
    }

    /// <summary>A finale in D that builds: held chords, then bass, then drums, arpeggios and a tune, at last everything at once.</summary>
    public static float[] GrandFinale(SynthRandom rng)
    {
        const float beat = 60f / 100f;
        int[][] progression = [D, Bm, Gmaj, A, D, Fsm, Gmaj, A];
        const int sections = 4;
        var score = new Score(sections * 32f * beat);
        int tune = 81;
        for (int section = 0; section < sections; section++)
        for (int bar = 0; bar < 8; bar++)
        {
            var chord = progression[bar];
            float start = (section * 8 + bar) * 4f * beat;
            // Shade climbs from 900 to 1800 and gain from 0.07 to 0.1 over the four sections.
            foreach (var n in chord) score.Play(new Voice(Instrument.Pad, Note(n + 12), beat * 4.4f, 900f + 300f * section), start, 0.07f + 0.01f * section);
            if (section >= 1) score.Play(new Voice(Instrument.Bass, Note(chord[0] - 12), beat * 1.8f), start, 0.4f);
            if (section >= 1) score.Play(new Voice(Instrument.Bass, Note(chord[0] - 12), beat * 1.8f), start + 2f * beat, 0.3f);
            // Notes per bar: 8 fall every half beat, 16 every quarter beat, and 0 skips the loop
            // below. Each run of eight climbs the chord, then repeats it an octave higher.
            int steps = section >= 3 ? 16 : section == 2 ? 8 : 0;
            for (int s = 0; s < steps; s++)
                score.Play(new Voice(Instrument.Pluck, Note(chord[s % 4] + 24 + (s % 8 >= 4 ? 12 : 0)), beat * 0.3f, 1.5f), start + s * 4f * beat / steps, 0.09f);
            if (section >= 2) tune = MusicLoops.Tune(score, rng, [.. chord.Select(n => n + 24)], start, beat, tune, section == 3 ? Instrument.Bell : Instrument.Pluck, 0.13f);
        }
        // Drums are laid in 16-beat halves rather than per bar, with the fill only in the second
        // half of each section.
        for (int section = 2; section < sections; section++)
        for (int half = 0; half < 2; half++)
            MusicLoops.Drums(score, (section * 32f + half * 16f) * beat, beat, hatsPerBeat: section == 3 ? 4 : 2, kick: true, fill: half == 1, variant: section);
        var b = score.Render();
        Echo(b, beat * 0.5f, 0.2f, 0.15f, looped: true);
        return b;
    }
}
