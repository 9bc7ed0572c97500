/*
 * Checks how the sound service works out volumes and shares out its emitters. Every test starts
 * from Stage, which boots the services with a different value for each volume setting, so that a
 * mix-up between them shows in the figures. One-shots rotate through audioThings and footsteps
 * through footThings; in both, the turn moves on before an emitter is used, so the first sound
 * lands on index 1.
 */
using Fireworks.Engine.Audio;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Tests.Progress;

public class SoundServiceTests
{
    private static ServiceStage Stage() => new(s =>
    {
        s.effectVolume = 0.5f;
        s.uiVolume = 0.25f;
        s.ambienceVolume = 0.8f;
    });

    /// <summary>
    /// The sound's own volume is multiplied by the setting for its kind: 0.8 × 0.5 = 0.4 for
    /// effects, 0.8 × 0.25 = 0.2 for the interface and 0.8 × 0.8 = 0.64 for ambience. Music keeps
    /// its plain 0.8.
    /// </summary>
    [Theory]
    [InlineData(WhatSoundType.effect, 0.4f)]
    [InlineData(WhatSoundType.ui, 0.2f)]
    [InlineData(WhatSoundType.ambience, 0.64f)]
    [InlineData(WhatSoundType.music, 0.8f)]
    public void Each_kind_takes_its_own_volume_setting_and_music_only_its_own_volume(WhatSoundType type, float expected)
    {
        var stage = Stage();
        Assert.Equal(expected, stage.Sound.GetTheVolume(new SoundThing { theVolume = 0.8f, type = type }), 5);
    }

    [Fact]
    public void One_shots_take_the_pool_in_turn_from_emitter_1_and_wrap_round()
    {
        var stage = Stage();
        var sound = stage.Sound;
        var pool = sound.audioThings;
        // With the listener paused, the play positions checked at the end can advance only because
        // the pool's emitters ignore that pause.
        stage.Host.World.System<AudioSystem>().Pause = true;

        sound.PlayASound(sound.uiButton);

        Assert.True(pool[1].IsPlaying);
        Assert.False(pool[0].IsPlaying);
        Assert.Same(sound.uiButton.theClip, pool[1].Clip);
        Assert.Equal(sound.uiButton.theVolume * 0.25f, pool[1].Volume, 5);
        Assert.True(pool[1].IgnoreListenerPause);

        // Starting at 1 leaves one play fewer than there are emitters. In a pool of four they
        // would land on 2, 3 and 0, so the wrap is reached and the button sound on 1 is not
        // replaced.
        for (int i = 1; i < pool.Length; i++) sound.PlayASound(sound.explode);
        Assert.Same(sound.explode.theClip, pool[0].Clip);
        Assert.All(pool, e => Assert.True(e.IsPlaying));
        stage.Host.StepFrames(3);
        Assert.All(pool, e => Assert.True(e.PlayPosition > 0f));
    }

    [Fact]
    public void A_pool_of_one_emitter_cuts_off_the_sound_it_still_plays()
    {
        var stage = Stage();
        var sound = stage.Sound;
        sound.audioThings = [sound.audioThings[0]];
        var only = sound.audioThings[0];

        sound.PlayASound(sound.explode);
        stage.Host.StepFrames(10);
        sound.PlayASound(sound.balloonPop);

        Assert.Same(sound.balloonPop.theClip, only.Clip);
        Assert.Equal(0f, only.PlayPosition);
        // A single voice shows that the explosion was replaced, not left sounding beside the pop.
        Assert.Single(stage.Host.World.System<AudioSystem>().Voices);
    }

    [Fact]
    public void Footsteps_pick_any_entry_but_the_last_and_an_unknown_ground_is_silent()
    {
        var stage = Stage();
        var sound = stage.Sound;
        int turn = 0;
        // Plays a step and returns the emitter it should have used, by keeping its own copy of the
        // service's turn. Footsteps in this test must all go through here, or the two counts drift
        // apart.
        AudioSource Played(int kind)
        {
            sound.PlayFootstep(kind);
            turn = (turn + 1) % sound.footThings.Length;
            return sound.footThings[turn];
        }

        (int Kind, SoundThing[] Steps)[] grounds = [(0, sound.rockFoot), (1, sound.dirtFoot), (2, sound.metalFoot), (3, sound.woodFoot)];
        foreach (var (kind, steps) in grounds)
        {
            var heard = new HashSet<AudioClip?>();
            // The entry is picked at random, so 200 steps make it very unlikely that one is
            // missed. The set comparison then proves both that the others are all heard and that
            // the last is not.
            for (int i = 0; i < 200; i++)
            {
                var emitter = Played(kind);
                Assert.True(emitter.IsPlaying);
                Assert.False(emitter.IgnoreListenerPause);
                heard.Add(emitter.Clip);
            }
            Assert.Equal(steps[..^1].Select(s => s.theClip).ToHashSet(), heard);
        }

        // With a single entry, leaving out the last would leave nothing to pick, so that entry is
        // played after all.
        sound.woodFoot = [sound.woodFoot[^1]];
        Assert.Same(sound.woodFoot[0].theClip, Played(3).Clip);

        // An unknown ground still takes its turn; the emitter's earlier clip is cleared and its
        // volume set to 0.
        var silent = Played(7);
        Assert.Null(silent.Clip);
        Assert.Equal(0f, silent.Volume);
        Assert.False(silent.IsPlaying);
    }
}
