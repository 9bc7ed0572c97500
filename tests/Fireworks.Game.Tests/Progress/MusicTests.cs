/*
 * Checks the music loop of the sound service: which clip it plays, at what level, and how it
 * fades. PlayMainMusic puts a clip on mainLoop, musicState then chooses the fade, and advancing
 * the host moves the volume by a tenth per second towards the target. Tests set the state
 * directly, let game time pass and read the volume. The target depends on the clip's own level
 * and, for the ambience clips, on the ambience setting.
 */
using Fireworks.Engine.Audio;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Tests.Progress;

public class MusicTests
{
    [Fact]
    public void With_menu_music_off_only_the_start_music_is_refused()
    {
        var stage = new ServiceStage(s => s.menuMusic = false);
        var sound = stage.Sound;

        // The ambience goes first, so that the refused start music has something to leave
        // untouched: clip, volume and playing state must all survive the second call.
        sound.PlayMainMusic(sound.ambSlab);
        sound.PlayMainMusic(sound.musicStart);

        Assert.Same(sound.ambSlab.theClip, sound.mainLoop.Clip);
        Assert.True(sound.mainLoop.IsPlaying);
        Assert.Equal(sound.ambSlab.theVolume, sound.mainLoop.Volume, 5);
        Assert.Equal(StartMusicState.none, sound.musicState);
    }

    [Fact]
    public void The_start_music_fades_in_from_silence_at_a_tenth_per_second_and_holds_its_level()
    {
        // The other volumes are set low so that a start music wrongly scaled by one of them would
        // miss its full level.
        var stage = new ServiceStage(s => s.effectVolume = s.uiVolume = s.ambienceVolume = 0.1f);
        var sound = stage.Sound;
        float full = sound.musicStart.theVolume;

        sound.PlayMainMusic(sound.musicStart);
        Assert.Equal(0f, sound.mainLoop.Volume);
        Assert.True(sound.mainLoop.Loop && sound.mainLoop.IsPlaying);
        Assert.Equal(StartMusicState.raiseToFull, sound.musicState);

        // Two seconds at 0.1 per second give 0.2. The next ten seconds suffice for any level up to
        // 1, and the state stays raiseToFull after the target is reached.
        stage.Host.Advance(2f);
        Assert.Equal(0.2f, sound.mainLoop.Volume, 2);
        stage.Host.Advance(10f);
        Assert.Equal(full, sound.mainLoop.Volume, 5);
        Assert.Equal(StartMusicState.raiseToFull, sound.musicState);
    }

    [Fact]
    public void Settings_over_the_start_menu_fade_to_a_fifth_and_back_and_lowering_reaches_silence()
    {
        var stage = new ServiceStage();
        var sound = stage.Sound;
        sound.PlayMainMusic(sound.musicStart);
        stage.Host.Advance(10f);
        float full = sound.mainLoop.Volume;

        // Despite its name, this state settles at a fifth of the full level: a full volume of 0.5
        // would pass 0.4 after one second and stop at 0.1.
        sound.musicState = StartMusicState.halfVolume;
        stage.Host.Advance(1f);
        Assert.Equal(full - 0.1f, sound.mainLoop.Volume, 2);
        stage.Host.Advance(10f);
        Assert.Equal(full * 0.2f, sound.mainLoop.Volume, 5);

        sound.musicState = StartMusicState.raiseToFull;
        stage.Host.Advance(10f);
        Assert.Equal(full, sound.mainLoop.Volume, 5);

        sound.musicState = StartMusicState.lowerToZero;
        stage.Host.Advance(10f);
        Assert.Equal(0f, sound.mainLoop.Volume);
        // At silence the loop keeps running instead of stopping.
        Assert.True(sound.mainLoop.IsPlaying);
    }

    [Fact]
    public void The_ambience_slider_applies_at_once_and_sets_the_new_fade_target()
    {
        var stage = new ServiceStage();
        var sound = stage.Sound;
        sound.PlayMainMusic(sound.ambPit);
        Assert.Equal(sound.ambPit.theVolume, sound.mainLoop.Volume, 5);

        stage.Stats.ambienceVolume = 0.5f;
        sound.AdjustMusicVolume();
        Assert.Equal(sound.ambPit.theVolume * 0.5f, sound.mainLoop.Volume, 5);

        sound.musicState = StartMusicState.lowerToZero;
        stage.Host.Advance(10f);
        // Fading out and back in shows that the target itself moved to the halved level, not just
        // the current volume.
        sound.musicState = StartMusicState.raiseToFull;
        stage.Host.Advance(10f);
        Assert.Equal(sound.ambPit.theVolume * 0.5f, sound.mainLoop.Volume, 5);
    }

    [Fact]
    public void Music_ignores_the_other_volume_settings_and_adjusting_before_any_music_does_nothing()
    {
        var stage = new ServiceStage(s => s.effectVolume = s.uiVolume = s.ambienceVolume = 0f);
        var sound = stage.Sound;
        // An arbitrary level that must come back unchanged, since no music has been chosen yet to
        // compute a volume from.
        sound.mainLoop.Volume = 0.33f;
        sound.AdjustMusicVolume();
        Assert.Equal(0.33f, sound.mainLoop.Volume);

        // With these settings at zero the challenge music still plays at its clip's own level, and
        // at once, as no fade state is set.
        sound.PlayMainMusic(sound.musicChallengeTimed);
        Assert.Equal(sound.musicChallengeTimed.theVolume, sound.mainLoop.Volume, 5);
        Assert.Equal(StartMusicState.none, sound.musicState);
    }

    [Fact]
    public void A_scene_unload_ends_the_fade_and_lifts_the_listener_pause()
    {
        var stage = new ServiceStage();
        var audio = stage.Host.World.System<AudioSystem>();
        stage.Sound.musicState = StartMusicState.lowerToZero;
        audio.Pause = true;

        // Loading another scene unloads the current one, and that is what resets the fade and the
        // pause.
        stage.Host.LoadScene(ServiceStage.EmptyScene);

        Assert.Equal(StartMusicState.none, stage.Sound.musicState);
        Assert.False(audio.Pause);
    }
}
