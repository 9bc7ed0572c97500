using Fireworks.Engine.Physics;
using Fireworks.Engine.Storage;
using Fireworks.Game.Content.Scenes;

namespace Fireworks.Game.Content;

/// <summary>How a run starts: seed, data folder, first scene.</summary>
public sealed record LaunchOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public string? DataDirectory { get; init; }

    /// <summary>A scene to load straight after the lasting services; null boots as a player would.</summary>
    public string? Scene { get; init; }
}

/// <summary>Builds a world with every scene registered, ready for a host to run.</summary>
public static class GameBoot
{
    public static World CreateWorld(LaunchOptions options)
    {
        var world = new World(options.Seed);
        world.AddSystem(new AppDataFolder(options.DataDirectory));
        world.AddPhysics();
        SceneCatalog.RegisterAll(world.Scenes);
        return world;
    }

    /// <summary>Requests the first scene; the load completes at the end of the first frame.</summary>
    public static SceneLoadOperation Start(World world, LaunchOptions options)
    {
        var first = options.Scene ?? SceneCatalog.Boot;
        if (!world.Scenes.IsRegistered(first))
            throw new ArgumentException($"unknown scene '{first}' (known: {string.Join(", ", world.Scenes.RegisteredNames.Order())})");
        return world.Scenes.LoadSceneAsync(first);
    }
}
