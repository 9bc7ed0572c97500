using Fireworks.Engine.Rendering;
using Fireworks.Engine.Input;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Storage;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Content.Sounds;
using Fireworks.Game.Content.Ui;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content;

/// <summary>How a run starts: seed, data folder, first scene.</summary>
public sealed record LaunchOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public string? DataDirectory { get; init; }

    /// <summary>A scene to load straight after the lasting services; null boots as a player would.</summary>
    public string? Scene { get; init; }

    /// <summary>The challenge the mission scene plays when it is the scene asked for.</summary>
    public TheMissions? Mission { get; init; }

    /// <summary>Where pictures taken in the game go; null takes the system's pictures folder.</summary>
    public string? PhotoDirectory { get; init; }

    /// <summary>The system's locale name, which a first start's language choice follows; null offers Chinese first.</summary>
    public string? Locale { get; init; }
}

/// <summary>Builds a world with every scene registered, ready for a host to run.</summary>
public static class GameBoot
{
    public static World CreateWorld(LaunchOptions options)
    {
        // The clips are made on worker threads while the world and the boot scene are built; textures and
        // pictures start painting on workers as content first names them.
        SoundCatalogue.Prepare();
        var world = new World(options.Seed);
        world.AddSystem(new AppDataFolder(options.DataDirectory));
        world.AddSystem(new PicturesFolder(options.PhotoDirectory));
        world.AddSystem(new SystemLocale(options.Locale));
        TypingGuard.Install(world.System<InputSystem>(), world.System<UiSystem>());
        TouchOverlayLayout.Apply(world.System<InputSystem>().Overlay);
        CollisionMatrix.Apply(world.System<PhysicsWorld>());
        SceneCatalog.RegisterAll(world.Scenes);
        return world;
    }

    /// <summary>
    /// Requests the boot scene, whose lasting services every other scene relies on, and then the scene asked
    /// for, if any. Loads complete one a frame, so the asked-for scene is live at the end of the second frame.
    /// Returns the last load requested.
    /// </summary>
    public static SceneLoadOperation Start(World world, LaunchOptions options)
    {
        if (options.Scene is { } asked && !world.Scenes.IsRegistered(asked))
            throw new ArgumentException($"unknown scene {Echo.Quote(asked)} (known: {string.Join(", ", world.Scenes.RegisteredNames.Order())})");
        var boot = world.Scenes.LoadSceneAsync(SceneCatalog.Boot);
        if (options.Scene is not { } scene || scene == SceneCatalog.Boot) return boot;
        // A scene asked for directly skips the boot routine, but not the player's saved settings.
        void LoadSave(Scene _)
        {
            world.Scenes.SceneLoaded -= LoadSave;
            var stats = world.Service<ThePlayerStats>() ?? throw new InvalidOperationException("the boot scene holds no player stats to read the save into");
            stats.LoadGame();
            if (options.Mission is { } mission) stats.loadedMission = mission;
        }
        world.Scenes.SceneLoaded += LoadSave;
        return world.Scenes.LoadSceneAsync(scene);
    }
}
