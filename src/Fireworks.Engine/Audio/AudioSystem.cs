using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.Audio;

/// <summary>
/// The sound model of a world: which emitters are playing (the voices), how far into their clips they are,
/// the listener with its global volume and pause. Play positions count real (unscaled) time, and not in
/// the frame a voice started; a voice that does not ignore the pause stands still while the listener is paused.
/// A host turns the voices into sound; without one the model runs the same, silently. Starting and stopping a
/// voice costs the same however many play. Placed voices are capped at <see cref="MaxPlacedVoices"/>: one
/// more steals the one heard least at the listener (the oldest of equals; the new one itself if it is the
/// quietest); flat voices (music, ambience, the interface) are never stolen.
/// </summary>
public sealed class AudioSystem : IWorldSystem<AudioSystem>, IFrameSystem
{
    public const int MaxPlacedVoices = 128;

    private readonly LinkedList<AudioSource> flat = new();
    private readonly LinkedList<AudioSource> placed = new();
    private readonly World world;
    private Vector3 hostPosition;
    private Quaternion hostRotation = Quaternion.Identity;

    private AudioSystem(World world) => this.world = world;

    public static AudioSystem Create(World world) => new(world);

    /// <summary>Global volume, 0 to 1, applied to every voice.</summary>
    public float Volume { get; set => field = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f; } = 1f;

    /// <summary>While set, only voices that ignore the listener pause are heard and move on.</summary>
    public bool Pause { get; set; }

    /// <summary>The room placed sounds echo in (set by the live <see cref="AudioRoom"/>); null for none.</summary>
    public RoomSound? Room { get; internal set; }

    /// <summary>While off, placed sounds are heard dry in every room.</summary>
    public bool RoomEcho { get; set; } = true;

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

    /// <summary>The emitters playing now: the flat ones, then the placed ones, each oldest first.</summary>
    public IEnumerable<AudioSource> Voices => flat.Concat(placed);

    public int VoiceCount => flat.Count + placed.Count;

    public bool IsAudible(AudioSource voice) => !Pause || voice.IgnoreListenerPause;

    /// <summary>Makes the emitter the newest voice; a placed one past the cap steals the quietest placed voice.</summary>
    internal void AddVoice(AudioSource source)
    {
        var node = source.VoiceNode;
        node.List?.Remove(node);
        var list = source.SpatialBlend > 0f ? placed : flat;
        list.AddLast(node);
        if (list == placed && placed.Count > MaxPlacedVoices) Quietest().Stop();
    }

    /// <summary>
    /// The placed voice heard least at the listener: its volume by its fall-off from the live listener, or else
    /// from the live camera (the game's own state, never the host's pose, so a run steals alike however it is heard).
    /// </summary>
    private AudioSource Quietest()
    {
        var ears = Listener is { IsLive: true } l ? l.Transform.Position : world.System<RenderWorld>().Brain.Output.Position;
        var quietest = placed.First!.Value;
        float least = float.MaxValue;
        foreach (var voice in placed)
        {
            float loudness = voice.Volume * AudioMixer.FallOff(Vector3.Distance(voice.Transform.Position, ears), voice.MinDistance, voice.MaxDistance);
            if (loudness >= least) continue;
            least = loudness;
            quietest = voice;
        }
        return quietest;
    }

    internal static void RemoveVoice(AudioSource source)
    {
        var node = source.VoiceNode;
        node.List?.Remove(node);
    }

    public void AfterUpdate(float dt, float unscaledDt)
    {
        Advance(flat, unscaledDt);
        Advance(placed, unscaledDt);
    }

    private void Advance(LinkedList<AudioSource> voices, float unscaledDt)
    {
        long frame = world.Time.FrameCount;
        for (var node = voices.First; node is not null;)
        {
            var next = node.Next;
            var voice = node.Value;
            if (voice.StartFrame != frame && IsAudible(voice))
            {
                float length = voice.Clip!.Length;
                float position = voice.PlayPosition + unscaledDt;
                if (position < length) voice.PlayPosition = position;
                else if (voice.Loop && length > 0f) voice.PlayPosition = position % length;
                else
                {
                    voice.Finish();
                    voices.Remove(node);
                }
            }
            node = next;
        }
    }
}
