namespace Fireworks.App.Desktop;

/// <summary>
/// How a spark smaller than a pixel or two reaches the picture. One narrower than <see cref="LeastPixels"/> is
/// drawn that wide, its light spread over the larger quad (its share of the quad's light: the area it gained, or
/// the width for a streak). One narrower than <see cref="MergeBelowPixels"/> as well is merged with its like: only
/// a lot in k is drawn, with the light k of them would give, where k is what a spark of the merge width has over
/// it. The picture gets the same light from far fewer quads, and a spark's lot stays with it, so the same ones stay
/// drawn from frame to frame.
/// </summary>
internal readonly record struct SparkMerge(float LeastPixels, float MergeBelowPixels)
{
    /// <summary>The share of its quad's light a merged spark is drawn with: that of a spark of the merge width.</summary>
    public float MergedShare(bool streak)
    {
        float k = Math.Min(1f, MergeBelowPixels / LeastPixels);
        return streak ? k : k * k;
    }

    /// <summary>
    /// The share of its quad's light a spark <paramref name="pixels"/> wide is drawn with, for its
    /// <paramref name="lot"/> in [0, 1); 0 where it is not drawn. Over all lots it gives the spark's own light.
    /// </summary>
    public float Share(float pixels, bool streak, float lot)
    {
        if (pixels >= LeastPixels) return 1f;
        float k = pixels / LeastPixels;
        float share = streak ? k : k * k;
        float merged = MergedShare(streak);
        if (share >= merged) return share;
        return lot * merged < share ? merged : 0f;
    }
}
