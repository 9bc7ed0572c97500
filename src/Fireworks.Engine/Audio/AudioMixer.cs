using Fireworks.Engine.Core;

namespace Fireworks.Engine.Audio;

/// <summary>
/// Mixes the voices of a sound model into interleaved stereo floats, for a host to send to its device.
/// Each voice keeps its own read cursor into the shared clip samples; a new play (a new serial) starts
/// it from the model's play position. Placed voices fall off with distance and pan by their direction
/// from the listener; the sum goes through the master limiter so loud moments do not clip. A voice stopped or
/// cut off mid-clip fades out over a few milliseconds instead of clicking.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The limiter's ceiling: no output sample is louder.</summary>
    public const float Ceiling = 0.95f;

    /// <summary>How quickly the limiter lets the sound back up after a peak (time to come most of the way back).</summary>
    private const float ReleaseSeconds = 0.08f;

    private const float CutFadeSeconds = 0.005f;
    private float limiterGain = 1f;
    private readonly Dictionary<AudioSource, Cursor> cursors = [];
    private readonly List<AudioSource> gone = [];
    private readonly List<Cursor> fading = [];

    public AudioMixer(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, right, ...) with the next stretch of sound.</summary>
    public void Mix(AudioSystem audio, Span<float> stereo)
    {
        stereo.Clear();
        stereo = stereo[..(stereo.Length / 2 * 2)];
        CutOff(audio);
        foreach (var voice in audio.Voices)
        {
            if (voice.Clip is not { } clip) continue;
            if (!cursors.TryGetValue(voice, out var cursor) || cursor.Serial != voice.PlaySerial)
                cursor = new Cursor(voice.PlaySerial, voice.PlayPosition * (double)clip.SampleRate, clip, voice.Loop);
            bool audible = audio.IsAudible(voice);
            (cursor.Left, cursor.Right) = audible ? Gains(audio, voice) : (0f, 0f);
            if (audible) cursor.Position = MixVoice(clip, cursor.Loop, cursor.Position, cursor.Left, cursor.Right, stereo);
            cursors[voice] = cursor;
        }
        MixFading(stereo);
        Limit(stereo);
    }

    /// <summary>Left and right gains of a voice: its volume, the listener volume, fall-off and equal-power pan.</summary>
    public static (float Left, float Right) Gains(AudioSystem audio, AudioSource voice)
    {
        float gain = voice.Volume * audio.Volume;
        float pan = 0f;
        float blend = voice.SpatialBlend;
        if (blend > 0f)
        {
            var offset = voice.Transform.Position - audio.ListenerPosition;
            float distance = offset.Length();
            gain *= 1f - blend + blend * FallOff(distance, voice.MinDistance, voice.MaxDistance);
            if (distance > 1e-4f)
            {
                var local = Vector3.Transform(offset, Quaternion.Conjugate(audio.ListenerRotation));
                pan = blend * Math.Clamp(local.X / distance, -1f, 1f);
            }
        }
        float angle = (pan + 1f) * MathF.PI / 4f;
        return (gain * MathF.Cos(angle) * MathF.Sqrt(2f), gain * MathF.Sin(angle) * MathF.Sqrt(2f));
    }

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

    /// <summary>Adds a voice from <paramref name="position"/> (in clip samples), its gain falling by <paramref name="fadeStep"/> a frame.</summary>
    private double MixVoice(AudioClip clip, bool loop, double position, float left, float right, Span<float> stereo, float fadeStep = 0f)
    {
        var samples = clip.Samples;
        int count = samples.Length;
        double step = (double)clip.SampleRate / SampleRate;
        if (count == 0) return 0;
        float fade = 1f;
        for (int i = 0; i < stereo.Length; i += 2, fade -= fadeStep)
        {
            if (position >= count)
            {
                if (!loop) return count;
                position %= count;
            }
            int index = (int)position;
            int next = index + 1 < count ? index + 1 : loop ? 0 : index;
            float t = (float)(position - index);
            float s = (samples[index] + (samples[next] - samples[index]) * t) * fade;
            stereo[i] += s * left;
            stereo[i + 1] += s * right;
            position += step;
        }
        return position;
    }

    /// <summary>
    /// The master limiter: a frame louder than <see cref="Ceiling"/> turns both channels down at once to the
    /// ceiling, and the gain comes back smoothly after it; below the ceiling, once recovered, sound passes as it is.
    /// A louder bang so stays louder for longer without ever clipping or distorting the quieter sounds under it.
    /// </summary>
    private void Limit(Span<float> stereo)
    {
        float release = 1f - MathF.Exp(-1f / (ReleaseSeconds * SampleRate));
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            float wanted = peak > Ceiling ? Ceiling / peak : 1f;
            limiterGain = wanted < limiterGain ? wanted : limiterGain + (wanted - limiterGain) * release;
            stereo[i] *= limiterGain;
            stereo[i + 1] *= limiterGain;
        }
    }

    /// <summary>Voices stopped or restarted since the last stretch: what they still had to play starts fading out.</summary>
    private void CutOff(AudioSystem audio)
    {
        foreach (var (voice, cursor) in cursors)
        {
            bool playing = voice.IsPlaying && voice.IsVoice;
            if (playing && cursor.Serial == voice.PlaySerial) continue;
            if (!playing) gone.Add(voice);
            if (cursor.Loop || cursor.Position < cursor.Clip.SampleCount) fading.Add(cursor);
        }
        foreach (var voice in gone) cursors.Remove(voice);
        gone.Clear();
    }

    private void MixFading(Span<float> stereo)
    {
        int fadeFrames = Math.Max(1, (int)(SampleRate * CutFadeSeconds));
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            var cut = fading[i];
            int frames = Math.Min(stereo.Length / 2, fadeFrames - cut.Faded);
            float from = 1f - (float)cut.Faded / fadeFrames;
            cut.Position = MixVoice(cut.Clip, cut.Loop, cut.Position, cut.Left * from, cut.Right * from, stereo[..(frames * 2)], 1f / (fadeFrames - cut.Faded));
            cut.Faded += frames;
            if (cut.Faded >= fadeFrames) fading.RemoveAt(i);
            else fading[i] = cut;
        }
    }

    private struct Cursor(int serial, double position, AudioClip clip, bool loop)
    {
        public int Serial = serial;
        public double Position = position;
        public readonly AudioClip Clip = clip;
        public readonly bool Loop = loop;
        public float Left;
        public float Right;
        public int Faded;
    }
}
