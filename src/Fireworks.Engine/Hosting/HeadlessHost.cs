using Fireworks.Engine.Core;

namespace Fireworks.Engine.Hosting;

/// <summary>
/// Runs a world without window or sound at a fixed 60 frames per second of game time, as fast as it can.
/// Tests and benchmarks use it to build scenes and step them by frames or seconds.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(World world) => World = world;

    /// <summary>A host over a fresh world; errors in callbacks propagate, as tests want.</summary>
    public HeadlessHost(int seed = 0) : this(new World(seed) { RethrowCallbackErrors = true }) { }

    public World World { get; }

    public void StepFrame(float seconds = FrameSeconds) => FrameLoop.RunFrame(World, seconds);

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) StepFrame();
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have gone by.</summary>
    public void Advance(float seconds) => StepFrames(FramesFor(seconds));

    public static int FramesFor(float seconds) => (int)Math.Ceiling(seconds / FrameSeconds - 1e-4);

    /// <summary>Requests a scene and steps frames until it is loaded.</summary>
    public Scene LoadScene(string name)
    {
        var op = World.Scenes.LoadSceneAsync(name);
        while (!op.IsDone) StepFrame();
        return World.Scenes.ActiveScene;
    }
}
