namespace Fireworks.Engine.Audio;

/// <summary>
/// Mixes the voices of a sound model into interleaved stereo floats, for a host to send to its device.
/// Each voice keeps its own read of the shared clip samples (<see cref="VoiceMix"/>); a new play (a new serial)
/// starts it from the model's play position. Placed voices fall off with distance, pan by their direction from
/// the listener, reach it after their sound's travel time, lose highs with distance and behind the head, and
/// echo in the area's room (<see cref="RoomReverb"/>); the sum goes through the master limiter
/// (<see cref="MasterLimiter"/>) so loud moments neither clip nor pump. Mixing only reads the model.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The limiter's ceiling: no output sample is louder.</summary>
    public const float Ceiling = 0.95f;

    /// <summary>Metres a second: a burst 100 m away is heard 0.29 s after its flash.</summary>
    public const float SpeedOfSound = 343f;

    private readonly MasterLimiter limiter;
    private readonly RoomReverb reverb;
    private float[] placed = [];
    private double loopPhase;
    private readonly Dictionary<AudioSource, VoiceMix> live = [];
    private readonly List<AudioSource> gone = [];
    private readonly List<VoiceMix> tails = [];

    public AudioMixer(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        SampleRate = sampleRate;
        limiter = new MasterLimiter(sampleRate, Ceiling);
        reverb = new RoomReverb(sampleRate);
    }

    public int SampleRate { get; }

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, right, ...) with the next stretch of sound.</summary>
    public void Mix(AudioSystem audio, Span<float> stereo)
    {
        stereo.Clear();
        stereo = stereo[..(stereo.Length / 2 * 2)];
        if (placed.Length < stereo.Length) placed = new float[stereo.Length];
        var inRoom = placed.AsSpan(0, stereo.Length);
        inRoom.Clear();
        Retire();
        foreach (var voice in audio.Voices)
        {
            if (voice.Clip is null || !audio.IsAudible(voice)) continue;
            if (!live.TryGetValue(voice, out var mix) || mix.Serial != voice.PlaySerial) live[voice] = mix = Start(voice);
            mix.Mix(VoiceAim.Of(audio, voice, SampleRate), mix.Placed ? inRoom : stereo);
        }
        for (int i = tails.Count - 1; i >= 0; i--)
        {
            tails[i].MixTail(tails[i].Placed ? inRoom : stereo);
            if (tails[i].Done) tails.RemoveAt(i);
        }
        reverb.Process(audio.RoomEcho ? audio.Room : null, inRoom, stereo);
        for (int i = 0; i < stereo.Length; i++) stereo[i] += inRoom[i];
        limiter.Process(stereo);
    }

    // Each new voice takes the next point of an even spread round its clip, for a placed loop to start from (the golden ratio's steps never repeat).
    private VoiceMix Start(AudioSource voice)
    {
        loopPhase = (loopPhase + 0.6180339887) % 1.0;
        return new VoiceMix(voice, SampleRate, loopPhase);
    }

    /// <summary>Left and right gains of a voice: its volume, the listener volume, fall-off and equal-power pan.</summary>
    public static (float Left, float Right) Gains(AudioSystem audio, AudioSource voice)
    {
        var aim = VoiceAim.Of(audio, voice, 44100);
        return (aim.Left, aim.Right);
    }

    /// <summary>Seconds a voice's sound takes to reach the listener: its distance over the speed of sound.</summary>
    public static float Delay(AudioSystem audio, AudioSource voice) => VoiceAim.Of(audio, voice, 44100).DelaySeconds;

    /// <summary>Full volume up to <paramref name="min"/>, then inverse-distance, faded to silence at <paramref name="max"/>.</summary>
    public static float FallOff(float distance, float min, float max)
    {
        min = Math.Max(min, 0.01f);
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        float inverse = min / distance;
        float edge = Math.Clamp((max - distance) / (max * 0.25f), 0f, 1f);
        return inverse * edge;
    }

    /// <summary>Voices stopped, finished or restarted since the last stretch ring on as tails: cut after their travel time, or played out.</summary>
    private void Retire()
    {
        foreach (var (voice, mix) in live)
        {
            bool playing = voice.IsPlaying && voice.IsVoice;
            if (playing && mix.Serial == voice.PlaySerial) continue;
            gone.Add(voice);
            if (!playing && voice.FinishedSerial == mix.Serial) mix.RanOut();
            else mix.Cut();
            tails.Add(mix);
        }
        foreach (var voice in gone) live.Remove(voice);
        gone.Clear();
    }
}
