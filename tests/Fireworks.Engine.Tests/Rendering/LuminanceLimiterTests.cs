using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.Tests.Rendering;

public class LuminanceLimiterTests
{
    private const float Frame = 1f / 60f;

    // Each row: the picture's own mean luminance frame by frame, the frame time, and the mean shown after the limiter.
    [Theory]
    // A steady picture is shown as it is.
    [InlineData(new[] { 0.2f, 0.2f, 0.2f }, Frame, new[] { 0.2f, 0.2f, 0.2f })]
    // A flash at 60 frames a second rises a thirtieth of the step a frame, and the picture falls back at once.
    [InlineData(new[] { 0.2f, 0.8f, 0.8f, 0.8f, 0.2f }, Frame, new[] { 0.2f, 0.205f, 0.21f, 0.215f, 0.2f })]
    // At three frames a second each frame may rise by the whole step, never more.
    [InlineData(new[] { 0.1f, 0.9f, 0.9f, 0.9f }, 1f / 3f, new[] { 0.1f, 0.2f, 0.3f, 0.4f })]
    // A long stall between two frames still allows one step.
    [InlineData(new[] { 0.1f, 0.9f }, 2f, new[] { 0.1f, 0.2f })]
    // From black, the least gain holds a white picture to the step, and it rises on from there.
    [InlineData(new[] { 0f, 1f, 1f }, Frame, new[] { 0f, 0.1f, 0.105f })]
    // Darker pictures are never lifted.
    [InlineData(new[] { 0.6f, 0.3f, 0.1f, 0.3f }, Frame, new[] { 0.6f, 0.3f, 0.1f, 0.105f })]
    public void The_shown_mean_rises_by_at_most_the_step_in_a_third_of_a_second_and_falls_with_the_picture(float[] measured, float seconds, float[] shown)
    {
        var limiter = new LuminanceLimiter();
        for (int i = 0; i < measured.Length; i++)
        {
            float gain = limiter.Gain(measured[i], seconds);
            Assert.InRange(gain, LuminanceLimiter.MinGain, 1f);
            Assert.Equal(shown[i], measured[i] * gain, 4);
            Assert.Equal(shown[i], limiter.Shown, 4);
        }
    }

    [Fact]
    public void A_strobing_picture_is_shown_with_no_frame_changing_by_more_than_the_step_after_the_first()
    {
        var limiter = new LuminanceLimiter();
        float last = float.NaN;
        int large = 0;
        for (int i = 0; i < 120; i++)
        {
            float measured = i % 6 < 3 ? 0.05f : 0.9f;
            float shown = measured * limiter.Gain(measured, Frame);
            if (Math.Abs(shown - last) > LuminanceLimiter.Step) large++;
            last = shown;
        }
        Assert.Equal(0, large);
        Assert.InRange(last, 0.05f, 0.1f);
    }

    [Fact]
    public void After_a_reset_the_next_picture_is_shown_as_it_is()
    {
        var limiter = new LuminanceLimiter();
        limiter.Gain(0.1f, Frame);
        limiter.Reset();
        Assert.Equal(1f, limiter.Gain(0.9f, Frame));
    }
}
