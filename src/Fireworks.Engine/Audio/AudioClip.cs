using Fireworks.Engine.Core;

namespace Fireworks.Engine.Audio;

/// <summary>
/// Mono PCM samples (-1 to 1) at a sample rate. A clip is shared content: every emitter and every voice
/// that plays it reads the same sample array, which never changes after the clip is made.
/// </summary>
public sealed class AudioClip : IAsset
{
    private readonly float[] samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public ReadOnlySpan<float> Samples => samples;
    public int SampleCount => samples.Length;

    /// <summary>Made to repeat seamlessly: a running sound (a hiss, a jet) that plays for as long as its effect does.</summary>
    public bool IsLoop { get; init; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)samples.Length / SampleRate;

    /// <summary>The largest absolute sample value.</summary>
    public float Peak()
    {
        float peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public override string ToString() => Name;
}
