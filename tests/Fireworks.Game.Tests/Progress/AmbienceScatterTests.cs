/*
 * Listens to the alley scene for 40 seconds of game time with a fixed seed, logging each distant
 * shot as it starts, then checks the looping bed and the number, distance and variety of the
 * shots.
 */
using Fireworks.Engine.Audio;
using Fireworks.Game.Shared;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Progress;

public class AmbienceScatterTests
{
    [Fact]
    public void An_area_plays_a_second_bed_and_far_off_shots_now_and_then_placed_around_the_listener()
    {
        var stage = new GameStage(seed: 4, scene: SceneNames.Alley);
        var audio = stage.World.System<AudioSystem>();
        var heard = new List<(string Clip, float Distance)>();
        var serials = new Dictionary<AudioSource, int>();
        for (int f = 0; f < 60 * 40; f++)
        {
            stage.StepFrame();
            foreach (var voice in audio.Voices.Where(v => v.Clip!.Name.StartsWith("shot", StringComparison.Ordinal)))
            {
                // A voice stays listed for as long as it sounds, so a shot counts only when its
                // source is new or its play serial has changed. A source used again for a later
                // shot is thus counted again.
                if (serials.TryGetValue(voice, out int seen) && seen == voice.PlaySerial) continue;
                serials[voice] = voice.PlaySerial;
                heard.Add((voice.Clip!.Name, Vector3.Distance(voice.Transform.Position, audio.ListenerPosition)));
            }
        }

        var bed = Assert.Single(audio.Voices, v => v.Clip!.Name.StartsWith("bed", StringComparison.Ordinal));
        Assert.True(bed.Loop && bed.SpatialBlend == 0f && bed.Volume > 0f);
        Assert.InRange(heard.Count, 2, 8);
        Assert.All(heard, h => Assert.InRange(h.Distance, 25f, 92f));
        Assert.True(heard.Select(h => h.Clip).Distinct().Count() > 1, "more than one kind of shot");
    }
}
