using Fireworks.Engine.Hosting;
using Fireworks.Engine.Physics;
using Fireworks.Game.Content;
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Missions;

namespace Fireworks.Bench;

/// <summary>A booted game with a flat yard (scene controller and ground) that a firework scenario fills.</summary>
internal static class FireworkYard
{
    private const string Name = "Bench_FireworkYard";

    /// <summary>Boots, loads a yard of <paramref name="size"/> square around <paramref name="centre"/> filled by <paramref name="fill"/>, and starts it.</summary>
    public static HeadlessHost Open(int seed, float size, Vector3 centre, Action<Scene> fill)
    {
        var host = new HeadlessHost(GameBoot.CreateWorld(new LaunchOptions { Seed = seed }));
        host.LoadScene(SceneCatalog.Boot);
        host.World.Scenes.Register(Name, scene =>
        {
            scene.Create("SceneControl").AddComponent<TheSceneControl>();
            scene.Create("Ground").AddComponent<BoxCollider>(c =>
            {
                c.Size = new Vector3(size, 1f, size);
                c.Center = centre - new Vector3(0f, 0.5f, 0f);
            });
            fill(scene);
        });
        host.LoadScene(Name);
        host.StepFrame();
        return host;
    }
}
