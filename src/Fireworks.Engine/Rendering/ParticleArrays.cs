namespace Fireworks.Engine.Rendering;

/// <summary>
/// The arrays of one particle pool, one per component, all <see cref="Length"/> long (a power of two). They live
/// as long as the render world's <see cref="ParticleArrayPool"/>, so they are made on the pinned heap, which the
/// collector leaves alone until a full collection: a show's worth of them never gets copied through the young
/// generations. Only [0, count) of them is ever read, so they start uninitialised.
/// </summary>
internal sealed class ParticleArrays
{
    public static readonly ParticleArrays None = new(0);

    public readonly float[] X, Y, Z;
    public readonly float[] U, V, W;
    public readonly float[] Ages;
    public readonly float[] Lifetimes;
    public readonly float[] Sizes;
    public readonly Color[] Colors;

    /// <summary>Each particle's place in its system's births, kept as it moves about the pool.</summary>
    public readonly uint[] Births;

    public ParticleArrays(int length)
    {
        (X, Y, Z) = (Floats(length), Floats(length), Floats(length));
        (U, V, W) = (Floats(length), Floats(length), Floats(length));
        Ages = Floats(length);
        Lifetimes = Floats(length);
        Sizes = Floats(length);
        Colors = GC.AllocateUninitializedArray<Color>(length, pinned: true);
        Births = GC.AllocateUninitializedArray<uint>(length, pinned: true);
    }

    private static float[] Floats(int length) => GC.AllocateUninitializedArray<float>(length, pinned: true);

    public int Length => X.Length;

    /// <summary>Copies particles [0, <paramref name="count"/>) into <paramref name="to"/>.</summary>
    public void CopyTo(ParticleArrays to, int count)
    {
        X.AsSpan(0, count).CopyTo(to.X);
        Y.AsSpan(0, count).CopyTo(to.Y);
        Z.AsSpan(0, count).CopyTo(to.Z);
        U.AsSpan(0, count).CopyTo(to.U);
        V.AsSpan(0, count).CopyTo(to.V);
        W.AsSpan(0, count).CopyTo(to.W);
        Ages.AsSpan(0, count).CopyTo(to.Ages);
        Lifetimes.AsSpan(0, count).CopyTo(to.Lifetimes);
        Sizes.AsSpan(0, count).CopyTo(to.Sizes);
        Colors.AsSpan(0, count).CopyTo(to.Colors);
        Births.AsSpan(0, count).CopyTo(to.Births);
    }
}
