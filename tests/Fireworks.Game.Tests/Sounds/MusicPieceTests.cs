/*
 * Checks that three music pieces last at least a minute and do not nearly repeat a stretch. The
 * test shrinks each clip with Coarse, then BestMatch slides excerpts over the later part and
 * scores each position through Dot. Shrinking first matters because the search costs excerpt
 * length times positions.
 */
using Fireworks.Game.Content.Sounds;

namespace Fireworks.Game.Tests.Sounds;

public class MusicPieceTests
{
    private const int Step = 22;

    // The piece at half a millisecond a sample (box-averaged): its bass, chords, beats and lower notes.
    private static float[] Coarse(ReadOnlySpan<float> samples)
    {
        // A tail shorter than Step is dropped: 100 samples give 4 values and leave 12 unused.
        var coarse = new float[samples.Length / Step];
        for (int i = 0; i < coarse.Length; i++)
        {
            float sum = 0f;
            for (int k = 0; k < Step; k++) sum += samples[i * Step + k];
            coarse[i] = sum / Step;
        }
        return coarse;
    }

    private static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var sum = System.Numerics.Vector<float>.Zero;
        int i = 0;
        for (int width = System.Numerics.Vector<float>.Count; i + width <= a.Length; i += width)
            sum += new System.Numerics.Vector<float>(a[i..]) * new System.Numerics.Vector<float>(b[i..]);
        float total = System.Numerics.Vector.Sum(sum);
        for (; i < a.Length; i++) total += a[i] * b[i];
        return total;
    }

    /// <summary>The closest any stretch of the piece at least <paramref name="apart"/> samples later comes to the excerpt at <paramref name="at"/> (1 is an exact repeat).</summary>
    private static float BestMatch(float[] s, int at, int length, int apart)
    {
        var x = s.AsSpan(at, length);
        float xx = Dot(x, x);
        float best = 0f;
        for (int o = at + apart; o + length <= s.Length; o++)
        {
            var y = s.AsSpan(o, length);
            float xy = Dot(x, y);
            // A silent stretch gives 0 here, so it never reaches the division by its own zero
            // energy.
            if (xy <= 0f) continue;
            float yy = Dot(y, y);
            // Dividing by both energies cancels volume: a copy at half level has xy = 0.5 xx and
            // yy = 0.25 xx, and still scores 1.
            best = Math.Max(best, xy / MathF.Sqrt(xx * yy));
        }
        return best;
    }

    [Theory]
    [InlineData("musicStart")]
    [InlineData("musicChallengeBasic")]
    [InlineData("musicChallengeTimed")]
    public void A_piece_plays_a_minute_before_it_repeats_and_no_part_of_it_comes_back_unchanged(string name)
    {
        var clip = SoundCatalogue.Entries.Single(e => e.Name == name).Thing.theClip!;
        Assert.True(clip.Length >= 60f, $"{name} repeats after {clip.Length:F1} s");

        var s = Coarse(clip.Samples);
        int perSecond = clip.SampleRate / Step;
        // At 44,100 samples a second perSecond is 2004, so the excerpt at 2 s covers 4008 to 8016
        // and is first compared at 10020, clear of itself.
        var matches = new[] { 2f, 20f, 40f }.Select(t => BestMatch(s, (int)(t * perSecond), 2 * perSecond, 3 * perSecond)).ToArray();
        Assert.True(matches.Max() < 0.9f, $"{name} repeats a stretch nearly unchanged: best matches {string.Join(", ", matches.Select(m => m.ToString("F2")))}");
    }
}
