using Fireworks.Engine.Core;

namespace Fireworks.Engine.UI;

/// <summary>
/// A notification of a UI element, with the listeners the content binds to it. Listeners are code, so a
/// template copy starts with none: bind them on the object in the scene. Each listener runs under the world's
/// callback-error policy: one that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent(string name)
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Calls every listener, on behalf of <paramref name="sender"/>.</summary>
    public void Invoke(Component sender)
    {
        foreach (var l in listeners.ToArray())
        {
            if (sender.GameObject.World is { } world) world.Guard((l, sender, name), static s => s.l(), static s => $"{s.name} listener of {s.sender}");
            else l();
        }
    }
}

/// <summary>A notification with the element's new value.</summary>
public sealed class UiEvent<T>(string name)
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Calls every listener with the new value, on behalf of <paramref name="sender"/>.</summary>
    public void Invoke(Component sender, T value)
    {
        foreach (var l in listeners.ToArray())
        {
            if (sender.GameObject.World is { } world) world.Guard((l, sender, name, value), static s => s.l(s.value), static s => $"{s.name} listener of {s.sender}");
            else l(value);
        }
    }
}
