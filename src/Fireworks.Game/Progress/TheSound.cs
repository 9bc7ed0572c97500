/*
 * Lists the game's sounds as public fields, which callers hand to PlayASound for one-shots or to
 * PlayMainMusic for the looping emitter. Playback takes the clip from the entry and multiplies its
 * theVolume by the effect, ui or ambience setting that its type selects, so the type decides the
 * scaling and the grouping below does not. Footsteps differ: PlayFootstep is given a ground number
 * and draws from one of the arrays itself.
 */
namespace Fireworks.Game.Progress;

/// <summary>The sound service and its catalogue: one named entry per sound (the playback is in TheSound.Playback.cs).</summary>
public sealed partial class TheSound : Service<TheSound>
{
    // Firework effects
    public SoundThing fuse;
    public SoundThing mortarBlastOff;
    public SoundThing mortarExplode;
    public SoundThing sparkles;
    public SoundThing crackles;
    public SoundThing paperBallShoot;
    public SoundThing fizzleOut;
    public SoundThing jet;
    public SoundThing explode;
    public SoundThing spin;
    public SoundThing popSparkle;
    public SoundThing popCrackle;
    public SoundThing[] missileTakeOff = [];
    public SoundThing bee;
    public SoundThing beeTwirl;
    public SoundThing firecracker;
    public SoundThing crackler;
    public SoundThing cracklerPop;
    public SoundThing capsule;
    public SoundThing capsuleTakeOff;
    public SoundThing plasticWreak;

    // Projectile effects (pops share the firework entries)
    public SoundThing paperBallCrackles;
    public SoundThing missilePop;

    // Firework and projectile impacts
    public SoundThing metalHit;
    public SoundThing rockHit;
    public SoundThing woodHit;
    public SoundThing dirtHit;

    // Interactable impacts and events
    public SoundThing iWoodHit;
    public SoundThing iRockHit;
    public SoundThing iThudHit;
    public SoundThing iMetalHit;
    public SoundThing balloonPop;
    public SoundThing hitTarget;
    public SoundThing loadingMortar;

    // Player
    public SoundThing gotBurned;
    public SoundThing earRing;
    public SoundThing jumpSound;
    public SoundThing throwSound;
    public SoundThing pickUp;
    public SoundThing drop;
    public SoundThing poke;
    public SoundThing landBreak;
    public SoundThing storeItem;
    public SoundThing dirtLand;
    public SoundThing rockLand;
    public SoundThing metalLand;
    public SoundThing woodLand;

    // Footsteps, by ground type 0 to 3
    public SoundThing[] dirtFoot = [];
    /// <summary>
    /// PlayFootstep reads this array for ground 0 and dirtFoot for ground 1, the reverse of the
    /// order here. With four entries it draws Random.Range(0, 3); an empty array leaves the emitter
    /// without a clip.
    /// </summary>
    public SoundThing[] rockFoot = [];
    public SoundThing[] metalFoot = [];
    public SoundThing[] woodFoot = [];

    // Stations and menus
    public SoundThing buyFirework;
    public SoundThing craftFirework;
    public SoundThing openFireworkStand;
    public SoundThing openConstruction;
    public SoundThing switchContainer;
    public SoundThing changePowder;
    public SoundThing switchFireworkStandSelection;
    public SoundThing hoverButton;
    public SoundThing openPause;
    public SoundThing uiButton;
    public SoundThing uiToggle;
    public SoundThing uiSwitchArea;
    public SoundThing uiSelectChallenge;
    public SoundThing uiBack;

    // Progress and challenges
    public SoundThing foundCapy;
    public SoundThing foundEasterEgg;
    /// <summary>
    /// Played with the pop-up when UnlockSecret sets a new flag; a secret already found returns
    /// before reaching it.
    /// </summary>
    public SoundThing popup;
    public SoundThing winChallenge;
    public SoundThing loseChallenge;

    // Music
    public SoundThing musicStart;
    /// <summary>
    /// Starts at its scaled volume at once, as PlayMainMusic fades in only an entry whose clip is
    /// the same object as musicStart's.
    /// </summary>
    public SoundThing musicChallengeBasic;
    public SoundThing musicChallengeTimed;
    public SoundThing musicNightWaltz;
    public SoundThing musicFestivalMarch;
    public SoundThing musicGrandFinale;

    // Ambience
    public SoundThing ambAlley;
    /// <summary>
    /// Ambience shares the one looping emitter with the music, so starting either replaces the
    /// other. An ambience-typed entry with theVolume 0.5 at ambienceVolume 0.4 plays at 0.2.
    /// </summary>
    public SoundThing ambPit;
    public SoundThing ambSlab;
    public SoundThing ambHangar;
    public SoundThing ambFactory;
}
