using System.Collections;

namespace Fireworks.Engine.Core;

/// <summary>
/// A running timed routine. It steps after the frame's Update; a yielded routine or enumerator runs
/// nested and the outer one continues when it ends. It ends with its owner's object (destroyed or deactivated).
/// </summary>
public sealed class Routine : IWait
{
    // The enumerator running now, and the ones it runs nested inside (made only when one nests).
    internal IEnumerator? Top;
    private Stack<IEnumerator>? outer;
    internal double ResumeAtGameTime = double.NegativeInfinity;
    internal double ResumeAtRealTime = double.NegativeInfinity;
    internal IWait? WaitingOn;

    /// <summary>Start order: routines due in one pass resume in it.</summary>
    internal readonly long Order;

    internal Routine(Component owner, long order)
    {
        Owner = owner;
        Order = order;
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    bool IWait.KeepWaiting => IsRunning;

    internal void Push(IEnumerator body)
    {
        if (Top is not null) (outer ??= new()).Push(Top);
        Top = body;
    }

    internal void Pop() => Top = outer is { Count: > 0 } ? outer.Pop() : null;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Top = null;
        outer?.Clear();
        WaitingOn = null;
        Owner.GameObject.World?.Routines.Forget(this);
    }
}

/// <summary>
/// Runs every routine of a world; one pass a frame, after Update. Routines waiting on a time sit in queues
/// ordered by when they wake, so a pass looks only at those due and at those that check every frame (a
/// plain yield or a condition); the due ones resume in the order they were started.
/// </summary>
public sealed class RoutineScheduler
{
    // Small slack so that waits of whole seconds end on the frame that reaches them despite float steps.
    private const double Slack = 1e-6;
    private readonly World world;
    private readonly HashSet<Routine> running = [];
    private readonly Dictionary<Component, List<Routine>> byOwner = [];
    private readonly PriorityQueue<Routine, double> byGameTime = new();
    private readonly PriorityQueue<Routine, double> byRealTime = new();
    private List<Routine> everyFrame = [];
    private List<Routine> pass = [];
    private long started;

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, started++);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy || owner.GameObject.World != world)
        {
            world.Log.Warning($"A routine of {owner} was not started: its object is inactive or gone.");
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        if (!byOwner.TryGetValue(owner, out var list)) byOwner[owner] = list = [];
        list.Add(routine);
        routine.Push(body);
        Advance(routine);
        Wait(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        if (!byOwner.TryGetValue(owner, out var list)) return;
        foreach (var r in list.ToArray()) r.Stop();
    }

    internal void StopAll(GameObject go)
    {
        foreach (var c in go.Components) StopAll(c);
    }

    // A stopped routine still in a queue is dropped when it comes up.
    internal void Forget(Routine routine)
    {
        running.Remove(routine);
        if (byOwner.TryGetValue(routine.Owner, out var list))
        {
            list.Remove(routine);
            if (list.Count == 0) byOwner.Remove(routine.Owner);
        }
    }

    /// <summary>Resumes every routine whose wait is over; routines started during the pass wait for the next one.</summary>
    internal void RunPass()
    {
        (pass, everyFrame) = (everyFrame, pass);
        everyFrame.Clear();
        TakeDue(byGameTime, world.Time.TimeAsDouble);
        TakeDue(byRealTime, world.Time.UnscaledTime);
        // Usually already in start order (the every-frame ones stay so from pass to pass): sort only when not.
        if (!InStartOrder(pass)) pass.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var routine in pass)
        {
            if (!routine.IsRunning) continue;
            if (IsReady(routine)) Advance(routine);
            Wait(routine);
        }
        pass.Clear();
    }

    private static bool InStartOrder(List<Routine> routines)
    {
        for (int i = 1; i < routines.Count; i++)
            if (routines[i - 1].Order > routines[i].Order) return false;
        return true;
    }

    private void TakeDue(PriorityQueue<Routine, double> queue, double now)
    {
        while (queue.TryPeek(out var routine, out double at) && now + Slack >= at)
        {
            queue.Dequeue();
            if (routine.IsRunning) pass.Add(routine);
        }
    }

    /// <summary>Files a running routine by what it waits on.</summary>
    private void Wait(Routine r)
    {
        if (!r.IsRunning) return;
        if (r.ResumeAtGameTime > double.NegativeInfinity) byGameTime.Enqueue(r, r.ResumeAtGameTime);
        else if (r.ResumeAtRealTime > double.NegativeInfinity) byRealTime.Enqueue(r, r.ResumeAtRealTime);
        else everyFrame.Add(r);
    }

    private bool IsReady(Routine r)
    {
        if (r.WaitingOn is { KeepWaiting: true }) return false;
        return world.Time.TimeAsDouble + Slack >= r.ResumeAtGameTime && world.Time.UnscaledTime + Slack >= r.ResumeAtRealTime;
    }

    private void Advance(Routine r)
    {
        r.WaitingOn = null;
        r.ResumeAtGameTime = r.ResumeAtRealTime = double.NegativeInfinity;
        while (r.IsRunning && r.Top is { } top)
        {
            if (!world.Guard((top, r.Owner), static s => s.top.MoveNext(), static s => $"routine of {s.Owner}", out bool more))
            {
                r.Stop();
                return;
            }
            if (!r.IsRunning) return;
            if (!more)
            {
                r.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    r.ResumeAtGameTime = world.Time.TimeAsDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.ResumeAtRealTime = world.Time.UnscaledTime + w.Seconds;
                    return;
                case IEnumerator nested:
                    r.Push(nested);
                    continue;
                case IWait wait:
                    if (!wait.KeepWaiting) return;
                    r.WaitingOn = wait;
                    return;
                default:
                    return;
            }
        }
        if (r.IsRunning && r.Top is null) r.Stop();
    }
}
