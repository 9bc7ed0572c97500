using Fireworks.Engine.Core;

namespace Fireworks.Engine.Audio;

/// <summary>Sound data shared by every emitter that plays it: mono samples from -1 to 1.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate) : IAsset
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float Length => Samples.Length / (float)SampleRate;
}
