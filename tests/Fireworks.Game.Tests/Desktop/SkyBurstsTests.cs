using Fireworks.App.Desktop;

namespace Fireworks.Game.Tests.Desktop;

public sealed class SkyBurstsTests
{
    [Fact]
    public void The_sky_lifts_around_the_two_brightest_lights_high_up_in_their_colour_and_a_far_one_lifts_less_and_tighter()
    {
        var eye = new Vector3(0f, 1.7f, 0f);
        Vector3[] positions = [new(0f, 4f, 3f), new(0f, 31.7f, 0f), new(30f, 31.7f, 0f), new(0f, 61.7f, 80f), new(-20f, 21.7f, 0f)];
        // A bright lamp too low to count, two bright bursts overhead, a brighter far one and a dim one.
        Vector3[] radiances = [new(500f, 500f, 500f), new(0f, 60f, 0f), new(40f, 0f, 0f), new(0f, 0f, 150f), new(5f, 5f, 5f)];
        float[] ranges = [10f, 40f, 40f, 60f, 30f];
        var directions = new Vector3[SkyBursts.Slots];
        var glows = new Vector3[SkyBursts.Slots];
        var spreads = new float[SkyBursts.Slots];

        SkyBursts.Pick(positions, radiances, ranges, eye, directions, glows, spreads);

        // 150 at 100 m counts for less than 60 at 30 m, and more than 40 at 42 m; being far, it lifts the sky less than its light says.
        Assert.Equal(Vector3.UnitY, directions[0]);
        Assert.True(glows[0].Y > 0f && glows[0].X == 0f && glows[0].Z == 0f);
        Assert.Equal(Vector3.Normalize(positions[3] - eye), directions[1]);
        Assert.True(glows[1].Z > 0f && glows[1].Z < 150f / 60f * glows[0].Y);
        Assert.True(spreads[1] > spreads[0]);
    }

    [Fact]
    public void With_no_light_high_up_the_slots_are_black()
    {
        var glows = new Vector3[SkyBursts.Slots];
        SkyBursts.Pick([new Vector3(0f, 3f, 0f)], [new Vector3(9f, 9f, 9f)], [8f], Vector3.Zero, new Vector3[SkyBursts.Slots], glows, new float[SkyBursts.Slots]);
        Assert.All(glows, g => Assert.Equal(Vector3.Zero, g));
    }
}
