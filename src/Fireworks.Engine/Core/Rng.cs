namespace Fireworks.Engine.Core;

/// <summary>
/// The game's random numbers. Real ranges include both ends; whole-number ranges exclude the upper end.
/// Seeded, so a run with the same seed repeats exactly.
/// </summary>
public sealed class Rng
{
    private const int Steps = 1 << 24;
    private Random random;

    public Rng(int seed) { random = new Random(seed); Seed = seed; }

    public int Seed { get; private set; }

    public void Reseed(int seed) { random = new Random(seed); Seed = seed; }

    /// <summary>A real in [0, 1], both ends possible.</summary>
    public float Value() => random.Next(Steps + 1) / (float)Steps;

    /// <summary>A real from <paramref name="min"/> to <paramref name="max"/>, both ends possible.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            var v = InsideUnitSphere();
            float len = v.Length();
            if (len > 1e-4f) return v / len;
        }
    }
}
