/*
 * Ties scene names to the methods that build them, handing each Build method over as a delegate,
 * so registering a scene does not build it.
 */
namespace Fireworks.Game.Content.Scenes;

/// <summary>Every scene of the game, by the name the game loads it with.</summary>
public static class SceneCatalog
{
    /// <summary>The application's first scene; it holds the lasting services.</summary>
    public const string Boot = "Scene_Boot";

    /// <summary>
    /// Covers all the names PlaceholderScenes stands in for, and RegisterMissing skips names
    /// already registered, so it adds nothing when called after this. A new scene needs its own
    /// line here.
    /// </summary>
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(Boot, BootScene.Build);
        scenes.Register(RenderTestScene.Name, RenderTestScene.Build);
        scenes.Register(FireworkTestScene.Name, FireworkTestScene.Build);
        scenes.Register(ProjectileTestScene.Name, ProjectileTestScene.Build);
        scenes.Register(FlierTestScene.Name, FlierTestScene.Build);
        scenes.Register(SceneNames.Slab, Areas.SlabScene.Build);
        scenes.Register(SceneNames.Alley, Areas.AlleyScene.Build);
        scenes.Register(SceneNames.Hangar, Areas.HangarScene.Build);
        scenes.Register(SceneNames.Pit, Areas.PitScene.Build);
        scenes.Register(SceneNames.Factory, Areas.FactoryScene.Build);
        scenes.Register(PlayerTestScene.Name, PlayerTestScene.Build);
        scenes.Register(SceneNames.Start, StartScene.Build);
        scenes.Register(SceneNames.Missions, Missions.MissionBaseScene.Build);
    }
}
