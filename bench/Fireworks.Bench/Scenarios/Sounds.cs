/*
 * Measures two audio costs with a stopwatch and reports their medians: synthesising every sound,
 * and mixing one second of output from many looping voices. Run synthesises once untimed, then
 * takes its timed repeats, then calls MixOneSecondMs for each mixing sample. Each of those calls
 * builds its own headless world and times only the mixing.
 */
using System.Diagnostics;
using Fireworks.Engine.Audio;
using Fireworks.Engine.Hosting;
using Fireworks.Game.Content.Sounds;

namespace Fireworks.Bench;

/// <summary>Start-up cost of synthesising the whole sound catalogue, and the cost of mixing many voices.</summary>
internal static class Sounds
{
    private const int Repeats = 7;
    private const int Voices = 32;
    private const int OutputRate = 44100;

    public static Figures Run(string[] args)
    {
        // Untimed, so that JIT compilation and first-use costs stay out of the samples.
        SoundCatalogue.Synthesise();
        var synth = new List<double>();
        double audioSeconds = 0;
        for (int r = 0; r < Repeats; r++)
        {
            var watch = Stopwatch.StartNew();
            var entries = SoundCatalogue.Synthesise();
            synth.Add(watch.Elapsed.TotalMilliseconds);
            audioSeconds = entries.Sum(e => e.Thing.theClip!.Length);
        }

        var mixes = new List<double>();
        for (int r = 0; r < Repeats; r++) mixes.Add(MixOneSecondMs());
        return new Figures()
            .Add("synth_all_ms", Stats.Median(synth), "ms")
            .Add("catalogue_audio_seconds", audioSeconds, "s")
            .Add("mix_32_voices_ms_per_audio_second", Stats.Median(mixes), "ms")
            .Add("repeats", Repeats, "runs");
    }

    private static double MixOneSecondMs()
    {
        var host = new HeadlessHost();
        host.StepFrame();
        var clips = SoundCatalogue.Entries.Select(e => e.Thing.theClip!).ToArray();
        for (int i = 0; i < Voices; i++)
        {
            // Lays the voices out in 4 rows of 8: x runs from -4 to 3 and z, by integer division,
            // from 0 to 3.
            var go = host.World.Scenes.ActiveScene.Create($"v{i}", new Vector3(i % 8 - 4, 0f, i / 8));
            var source = go.AddComponent<AudioSource>(s =>
            {
                // Steps through the clips by 7 and wraps round: with 20 clips, voice 3 would take
                // clip 21 % 20 = 1.
                s.Clip = clips[i * 7 % clips.Length];
                s.Loop = true;
                s.SpatialBlend = i % 2;
            });
            source.Play();
        }
        var audio = host.World.System<AudioSystem>();
        var mixer = new AudioMixer(OutputRate);
        var buffer = new float[1470 * 2];
        var watch = Stopwatch.StartNew();
        // 44100 / 1470 is exactly 30 calls, each filling 1470 stereo frames, which makes one
        // second of audio.
        for (int filled = 0; filled < OutputRate; filled += 1470) mixer.Mix(audio, buffer);
        return watch.Elapsed.TotalMilliseconds;
    }
}
