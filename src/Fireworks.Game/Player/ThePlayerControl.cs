/*
 * Runs the first-person player through a setup step, a frame loop and a physics loop. Start looks
 * up the shared services, lines the body up with the view and starts the fall sound silently.
 * Update then takes the ground ray, rotation, interaction ray, interface and held items in turn
 * and runs down the timers, while FixedUpdate moves the body and adds gravity. The steps pass
 * state to each other through fields such as grounded, distFromGround and shownBodyFrom. Services
 * may be absent, so helpers such as Play and HudOpen allow for null, whereas the Rigidbody is
 * required.
 */
using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Player;

/// <summary>
/// The first-person player: walking, looking, aiming, holding, the button actions, storage, hazards and pause.
/// Movement is physics-driven (velocity changes every physics step); the view follows the body every frame.
/// Split by concern: Movement, Aim, Names, Actions, Storage, Hazards, Pause.
/// </summary>
public sealed partial class ThePlayerControl : Service<ThePlayerControl>
{
    public enum PauseStates
    {
        none = 0,
        gamePause = 1,
        scenePause = 2,
    }

    public float speed;
    public float lookSpeed;
    public float gravityPower;
    public float jumpPower;
    public float handsFollow;
    public bool grounded;
    /// <summary>
    /// Starts above the 0.2 limit tested in FixedUpdate, so this distance does not hold gravity
    /// back before a ground measurement replaces it.
    /// </summary>
    public float distFromGround = 10f;
    public Transform camTrans = null!;
    public Transform camLook = null!;
    public Transform forwardDir = null!;
    public Transform footPos = null!;
    public Transform sFootPos = null!;
    public Transform hands = null!;
    public Transform handPos = null!;
    private Vector3 crouchPos;
    public GameObject? blurEffect;
    private Vector3 camVector;
    private Vector3 camLookVector;
    private RaycastHit groundHit;
    private int whichGroundType;
    private Vector3 slopeAngle;
    private Vector3 slopeAngleCheck;
    private Quaternion forwardQuaterion = Quaternion.Identity;
    private RaycastHit interactHit;
    public float interactDist;
    public int interactMask;
    public int pokeMask;
    public float pokeForce;
    public Transform placementIcon = null!;
    public int groundLayerMask;
    private Vector3 heldObjectOriginalScale;
    public GameObject? heldObject;
    public AllFireworks heldFirework;
    private FireworkNames heldFireworkName;
    public WhatThis heldInteractable;
    public Interactable? interactLooking;
    public Firework? fireworkInspec;
    private readonly string blankText = "";
    private float throwPower;
    public Rigidbody? rb;
    private Vector3 crouchPosThing;
    public GameObject? lighterDoodad;
    private float lengthBetweenFootsteps;
    private float landCooldown;
    private float trueDistFromGround = 20f;
    private Vector3 romanRot;
    private Vector3 romanAdjust;
    public GameObject? storedObject1;
    public GameObject? storedObject2;
    public GameObject? storedObject3;
    public GameObject? storedObject4;
    /// <summary>
    /// Has no initial value, so the player begins at none, the enum's zero.
    /// </summary>
    private PauseStates whichPause;
    public AudioSource? fallAudioSource;
    private float fallVolume;
    private float inAirTime;
    private bool fallingTimer;
    private float waitBeforeMovingandLooking;
    public ParticleSystem? pokeParts;
    public GameObject? blurThing;

    /// <summary>The player's view; the scene controller switches between it and the station cameras.</summary>
    public VirtualCamera? playerCamera;

    private TheUIManager? theUI;
    private TheInputControls? controls;
    private AllText? theText;
    private ThePlayerStats? stats;
    private TheSound? sound;
    private TheSceneControl? sc;

    /// <summary>The pause state, for the menu manager and tests.</summary>
    public PauseStates WhichPause => whichPause;

    protected override void Start()
    {
        // Each service is looked up once here and may be null, which is why the fields are
        // nullable and tested where they are used.
        sound = TheSound.script;
        controls = TheInputControls.script;
        theUI = TheUIManager.script;
        theText = AllText.script;
        stats = ThePlayerStats.script;
        sc = TheSceneControl.script;
        if (theUI is not null)
        {
            theUI.fadeAlpha = 1f;
            theUI.whichFade = Fades.fadeIn;
        }
        // Keeps a Rigidbody that was assigned beforehand and searches the object only when there
        // is none. Body asserts the result to be non-null, so the object has to carry one.
        rb ??= GetComponent<Rigidbody>();
        fallVolume = 0.4f;
        heldFireworkName = FireworkNames.none;
        theUI?.OpenHud();
        waitBeforeMovingandLooking = StartUpDelay;
        // The view starts facing the way the scene turned the yaw node.
        camVector.Y = camTrans.EulerAngles.Y;
        Transform.Rotation = camTrans.Rotation;
        // Gives the field the real start position, so it does not hold zero before the first
        // physics step refreshes it.
        shownBodyFrom = Transform.Position;
        camTrans.Position = Transform.Position + crouchPosThing;
        camLook.LocalEulerAngles = -camLookVector;
        if (playerCamera is not null && stats is not null) playerCamera.Lens.FieldOfView = stats.FOVSetting;
        if (fallAudioSource is not null)
        {
            // The volume drops to zero before Play, so the sound is already running but cannot be
            // heard at the start.
            fallAudioSource.Volume = 0f;
            fallAudioSource.Play();
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        GroundRayStuff();
        Rotate();
        ForwardDirStuff();
        InteractRayStuff();
        UIStuff();
        HandsStuff();
        ThrowStuff();
        RomanCandleHandheldStuff();
        // Counts on below zero without a stop, unlike the two timers below: with 0.01 left, a
        // frame of 0.016 takes them to -0.006, and there they stay.
        waitBeforeMovingandLooking -= dt;
        if (!grounded) MeasureHeight();
        if (landCooldown > 0f) landCooldown -= dt;
        if (lengthBetweenFootsteps > 0f) lengthBetweenFootsteps -= dt;
        LighterDoodadStuff();
        FallingWind(dt);
    }

    protected override void FixedUpdate()
    {
        // Keeps the position the body had when this step began, before the physics carries it
        // further.
        shownBodyFrom = Transform.Position;
        Move();
        // Both tests must pass: at 0.1 from the ground, or while rising at 3, AddGravity is
        // skipped; at 1.5 and falling at -2 it runs.
        if (distFromGround > 0.2f && Body.Velocity.Y < 0.2f) AddGravity();
    }

    private Rigidbody Body => rb!;

    private PhysicsWorld Physics => World.System<PhysicsWorld>();

    /// <summary>
    /// Without a UI manager the comparison is null against hud, which gives false, so a missing UI
    /// counts as a closed HUD.
    /// </summary>
    private bool HudOpen => theUI?.whichMenuOpen == TheMenus.hud;

    private bool IsMission => sc?.isMission == true;

    private void Play(Func<TheSound, SoundThing> which)
    {
        // The picker runs only when the sound service exists, so callers need no null check of
        // their own.
        if (sound is { } s) s.PlayASound(which(s));
    }

    private void UnlockAchievement(TheAchievements what) => stats?.UnlockAchievement(what);
}
