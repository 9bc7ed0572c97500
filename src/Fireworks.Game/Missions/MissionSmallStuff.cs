using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Missions;

/// <summary>
/// A small prop of the challenges: a roman-candle turret, a balloon that floats away, a ground spinner that
/// roams between targets, a platform switch, a ring for fireworks to pass, a spotlight, or a plain marker.
/// </summary>
public sealed class MissionSmallStuff : Component, ITriggerEnterHandler
{
    public MissionStuff whatThing;
    public Vector3 thrustDir;

    /// <summary>The spinner's speed, in units a second.</summary>
    public float testF;
    public bool activated;

    /// <summary>Turret: 0 the muzzle, 1 the projectile template. Spinner: its targets. Platforms: the pair. Spotlight: 0 its target.</summary>
    public GameObject[] gos = [];
    public AudioSource? source;
    public Rigidbody? rb;
    public float timer;

    /// <summary>How fast a floating balloon rises along its forward axis.</summary>
    public const float BalloonSpeed = 0.5f;

    /// <summary>The colours a turret's balls take: never white or pink.</summary>
    private static readonly PowderColors[] TurretColors =
        [PowderColors.blue, PowderColors.red, PowderColors.green, PowderColors.orange, PowderColors.purple, PowderColors.yellow];

    private ThePlayerStats? stats;
    private TheSound? sound;

    protected override void Start()
    {
        stats = ThePlayerStats.script;
        sound = TheSound.script;
        switch (whatThing)
        {
            case MissionStuff.romanTurret:
                timer = World.Random.Range(0f, 1f);
                break;
            case MissionStuff.fireworkSpinner:
                PickTarget();
                activated = true;
                if (source is not null) source.Volume *= stats?.effectVolume ?? 1f;
                break;
        }
    }

    protected override void Update()
    {
        switch (whatThing)
        {
            case MissionStuff.romanTurret:
                timer -= Time.DeltaTime;
                if (timer <= 0f) Fire();
                break;
            case MissionStuff.floatingBalloon:
                Transform.Position += Transform.Forward * BalloonSpeed * Time.DeltaTime;
                break;
            case MissionStuff.fireworkSpinner:
                RollSpinner();
                break;
            case MissionStuff.spotlightLookAt:
                if (gos.Length > 0 && gos[0] is { } target) Transform.LookAt(target.Transform.Position);
                break;
        }
    }

    // A paper ball with a flare and a sparkle in two random colours, at 0.7 size, from the muzzle.
    private void Fire()
    {
        if (gos.Length < 2) return;
        var muzzle = gos[0].Transform;
        var ball = World.Instantiate(gos[1], muzzle.Position, muzzle.Rotation);
        ball.Transform.LocalScale = new Vector3(0.7f);
        if (ball.GetComponent<Projectile>() is { } projectile)
        {
            projectile.powders.Add(PowderType.flare);
            projectile.powders.Add(PowderType.sparkles);
            projectile.thecolors.Add(TurretColors[World.Random.Range(0, TurretColors.Length)]);
            projectile.thecolors.Add(TurretColors[World.Random.Range(0, TurretColors.Length)]);
            projectile.Activate();
        }
        timer = World.Random.Range(0.5f, 2f);
        if (source is not null && sound is not null)
        {
            source.Clip = sound.paperBallShoot.theClip;
            source.Volume = sound.paperBallShoot.theVolume * (stats?.effectVolume ?? 1f);
            source.Play();
        }
    }

    // Level, towards where the player stands now: a spinner goes for that spot and picks again when it gets there
    // (or meets a rail), so one who stands still is caught and one who keeps moving is not. Without a player, a
    // random target (never the last).
    private void PickTarget()
    {
        Vector3 goal;
        if (ThePlayerControl.script is { } player) goal = player.Transform.Position;
        else if (gos.Length >= 2) goal = gos[World.Random.Range(0, gos.Length - 1)].Transform.Position;
        else return;
        var to = (goal - Transform.Position) with { Y = 0f };
        if (to.LengthSquared() < 1e-4f) return;
        thrustDir = Vector3.Normalize(to);
        spinnerGoal = goal with { Y = Transform.Position.Y };
    }

    // Where the spinner is heading; past it, it picks again.
    private Vector3 spinnerGoal;

    private void RollSpinner()
    {
        Transform.Position += thrustDir * testF * Time.DeltaTime;
        if (Vector3.Dot(spinnerGoal - Transform.Position, thrustDir) <= 0f) PickTarget();
    }

    public void OnTriggerEnter(Collider other)
    {
        int layer = other.GameObject.Layer;
        switch (whatThing)
        {
            case MissionStuff.floatingBalloon when layer == Layers.Failure:
                if (TheSceneControl.script is { } scene) scene.MissionFailure();
                GetComponent<Interactable>()?.PopBalloon();
                break;
            case MissionStuff.fireworkSpinner when layer is Layers.SpinnerWalls or Layers.Burn:
                PickTarget();
                break;
            case MissionStuff.platformTrigger when layer == Layers.PlatformSwitches && gos.Length > 1:
                gos[0].SetActive(false);
                gos[1].SetActive(true);
                break;
            case MissionStuff.ring when layer == Layers.Fireworks && FliesUnderItsOwnPower(other):
                TheSceneControl.script?.Achieved(WinRule.Ring);
                break;
        }
    }

    // Only a lit bee that is thrusting counts through the hoop: not an unlit one thrown or carried through.
    private static bool FliesUnderItsOwnPower(Collider other) =>
        other.GetComponentInParent<Firework>() is { whichFirework: AllFireworks.bee, activated: true, waitBeforeThrust: <= 0f };
}
