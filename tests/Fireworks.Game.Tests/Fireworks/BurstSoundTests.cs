/*
 * Measures the delay between a burst and its bang by mixing the game's audio frame by frame and
 * searching the samples. The game steps at 60 frames a second and the mixer fills one frame's
 * worth of samples after each step, so a sample's index gives its time. The theory then compares
 * that delay with distance over the speed of sound.
 */
using Fireworks.Engine.Audio;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Fireworks;

public class BurstSoundTests
{
    private const int Rate = 44100;
    private const int PerFrame = Rate / 60;

    /// <summary>Seconds from the start of the frame a small tube's charge bursts in to the first loud sample of its bang, heard from <paramref name="distance"/>.</summary>
    internal static float BangDelay(float distance)
    {
        var stage = new GameStage();
        stage.OpenYard(size: 700f);
        var audio = stage.World.System<AudioSystem>();
        audio.SetListener(new Vector3(0f, 1.7f, 0f), Quaternion.Identity);
        var firework = stage.World.Instantiate(FireworkTemplates.SmallTube, new Vector3(0f, 0f, distance), Quaternion.Identity).GetComponent<Firework>()!;
        firework.addedPowders = [new Powder { thePowder = PowderType.explode }];
        stage.StepFrame();
        firework.Activate();
        var bang = firework.sources[SoundSlot.Explode];
        // A changed serial marks the step in which the bang was started.
        int serial = bang.PlaySerial;
        var mixer = new AudioMixer(Rate);
        var heard = new List<float>();
        var frame = new float[2 * PerFrame];
        int burstFrame = -1;
        // Waits up to 8 s for the burst, then records 90 frames more (1.5 s), enough for the sound
        // to arrive from the distances tested.
        for (int f = 0; f < 60 * 8 && (burstFrame < 0 || f < burstFrame + 90); f++)
        {
            stage.StepFrame();
            if (burstFrame < 0 && bang.PlaySerial != serial) burstFrame = f;
            mixer.Mix(audio, frame);
            for (int i = 0; i < frame.Length; i += 2) heard.Add(Math.Max(Math.Abs(frame[i]), Math.Abs(frame[i + 1])));
        }
        Assert.True(burstFrame >= 0, "the tube never burst");
        // The burst is noted before its frame is mixed, so this skips exactly the samples of
        // earlier frames.
        var after = heard.Skip(burstFrame * PerFrame).ToArray();
        // A quarter of the peak passes over faint sounds ahead of the bang, whatever the loudness
        // at that distance.
        float loud = 0.25f * after.Max();
        return Array.FindIndex(after, s => s >= loud) / (float)Rate;
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(50f)]
    [InlineData(150f)]
    public void A_burst_is_heard_after_its_distance_over_the_speed_of_sound(float distance)
    {
        float delay = BangDelay(distance);
        // The slack of 0.02 s is a little over one frame of 0.0167 s.
        Assert.InRange(delay, distance / AudioMixer.SpeedOfSound, distance / AudioMixer.SpeedOfSound + 0.02f);
    }
}
