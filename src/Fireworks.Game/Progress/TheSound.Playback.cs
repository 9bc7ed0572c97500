using Fireworks.Engine.Audio;

namespace Fireworks.Game.Progress;

/// <summary>
/// Playback: one-shot sounds take the pool's emitters in turn (the next one cuts off whatever it still
/// plays), footsteps their own pool, and music or ambience the one looping emitter, faded every frame.
/// </summary>
public sealed partial class TheSound
{
    private const float FadeRate = 0.1f;

    public AudioSource[] audioThings = [];
    public AudioSource[] footThings = [];
    public AudioSource mainLoop = null!;
    public StartMusicState musicState;

    private int audioThingInt;
    private int footThingInt;
    private SoundThing heldSound;
    private float originalvolume;
    private ThePlayerStats? stats;

    private ThePlayerStats Stats => stats ?? ThePlayerStats.script;

    protected override void Start() => stats = ThePlayerStats.script;

    protected override void OnEnable() => World.Scenes.SceneUnloaded += SceneUnloaded;

    protected override void OnDisable() => World.Scenes.SceneUnloaded -= SceneUnloaded;

    public float GetTheVolume(SoundThing huh) => huh.type switch
    {
        WhatSoundType.effect => huh.theVolume * Stats.effectVolume,
        WhatSoundType.ui => huh.theVolume * Stats.uiVolume,
        WhatSoundType.ambience => huh.theVolume * Stats.ambienceVolume,
        _ => huh.theVolume,
    };

    /// <summary>Plays an entry once on the next pool emitter, heard even while the listener is paused.</summary>
    public void PlayASound(SoundThing thing)
    {
        if (audioThings.Length == 0) return;
        audioThingInt = Next(audioThingInt, audioThings.Length);
        var emitter = audioThings[audioThingInt];
        emitter.IgnoreListenerPause = true;
        emitter.Clip = thing.theClip;
        emitter.Volume = GetTheVolume(thing);
        emitter.Play();
    }

    /// <summary>A random footstep of ground kind 0 rock, 1 dirt, 2 metal, 3 wood; the last entry of each array is never picked.</summary>
    public void PlayFootstep(int what)
    {
        if (footThings.Length == 0) return;
        footThingInt = Next(footThingInt, footThings.Length);
        var emitter = footThings[footThingInt];
        var steps = what switch
        {
            0 => rockFoot,
            1 => dirtFoot,
            2 => metalFoot,
            3 => woodFoot,
            _ => [],
        };
        if (steps.Length > 0)
        {
            var step = steps[Random.Range(0, Math.Max(1, steps.Length - 1))];
            emitter.Clip = step.theClip;
            emitter.Volume = GetTheVolume(step);
        }
        else
        {
            emitter.Clip = null;
            emitter.Volume = 0f;
        }
        emitter.Play();
    }

    /// <summary>Starts an entry on the music emitter; the start-menu music fades in from silence, and not at all with menu music off.</summary>
    public void PlayMainMusic(SoundThing thing)
    {
        bool isStartMusic = thing.theClip is not null && ReferenceEquals(thing.theClip, musicStart.theClip);
        if (isStartMusic && !Stats.menuMusic) return;
        if (isStartMusic)
        {
            mainLoop.Volume = 0f;
            originalvolume = GetTheVolume(musicStart);
            mainLoop.Clip = musicStart.theClip;
            mainLoop.Play();
            musicState = StartMusicState.raiseToFull;
            heldSound = musicStart;
            return;
        }
        mainLoop.Volume = GetTheVolume(thing);
        mainLoop.Clip = thing.theClip;
        mainLoop.Play();
        originalvolume = mainLoop.Volume;
        heldSound = thing;
    }

    public void StopMainMusicInstant() => mainLoop.Stop();

    /// <summary>Re-applies the volume rule to what the music emitter carries; it becomes the new fade-up target.</summary>
    public void AdjustMusicVolume()
    {
        if (heldSound.theClip is null) return;
        mainLoop.Volume = GetTheVolume(heldSound);
        originalvolume = mainLoop.Volume;
    }

    /// <summary>Moves the music volume towards the fade's target at a tenth of full volume per second and holds it there.</summary>
    protected override void Update()
    {
        if (mainLoop is null) return;
        float volume = mainLoop.Volume;
        float step = FadeRate * Time.DeltaTime;
        mainLoop.Volume = musicState switch
        {
            StartMusicState.halfVolume when volume > 0.2f * originalvolume => Math.Max(volume - step, 0.2f * originalvolume),
            StartMusicState.lowerToZero when volume > 0f => Math.Max(volume - step, 0f),
            StartMusicState.raiseToFull when volume < originalvolume => Math.Min(volume + step, originalvolume),
            _ => volume,
        };
    }

    private void SceneUnloaded(Scene scene)
    {
        musicState = StartMusicState.none;
        World.System<AudioSystem>().Pause = false;
    }

    private static int Next(int index, int count) => index + 1 > count - 1 ? 0 : index + 1;
}
