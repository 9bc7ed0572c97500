using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.Storage;

namespace Fireworks.Engine.Audio;

/// <summary>
/// The mixed sound of a run, kept as 16-bit stereo for a WAV file: after each frame the world's voices are mixed
/// for that frame's real time, heard from the live camera, with a mixer of its own (mixing only reads the sound
/// model, so a recorded run plays exactly as an unrecorded one). It stops growing at <see cref="MaxSeconds"/>.
/// </summary>
public sealed class SoundRecording
{
    public const int SampleRate = 44100;

    /// <summary>The longest recording kept: ten minutes, about 106 MB of WAV file.</summary>
    public const int MaxSeconds = 600;

    private readonly AudioMixer mixer = new(SampleRate);
    private readonly List<short> samples = [];
    private float[] block = [];
    private double owed;

    /// <summary>Seconds recorded so far.</summary>
    public double Seconds => samples.Count / 2.0 / SampleRate;

    /// <summary>Set once the recording reached <see cref="MaxSeconds"/> and stopped growing.</summary>
    public bool Full { get; private set; }

    /// <summary>Mixes the next <paramref name="seconds"/> of the world's sound onto the end of the recording.</summary>
    public void Record(World world, float seconds)
    {
        owed += seconds * SampleRate;
        int frames = (int)owed;
        owed -= frames;
        int room = MaxSeconds * SampleRate - samples.Count / 2;
        if (frames > room)
        {
            frames = room;
            Full = true;
        }
        if (frames <= 0) return;
        if (block.Length < frames * 2) block = new float[frames * 2];
        var audio = world.System<AudioSystem>();
        var view = world.System<RenderWorld>().Brain.Output;
        audio.SetListener(view.Position, view.Rotation);
        var stereo = block.AsSpan(0, frames * 2);
        mixer.Mix(audio, stereo);
        foreach (var s in stereo) samples.Add(WavFile.ToPcm(s));
    }

    /// <summary>Writes the recording as a stereo WAV file, whole or not at all (<see cref="AtomicFile"/>).</summary>
    public void WriteFile(string path) =>
        AtomicFile.Write(path, stream => WavFile.Write(stream, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(samples), 2, SampleRate));
}
