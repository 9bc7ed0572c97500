/*
 * Checks how the mixer turns playing sources into stereo samples, on a headless host with no sound
 * device. Stage gives each test its own world and Speaker places a source in it; the test then
 * either asks AudioMixer.Gains for the left and right gain or plays the source and mixes into a
 * buffer. Buffers interleave left and right, so frame n has its left sample at index 2n and a
 * 64-float buffer holds 32 frames. A mixer carries limiter and voice state from one Mix to the
 * next, so tests reuse or replace it on purpose.
 */
using Fireworks.Engine.Audio;
using Fireworks.Engine.Hosting;

namespace Fireworks.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// A constant 0.5 lasting 10 seconds (1000 samples at 100 a second), so an output sample shows
    /// the gain directly, whatever the play position.
    /// </summary>
    private static readonly AudioClip Dc = new("dc", [.. Enumerable.Repeat(0.5f, 1000)], 100);

    private static (HeadlessHost Host, AudioSystem Audio) Stage()
    {
        var host = new HeadlessHost();
        host.StepFrame();
        return (host, host.World.System<AudioSystem>());
    }

    /// <summary>
    /// Blend 1 places the voice in space, 0 makes it flat. The distances of 1 and 40 are what the
    /// tests' positions are chosen around: 0.5 lies inside, 10 between and 45 beyond.
    /// </summary>
    private static AudioSource Speaker(HeadlessHost host, Vector3 at, float blend = 1f)
    {
        var go = host.World.Scenes.ActiveScene.Create("speaker", at);
        return go.AddComponent<AudioSource>(s =>
        {
            s.Clip = Dc;
            s.SpatialBlend = blend;
            s.MinDistance = 1f;
            s.MaxDistance = 40f;
        });
    }

    [Theory]
    [InlineData(5f, 0f, 0f, 1)]
    [InlineData(-5f, 0f, 0f, -1)]
    [InlineData(0f, 0f, 5f, 0)]
    public void Placed_voices_pan_towards_their_side_of_the_listener(float x, float y, float z, int side)
    {
        var (host, audio) = Stage();
        var (left, right) = AudioMixer.Gains(audio, Speaker(host, new Vector3(x, y, z)));
        // Rounding comes first because Math.Sign would turn a tiny float difference into a side,
        // and the voice straight ahead must give 0.
        Assert.Equal(side, Math.Sign(MathF.Round(right - left, 3)));
    }

    [Fact]
    public void The_host_pose_places_the_listener_until_a_listener_component_is_live()
    {
        var (host, audio) = Stage();
        var speaker = Speaker(host, new Vector3(0f, 0f, 30f));
        // The listener is put exactly on the speaker, so neither distance nor side plays a part:
        // both gains are 1 and the energy is the root of 2.
        audio.SetListener(new Vector3(0f, 0f, 30f), MathX.Euler(0f, 90f, 0f));
        var (left, right) = AudioMixer.Gains(audio, speaker);
        Assert.Equal(left, right, 4);
        Assert.Equal(MathF.Sqrt(2f), Energy((left, right)), 4);

        // A live listener component overrides the host pose. Heard from there the speaker is far
        // off and faint; disabling the component brings back the pose set earlier, without another
        // SetListener call.
        var ears = host.World.Scenes.ActiveScene.Create("ears").AddComponent<AudioListener>();
        Assert.True(Energy(AudioMixer.Gains(audio, speaker)) < 0.1f);
        ears.Enabled = false;
        Assert.Equal(MathF.Sqrt(2f), Energy(AudioMixer.Gains(audio, speaker)), 4);
    }

    [Fact]
    public void The_listener_turning_moves_the_pan_and_distance_lowers_the_gain_to_silence()
    {
        var (host, audio) = Stage();
        var ears = host.World.Scenes.ActiveScene.Create("ears");
        ears.AddComponent<AudioListener>();
        // After a quarter turn to the right, a speaker on +Z is on the listener's left.
        ears.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        var ahead = Speaker(host, new Vector3(0f, 0f, 5f));

        var (left, right) = AudioMixer.Gains(audio, ahead);
        Assert.True(left > right * 2f);

        // Energy is compared instead of one channel, because panning shifts sound between the
        // sides. The voice at 45 is past MaxDistance and must be exactly silent, while a flat
        // voice at the same spot is as strong as one inside MinDistance.
        float near = Energy(AudioMixer.Gains(audio, Speaker(host, new Vector3(0f, 0f, 0.5f))));
        float mid = Energy(AudioMixer.Gains(audio, Speaker(host, new Vector3(0f, 0f, 10f))));
        float far = Energy(AudioMixer.Gains(audio, Speaker(host, new Vector3(0f, 0f, 45f))));
        float flat = Energy(AudioMixer.Gains(audio, Speaker(host, new Vector3(0f, 0f, 45f), blend: 0f)));
        Assert.True(near > mid && mid > far);
        Assert.Equal(0f, far);
        Assert.Equal(near, flat, 3);
    }

    [Fact]
    public void Many_loud_voices_on_one_clip_mix_without_clipping_and_the_global_volume_scales_all()
    {
        var (host, audio) = Stage();
        // Forty voices of 0.5 sum to 20, far over full scale, so only the limiter can bring the
        // samples into 0.9 to 1.
        for (int i = 0; i < 40; i++) Speaker(host, Vector3.Zero, blend: 0f).Play();
        var mixer = new AudioMixer(100);
        var loud = new float[64];
        mixer.Mix(audio, loud);
        Assert.All(loud, s => Assert.InRange(s, 0.9f, 1f));

        audio.Volume = 0.01f;
        var quiet = new float[64];
        // A fresh mixer: this one's limiter is still coming back from the loud stretch.
        new AudioMixer(100).Mix(audio, quiet);
        // 40 voices x 0.5 x 0.01 = 0.2, low enough for the limiter to leave alone.
        Assert.All(quiet, s => Assert.Equal(0.2f, s, 3));
    }

    [Fact]
    public void A_voice_above_full_volume_sounds_louder_and_the_limiter_holds_every_sum_under_its_ceiling()
    {
        var (host, audio) = Stage();
        var one = Speaker(host, Vector3.Zero, blend: 0f);
        one.Clip = new AudioClip("tone", [.. Enumerable.Range(0, 1000).Select(i => 0.4f * MathF.Sin(i * 0.7f))], 100);
        one.Volume = 2f;
        one.Play();
        var mixer = new AudioMixer(100);
        var single = new float[128];
        mixer.Mix(audio, single);
        // The tone peaks at 0.4 and volume 2 doubles it to 0.8, still under the ceiling, so this
        // measures the volume without limiting.
        Assert.Equal(0.8f, single.Max(MathF.Abs), 2);

        for (int i = 0; i < 6; i++)
        {
            var more = Speaker(host, Vector3.Zero, blend: 0f);
            more.Clip = one.Clip;
            more.Volume = AudioSource.MaxVolume;
            more.Play();
        }
        var loud = new float[128];
        mixer.Mix(audio, loud);
        Assert.All(loud, s => Assert.InRange(s, -AudioMixer.Ceiling - 1e-6f, AudioMixer.Ceiling + 1e-6f));
        // The lower bound matters too: a limiter that simply muted the sum would pass the check
        // above.
        Assert.True(loud.Max(MathF.Abs) > 0.9f);
    }

    [Fact]
    public void A_voice_is_mixed_from_its_start_once_and_ends_with_its_clip()
    {
        var (host, audio) = Stage();
        var clip = new AudioClip("ramp", [.. Enumerable.Range(0, 10).Select(i => i / 10f)], 100);
        var source = Speaker(host, Vector3.Zero, blend: 0f);
        source.Clip = clip;
        source.Play();
        var mixer = new AudioMixer(100);

        // Twelve floats are six frames. Index 2 is frame 1 (0.1) and index 10 is frame 5 (0.5).
        // The second buffer carries on at frame 6, so its index 8 is frame 10, just past the ten
        // samples, and silent.
        var first = new float[12];
        mixer.Mix(audio, first);
        var second = new float[12];
        mixer.Mix(audio, second);

        Assert.Equal(0.1f, first[2], 4);
        Assert.Equal(0.5f, first[10], 4);
        Assert.Equal(0f, second[8], 4);
    }

    [Fact]
    public void A_looping_voice_runs_on_round_its_clip_and_a_slower_clip_is_stretched_to_the_output_rate()
    {
        var (host, audio) = Stage();
        // At 50 samples a second into a 100 mixer, each output frame advances half a sample. Frame
        // 1 falls between 0 and 0.1, giving 0.05; frame 19 lies between the last sample, 0.9, and
        // the first, 0, giving 0.45; frame 20 is back at the start, and frame 24 reads sample 2 of
        // the second round.
        var ramp = new AudioClip("ramp", [.. Enumerable.Range(0, 10).Select(i => i / 10f)], 50);
        var source = Speaker(host, Vector3.Zero, blend: 0f);
        source.Clip = ramp;
        source.Loop = true;
        source.Play();
        var mixer = new AudioMixer(100);

        var mixed = new float[80];
        mixer.Mix(audio, mixed);

        Assert.Equal(0.05f, mixed[2], 4);
        Assert.Equal(0.45f, mixed[38], 4);
        Assert.Equal(0f, mixed[40], 4);
        Assert.Equal(0.2f, mixed[48], 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_voice_cut_off_mid_clip_fades_out_in_a_few_milliseconds_instead_of_clicking(bool restartOnAnotherClip)
    {
        var (host, audio) = Stage();
        var source = Speaker(host, Vector3.Zero, blend: 0f);
        source.Clip = new AudioClip("long dc", [.. Enumerable.Repeat(0.5f, 44100)], 44100);
        source.Play();
        var mixer = new AudioMixer(44100);
        // Longer than the limiter's look-ahead, so the sound before the cut has come out.
        var before = new float[1024];
        mixer.Mix(audio, before);

        if (restartOnAnotherClip)
        {
            // The new clip is pure silence, so anything still heard after the restart is the old
            // voice fading.
            source.Clip = new AudioClip("silence", new float[44100], 44100);
            source.Play();
        }
        else source.Stop();
        var after = new float[1024];
        mixer.Mix(audio, after);

        // The last left sample before the cut and the first after it must nearly match, as a jump
        // there would be the click. The loop then steps by 2 to follow the left channel down.
        Assert.Equal(before[^2], after[0], 2);
        for (int i = 2; i < after.Length; i += 2) Assert.True(after[i] <= after[i - 2]);
        // By this frame the fade, at most 6 ms, has also passed through the limiter's delay; the
        // factor 2 turns the frame into a buffer index.
        Assert.Equal(0f, after[2 * (int)(44100 * (0.006f + MasterLimiter.LookAheadSeconds))]);
        Assert.Equal(0f, after[^1]);
    }

    [Fact]
    public void The_limiter_glides_down_before_a_sudden_peak_so_it_passes_at_the_ceiling_without_a_step_in_the_gain()
    {
        var (host, audio) = Stage();
        const int rate = 44100;
        var input = Enumerable.Repeat(0.5f, 4000).ToArray();
        input[2000] = 3f;
        var source = Speaker(host, Vector3.Zero, blend: 0f);
        source.Clip = new AudioClip("dc with a click", input, rate);
        source.Play();
        var output = new float[2 * 4000];
        new AudioMixer(rate).Mix(audio, output);

        // The limiter delays its output by the look-ahead, so input i comes out at frame i + late.
        // Dividing the two gives the gain applied; the last late inputs are left out because they
        // have not come out yet.
        int late = (int)(MasterLimiter.LookAheadSeconds * rate);
        var gain = Enumerable.Range(0, 4000 - late).Select(i => output[2 * (i + late)] / input[i]).ToArray();
        Assert.All(output, s => Assert.True(Math.Abs(s) <= AudioMixer.Ceiling + 1e-6f));
        Assert.Equal(AudioMixer.Ceiling / 3f, gain[2000], 4);
        Assert.True(gain[2000 - late / 2] < 0.7f, "the gain is already on its way down before the peak");
        float largestStep = gain.Zip(gain.Skip(1)).Max(p => Math.Abs(p.Second - p.First));
        // An even glide from 1 to Ceiling / 3 over late frames changes the gain by the total drop
        // divided by late each frame. One percent is allowed for rounding.
        Assert.True(largestStep <= 1.01f * (1f - AudioMixer.Ceiling / 3f) / late, $"the gain stepped by {largestStep}");
        Assert.Equal(1f, gain[0], 4);
    }

    /// <summary>
    /// Root of the summed squares, so a voice at full gain on both sides gives about 1.414, not 1.
    /// </summary>
    private static float Energy((float Left, float Right) g) => MathF.Sqrt(g.Left * g.Left + g.Right * g.Right);
}
