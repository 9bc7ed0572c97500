using Fireworks.Engine.Core;

namespace Fireworks.Engine.Audio;

/// <summary>
/// The sound model of a world: which emitters are playing (the voices), how far into their clips they are,
/// the listener with its global volume and pause. Play positions count real (unscaled) time, and not in
/// the frame a voice started; a voice that does not ignore the pause stands still while the listener is paused.
/// A host turns the voices into sound; without one the model runs the same, silently.
/// </summary>
public sealed class AudioSystem : IWorldSystem<AudioSystem>, IFrameSystem
{
    private readonly List<AudioSource> voices = [];
    private readonly World world;
    private Vector3 hostPosition;
    private Quaternion hostRotation = Quaternion.Identity;

    private AudioSystem(World world) => this.world = world;

    public static AudioSystem Create(World world) => new(world);

    /// <summary>Global volume, 0 to 1, applied to every voice.</summary>
    public float Volume { get; set => field = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f; } = 1f;

    /// <summary>While set, only voices that ignore the listener pause are heard and move on.</summary>
    public bool Pause { get; set; }

    /// <summary>The live listener component; while there is one, placed sounds are heard from it.</summary>
    public AudioListener? Listener { get; internal set; }

    /// <summary>Where placed sounds are heard from: the live listener, or else the pose the host last set (the live camera).</summary>
    public Vector3 ListenerPosition => Listener is { IsLive: true } l ? l.Transform.Position : hostPosition;
    public Quaternion ListenerRotation => Listener is { IsLive: true } l ? l.Transform.Rotation : hostRotation;

    /// <summary>The host's listener pose, used while no listener component is live.</summary>
    public void SetListener(Vector3 position, Quaternion rotation)
    {
        hostPosition = position;
        hostRotation = rotation;
    }

    /// <summary>The emitters playing now, oldest first.</summary>
    public IReadOnlyList<AudioSource> Voices => voices;

    public bool IsAudible(AudioSource voice) => !Pause || voice.IgnoreListenerPause;

    internal void AddVoice(AudioSource source)
    {
        voices.Remove(source);
        voices.Add(source);
    }

    internal void RemoveVoice(AudioSource source) => voices.Remove(source);

    public void AfterUpdate(float dt, float unscaledDt)
    {
        long frame = world.Time.FrameCount;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.StartFrame == frame || !IsAudible(voice)) continue;
            float length = voice.Clip!.Length;
            float position = voice.PlayPosition + unscaledDt;
            if (position < length) voice.PlayPosition = position;
            else if (voice.Loop && length > 0f) voice.PlayPosition = position % length;
            else
            {
                voice.Finish();
                voices.RemoveAt(i);
            }
        }
    }
}
