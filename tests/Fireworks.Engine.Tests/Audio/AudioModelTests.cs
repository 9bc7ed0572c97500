/*
 * Checks the playback state of audio sources without mixing a sample: when a voice starts, moves
 * on, pauses, is stolen or ends. Tests build a source with Emitter, call Play, step the headless
 * host frame by frame and read the source's position and the AudioSystem's list of voices.
 * Expected positions rest on 60 steps a second, so 6 frames are 0.1 s.
 */
using Fireworks.Engine.Audio;
using Fireworks.Engine.Hosting;

namespace Fireworks.Engine.Tests.Audio;

public class AudioModelTests
{
    /// <summary>
    /// The length in samples is seconds x rate, so 0.5 s makes 500 samples at the default rate.
    /// </summary>
    private static AudioClip Tone(float seconds, int rate = 1000) =>
        new("tone", [.. Enumerable.Range(0, (int)(seconds * rate)).Select(i => MathF.Sin(i * 0.3f) * 0.5f)], rate);

    /// <summary>
    /// The author callback runs after the clip is set, so it can override any setting before the
    /// component is in use.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source) Emitter(AudioClip clip, Action<AudioSource>? author = null)
    {
        var host = new HeadlessHost();
        host.StepFrame();
        var go = host.World.Scenes.ActiveScene.Create("speaker");
        var source = go.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            author?.Invoke(s);
        });
        return (host, source);
    }

    [Fact]
    public void A_one_shot_plays_for_its_length_in_real_time_then_leaves_the_voices()
    {
        var (host, source) = Emitter(Tone(0.5f));
        var audio = host.World.System<AudioSystem>();
        // Game time stands still from here, so the position can advance only if voices follow real
        // time.
        host.World.Time.TimeScale = 0f;

        source.Play();
        Assert.Same(source, Assert.Single(audio.Voices));

        // 29 frames are 0.483 s, just short of the 0.5 s clip; the 30th reaches its end.
        host.StepFrames(29);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlayPosition, 0.48f, 0.49f);
        host.StepFrame();
        Assert.False(source.IsPlaying);
        Assert.Empty(audio.Voices);
    }

    [Fact]
    public void Placed_voices_past_the_cap_steal_the_oldest_and_flat_ones_are_never_stolen()
    {
        var (host, music) = Emitter(Tone(5f), s => s.Loop = true);
        music.Play();
        // Two more than the cap, all equally loud, so age alone settles which are stolen: the
        // first two.
        var placed = Enumerable.Range(0, AudioSystem.MaxPlacedVoices + 2)
            .Select(_ => host.World.Scenes.ActiveScene.Create("bang").AddComponent<AudioSource>(s =>
            {
                s.Clip = music.Clip;
                s.SpatialBlend = 1f;
            }))
            .ToList();

        foreach (var source in placed) source.Play();

        var audio = host.World.System<AudioSystem>();
        // The extra one is the looping music, which is flat and does not count towards the cap.
        Assert.Equal(AudioSystem.MaxPlacedVoices + 1, audio.VoiceCount);
        Assert.True(music.IsPlaying);
        Assert.False(placed[0].IsPlaying);
        Assert.False(placed[1].IsPlaying);
        Assert.All(placed.Skip(2), s => Assert.True(s.IsPlaying));
        // Playing again makes the first source the newest voice, so the oldest one left, at index
        // 2, gives way.
        placed[0].Play();
        Assert.False(placed[2].IsPlaying);
        Assert.Same(placed[0], audio.Voices.Last());
    }

    [Fact]
    public void Past_the_cap_the_voice_heard_least_is_stolen_rather_than_the_oldest()
    {
        var (host, near) = Emitter(Tone(5f), s => s.SpatialBlend = 1f);
        var scene = host.World.Scenes.ActiveScene;
        AudioSource Placed(Vector3 at, float volume = 1f) => scene.Create("bang", at).AddComponent<AudioSource>(s =>
        {
            s.Clip = near.Clip;
            s.SpatialBlend = 1f;
            s.Volume = volume;
        });
        near.Play();
        // The cap less two, plus near and far, fills it exactly, so the next Play has to steal.
        // The oldest voice is near and the quietest is far, which tells the two rules apart.
        var crowd = Enumerable.Range(0, AudioSystem.MaxPlacedVoices - 2).Select(_ => Placed(Vector3.Zero)).ToList();
        crowd.ForEach(s => s.Play());
        var far = Placed(new Vector3(0f, 0f, 40f));
        far.Play();

        var newest = Placed(Vector3.Zero);
        newest.Play();
        Assert.False(far.IsPlaying);
        Assert.True(near.IsPlaying && newest.IsPlaying);

        // The newcomer is weighed as well: being the quietest of all, it loses its own place and
        // nothing else stops.
        var whisper = Placed(Vector3.Zero, volume: 0.01f);
        whisper.Play();
        Assert.False(whisper.IsPlaying);
        Assert.True(near.IsPlaying);
        Assert.Equal(AudioSystem.MaxPlacedVoices, host.World.System<AudioSystem>().Voices.Count(v => v.SpatialBlend > 0f));
    }

    [Fact]
    public void A_loop_wraps_and_playing_again_cuts_off_and_restarts()
    {
        var (host, source) = Emitter(Tone(0.25f), s => s.Loop = true);
        source.Play();
        // 21 frames are 0.35 s; less one round of 0.25 s leaves 0.10 s.
        host.StepFrames(21);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlayPosition, 0.09f, 0.11f);

        int serial = source.PlaySerial;
        source.Play();
        Assert.Equal(0f, source.PlayPosition);
        // The serial sets a restart apart from a voice that merely ran on, while the single voice
        // shows that the source was not listed twice.
        Assert.Equal(serial + 1, source.PlaySerial);
        Assert.Single(host.World.System<AudioSystem>().Voices);
    }

    [Fact]
    public void The_listener_pause_holds_every_voice_but_those_that_ignore_it()
    {
        var (host, held) = Emitter(Tone(1f));
        var heard = held.GameObject.AddComponent<AudioSource>(s =>
        {
            s.Clip = held.Clip;
            s.IgnoreListenerPause = true;
        });
        held.Play();
        heard.Play();
        host.StepFrames(6);
        host.World.System<AudioSystem>().Pause = true;
        // The pause begins at 0.1 s. The held voice stays there yet still counts as playing, while
        // the other gains 30 frames, or 0.5 s, and reaches 0.6 s.
        host.StepFrames(30);

        Assert.InRange(held.PlayPosition, 0.09f, 0.11f);
        Assert.InRange(heard.PlayPosition, 0.59f, 0.61f);
        Assert.True(held.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_disabling_or_destroying_stops_and_an_inactive_emitter_stays_silent()
    {
        var (host, source) = Emitter(Tone(1f));
        var audio = host.World.System<AudioSystem>();
        source.Play();
        // The samples are equal but the clip is a new object, and that is enough to stop the
        // voice.
        source.Clip = Tone(1f);
        Assert.False(source.IsPlaying);

        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        source.Play();
        host.World.Destroy(source.GameObject);
        // The voice list is looked at only after a frame has passed since Destroy.
        host.StepFrame();
        Assert.Empty(audio.Voices);

        var (_, empty) = Emitter(null!);
        empty.Play();
        Assert.False(empty.IsPlaying);
    }

    [Fact]
    public void Copies_of_a_template_share_the_clip_and_keep_the_authored_settings()
    {
        var clip = Tone(0.1f);
        // The template is never spawned into a world; only its copy is. The clip must be the same
        // object in both, so copies do not duplicate the samples.
        var template = new GameObject("t");
        template.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Volume = 0.4f;
            s.Loop = true;
            s.SpatialBlend = 1f;
            s.MaxDistance = 30f;
        });
        var host = new HeadlessHost();
        host.StepFrame();

        var copy = host.World.Instantiate(template).GetComponent<AudioSource>()!;

        Assert.Same(clip, copy.Clip);
        Assert.Equal((0.4f, true, 1f, 30f), (copy.Volume, copy.Loop, copy.SpatialBlend, copy.MaxDistance));
    }
}
