using Fireworks.Engine.Core;

namespace Fireworks.Engine.Animation;

/// <summary>
/// A named, timed animation: property tracks over the animated object or its children, and named events
/// that the animator hands to components implementing <see cref="IAnimationEventReceiver"/> on its object.
/// States are content, shared by every copy of a template.
/// </summary>
public sealed class AnimationState(string name, float length) : IAsset
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<(float Time, string Name)> events = [];

    public string Name { get; } = name;
    public float Length { get; } = Math.Max(0f, length);
    public bool Loop { get; init; }

    /// <summary>State played when this one ends (not looping); null stays on the last pose.</summary>
    public string? Next { get; init; }

    public ListView<AnimationTrack> Tracks => new(tracks);
    public ListView<(float Time, string Name)> Events => new(events);

    /// <summary>Animates a value on the object at <paramref name="path"/> ("" the animated object itself).</summary>
    public AnimationState Track(string path, Action<GameObject, float> apply, params (float Time, float Value)[] keys)
    {
        tracks.Add(new AnimationTrack(path, apply, keys));
        return this;
    }

    public AnimationState Event(float time, string name)
    {
        events.Add((Math.Clamp(time, 0f, Length), name));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}

/// <summary>Piecewise linear keys of one value, applied to one object.</summary>
public sealed class AnimationTrack
{
    private readonly (float Time, float Value)[] keys;

    internal AnimationTrack(string path, Action<GameObject, float> apply, (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        Path = path;
        Apply = apply;
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public string Path { get; }
    public Action<GameObject, float> Apply { get; }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * ((time - t0) / (t1 - t0));
        }
        return keys[^1].Value;
    }
}

/// <summary>A set of states by name, shared like any asset.</summary>
public sealed class AnimatorController : IAsset
{
    private readonly Dictionary<string, AnimationState> states = [];

    public AnimatorController(params AnimationState[] states)
    {
        foreach (var s in states) Add(s);
    }

    public AnimatorController Add(AnimationState state)
    {
        states[state.Name] = state;
        return this;
    }

    public AnimationState? Find(string name) => states.GetValueOrDefault(name);

    public IEnumerable<string> StateNames => states.Keys;
}

/// <summary>Gets the named events of the animations played on its object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}
