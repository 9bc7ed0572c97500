namespace Fireworks.Engine.Core;

/// <summary>
/// Marks a component a world keeps one live copy of, reachable by its type (<see cref="World.Service{T}"/>):
/// it is registered as it wakes and dropped as it is destroyed. When two live at once, the newer answers.
/// </summary>
public interface IService;

// The world's services, and which world the code on this thread is working in.
public sealed partial class World
{
    // Per flow of control: each test's thread (or the app's main loop) has the world it stepped last.
    private static readonly AsyncLocal<World?> current = new();

    private readonly Dictionary<Type, Component> services = [];

    /// <summary>
    /// The world stepped last on this thread (or the async flow it belongs to): the one whose frame is running
    /// while game code runs, and between frames the one a test or host is driving. Null before any frame.
    /// </summary>
    public static World? Current => current.Value;

    /// <summary>This world's live service of type <typeparamref name="T"/>, or null while none lives.</summary>
    public T? Service<T>() where T : Component, IService => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Makes this world <see cref="Current"/> on the calling thread; the frame loop does it at the start of every frame.</summary>
    public void MakeCurrent()
    {
        if (current.Value != this) current.Value = this;
    }

    private void ServiceWakes(Component c)
    {
        if (c is IService) services[c.GetType()] = c;
    }

    private void ServiceGoes(Component c)
    {
        if (c is IService && services.TryGetValue(c.GetType(), out var s) && s == c) services.Remove(c.GetType());
    }
}
