namespace Fireworks.Game.Shared;

/// <summary>Helpers for the services' class-wide <c>script</c> fields.</summary>
public static class Services
{
    /// <summary>A service counts only while its object lives: a service of an unloaded scene is gone.</summary>
    public static T? Live<T>(T? service) where T : Component => service is { IsDestroyed: false } ? service : null;
}
