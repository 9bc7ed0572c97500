using Fireworks.Engine.Core;

namespace Fireworks.Engine.Audio;

/// <summary>
/// An audio emitter: plays one clip at a time, once or looping, 2D or placed in the world
/// (<see cref="SpatialBlend"/> 1 gives fall-off and pan relative to the listener). Playing again,
/// or giving it another clip, cuts off what it still plays.
/// </summary>
public sealed class AudioSource : Component
{
    [field: Authored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (ReferenceEquals(field, value)) return;
            Stop();
            field = value;
        }
    }

    /// <summary>Loudest volume: twice the clip as recorded. The mixer's limiter keeps the sum of loud voices from clipping.</summary>
    public const float MaxVolume = 2f;

    /// <summary>0 to <see cref="MaxVolume"/>; 1 plays the clip as recorded.</summary>
    [field: Authored]
    public float Volume { get; set => field = float.IsFinite(value) ? Math.Clamp(value, 0f, MaxVolume) : 0f; } = 1f;

    [field: Authored] public bool Loop { get; set; }

    /// <summary>Keeps playing while the listener is paused (interface sounds in a pause menu).</summary>
    [field: Authored] public bool IgnoreListenerPause { get; set; }

    /// <summary>0 plays flat in both ears; 1 is fully placed at the emitter's position.</summary>
    [field: Authored]
    public float SpatialBlend { get; set => field = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; }

    /// <summary>Within this distance a placed sound is at full volume; it falls off beyond it.</summary>
    [field: Authored] public float MinDistance { get; set; } = 1f;

    /// <summary>Beyond this distance a placed sound is silent.</summary>
    [field: Authored] public float MaxDistance { get; set; } = 60f;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip; it counts real time while the sound is audible.</summary>
    public float PlayPosition { get; internal set; }

    /// <summary>Goes up by one with every <see cref="Play"/>, so an output can tell a restart from a continuation.</summary>
    public int PlaySerial { get; private set; }

    internal long StartFrame;

    /// <summary>The play (by serial) that last ran to its clip's end, so an output can let its sound ring out rather than cut it.</summary>
    internal int FinishedSerial;

    /// <summary>Its place in the world's voice list while it plays.</summary>
    internal readonly LinkedListNode<AudioSource> VoiceNode;

    public AudioSource() => VoiceNode = new LinkedListNode<AudioSource>(this);

    /// <summary>Playing and counted among the world's voices (a stolen voice no longer is).</summary>
    internal bool IsVoice => VoiceNode.List is not null;

    /// <summary>Starts the clip from its beginning; does nothing without a clip or while the emitter is not live.</summary>
    public void Play()
    {
        if (Clip is null || GameObject.World is not { } world || !Enabled || !GameObject.ActiveInHierarchy) return;
        IsPlaying = true;
        PlayPosition = 0f;
        PlaySerial++;
        StartFrame = world.Time.FrameCount;
        world.System<AudioSystem>().AddVoice(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        PlayPosition = 0f;
        AudioSystem.RemoveVoice(this);
    }

    /// <summary>Ends a sound that ran to its end.</summary>
    internal void Finish()
    {
        FinishedSerial = PlaySerial;
        IsPlaying = false;
        PlayPosition = 0f;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
