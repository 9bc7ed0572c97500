namespace Fireworks.Game.Content.Sounds;

/// <summary>Seeded xorshift noise for the synthesiser: the same seed always gives the same sound.</summary>
internal sealed class SynthRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A seed that depends only on the text (stable across runs, unlike string hash codes).</summary>
    public static uint SeedOf(string text)
    {
        uint hash = 2166136261u;
        foreach (char c in text) hash = (hash ^ c) * 16777619u;
        return hash;
    }

    public uint NextBits()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Value() => (NextBits() >> 8) * (1f / 16777216f);

    /// <summary>White noise, -1 to 1.</summary>
    public float Noise() => Value() * 2f - 1f;

    public float Range(float a, float b) => a + (b - a) * Value();

    /// <summary>0 up to <paramref name="count"/> - 1.</summary>
    public int Below(int count) => (int)(Value() * count);
}
