namespace Fireworks.Engine.Rendering;

/// <summary>
/// Caps that make a huge show thin out instead of stalling: at most <see cref="MaxLive"/> particles alive over
/// every system, and per frame at most <see cref="MaxBurstParticles"/> new burst particles. Bursts come out whole
/// while the frame's <see cref="FullBurstParticles"/> last; after that each gets a <see cref="ThinnedShare"/>th
/// of its count. Shows of ordinary size (a few dozen fireworks at once) never reach either cap.
/// </summary>
public sealed class ParticleBudget
{
    public int MaxLive = 150_000;
    public int FullBurstParticles = 24_000;
    public int MaxBurstParticles = 48_000;
    public int ThinnedShare = 8;

    private int fullLeft;
    private int burstLeft;

    public ParticleBudget() => BeginFrame();

    /// <summary>Particles alive in every enabled system.</summary>
    public int Live { get; internal set; }

    internal int Room => Math.Max(0, MaxLive - Live);

    internal void BeginFrame()
    {
        fullLeft = FullBurstParticles;
        burstLeft = MaxBurstParticles;
    }

    /// <summary>How many particles of a burst of <paramref name="count"/> may come out now.</summary>
    internal int GrantBurst(int count)
    {
        int n = count <= fullLeft ? count : Math.Max(1, count / Math.Max(1, ThinnedShare));
        n = Math.Clamp(n, 0, Math.Min(burstLeft, Room));
        fullLeft = Math.Max(0, fullLeft - n);
        burstLeft -= n;
        return n;
    }
}
