using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>
/// A particle emitter simulated on the CPU each frame (after LateUpdate) and drawn by the host as
/// camera-facing billboards: sparks stretch along their motion by <see cref="TrailLength"/>.
/// Emission runs in cycles of <see cref="Duration"/> seconds (repeating while <see cref="Looping"/>):
/// <see cref="RateOverTime"/> particles a second plus the <see cref="Bursts"/> of each cycle.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    public bool PlayOnAwake = true;
    public bool Looping = true;
    public float Duration = 5f;
    public int MaxParticles = 1000;

    public float RateOverTime = 10f;
    public ParticleBurst[] Bursts = [];
    public EmitterShape Shape = new();

    public FloatRange StartLifetime = new(1f, 1f);
    public FloatRange StartSpeed = new(5f, 5f);
    public FloatRange StartSize = new(0.1f, 0.1f);
    public Color StartColor = Color.White;

    /// <summary>Multiplier of the world's gravity (9.81 down).</summary>
    public float GravityModifier;

    /// <summary>Fraction of speed lost per second (air drag).</summary>
    public float Drag;

    public ParticleCurve SizeOverLifetime = ParticleCurve.One;
    public ParticleGradient ColorOverLifetime = ParticleGradient.White;
    public ParticleSpace SimulationSpace = ParticleSpace.World;
    public ParticleBlend Blend = ParticleBlend.Additive;
    public ParticleSprite Sprite = ParticleSprite.Glow;

    /// <summary>Seconds of motion each particle trails behind it as a streak; 0 draws round sprites.</summary>
    public float TrailLength;

    /// <summary>Another emitter that gets <see cref="SubEmitterCount"/> particles where each of ours dies.</summary>
    public ParticleSystem? SubEmitter;
    public int SubEmitterCount = 5;

    /// <summary>When set, the child's particles take the dying particle's colour instead of their own start colour.</summary>
    public bool SubEmitterInheritsColor;

    /// <summary>
    /// Another emitter fed along each of our particles' lives, <see cref="TrailEmitRate"/> particles a second for
    /// each: the glittering tail a star sheds as it falls.
    /// </summary>
    public ParticleSystem? TrailEmitter;
    public float TrailEmitRate;

    /// <summary>When set, a particle's colour moves from its start colour to <see cref="ShiftColor"/> by this curve over its life.</summary>
    public ParticleCurve? ColorShift;
    public Color ShiftColor = Color.White;

    /// <summary>Blinks a second a particle makes once past <see cref="StrobeFrom"/> of its life (0: steady); each keeps its own beat.</summary>
    public float StrobeRate;
    public float StrobeFrom;

    /// <summary>Emitters that play and stop with this one: the further layers of one effect.</summary>
    public ParticleSystem[] PlayWith = [];

    public const float Gravity = 9.81f;

    private bool playing;
    private bool emitting;
    private float cycleTime;
    private float emitDebt;
    private float trailDebt;
    private int pendingBurst;
    private RenderWorld? renderWorld;
    private ParticleBudget? budget;

    /// <summary>Playing from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot cycle ended and its last particle died.</summary>
    public bool IsPlaying => playing;

    /// <summary>Still making new particles (playing and inside its cycle).</summary>
    public bool IsEmitting => emitting;

    public int ParticleCount => count;

    /// <summary>Starts a cycle; its bursts at time 0 come out in this frame's particle pass.</summary>
    public void Play()
    {
        if (emitting) return;
        playing = true;
        emitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        foreach (var burst in Bursts)
            if (burst.Time <= 0f) pendingBurst += burst.Count;
        Wake();
        foreach (var layer in PlayWith) layer.Play();
    }

    /// <summary>Stops emitting; live particles (and bursts already due) fly out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        playing = false;
        if (clear) Clear();
        foreach (var layer in PlayWith) layer.Stop(clear);
    }

    public void Clear()
    {
        if (budget is not null) budget.Live -= count;
        count = 0;
        pendingBurst = 0;
    }

    /// <summary>Emits <paramref name="n"/> particles from the shape at once, playing or not.</summary>
    public void Emit(int n)
    {
        RetakePoseForEmit();
        EmitFromShape(n);
        Wake();
    }

    /// <summary>Emits <paramref name="n"/> particles at a world position, flying in every direction.</summary>
    public void EmitAt(Vector3 worldPosition, int n, Color? color = null)
    {
        // Inside the pass a sub-emitter is fed by many dying particles: its pose of this pass serves them all.
        RetakePoseForEmit();
        bool world = SimulationSpace == ParticleSpace.World;
        var at = world ? worldPosition : Pose.ToLocal(worldPosition);
        float scale = world ? Pose.OwnScale : 1f;
        n = RoomFor(n);
        if (n <= 0) return;
        Grow(count + n);
        for (int i = 0; i < n; i++) Spawn(at, Random.OnUnitSphere() * (StartSpeed.Pick(Random) * scale), color ?? StartColor);
        Wake();
    }

    /// <summary>World matrix of the stored particle positions.</summary>
    public Matrix4x4 SimulationToWorld => SimulationSpace == ParticleSpace.World ? Matrix4x4.Identity : Transform.LocalToWorld;

    /// <summary>Joins the particle pass while there is something to simulate.</summary>
    private void Wake()
    {
        if (renderWorld is not null && HasWork) renderWorld.ActiveParticles.Add(this);
    }

    protected override void OnEnable()
    {
        renderWorld = World.System<RenderWorld>();
        budget = renderWorld.Budget;
        budget.Live += count;
        renderWorld.Particles.Add(this);
        Wake();
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Stop(clear: true);
        ReleaseArrays();
        renderWorld!.Particles.Remove(this);
        renderWorld.ActiveParticles.Remove(this);
    }
}
