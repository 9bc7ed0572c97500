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
    private RenderWorld(World world)
    {
        world.Scenes.SceneLoaded += _ => Brain.Cut(Cameras);
        stepAhead = i => ActiveParticles[i].StepAhead(stepAheadDt);
    }

    /// <summary>
    /// Live particles from which the pass first steps what every system holds on all cores (the emitting, dying
    /// and feeding of children stay in order on this thread). Below it the hand-off costs more than it saves.
    /// </summary>
    public int ParallelFromParticles { get; set; } = 100_000;

    private readonly Action<int> stepAhead;
    private float stepAheadDt;

    public LiveSet<MeshRenderer> Renderers { get; } = new();
    public LiveSet<Light> Lights { get; } = new();
    public LiveSet<ParticleSystem> Particles { get; } = new();

    /// <summary>The enabled particle systems with something to do: playing, holding particles or a burst due.</summary>
    public LiveSet<ParticleSystem> ActiveParticles { get; } = new();

    public ParticleBudget Budget { get; } = new();

    /// <summary>Arrays given back by idle particle systems, for the next that grows.</summary>
    internal ParticleArrayPool ParticleArrays { get; } = new();

    /// <summary>True while the particle pass runs (transforms hold still meanwhile).</summary>
    internal bool InParticlePass { get; private set; }

    /// <summary>The next order stamp of a camera enabled or given its priority here: later wins ties.</summary>
    internal long NextCameraStamp() => ++cameraStamps;

    /// <summary>Particle passes run so far.</summary>
    internal long ParticlePasses { get; private set; }

    public LiveSet<VirtualCamera> Cameras { get; } = new();
    private long cameraStamps;
    public LiveSet<OverlayText> Overlays { get; } = new();
    public CameraBrain Brain { get; } = new();
    private readonly List<ParticleSystem> idle = [];
    public DisplaySettings Display { get; } = new();

    /// <summary>A long exposure the host shows instead of the live picture while it is active.</summary>
    public LongExposure Exposure { get; } = new();

    public PictureRequests Pictures { get; } = new();

    /// <summary>
    /// Frames a drawing host wants drawn behind the loading cover after each scene load, so that the area's first
    /// draws (its uploads, the first sparks' programs, the code run for the first time) are done before the player
    /// sees it; 0 (headless) lifts the cover with the load.
    /// </summary>
    public int SettleFrames { get; set; }
    public SceneLighting Lighting { get; set; } = new();

    public static RenderWorld Create(World world) => new(world);

    /// <summary>Live particles over every system.</summary>
    public int ParticleCount
    {
        get
        {
            int n = 0;
            foreach (var p in ActiveParticles) n += p.ParticleCount;
            return n;
        }
    }

    public void AfterUpdate(float dt, float unscaledDt)
    {
        SimulateParticles(dt);
        Brain.Update(Cameras, unscaledDt);
        Exposure.Advance(dt);
    }

    /// <summary>
    /// Steps the active systems in order. A sub-emitter woken during the pass joins its end and steps this frame;
    /// systems that fell idle leave after it (their arrays back to the pool), so the walk never changes under its own feet.
    /// </summary>
    private void SimulateParticles(float dt)
    {
        Budget.BeginFrame();
        if (dt <= 0f) return;
        InParticlePass = true;
        ParticlePasses++;
        if (Budget.Live >= ParallelFromParticles)
        {
            stepAheadDt = dt;
            Parallel.For(0, ActiveParticles.Count, stepAhead);
        }
        for (int i = 0; i < ActiveParticles.Count; i++)
        {
            var system = ActiveParticles[i];
            system.Simulate(dt);
            if (!system.HasWork) idle.Add(system);
        }
        InParticlePass = false;
        // A system idle after its step may have been fed by a later one's dying particles.
        foreach (var system in idle)
        {
            if (system.HasWork) continue;
            ActiveParticles.Remove(system);
            system.ReleaseArrays();
        }
        idle.Clear();
    }
}
