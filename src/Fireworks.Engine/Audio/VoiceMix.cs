namespace Fireworks.Engine.Audio;

/// <summary>
/// One voice as the mixer plays it. Its age counts output samples since the voice started; the clip is read at the
/// age less the sound's travel time, so a far voice starts late, and a voice whose travel time shrinks or grows
/// while it plays (a flier coming or going) is read faster or slower: its Doppler shift. Gains, travel time and
/// low-pass glide from one stretch's aim to the next, so nothing steps or clicks. Once its emitter stops, it keeps
/// sounding for as long as the stop takes to reach the listener, then fades out over a few milliseconds; one that
/// ran to its end plays out what is still on its way.
/// </summary>
internal sealed class VoiceMix(AudioSource voice, int sampleRate, double loopPhase = 0)
{
    private const float CutFadeSeconds = 0.005f;

    /// <summary>A change of travel time faster than this (a source or listener moving at half the speed of sound) is a jump, taken at once.</summary>
    private const float LargestGlide = 0.5f;

    private readonly AudioClip clip = voice.Clip!;
    private readonly bool loop = voice.Loop;
    private readonly double step = (double)voice.Clip!.SampleRate / sampleRate;
    private double age = voice.PlayPosition * (double)sampleRate;

    // A placed loop is read from its own point round the clip, so two emitters of one loop side by side (two fuses
    // of a pack) never sum into a comb of notches a fraction of a millisecond apart.
    private readonly double phase = voice.Loop && voice.SpatialBlend > 0f ? loopPhase * voice.Clip!.SampleCount : 0;
    private VoiceAim aim;
    private bool aimed;
    private float filtered;
    private double untilFade = double.PositiveInfinity;
    private int faded;

    public int Serial { get; } = voice.PlaySerial;

    /// <summary>Placed in the world, so heard in the room too.</summary>
    public bool Placed { get; } = voice.SpatialBlend > 0f;

    /// <summary>Set once nothing more of it will be heard.</summary>
    public bool Done { get; private set; }

    /// <summary>Its emitter stopped or restarted: it sounds on for the stop's travel time, then fades.</summary>
    public void Cut()
    {
        if (double.IsPositiveInfinity(untilFade)) untilFade = aim.DelaySeconds * sampleRate;
    }

    /// <summary>Its emitter ran to the clip's end: it plays out what is still on its way (a loop has no end, and fades).</summary>
    public void RanOut()
    {
        if (loop) Cut();
    }

    /// <summary>Adds the next stretch of the voice to <paramref name="stereo"/>, gliding towards <paramref name="target"/>.</summary>
    public void Mix(VoiceAim target, Span<float> stereo)
    {
        if (!aimed || Math.Abs(target.DelaySeconds - aim.DelaySeconds) * sampleRate > LargestGlide * stereo.Length / 2) aim = aim with { DelaySeconds = target.DelaySeconds };
        if (!aimed) aim = target;
        aimed = true;
        int frames = stereo.Length / 2;
        if (Silent(target) && untilFade > frames)
        {
            Skip(frames, target);
            return;
        }
        var samples = clip.Samples;
        int count = samples.Length;
        int fadeFrames = Math.Max(1, (int)(sampleRate * CutFadeSeconds));
        float inverse = 1f / frames;
        double delay = aim.DelaySeconds * sampleRate, delayStep = (target.DelaySeconds - aim.DelaySeconds) * sampleRate * inverse;
        float left = aim.Left, leftStep = (target.Left - aim.Left) * inverse;
        float right = aim.Right, rightStep = (target.Right - aim.Right) * inverse;
        float lowPass = aim.LowPass, lowPassStep = (target.LowPass - aim.LowPass) * inverse;
        for (int i = 0; i < frames; i++)
        {
            delay += delayStep;
            left += leftStep;
            right += rightStep;
            lowPass += lowPassStep;
            double read = (age - delay) * step;
            age++;
            float s = 0f;
            if (read >= 0)
            {
                read += phase;
                if (read >= count)
                {
                    if (!loop || count == 0)
                    {
                        Done = true;
                        break;
                    }
                    read %= count;
                }
                int index = (int)read;
                int next = index + 1 < count ? index + 1 : loop ? 0 : index;
                s = samples[index] + (samples[next] - samples[index]) * (float)(read - index);
            }
            if (untilFade <= 0)
            {
                s *= 1f - (float)faded / fadeFrames;
                if (++faded >= fadeFrames)
                {
                    Done = true;
                    break;
                }
            }
            else untilFade--;
            filtered += (s - filtered) * lowPass;
            stereo[2 * i] += filtered * left;
            stereo[2 * i + 1] += filtered * right;
        }
        aim = target;
    }

    // Out of earshot (beyond its fall-off, or at no volume) and rung out: nothing to add, only time to pass.
    private bool Silent(VoiceAim target) =>
        aim.Left == 0f && aim.Right == 0f && target.Left == 0f && target.Right == 0f && Math.Abs(filtered) < 1e-9f;

    private void Skip(int frames, VoiceAim target)
    {
        age += frames;
        untilFade -= frames;
        filtered = 0f;
        aim = target;
        if (!loop && (age - target.DelaySeconds * sampleRate) * step >= clip.SampleCount) Done = true;
    }

    /// <summary>Adds the next stretch of a cut or finished voice, held where it last was.</summary>
    public void MixTail(Span<float> stereo) => Mix(aim, stereo);
}
