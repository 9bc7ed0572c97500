using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>
/// Everything a host needs to draw a world: the live renderers, lights, particle systems, cameras and
/// captions (each joins while live), the camera brain, the scene lighting and the display settings.
/// As a frame system it advances the particles and the camera brain after LateUpdate; when a scene has
/// loaded it cuts straight to that scene's camera, so its first picture is not the old scene's view.
/// </summary>
public sealed class RenderWorld : IWorldSystem<RenderWorld>, IFrameSystem
{
    private RenderWorld(World world) => world.Scenes.SceneLoaded += _ => Brain.Cut(Cameras);

    public LiveSet<MeshRenderer> Renderers { get; } = new();
    public LiveSet<Light> Lights { get; } = new();
    public LiveSet<ParticleSystem> Particles { get; } = new();
    public LiveSet<VirtualCamera> Cameras { get; } = new();
    public LiveSet<OverlayText> Overlays { get; } = new();
    public CameraBrain Brain { get; } = new();
    public DisplaySettings Display { get; } = new();
    public SceneLighting Lighting { get; set; } = new();

    public static RenderWorld Create(World world) => new(world);

    /// <summary>Live particles over every system.</summary>
    public int ParticleCount
    {
        get
        {
            int n = 0;
            foreach (var p in Particles) n += p.ParticleCount;
            return n;
        }
    }

    public void AfterUpdate(float dt, float unscaledDt)
    {
        // A sub-emitter may receive particles from a system stepped after it; they start moving next frame.
        for (int i = 0; i < Particles.Count; i++) Particles[i].Simulate(dt);
        Brain.Update(Cameras, unscaledDt);
    }
}
