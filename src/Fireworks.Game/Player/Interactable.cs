using Fireworks.Engine.Animation;
using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Player;

/// <summary>
/// A world object the player and fireworks act on: props, balloons, targets, stations, collectibles.
/// One class serves every kind; <see cref="whatIsThis"/> picks the behaviour.
/// </summary>
public sealed partial class Interactable : Component
{
    /// <summary>What kind of interactable this is.</summary>
    public WhatThis whatIsThis;

    public bool canBePickedUp;
    public bool canInteract;

    /// <summary>Attached objects by kind: intact model and broken pieces, pop effect and balloon, mortar seat and shell ...</summary>
    public GameObject?[] randomGOS = [];

    /// <summary>Its collision volumes; the target disables entry 0 when hit.</summary>
    public Collider[] allColliders = [];

    /// <summary>Entry 0: debris of a bucket or barrel, smoke of the mortar base.</summary>
    public ParticleSystem[] parts = [];

    public Rigidbody? rb;

    /// <summary>Plays the balloon pop and the target hit.</summary>
    public AudioSource? hitAudioSource;

    /// <summary>The target's animation.</summary>
    public Animator? anim;

    /// <summary>Construction table: distance to the player, updated every frame.</summary>
    public float distFromPlayer;

    /// <summary>Construction table: the floating label that fades out when the player comes close.</summary>
    public UiText3D? extraText;

    /// <summary>Optional marker of the object's lowest point, for placing it.</summary>
    public Transform? bottomPosition;

    /// <summary>Plays impact sounds; without it the object is silent on impact.</summary>
    public AudioSource? hitSource;

    /// <summary>Plank: material after burning, the renderer that gets it, its flames and its burn zone.</summary>
    public Material? burnMat;
    public MeshRenderer? theRenderer;
    public ParticleSystem? flameParticles;
    public Collider? burnTrigger;

    /// <summary>Factory part and gas tank: remaining blast health.</summary>
    public int itemHealth;

    private Transform? playerTrans;
    private float hitCooldown;
    private bool burned;
    private float burnTimer;
    private bool popped;

    // Boxes, buckets, barrels and the pit sign break once, however many blasts reach them in a frame.
    private bool destroyed;

    private ThePlayerControl? player;
    private ThePlayerStats? stats;
    private TheSound? sound;
    private TheSceneControl? sc;

    protected override void Start()
    {
        player = ThePlayerControl.script;
        stats = ThePlayerStats.script;
        sound = TheSound.script;
        sc = TheSceneControl.script;
        playerTrans = player?.Transform;
        hitCooldown = 2f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (hitCooldown > 0f) hitCooldown -= dt;
        if (whatIsThis == WhatThis.constructionTable) FollowPlayer(dt);
    }

    // The table's label fades out while the player stands close and its highlight shows while aimed at.
    private void FollowPlayer(float dt)
    {
        if (playerTrans is null || player is not { } p) return;
        distFromPlayer = Vector3.Distance(playerTrans.Position, Transform.Position);
        if (extraText is not null)
        {
            float alpha = extraText.Color.A + (distFromPlayer < 2f ? -2f : 2f) * dt;
            extraText.Color = extraText.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
        }
        randomGOS.ElementAtOrDefault(0)?.SetActive(p.interactLooking == this);
    }

    private TheSceneControl? Scene => sc;

    private float EffectVolume => stats?.effectVolume ?? 1f;

    /// <summary>Plays a catalogue entry on one of its own emitters, at the entry's volume times the effect volume.</summary>
    private void PlayOn(AudioSource? source, SoundThing entry)
    {
        if (source is null) return;
        source.Clip = entry.theClip;
        source.Volume = entry.theVolume * EffectVolume;
        source.Play();
    }

    /// <summary>Shows an attached object and lets it go, so it stays in the world when this object is destroyed.</summary>
    private GameObject? Detach(int index)
    {
        if (randomGOS.ElementAtOrDefault(index) is not { } piece) return null;
        piece.Transform.SetParent(null);
        piece.SetActive(true);
        return piece;
    }

    private void Hide(int index) => randomGOS.ElementAtOrDefault(index)?.SetActive(false);

    private void Show(int index) => randomGOS.ElementAtOrDefault(index)?.SetActive(true);

    private void MakeLoose()
    {
        if (rb is not null) rb.IsKinematic = false;
    }
}
