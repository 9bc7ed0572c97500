using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Fireworks;

/// <summary>
/// A lightable firework: fuse, wait, then either a built-in behaviour or its powder list run by the sequencer.
/// Authored fields come from the template; the rest is run-time state.
/// </summary>
public sealed partial class Firework : Component
{
    public AllFireworks whichFirework;
    public FireworkNames whichName;

    /// <summary>Name typed at crafting; "10" marks the firework of the light-it challenges.</summary>
    public string customName = "";

    /// <summary>Replaces some random values by fixed ones; also set when it starts in a challenge scene.</summary>
    public bool isMissionStage;

    /// <summary>The player's lighter ignores this firework.</summary>
    public bool cantBeLit;

    public SmallFuse fuse = null!;
    public Rigidbody rb = null!;

    /// <summary>Effect slots: 0 trail or fountain, 1 smoke, 2 sparkles, 3 crackles, 4 pop sparkle, 5 explosion, 6 pop crackle.</summary>
    public ParticleSystem[] parts = [];

    public GameObject[] randomGOs = [];

    /// <summary>The projectile a missile battery, shooter or seven-barrel fires.</summary>
    public GameObject? projectile;

    /// <summary>Thrust axis and point of thrust.</summary>
    public Transform thrustDir = null!;

    /// <summary>Spin axis; also the muzzle paper balls leave from.</summary>
    public Transform spinAxis = null!;

    /// <summary>Flame shown while a thrusting or fountain charge burns.</summary>
    public GameObject flare = null!;

    /// <summary>Holds a dangling fuse; removed when the fuse is lit.</summary>
    public HingeJoint? hinge;

    /// <summary>Coloured by sparkles and spin.</summary>
    public Light? mainLight;

    public GameObject? extraLight;
    public GameObject? fuseDecal;
    public GameObject? explodeMarkDecal;
    public GameObject? takeOffMarkDecal;

    /// <summary>Sound slots: 0 sparkles, 1 crackles, 2 crackler pop, 3 pops, 4 jet, 5 spin, 6 explode, 7 paper ball, 8 fizzle.</summary>
    public AudioSource[] sources = [];

    public AudioSource fuseSource = null!;
    public Light explodeLight = null!;

    /// <summary>The burn zone on the burn layer: it lights fireworks, burns the player and sets planks alight.</summary>
    public Collider? burnTrigger;

    public Transform? bottomPosition;

    /// <summary>Running: the built-in behaviour or the sequence.</summary>
    public bool activated;

    /// <summary>Every collision volume; the player switches them while holding or storing it.</summary>
    public Collider[] allColliders = [];

    public AudioSource? hitAudioSource;

    /// <summary>The end smoke has been started.</summary>
    public bool playSmokeOnce;

    /// <summary>The fuse has been lit, or an explosion set it off.</summary>
    public bool lit;

    public float spin;
    public float thrust;

    /// <summary>Seconds before a bee or capsule starts thrusting.</summary>
    public float waitBeforeThrust;

    /// <summary>Of a built-in kind; set when it starts.</summary>
    public bool premade;

    public float hitSoundCooldown;

    /// <summary>Total seconds spent falling (moving downward faster than a body at rest shivers) since creation; never reset.</summary>
    public float timeInAir;

    /// <summary>An impact sound is due at the next collision.</summary>
    public bool playHit;

    /// <summary>The step timer: seconds left in the current step or built-in phase.</summary>
    public float howLongActivated;

    /// <summary>Sideways push of a ground spinner.</summary>
    public Vector3 thrustDirection;

    /// <summary>Scorched look given to the renderers when it explodes.</summary>
    public Material? burnMat;

    public MeshRenderer[] theRenderer = [];
    public ParticleSystem? popSmoke;

    /// <summary>A capsule or helicopter has been wrecked.</summary>
    public bool broken;

    /// <summary>Contacts of the last collision.</summary>
    public ContactPoint[] hitPoints = [];

    /// <summary>Short lock-out timer of the capsule and the ground spinner.</summary>
    public float waitABit;

    public bool firecrackerPopped;

    /// <summary>Material copies made for colouring; destroyed with the firework.</summary>
    public List<Material> heldMats = [];

    /// <summary>The powder list, first charge first.</summary>
    public List<Powder> addedPowders = [];

    /// <summary>The seven barrels of a seven-barrel firework.</summary>
    public ExtraBarrel[] theBarrels = [];

    public ParticleSystem? extraSmoke;

    /// <summary>Counts effects so far: +1 per missile or paper ball, +5 per fountain charge.</summary>
    public int extraSmokeTimer;

    /// <summary>The interactable whose trigger volume holds the firework, if any.</summary>
    public Interactable? interactableTrigger;

    protected override void Start()
    {
        if (Scene is { isMission: true }) isMissionStage = true;
        premade = whichFirework.IsBuiltIn();
        if (whichFirework == AllFireworks.jet) NudgePlaneThrustPoint();
        if (whichFirework == AllFireworks.capsule) SetMaxAngularSpeed(100f);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (activated) KeepExtraSmokeGoing();
        CountFallingTime(dt);
        if (hitSoundCooldown > 0f) hitSoundCooldown -= dt;
        if (waitABit > 0f) waitABit -= dt;

        if (howLongActivated > 0f && !premade)
        {
            howLongActivated -= dt;
            if (howLongActivated <= 0f) EndStep();
        }
        else if (premade && activated)
        {
            howLongActivated -= dt;
            if (howLongActivated < 0f) EndBuiltInPhase();
        }
    }

    protected override void OnDestroy() => ReleaseMaterialCopies();

    // The services as they stand now: each clears its static when it goes, so an unloaded scene's is null.
    private static TheSceneControl? Scene => TheSceneControl.script;
    private static ThePlayerControl? Player => ThePlayerControl.script;
    private static ThePlayerStats? Stats => ThePlayerStats.script;

    private TheMissions RunningMission => Scene?.whichMission ?? TheMissions.none;

    // Sideways and vertical offsets of a plane's thrust point, so no two planes fly quite alike.
    private void NudgePlaneThrustPoint()
    {
        int n = Random.Range(0, 6);
        var p = thrustDir.LocalPosition;
        p.X = n == 3 ? 0.01f : n == 2 ? 0f : -0.01f;
        p.Y = n == 5 ? 0.01f : n == 4 ? -0.01f : 0f;
        thrustDir.LocalPosition = p;
    }

    private void EndStep()
    {
        if (whichFirework == AllFireworks.mortar) MortarBlast();
        else GoNext();
    }

    private bool IsHeld => Player?.heldObject == GameObject;

    private void DropIfHeld()
    {
        if (IsHeld) Player!.DropFirework();
    }
}
