using Fireworks.Engine.Hosting;
using Fireworks.Engine.Physics;
using Fireworks.Game.Content;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;

namespace Fireworks.Testing;

/// <summary>
/// The game booted headless exactly as the app boots it (<see cref="GameBoot.CreateWorld"/>, then
/// <see cref="GameBoot.Start"/>), with a data folder of its own. Tests and benchmarks open a yard on it and
/// step frames until what they wait for holds. The constructor returns once the boot scene (or the asked-for
/// scene) is loaded; the boot routine then goes on to the start scene unless <see cref="StopBootRoutine"/> holds it.
/// </summary>
public sealed class GameStage
{
    public const string YardName = "Stage_Yard";
    public const float Frame = HeadlessHost.FrameSeconds;

    /// <param name="scene">A scene to load straight after the services, as <c>--scene</c> does.</param>
    /// <param name="build">Registers <paramref name="scene"/> with this builder first (a test's own scene).</param>
    /// <param name="dataDirectory">Where the save lives; a fresh empty folder when null.</param>
    /// <param name="rethrowCallbackErrors">True for tests (a failing callback fails the test); false plays on as the app does.</param>
    /// <param name="mission">The challenge the mission scene plays, as <c>--mission</c> gives it.</param>
    /// <param name="locale">The system locale a desktop host would report; null, as no host knows one, offers Chinese first.</param>
    public GameStage(int seed = 7, string? scene = null, Action<Scene>? build = null, string? dataDirectory = null, bool rethrowCallbackErrors = true, Game.Shared.TheMissions? mission = null, string? locale = null)
    {
        Options = new LaunchOptions
        {
            Seed = seed,
            Scene = scene,
            Mission = mission,
            Locale = locale,
            DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("fw-stage-").FullName,
        };
        var world = GameBoot.CreateWorld(Options);
        world.RethrowCallbackErrors = rethrowCallbackErrors;
        if (scene is not null && build is not null) world.Scenes.Register(scene, build);
        Host = new HeadlessHost(world);
        var load = GameBoot.Start(world, Options);
        while (!load.IsDone) Host.StepFrame();
    }

    public LaunchOptions Options { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public float Now => World.Time.Time;
    public string DataDirectory => Options.DataDirectory!;

    /// <summary>Keeps the game on the boot scene with the services alone: the boot routine never hands over to the start scene.</summary>
    public void StopBootRoutine()
    {
        foreach (var root in World.Scenes.ActiveScene.Roots)
            if (root.GetComponent<SetupSceneStuff>() is not null) World.Destroy(root);
    }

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
