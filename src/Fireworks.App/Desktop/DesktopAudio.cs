using Fireworks.Engine.Audio;
using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// Sound output for the desktop: mixes the world's voices in software into one stereo stream on the
/// Raylib audio device, refilled after every frame. Every voice reads its clip's shared samples, so
/// any number of emitters can play the same clip at once. Sounds are heard from the live camera unless a
/// listener component is live. Without a device it stays silent and says so once.
/// </summary>
internal sealed unsafe class DesktopAudio : IDesktopAudio, IDisposable
{
    private const int SampleRate = 44100;
    private const int FramesPerBuffer = 1470;

    private readonly AudioMixer mixer = new(SampleRate);
    private readonly float[] buffer = new float[FramesPerBuffer * 2];
    private readonly AudioStream stream;
    private readonly bool open;

    private DesktopAudio(Log log)
    {
        // Without a sound card the audio library prints dozens of lines of its own; the warning below says it once.
        if (!QuietNative.Run(() =>
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        }))
        {
            log.Warning("audio: no sound device could be opened; the game runs silently");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            log.Warning("audio: the sound device gave no output stream; the game runs silently");
            Raylib.CloseAudioDevice();
            return;
        }
        open = true;
    }

    /// <summary>Opens the device; without one every call after this does nothing.</summary>
    public static DesktopAudio Open(Log log) => new(log);

    /// <summary>Tops up the device's buffers from the world's current voices, heard from the view just drawn; call once after each frame.</summary>
    public void Update(World world)
    {
        if (!open) return;
        var audio = world.System<AudioSystem>();
        var view = world.System<RenderWorld>().Brain.Output;
        audio.SetListener(view.Position, view.Rotation);
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Mix(audio, buffer);
            fixed (float* data = buffer) Raylib.UpdateAudioStream(stream, data, FramesPerBuffer);
        }
        if (!Raylib.IsAudioStreamPlaying(stream)) Raylib.PlayAudioStream(stream);
    }

    public void Dispose()
    {
        if (!open) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
