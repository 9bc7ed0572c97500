using Fireworks.Engine.Core;

namespace Fireworks.Engine.Animation;

/// <summary>
/// Plays states of its controller by name. In its Update it advances the current state, applies every track
/// and raises the events it passed, in time order (see the frame order in FrameLoop). Menus animate in real time (<see cref="UseUnscaledTime"/>)
/// so they move while the game is paused.
/// </summary>
public sealed class Animator : Component
{
    [field: Authored] public AnimatorController? Controller { get; set; }
    [field: Authored] public bool UseUnscaledTime { get; set; }
    [field: Authored] public float Speed { get; set; } = 1f;

    /// <summary>State to play when the animator first starts, if any.</summary>
    [field: Authored] public string? DefaultState { get; set; }

    /// <summary>Plays <see cref="DefaultState"/> from its start each time the object is shown again.</summary>
    [field: Authored] public bool RestartOnEnable { get; set; }

    private readonly Dictionary<string, GameObject?> targets = [];
    private readonly List<IAnimationEventReceiver> receivers = [];

    public AnimationState? Current { get; private set; }
    public float StateTime { get; private set; }
    public bool IsPlaying { get; private set; }
    public float NormalizedTime => Current is { Length: > 0f } s ? StateTime / s.Length : 1f;

    /// <summary>True while the named state is the current one, playing or holding its last pose.</summary>
    public bool IsInState(string name) => Current?.Name == name;

    protected override void Start()
    {
        if (Current is null && DefaultState is not null) Play(DefaultState);
    }

    protected override void OnEnable()
    {
        if (RestartOnEnable && Current is not null && DefaultState is not null) Play(DefaultState);
    }

    /// <summary>Starts the named state from its beginning; an unknown name is logged and ignored.</summary>
    public void Play(string stateName)
    {
        var state = Controller?.Find(stateName);
        if (state is null)
        {
            GameObject.World?.Log.Warning($"{this}: no animation state '{stateName}'.");
            return;
        }
        Current = state;
        StateTime = 0f;
        IsPlaying = true;
        ApplyTracks();
        RaiseEvents(-1f, 0f);
    }

    public void Stop() => IsPlaying = false;

    protected override void Update()
    {
        if (!IsPlaying || Current is null) return;
        float dt = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        if (dt <= 0f) return;
        Advance(dt);
    }

    private void Advance(float dt)
    {
        var state = Current!;
        float before = StateTime;
        float after = before + dt;
        if (state.Loop && state.Length > 0f)
        {
            while (after > state.Length)
            {
                StateTime = state.Length;
                ApplyTracks();
                RaiseEvents(before, state.Length);
                if (Current != state || !IsPlaying) return;
                before = 0f;
                after -= state.Length;
                RaiseEvents(-1f, 0f);
            }
            StateTime = after;
            ApplyTracks();
            RaiseEvents(before, after);
            return;
        }
        StateTime = Math.Min(after, state.Length);
        ApplyTracks();
        RaiseEvents(before, StateTime);
        if (Current != state || StateTime < state.Length) return;
        IsPlaying = false;
        if (state.Next is { } next) Play(next);
    }

    private void ApplyTracks()
    {
        foreach (var track in Current!.Tracks)
            if (Target(track.Path) is { } target) track.Apply(target, track.Evaluate(StateTime));
    }

    // Events in (from, to]; the event at time 0 is raised by passing from = -1.
    private void RaiseEvents(float from, float to)
    {
        var state = Current!;
        foreach (var (time, name) in state.Events)
        {
            if (time <= from || time > to) continue;
            receivers.Clear();
            GameObject.GetComponents(receivers);
            foreach (var r in receivers) r.OnAnimationEvent(name);
            if (Current != state) return;
        }
    }

    private GameObject? Target(string path)
    {
        if (path.Length == 0) return GameObject;
        if (!targets.TryGetValue(path, out var target) || target is { IsDestroyed: true })
            targets[path] = target = Transform.Find(path)?.GameObject;
        return target;
    }
}
