using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Fireworks;

/// <summary>
/// A paper ball or missile fired by a firework or a challenge prop. It is created and activated in the same
/// frame; after a short start-up delay its frame logic counts down to its pop (paper ball) or its end.
/// </summary>
public sealed partial class Projectile : Component
{
    public AllProjectile whichProjectile;

    /// <summary>Authored, and set when it starts in a challenge scene.</summary>
    public bool isMissionStage;

    /// <summary>The visible pieces, hidden when it pops and shown by a flare; entry 1 carries the flash light.</summary>
    public GameObject[] randomGOS = [];

    /// <summary>Effect slots, by <see cref="ProjectileSlot"/>.</summary>
    public ParticleSystem[] parts = [];

    /// <summary>The paper ball's pop flash light.</summary>
    public GameObject paperBallLight2 = null!;

    /// <summary>The paper ball's charges, in order; two are appended when it is fired.</summary>
    public List<PowderType> powders = [];

    /// <summary>Their colours: entry 0 colours the flight effects, entry 1 the pop sparkle.</summary>
    public List<PowderColors> thecolors = [];

    /// <summary>Where the missile's sideways push acts.</summary>
    public Transform pushPoint = null!;

    /// <summary>Sideways push of a missile (x and z).</summary>
    public Vector3 randomVector;

    /// <summary>The burn zone on the burn layer.</summary>
    public Collider burnTrigger = null!;

    public AudioSource theSource = null!;
    public AudioSource? hitSource;

    /// <summary>Seconds before another impact sound may play.</summary>
    public float hitCooldown;

    /// <summary>The missile is under thrust.</summary>
    public bool active;

    /// <summary>Seconds left until the pop or the end.</summary>
    public float countdown;

    /// <summary>The paper ball's pop has happened.</summary>
    public bool playOnce;

    /// <summary>Start-up delay: the frame logic does nothing else until it has run out.</summary>
    public float errorThing = 0.1f;

    public Rigidbody rb = null!;

    /// <summary>Material copies made for colouring; destroyed with the projectile.</summary>
    public List<Material> heldMats = [];

    private ThePlayerStats? stats;
    private TheSound? sound;

    protected override void Start()
    {
        FetchServices();
        if (InChallenge) isMissionStage = true;
    }

    // Also at activation, which comes before the first frame and already plays sounds.
    private void FetchServices()
    {
        stats = ThePlayerStats.script;
        sound = TheSound.script;
    }

    protected override void FixedUpdate()
    {
        if (whichProjectile != AllProjectile.missile || !active) return;
        float dt = Time.DeltaTime;
        rb.AddForce(Transform.Forward * (Random.Range(50f, 200f) * dt));
        rb.AddForceAtPosition(randomVector * (50f * dt), pushPoint.Position);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (hitCooldown > 0f) hitCooldown -= dt;
        if (errorThing > 0f)
        {
            errorThing -= dt;
            return;
        }
        if (!(countdown > 0f)) return;
        countdown -= dt;

        var v = rb.Velocity;
        if (v.Y < 0f && !playOnce && MathF.Abs(v.X) < 1f && MathF.Abs(v.Z) < 1f)
        {
            if (IsPaperBall) PopThing();
            playOnce = true;
        }
        if (countdown < 1f && !playOnce)
        {
            if (IsPaperBall) PopThing();
            playOnce = true;
        }
        if (countdown < 0f) End();
    }

    protected override void OnDestroy()
    {
        foreach (var m in heldMats) m.Destroy();
        heldMats.Clear();
    }

    private bool IsPaperBall => whichProjectile == AllProjectile.paperBall;

    private static bool InChallenge => TheSceneControl.script is { isMission: true };
}
