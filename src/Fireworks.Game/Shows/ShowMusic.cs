using Fireworks.Game.Progress;

namespace Fireworks.Game.Shows;

/// <summary>The pieces of music a show can start with: the game's own, by number.</summary>
public static class ShowMusic
{
    public const int Pieces = 3;

    public static SoundThing? Piece(TheSound sound, int which) => which switch
    {
        0 => sound.musicStart,
        1 => sound.musicChallengeBasic,
        2 => sound.musicChallengeTimed,
        _ => null,
    };

    /// <summary>The piece's loudness in <paramref name="count"/> even stretches of its length, each 0 to 1 (for the timeline).</summary>
    public static float[] Loudness(SoundThing? piece, int count)
    {
        var loudness = new float[count];
        if (piece?.theClip is not { } clip || clip.Samples.Length == 0 || count == 0) return loudness;
        var samples = clip.Samples;
        float peak = 1e-6f;
        for (int i = 0; i < count; i++)
        {
            int from = (int)((long)samples.Length * i / count), to = (int)((long)samples.Length * (i + 1) / count);
            double sum = 0;
            for (int s = from; s < to; s++) sum += samples[s] * samples[s];
            loudness[i] = to > from ? MathF.Sqrt((float)(sum / (to - from))) : 0f;
            peak = MathF.Max(peak, loudness[i]);
        }
        for (int i = 0; i < count; i++) loudness[i] /= peak;
        return loudness;
    }
}
