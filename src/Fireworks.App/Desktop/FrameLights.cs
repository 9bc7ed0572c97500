namespace Fireworks.App.Desktop;

/// <summary>
/// The point lights a frame is lit with. Lights close together for their reach are folded into one (at the middle of
/// their light, with their light added up and a range that covers both), so a cluster of fountains or of bursts
/// costs a surface one light; then the <see cref="Capacity"/> nearest the eye are kept. Every surface is lit from the
/// same list, so what a surface gets never differs from its neighbour's; where the surfaces in view would get more
/// lights than they have room for, <see cref="Fit"/> folds more widely, for the whole frame alike.
/// </summary>
internal sealed class FrameLights
{
    public const int Capacity = 32;

    /// <summary>
    /// Two lights fold into one when they are nearer each other than this share of the shorter one's range; each
    /// wider fold of <see cref="Fit"/> takes the next.
    /// </summary>
    public static readonly float[] FoldShares = [0.3f, 0.6f, 1f, 1.6f, 2.5f];

    private readonly List<(Vector3 Position, Vector3 Radiance, float Range)> added = [];
    private readonly List<(Vector3 Position, Vector3 Radiance, float Range)> lights = [];
    private readonly List<(float Distance, int Index)> order = [];
    private readonly int[] chosen = new int[Capacity];
    private readonly float[] scores = new float[Capacity];

    public readonly Vector3[] Positions = new Vector3[Capacity];
    public readonly Vector3[] Radiances = new Vector3[Capacity];
    public readonly float[] Ranges = new float[Capacity];
    public readonly float[] Strengths = new float[Capacity];

    public int Count { get; private set; }

    public void Clear() => added.Clear();

    /// <summary>Adds a light of this frame (raylib space).</summary>
    public void Add(Vector3 position, Vector3 radiance, float range) => added.Add((position, radiance, range));

    /// <summary>
    /// Folds the frame's lights at the narrowest share that leaves no box with more than <paramref name="most"/>
    /// lights reaching it (or at the widest), and keeps the nearest <paramref name="eye"/>.
    /// </summary>
    public void Fit(Vector3 eye, ReadOnlySpan<Box> boxes, int most)
    {
        foreach (float share in FoldShares)
        {
            Fold(share, eye);
            if (MostReaching(boxes) <= most) return;
        }
    }

    /// <summary>Folds the frame's lights at <paramref name="share"/> and keeps the <see cref="Capacity"/> nearest <paramref name="eye"/>, nearest first.</summary>
    public void Fold(float share, Vector3 eye)
    {
        lights.Clear();
        foreach (var (position, radiance, range) in added) FoldIn(position, radiance, range, share);
        order.Clear();
        for (int i = 0; i < lights.Count; i++) order.Add((Vector3.DistanceSquared(lights[i].Position, eye), i));
        order.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Index.CompareTo(b.Index));
        Count = Math.Min(Capacity, order.Count);
        for (int k = 0; k < Count; k++)
        {
            var (p, r, reach) = lights[order[k].Index];
            Positions[k] = p;
            Radiances[k] = r;
            Ranges[k] = reach;
            Strengths[k] = r.X + r.Y + r.Z;
        }
    }

    private void FoldIn(Vector3 position, Vector3 radiance, float range, float share)
    {
        float strength = radiance.X + radiance.Y + radiance.Z;
        for (int i = 0; i < lights.Count; i++)
        {
            var (p, r, reach) = lights[i];
            float gap = Vector3.Distance(p, position);
            if (gap >= share * MathF.Min(reach, range)) continue;
            float s = r.X + r.Y + r.Z;
            float total = s + strength;
            var middle = total > 0f ? (p * s + position * strength) / total : p;
            float covers = MathF.Max(Vector3.Distance(middle, p) + reach, Vector3.Distance(middle, position) + range);
            lights[i] = (middle, r + radiance, covers);
            return;
        }
        lights.Add((position, radiance, range));
    }

    private int MostReaching(ReadOnlySpan<Box> boxes)
    {
        int most = 0;
        foreach (var box in boxes) most = Math.Max(most, Reaching(box, Capacity, chosen, scores));
        return most;
    }

    /// <summary>
    /// The lights whose range reaches the box, into <paramref name="into"/>, strongest first; past <paramref name="most"/>
    /// of them, the strongest at the box's nearest point (on long scenery the fountain beside it counts for more than the
    /// floodlight far along it). A light left out because it does not reach adds nothing anywhere on the box.
    /// </summary>
    public int Reaching(Box bounds, int most, Span<int> into, Span<float> strengths)
    {
        int count = 0;
        for (int i = 0; i < Count; i++)
        {
            float gap2 = bounds.DistanceSquared(Positions[i]);
            float r2 = Ranges[i] * Ranges[i];
            if (gap2 >= r2) continue;
            float fade = 1f - gap2 / r2;
            float score = Strengths[i] * fade * fade / (1f + gap2);
            // Room left takes it at the end; a full list gives up its weakest, unless this one is weaker still.
            int at;
            if (count < most) at = count++;
            else if (score > strengths[count - 1]) at = count - 1;
            else continue;
            while (at > 0 && strengths[at - 1] < score)
            {
                strengths[at] = strengths[at - 1];
                into[at] = into[at - 1];
                at--;
            }
            strengths[at] = score;
            into[at] = i;
        }
        return count;
    }
}
