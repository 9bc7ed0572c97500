using Fireworks.Engine.Hosting;
using Fireworks.Engine.Physics;
using Fireworks.Game.Content;
using Fireworks.Game.Missions;

namespace Fireworks.Testing;

/// <summary>
/// The game booted headless exactly as the app boots it (<see cref="GameBoot.CreateWorld"/>, then
/// <see cref="GameBoot.Start"/>), with a data folder of its own. Tests and benchmarks open a yard on it and
/// step frames until what they wait for holds.
/// </summary>
public sealed class GameStage
{
    public const string YardName = "Stage_Yard";
    public const float Frame = HeadlessHost.FrameSeconds;

    /// <param name="dataDirectory">Where the save lives; a fresh empty folder when null.</param>
    /// <param name="rethrowCallbackErrors">True for tests (a failing callback fails the test); false plays on as the app does.</param>
    public GameStage(int seed = 7, string? scene = null, string? dataDirectory = null, bool rethrowCallbackErrors = true)
    {
        Options = new LaunchOptions
        {
            Seed = seed,
            Scene = scene,
            DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("fw-stage-").FullName,
        };
        var world = GameBoot.CreateWorld(Options);
        world.RethrowCallbackErrors = rethrowCallbackErrors;
        Host = new HeadlessHost(world);
        var load = GameBoot.Start(world, Options);
        while (!load.IsDone) Host.StepFrame();
    }

    public LaunchOptions Options { get; }
    public string DataDirectory => Options.DataDirectory!;
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public float Now => World.Time.Time;

    /// <summary>
    /// Loads a flat yard: a scene controller (set up by <paramref name="control"/>), a ground box of
    /// <paramref name="size"/> square whose top is at <paramref name="centre"/>, then whatever
    /// <paramref name="fill"/> adds. Returns once the yard is the active scene.
    /// </summary>
    public Scene OpenYard(float size = 40f, Vector3 centre = default, Action<TheSceneControl>? control = null, Action<Scene>? fill = null)
    {
        World.Scenes.Register(YardName, scene =>
        {
            scene.Create("SceneControl").AddComponent<TheSceneControl>(c => control?.Invoke(c));
            scene.Create("Ground").AddComponent<BoxCollider>(c =>
            {
                c.Size = new Vector3(size, 1f, size);
                c.Center = centre - new Vector3(0f, 0.5f, 0f);
            });
            fill?.Invoke(scene);
        });
        return Host.LoadScene(YardName);
    }

    public void StepFrame() => Host.StepFrame();

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have gone by.</summary>
    public void Advance(float seconds) => Host.Advance(seconds);

    /// <summary>Steps frames until the condition holds; throws once <paramref name="seconds"/> have gone by without it.</summary>
    public void StepUntil(Func<bool> condition, float seconds)
    {
        float end = Now + seconds;
        while (!condition())
        {
            if (Now >= end) throw new TimeoutException($"still waiting after {seconds} s");
            Host.StepFrame();
        }
    }
}
