using Fireworks.Engine.Core;

namespace Fireworks.Engine.Audio;

/// <summary>
/// Where a voice should stand in the mix at the end of the stretch being mixed: its ear gains (volume, fall-off,
/// equal-power pan), how long its sound takes to reach the listener, and how much of its highs the air and the
/// listener's head leave it (a one-pole low-pass coefficient per output sample, 1 passing everything).
/// </summary>
internal readonly record struct VoiceAim(float Left, float Right, float DelaySeconds, float LowPass)
{
    /// <summary>The distance at which the air has halved a placed sound's brightest frequencies.</summary>
    private const float HalfBrightAt = 25f;

    /// <summary>The brightest a placed sound's low-pass opens, in hertz.</summary>
    private const float OpenCutoff = 20000f;

    /// <summary>How much of the cutoff a sound straight behind the listener keeps (the head's shade).</summary>
    private const float BehindShade = 0.45f;

    public static readonly VoiceAim Silent = new(0f, 0f, 0f, 1f);

    public static VoiceAim Of(AudioSystem audio, AudioSource voice, int sampleRate)
    {
        float gain = voice.Volume * audio.Volume;
        float blend = voice.SpatialBlend;
        if (blend <= 0f) return Panned(gain, 0f, 0f, 1f);
        var offset = voice.Transform.Position - audio.ListenerPosition;
        float distance = offset.Length();
        gain *= 1f - blend + blend * AudioMixer.FallOff(distance, voice.MinDistance, voice.MaxDistance);
        float pan = 0f;
        float behind = 0f;
        if (distance > 1e-4f)
        {
            var local = Vector3.Transform(offset, Quaternion.Conjugate(audio.ListenerRotation)) / distance;
            pan = blend * Math.Clamp(local.X, -1f, 1f);
            behind = Math.Clamp(-local.Z, 0f, 1f);
        }
        float cutoff = OpenCutoff / (1f + distance / HalfBrightAt) * (1f - (1f - BehindShade) * behind);
        float lowPass = 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
        return Panned(gain, pan, blend * distance / AudioMixer.SpeedOfSound, 1f - blend + blend * lowPass);
    }

    private static VoiceAim Panned(float gain, float pan, float delay, float lowPass)
    {
        float angle = (pan + 1f) * MathF.PI / 4f;
        return new VoiceAim(gain * MathF.Cos(angle) * MathF.Sqrt(2f), gain * MathF.Sin(angle) * MathF.Sqrt(2f), delay, lowPass);
    }
}
