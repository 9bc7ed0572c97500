namespace Fireworks.Game.Input;

/// <summary>
/// The listeners to the dispatcher's game events in one world (<see cref="TheInputControls.jumpButton"/>, ...),
/// so a press in one world never reaches another's. A listener joins the events of its own world: the world
/// of the component whose method it is, else the world being stepped.
/// </summary>
internal sealed class DispatcherEvents : IWorldSystem<DispatcherEvents>
{
    private readonly Dictionary<string, Delegate> listeners = [];

    public static DispatcherEvents Create(World world) => new();

    public static void Add(string name, Delegate? listener)
    {
        if (listener is null) return;
        var events = Of(listener);
        events.listeners[name] = Delegate.Combine(events.listeners.GetValueOrDefault(name), listener);
    }

    public static void Remove(string name, Delegate? listener)
    {
        if (listener is null) return;
        var events = Of(listener);
        if (Delegate.Remove(events.listeners.GetValueOrDefault(name), listener) is { } rest) events.listeners[name] = rest;
        else events.listeners.Remove(name);
    }

    /// <summary>Every listener to the event, as one delegate; null when none listens.</summary>
    public T? Get<T>(string name) where T : Delegate => listeners.GetValueOrDefault(name) as T;

    private static DispatcherEvents Of(Delegate listener)
    {
        var world = (listener.Target as Component)?.GameObject.World ?? World.Current
            ?? throw new InvalidOperationException("A dispatcher event has no world to listen in until a world is stepped.");
        return world.System<DispatcherEvents>();
    }
}
