using System.Diagnostics.CodeAnalysis;

namespace Fireworks.Game.Shared;

/// <summary>
/// A game service (the sound, the texts, the menus, the player, the scene control, ...): a component the world
/// keeps one live copy of, registered as it wakes and dropped as it is destroyed, so an unloaded scene's
/// service is never reachable. <see cref="script"/> reaches the one of the world being stepped.
/// </summary>
public abstract class Service<T> : Component, IService where T : Service<T>
{
    /// <summary>
    /// The live service of the world being stepped (<see cref="World.Current"/>); null while none lives. Code
    /// that may run while it is absent writes <c>X.script is { } s</c> or <c>X.script?.Member</c>. Typed without
    /// <c>?</c> so that code which runs only while the services stand (most of the game, the tests) reads it plainly.
    /// </summary>
    [SuppressMessage("Design", "CA1000", Justification = "X.script is how the game reaches its services.")]
    public static T script => World.Current?.Service<T>()!;
}
