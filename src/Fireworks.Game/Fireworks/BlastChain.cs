using System.Diagnostics;

namespace Fireworks.Game.Fireworks;

/// <summary>
/// Fireworks reached by explosions, in the order the blasts reached them. A blast only adds to the list; the
/// explosion that started the chain works through it, so a chain of any length runs at a constant stack depth,
/// and every firework finishes its own explosion before anything it set off reacts (a firework inside its own
/// blast is not set off again by the blasts it causes). A frame sets off at most <see cref="ReactionsPerFrame"/>
/// of them; the rest wait, in order, and go off from the end of this frame on, so a long chain runs through a
/// second or so and never holds one frame. The count is fixed, not timed, so a seeded run repeats exactly.
/// </summary>
internal sealed class BlastChain(World world) : IWorldSystem<BlastChain>, IFrameSystem
{
    /// <summary>About 8 ms of explosions on a slow machine; a chain of 10,000 goes off within a second at 60 fps.</summary>
    public const int ReactionsPerFrame = 180;

    private readonly Queue<Firework> reached = new();
    private bool running;
    private long frame = -1;
    private int setOffThisFrame;
    private long workTicks;

    public static BlastChain Create(World world) => new(world);

    /// <summary>Wall time the chain took in the frame being stepped (or the last one stepped), for the bench.</summary>
    public double WorkMs => frame == world.Time.FrameCount ? Stopwatch.GetElapsedTime(0, workTicks).TotalMilliseconds : 0;

    public void Add(Firework firework) => reached.Enqueue(firework);

    /// <summary>Sets off what was reached, up to this frame's share; inside a running chain it leaves that to the chain.</summary>
    public void Run()
    {
        if (running) return;
        if (frame != world.Time.FrameCount)
        {
            frame = world.Time.FrameCount;
            setOffThisFrame = 0;
            workTicks = 0;
        }
        running = true;
        long started = Stopwatch.GetTimestamp();
        try
        {
            while (setOffThisFrame < ReactionsPerFrame && reached.TryDequeue(out var firework))
            {
                if (firework.IsDestroyed || firework.IgnoresBlasts) continue;
                setOffThisFrame++;
                firework.GotExploded();
            }
        }
        finally
        {
            running = false;
            workTicks += Stopwatch.GetTimestamp() - started;
        }
    }

    // A paused game holds the rest of the chain until play goes on.
    public void AfterUpdate(float dt, float unscaledDt)
    {
        if (dt > 0f && reached.Count > 0) world.Guard(this, static chain => chain.Run(), static _ => "the explosion chain");
    }
}
