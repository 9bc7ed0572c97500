/*
 * Checks the on-screen keys and stick, the axes that merge them with other devices, and the
 * mapping from window to reference pixels. Most tests take a fresh host from Overlay, put pointers
 * or device values in place, step frames and read the overlay's keys or axes. Pointers stay down
 * until Touch replaces them. Screen y grows downwards while the axes point up, so expected
 * vertical values have the opposite sign.
 */
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Overlay;

namespace Fireworks.Engine.Tests.Input;

public class TouchOverlayTests
{
    private static readonly Vector2 StickCentre = new(200f, 800f);

    /// <summary>
    /// The stick has a radius of 100 pixels. The keys are 100 by 100 and placed by their corner, so
    /// the tests aim at (1050, 550) for F11 and (1250, 550) for Space.
    /// </summary>
    private static (HeadlessHost Host, InputSystem Input) Overlay()
    {
        var host = new HeadlessHost();
        var input = host.World.System<InputSystem>();
        input.Overlay.AddStick("Horizontal", "Vertical", StickCentre, 100f);
        input.Overlay.AddKey(VirtualKey.F11, new Vector2(1000f, 500f), new Vector2(100f, 100f), "点燃");
        input.Overlay.AddKey(VirtualKey.Space, new Vector2(1200f, 500f), new Vector2(100f, 100f), "跳");
        return (host, input);
    }

    /// <summary>
    /// Replaces the whole pointer list, so a call without pointers lifts all fingers. Reusing an id
    /// in a later call means the same finger has moved.
    /// </summary>
    private static void Touch(InputSystem input, params (int Id, Vector2 At)[] pointers)
    {
        input.Devices.Pointers.Clear();
        foreach (var (id, at) in pointers) input.Devices.Pointers.Add(new PointerState(id, at, IsTouch: true));
    }

    [Fact]
    public void A_held_key_goes_down_once_and_again_only_after_a_release()
    {
        var (host, input) = Overlay();
        var key = new Vector2(1050f, 550f);
        var downs = new List<long>();
        for (int frame = 0; frame < 6; frame++)
        {
            // The finger is down on frames 0 to 2, up on 3 and down again from 4, so GetKeyDown
            // may report only 0 and 4, and GetKey is still true after the loop.
            if (frame == 0 || frame == 4) Touch(input, (1, key));
            if (frame == 3) Touch(input);
            host.StepFrame();
            if (input.Overlay.GetKeyDown(VirtualKey.F11)) downs.Add(frame);
        }
        Assert.Equal([0L, 4L], downs);
        Assert.True(input.Overlay.GetKey(VirtualKey.F11));
        Assert.False(input.Overlay.GetKey(VirtualKey.Space));
    }

    /// <summary>
    /// The stick reacts beyond its drawn radius of 100: a point 140 pixels from its centre hits and
    /// one at 160 misses. The last point lies in the gap between the two keys.
    /// </summary>
    [Theory]
    [InlineData(1050f, 550f, true)]
    [InlineData(200f + 140f, 800f, true)]
    [InlineData(200f + 160f, 800f, false)]
    [InlineData(1150f, 550f, false)]
    public void A_point_hits_the_overlay_on_a_key_or_within_a_sticks_reach(float x, float y, bool hits)
    {
        var (_, input) = Overlay();
        Assert.Equal(hits, input.Overlay.Hits(new Vector2(x, y)));
    }

    [Fact]
    public void A_pointer_sliding_off_a_key_releases_it_and_one_sliding_on_presses_nothing()
    {
        var (host, input) = Overlay();
        Touch(input, (1, new Vector2(1050f, 550f)));
        host.StepFrame();
        // The same finger moves from F11 onto Space. A key answers only to a pointer that came
        // down on it, so F11 is released and Space stays up.
        Touch(input, (1, new Vector2(1250f, 550f)));
        host.StepFrame();
        Assert.False(input.Overlay.GetKey(VirtualKey.F11));
        Assert.False(input.Overlay.GetKey(VirtualKey.Space));
    }

    [Fact]
    public void A_stick_follows_its_pointer_within_the_unit_circle_with_y_up_and_recentres_when_lifted()
    {
        var (host, input) = Overlay();
        Touch(input, (7, StickCentre + new Vector2(20f, 0f)));
        host.StepFrame();
        // Deflection is measured from the stick's centre, not from where the finger landed: 50 of
        // 100 pixels gives 0.5, whereas counting from the first contact would give 0.3.
        Touch(input, (7, StickCentre + new Vector2(50f, -50f)));
        host.StepFrame();
        Assert.Equal(0.5f, input.Overlay.GetAxisRaw("Horizontal"), 4);
        Assert.Equal(0.5f, input.Overlay.GetAxisRaw("Vertical"), 4);
        // 400 pixels below the centre is four times the radius; it is limited to 1 and negated
        // because down on screen is negative on the axis.
        Touch(input, (7, StickCentre + new Vector2(0f, 400f)));
        host.StepFrame();
        Assert.Equal(-1f, input.Overlay.GetAxisRaw("Vertical"), 4);
        Touch(input);
        host.StepFrame();
        Assert.Equal(0f, input.Overlay.GetAxisRaw("Vertical"));
        // An axis name that nobody registered reads as 0 instead of throwing.
        Assert.Equal(0f, input.Overlay.GetAxisRaw("Nothing"));
    }

    [Fact]
    public void The_overlay_shows_itself_once_a_touch_is_seen()
    {
        var (host, input) = Overlay();
        // A pointer that is not a touch must leave the overlay hidden. The point is clear of the
        // keys and the stick, so the later touch shows the overlay without hitting a control.
        input.Devices.Pointers.Add(new PointerState(0, new Vector2(5f, 5f), IsTouch: false));
        host.StepFrame();
        Assert.False(input.Overlay.Visible);
        Touch(input, (1, new Vector2(5f, 5f)));
        host.StepFrame();
        Assert.True(input.Overlay.Visible);
    }

    [Fact]
    public void Keyboard_gamepad_and_captured_mouse_feed_the_axes_and_the_furthest_push_wins()
    {
        var (host, input) = Overlay();
        input.Devices.Keyboard.Press(Key.D);
        input.Devices.Keyboard.Press(Key.W);
        host.StepFrame();
        Assert.Equal(MathF.Sqrt(0.5f), input.Overlay.GetAxisRaw("Horizontal"), 4);

        input.Devices.Gamepad.Connected = true;
        // D and W are still held and give about 0.707 horizontally; the stick's -1 has the larger
        // magnitude, so it wins despite its sign.
        input.Devices.Gamepad.LeftStick = new Vector2(-1f, 0f);
        input.Devices.Gamepad.RightStick = new Vector2(0f, 1f);
        host.StepFrame();
        Assert.Equal(-1f, input.Overlay.GetAxisRaw("Horizontal"), 4);
        Assert.Equal(1f, input.Overlay.GetAxisRaw("Mouse Y"), 4);

        input.Devices.Gamepad.Connected = false;
        // Mouse motion must count only while the mouse is captured, so the axis stays at 0 until
        // the flag is set below.
        input.Devices.Mouse.Delta = new Vector2(10f, 5f);
        host.StepFrame();
        Assert.Equal(0f, input.Overlay.GetAxisRaw("Mouse X"));
        input.Devices.Mouse.Captured = true;
        host.StepFrames(2);
        // The axis is mouse speed in pixels per second divided by the speed that means full
        // deflection. Vertical motion is 5 against 10 pixels and points down, hence minus half.
        float perSecond = 10f / HeadlessHost.FrameSeconds / input.AxisFeed.MousePixelsPerSecondForFullAxis;
        Assert.Equal(perSecond, input.Overlay.GetAxisRaw("Mouse X"), 3);
        Assert.Equal(-perSecond / 2f, input.Overlay.GetAxisRaw("Mouse Y"), 3);
    }

    [Fact]
    public void Mouse_look_is_the_speed_over_the_last_physics_step_so_fast_frames_lose_no_motion()
    {
        var (host, input) = Overlay();
        input.Devices.Mouse.Captured = true;
        var axis = new List<float>();
        // The 20 pixels are spread over the time gathered so far, up to 0.02 s: 20 / 0.005 = 4000,
        // then 20 / 0.01 = 2000, 20 / 0.015 = 1333.3 and 20 / 0.02 = 1000. On the fifth frame the
        // motion has left that span and the speed is 0.
        foreach (var delta in new[] { 20f, 0f, 0f, 0f, 0f })
        {
            input.Devices.Mouse.Delta = new Vector2(delta, 0f);
            host.StepFrame(0.005f);
            // Multiplying by the full-axis speed turns the reading back into pixels per second, so
            // the expected numbers do not depend on that setting.
            axis.Add(input.Overlay.GetAxisRaw("Mouse X") * input.AxisFeed.MousePixelsPerSecondForFullAxis);
        }
        Assert.Equal([4000f, 2000f, 1333.3f, 1000f, 0f], axis.Select(a => MathF.Round(a, 1)));
    }

    /// <summary>
    /// The reference screen is 1920 by 1080. A 1000 by 1080 window fits it at 1000 / 1920, making
    /// it 562.5 high with (1080 - 562.5) / 2 = 258.75 left above and below, so window y 258.75 maps
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 960f, 540f, 960f, 540f)]
    [InlineData(1280f, 720f, 640f, 360f, 960f, 540f)]
    [InlineData(1000f, 1080f, 500f, 540f, 960f, 540f)]
    [InlineData(1000f, 1080f, 500f, 258.75f, 960f, 0f)]
    public void Window_points_map_to_reference_pixels_fitted_and_centred(float w, float h, float x, float y, float rx, float ry)
    {
        var window = new Vector2(w, h);
        var reference = ReferenceScreen.FromWindow(new Vector2(x, y), window);
        Assert.Equal(rx, reference.X, 2);
        Assert.Equal(ry, reference.Y, 2);
        // Converts back to confirm that the two mappings are inverses, for x only.
        Assert.Equal(x, ReferenceScreen.ToWindow(reference, window).X, 2);
    }
}
