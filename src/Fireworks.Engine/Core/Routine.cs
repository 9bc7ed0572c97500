using System.Collections;

namespace Fireworks.Engine.Core;

/// <summary>
/// A running timed routine. It steps after the frame's Update; a yielded routine or enumerator runs
/// nested and the outer one continues when it ends. It ends with its owner's object (destroyed or deactivated).
/// </summary>
public sealed class Routine : IWait
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal double ResumeAtGameTime = double.NegativeInfinity;
    internal double ResumeAtRealTime = double.NegativeInfinity;
    internal IWait? WaitingOn;

    internal Routine(Component owner) => Owner = owner;

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    bool IWait.KeepWaiting => IsRunning;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Stack.Clear();
        WaitingOn = null;
        Owner.GameObject.World?.Routines.Forget(this);
    }
}

/// <summary>Runs every routine of a world; one pass a frame, after Update.</summary>
public sealed class RoutineScheduler
{
    // Small slack so that waits of whole seconds end on the frame that reaches them despite float steps.
    private const double Slack = 1e-6;
    private readonly World world;
    private readonly List<Routine> running = [];
    private readonly Dictionary<Component, List<Routine>> byOwner = [];
    private readonly List<Routine> pass = [];

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => running.Count(r => r.IsRunning);

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy || owner.GameObject.World != world)
        {
            world.Log.Warning($"A routine of {owner} was not started: its object is inactive or gone.");
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        if (!byOwner.TryGetValue(owner, out var list)) byOwner[owner] = list = [];
        list.Add(routine);
        routine.Stack.Push(body);
        Advance(routine);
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

    // The running list drops stopped routines at the next pass.
    internal void Forget(Routine routine)
    {
        if (byOwner.TryGetValue(routine.Owner, out var list))
        {
            list.Remove(routine);
            if (list.Count == 0) byOwner.Remove(routine.Owner);
        }
    }

    /// <summary>Resumes every routine whose wait is over; routines started during the pass wait for the next one.</summary>
    internal void RunPass()
    {
        running.RemoveAll(r => !r.IsRunning);
        pass.Clear();
        pass.AddRange(running);
        foreach (var routine in pass)
            if (routine.IsRunning && IsReady(routine)) Advance(routine);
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
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            if (!world.Guard((top, r.Owner), static s => s.top.MoveNext(), static s => $"routine of {s.Owner}", out bool more))
            {
                r.Stop();
                return;
            }
            if (!r.IsRunning) return;
            if (!more)
            {
                r.Stack.Pop();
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
                    r.Stack.Push(nested);
                    continue;
                case IWait wait:
                    if (!wait.KeepWaiting) return;
                    r.WaitingOn = wait;
                    return;
                default:
                    return;
            }
        }
        if (r.IsRunning && r.Stack.Count == 0) r.Stop();
    }
}
