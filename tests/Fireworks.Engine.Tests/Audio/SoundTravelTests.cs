/*
 * Checks that a placed sound reaches the listener late by its distance, and that movement shifts
 * its pitch. Stage gives a stepped host with the listener at the origin, and Speaker puts a
 * looping, fully spatial source on it. Each test then drives an AudioMixer by hand and reads the
 * samples, so time is counted in samples and not by a clock.
 */
using Fireworks.Engine.Audio;
using Fireworks.Engine.Hosting;

namespace Fireworks.Engine.Tests.Audio;

public class SoundTravelTests
{
    private const int Rate = 6000;

    private static (HeadlessHost Host, AudioSystem Audio) Stage()
    {
        var host = new HeadlessHost();
        host.StepFrame();
        var audio = host.World.System<AudioSystem>();
        audio.SetListener(Vector3.Zero, Quaternion.Identity);
        return (host, audio);
    }

    private static AudioSource Speaker(HeadlessHost host, Vector3 at, AudioClip clip)
    {
        var go = host.World.Scenes.ActiveScene.Create("speaker", at);
        var source = go.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Loop = true;
            s.SpatialBlend = 1f;
            // Each distance used here, 300 at most, lies within MinDistance, which keeps the tests
            // about time and pitch, not falloff.
            s.MinDistance = 500f;
            s.MaxDistance = 2000f;
        });
        source.Play();
        return source;
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(100f)]
    [InlineData(300f)]
    public void A_placed_sound_is_first_heard_after_its_distance_over_the_speed_of_sound(float distance)
    {
        var (host, audio) = Stage();
        Speaker(host, new Vector3(0f, 0f, distance), new AudioClip("dc", [.. Enumerable.Repeat(0.5f, Rate)], Rate));
        var mixed = new float[2 * Rate];
        new AudioMixer(Rate).Mix(audio, mixed);

        // The index counts interleaved floats, so halving it gives the stereo frame. The limiter's
        // look-ahead delays the whole mix and has to be added to the travel time below.
        int first = Array.FindIndex(mixed, s => Math.Abs(s) > 1e-3f) / 2;
        int latency = (int)(MasterLimiter.LookAheadSeconds * Rate);
        Assert.Equal(distance / AudioMixer.SpeedOfSound * Rate + latency, first, 2f);
        Assert.Equal(distance / AudioMixer.SpeedOfSound, AudioMixer.Delay(audio, audio.Voices.Single()), 4);
    }

    [Theory]
    [InlineData(200f, -30f)]
    [InlineData(20f, 30f)]
    public void A_source_coming_is_heard_higher_and_one_going_lower_by_the_Doppler_ratio(float from, float speed)
    {
        var (host, audio) = Stage();
        const float tone = 300f;
        // One second holds 300 whole cycles, so the loop joins without a jump that would add false
        // crossings.
        var sine = new AudioClip("sine", [.. Enumerable.Range(0, Rate).Select(i => 0.5f * MathF.Sin(2f * MathF.PI * tone * i / Rate))], Rate);
        var source = Speaker(host, new Vector3(0f, 0f, from), sine);
        var mixer = new AudioMixer(Rate);
        var heard = new List<float>();
        var frame = new float[2 * Rate / 60];
        for (int f = 0; f < 240; f++)
        {
            // The source moves once per mixed block of 200 floats, 100 stereo frames or 1/60 s, so
            // the mixer meets a steadily changing distance.
            source.Transform.Position = new Vector3(0f, 0f, from + speed * f / 60f);
            mixer.Mix(audio, frame);
            for (int i = 0; i < frame.Length; i += 2) heard.Add(frame[i]);
        }

        // Leaves out the first second, when the sound is still on its way, and measures the next
        // two.
        var late = heard.Skip(Rate).Take(2 * Rate).ToArray();
        // Each upward crossing of zero is one cycle, so crossings over 2 s give the heard
        // frequency. With sound at 343 m/s, a source coming at 30 m/s gives 343 / 313, about
        // 1.096.
        int crossings = late.Zip(late.Skip(1)).Count(p => p.First < 0f && p.Second >= 0f);
        float ratio = crossings / 2f / tone;
        float expected = AudioMixer.SpeedOfSound / (AudioMixer.SpeedOfSound + speed);
        Assert.Equal(expected, ratio, 0.012f);
        // Guards against a pass with no pitch shift at all.
        Assert.True(Math.Abs(ratio - 1f) > 0.06f);
    }
}
