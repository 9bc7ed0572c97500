/*
 * Mixes one click through a headless world and measures what still sounds after it, to pin down
 * when a room adds its echo and how fast that fades. ClickIn builds the scene and returns three
 * seconds of interleaved stereo, and Level turns a time window of that buffer into a loudness. The
 * mixer is called directly, so the result does not hang on real time.
 */
using Fireworks.Engine.Audio;
using Fireworks.Engine.Hosting;

namespace Fireworks.Engine.Tests.Audio;

public class RoomReverbTests
{
    private const int Rate = 8000;

    private static float[] ClickIn(RoomSound? room, float blend, bool echo = true)
    {
        var host = new HeadlessHost();
        host.StepFrame();
        var audio = host.World.System<AudioSystem>();
        audio.SetListener(Vector3.Zero, Quaternion.Identity);
        audio.RoomEcho = echo;
        if (room is not null) host.World.Scenes.ActiveScene.Create("room").AddComponent<AudioRoom>(r => r.Sound = room);
        var click = new float[3 * Rate];
        click[0] = 0.5f;
        var source = host.World.Scenes.ActiveScene.Create("click", new Vector3(0f, 0f, 1f)).AddComponent<AudioSource>(s =>
        {
            s.Clip = new AudioClip("click", click, Rate);
            s.SpatialBlend = blend;
        });
        source.Play();
        var mixed = new float[2 * 3 * Rate];
        new AudioMixer(Rate).Mix(audio, mixed);
        return mixed;
    }

    /// <summary>
    /// Root mean square over both channels. Times become frames and are then doubled for stereo:
    /// from 0.05 s at 8000 Hz skips 800 floats. An empty window would make Average throw.
    /// </summary>
    private static float Level(float[] stereo, float from, float to) =>
        MathF.Sqrt(stereo.Skip(2 * (int)(from * Rate)).Take(2 * (int)((to - from) * Rate)).Average(s => s * s));

    [Fact]
    public void A_placed_click_rings_on_in_its_room_and_dies_away_by_the_rooms_decay_time()
    {
        var room = new RoomSound(DecaySeconds: 1f, Size: 1f, Damping: 0.3f, Wet: 0.3f, EchoSeconds: 0.05f, EchoLevel: 0.3f);
        var heard = ClickIn(room, blend: 1f);

        float early = Level(heard, 0.05f, 0.15f);
        float atDecay = Level(heard, 0.95f, 1.05f);
        Assert.True(early > 1e-3f, "the room answers the click");
        // The windows are 0.9 s apart. A fall of 60 dB per decay second would give -54 dB, inside
        // this range.
        Assert.InRange(20f * MathF.Log10(atDecay / early), -75f, -40f);
        Assert.True(Level(heard, 2.5f, 3f) < early * 1e-4f);
    }

    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(false, 1f, true)]
    [InlineData(true, 1f, false)]
    public void Flat_sounds_sounds_outside_any_room_and_any_with_room_echo_off_stay_dry(bool inRoom, float blend, bool echo)
    {
        var room = new RoomSound(DecaySeconds: 1f, Size: 1f, Damping: 0.3f, Wet: 0.3f, EchoSeconds: 0.05f, EchoLevel: 0.3f);
        var heard = ClickIn(inRoom ? room : null, blend, echo);
        // Skips 320 floats, 160 stereo frames or 20 ms, so the direct click itself is not taken
        // for an echo.
        Assert.All(heard.Skip(2 * Rate / 50), s => Assert.Equal(0f, s, 6));
    }
}
