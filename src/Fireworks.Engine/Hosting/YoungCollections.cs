namespace Fireworks.Engine.Hosting;

/// <summary>
/// Collects the young generations a little and often between frames, so that no frame holds a long collection.
/// In a show nearly everything a frame allocates lives for seconds (a copied firework burns for nine), so the
/// collector left to its own pace gathered it into one 10 to 20 ms pause every ten seconds or so; collected
/// every <see cref="Bytes"/> allocated, the same work comes as pauses of about a millisecond. The collector is
/// the process's: only a host that owns the process (the app's window or headless run) uses this, never a test.
/// </summary>
public sealed class YoungCollections
{
    public const long Bytes = 512 * 1024;

    private long last = GC.GetTotalAllocatedBytes();

    /// <summary>Collects generations 0 and 1 when <see cref="Bytes"/> have been allocated since the last time.</summary>
    public void AfterFrame()
    {
        long now = GC.GetTotalAllocatedBytes();
        if (now - last < Bytes) return;
        last = now;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
    }
}
