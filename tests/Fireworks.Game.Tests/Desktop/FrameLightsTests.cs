using Fireworks.App.Desktop;

namespace Fireworks.Game.Tests.Desktop;

public sealed class FrameLightsTests
{
    [Fact]
    public void Lights_close_for_their_reach_fold_into_one_that_covers_both_and_far_ones_stay_apart()
    {
        var lights = new FrameLights();
        lights.Add(new Vector3(0f, 0.5f, 0f), new Vector3(3f, 0f, 0f), 6f);
        lights.Add(new Vector3(1f, 0.5f, 0f), new Vector3(0f, 1f, 0f), 6f);
        lights.Add(new Vector3(4f, 0.5f, 0f), new Vector3(0f, 0f, 2f), 6f);
        lights.Fold(FrameLights.FoldShares[0], Vector3.Zero);

        Assert.Equal(2, lights.Count);
        Assert.Equal(new Vector3(0.25f, 0.5f, 0f), lights.Positions[0]);
        Assert.Equal(new Vector3(3f, 1f, 0f), lights.Radiances[0]);
        Assert.Equal(6.75f, lights.Ranges[0], 4);
        Assert.Equal(new Vector3(0f, 0f, 2f), lights.Radiances[1]);
    }

    [Fact]
    public void Only_the_lights_nearest_the_eye_are_kept_nearest_first()
    {
        var lights = new FrameLights();
        for (int i = FrameLights.Capacity + 5; i > 0; i--) lights.Add(new Vector3(i * 10f, 0f, 0f), Vector3.One, 3f);
        lights.Fold(FrameLights.FoldShares[0], Vector3.Zero);

        Assert.Equal(FrameLights.Capacity, lights.Count);
        Assert.Equal(10f, lights.Positions[0].X);
        Assert.Equal(FrameLights.Capacity * 10f, lights.Positions[FrameLights.Capacity - 1].X);
    }

    [Fact]
    public void Neighbouring_floor_squares_each_get_every_light_that_reaches_them_so_they_agree_where_they_meet()
    {
        var lights = new FrameLights();
        // A row of fountains along the seam between two floor squares, and a lamp over each square.
        for (int i = 0; i < 5; i++) lights.Add(new Vector3(-4f + i * 2f, 0.3f, 0f), new Vector3(2f, 1f, 0.5f), 4f);
        lights.Add(new Vector3(0f, 4f, -9f), Vector3.One * 9f, 8f);
        lights.Add(new Vector3(0f, 4f, 9f), Vector3.One * 9f, 8f);
        lights.Fold(FrameLights.FoldShares[0], new Vector3(0f, 1.7f, -8f));
        var near = new Box(new Vector3(-5f, 0f, -10f), new Vector3(5f, 0f, 0f));
        var far = new Box(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 10f));
        Span<int> a = stackalloc int[16], b = stackalloc int[16];
        Span<float> scores = stackalloc float[16];

        int inNear = lights.Reaching(near, 12, a, scores);
        int inFar = lights.Reaching(far, 12, b, scores);

        Assert.Equal(6, inNear);
        Assert.Equal(6, inFar);
        // What one square has and the other lacks reaches no point of the seam (z = 0), so both light it alike.
        var onlyOne = a[..inNear].ToArray().Except(b[..inFar].ToArray()).Concat(b[..inFar].ToArray().Except(a[..inNear].ToArray())).ToArray();
        Assert.Equal(2, onlyOne.Length);
        var seam = new Box(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f));
        Assert.All(onlyOne, i => Assert.True(seam.DistanceSquared(lights.Positions[i]) >= lights.Ranges[i] * lights.Ranges[i]));
    }

    [Fact]
    public void Where_a_surface_would_get_more_lights_than_it_has_room_for_the_whole_frame_folds_wider_and_keeps_their_light()
    {
        var lights = new FrameLights();
        // Twenty fountains in a ring a few metres across, as a show stands them.
        for (int i = 0; i < 20; i++)
        {
            float angle = i * 2.4f, radius = 1.5f + i % 4;
            lights.Add(new Vector3(MathF.Cos(angle) * radius, 0.4f, MathF.Sin(angle) * radius), new Vector3(1f, 0.5f, 0.2f), 6f);
        }
        Box[] floor = [new(new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, 5f)), new(new Vector3(5f, 0f, -5f), new Vector3(15f, 0f, 5f))];
        var chosen = new int[FrameLights.Capacity];
        var scores = new float[FrameLights.Capacity];

        lights.Fit(Vector3.Zero, floor, 8);

        Assert.All(floor, box => Assert.InRange(lights.Reaching(box, FrameLights.Capacity, chosen, scores), 1, 8));
        var total = Vector3.Zero;
        for (int i = 0; i < lights.Count; i++) total += lights.Radiances[i];
        Assert.Equal(20f, total.X, 3);
    }
}
