namespace Fireworks.Game.Fireworks;

/// <summary>
/// Fireworks reached by explosions, in the order the blasts reached them. A blast only adds to the list; the
/// explosion that started the chain works through it, so a chain of any length runs within its frame at a
/// constant stack depth, and every firework finishes its own explosion before anything it set off reacts
/// (a firework inside its own blast is not set off again by the blasts it causes).
/// </summary>
internal sealed class BlastChain : IWorldSystem<BlastChain>
{
    private readonly Queue<Firework> reached = new();
    private bool running;

    public static BlastChain Create(World world) => new();

    public void Add(Firework firework) => reached.Enqueue(firework);

    /// <summary>Sets off everything reached so far and everything that reaches in turn; inside a running chain it leaves that to the chain.</summary>
    public void Run()
    {
        if (running) return;
        running = true;
        try
        {
            while (reached.TryDequeue(out var firework))
                if (!firework.IsDestroyed) firework.GotExploded();
        }
        finally
        {
            running = false;
            reached.Clear();
        }
    }
}
