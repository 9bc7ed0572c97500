using Fireworks.Game.Content.Sounds;

namespace Fireworks.Game.Tests.Sounds;

public class BlastSoundTests
{
    private static float Db(double x) => 20f * MathF.Log10((float)Math.Max(x, 1e-9));

    private static double Rms(float[] s, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += s[i] * s[i];
        return Math.Sqrt(sum / Math.Max(1, to - from));
    }

    /// <summary>
    /// A bang that sounds big rather than distorted: no wave tops squared off, a crack that reaches half its
    /// peak within 2 ms, most of the body's energy below 250 Hz, a tail still 40 dB under the peak after 3 s,
    /// and over the span the old clip had, the same loudness as the old clip (within 1 dB).
    /// </summary>
    [Theory]
    [InlineData("explode", 2.8f, -11.35f)]
    [InlineData("mortarExplode", 2.2f, -11.3f)]
    public void An_explosion_has_a_sharp_crack_a_low_body_and_a_long_tail_with_its_tops_unclipped_at_its_old_loudness(string name, float oldSeconds, float oldRmsDb)
    {
        var clip = SoundCatalogue.Entries.Single(e => e.Name == name).Thing.theClip!;
        var s = clip.Samples.ToArray();
        int rate = clip.SampleRate;
        float peak = s.Max(MathF.Abs);

        int run = 0, longest = 0;
        foreach (var x in s)
        {
            run = MathF.Abs(x) >= peak * 0.999f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        Assert.True(longest <= 2, $"{longest} samples in a row sit at the peak: the tops are squared off");
        float dense = (float)s.Take(rate).Count(x => MathF.Abs(x) > 0.7f * peak) / rate;
        Assert.True(dense < 0.1f, $"{dense:P0} of the first second sits above 70% of the peak: driven flat");

        float rise = (float)Array.FindIndex(s, x => MathF.Abs(x) >= peak / 2f) / rate;
        Assert.True(rise <= 0.002f, $"the crack takes {rise * 1000f:F1} ms to reach half its peak");

        var low = new Svf(250f, 0.7f);
        double lowEnergy = 0, allEnergy = 0;
        for (int i = (int)(0.05f * rate); i < (int)(0.6f * rate); i++)
        {
            float l = low.LowPass(s[i]);
            lowEnergy += l * l;
            allEnergy += s[i] * s[i];
        }
        Assert.True(lowEnergy > 0.5 * allEnergy, $"only {lowEnergy / allEnergy:P0} of the body lies below 250 Hz");

        int window = rate / 20;
        int lastAudible = Enumerable.Range(0, s.Length / window).Last(k => Rms(s, k * window, (k + 1) * window) > peak * 0.01f);
        Assert.True((lastAudible + 1f) * window / rate >= 3f, $"the tail dies {(lastAudible + 1f) * window / rate:F2} s in");

        float loudness = Db(Rms(s, 0, (int)(oldSeconds * rate)));
        Assert.InRange(loudness, oldRmsDb - 1f, oldRmsDb + 1f);
    }
}
