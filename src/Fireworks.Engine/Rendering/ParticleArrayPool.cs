using System.Numerics;

namespace Fireworks.Engine.Rendering;

/// <summary>
/// Particle arrays handed back by idle or removed systems, by length, for the next system that grows: a show
/// that lights and spends thousands of emitters reuses the same few megabytes instead of feeding the collector.
/// </summary>
internal sealed class ParticleArrayPool
{
    private const int SmallestLength = 64;

    private readonly Stack<ParticleArrays>[] byPower = new Stack<ParticleArrays>[31];

    /// <summary>Arrays of at least <paramref name="length"/> particles (rounded up to a power of two).</summary>
    public ParticleArrays Rent(int length)
    {
        int size = SizeFor(length);
        var free = byPower[BitOperations.Log2((uint)size)];
        return free is { Count: > 0 } ? free.Pop() : new ParticleArrays(size);
    }

    /// <summary>The length arrays for <paramref name="length"/> particles are made with, pooled or not.</summary>
    public static int SizeFor(int length) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(SmallestLength, length));

    public void Return(ParticleArrays arrays)
    {
        if (arrays.Length == 0) return;
        int power = BitOperations.Log2((uint)arrays.Length);
        (byPower[power] ??= new Stack<ParticleArrays>()).Push(arrays);
    }
}
