/*
 * Checks how the camera brain picks the live virtual camera and how its output moves from one view
 * to the next. TwoCameras loads a scene with two cameras of equal priority that differ in position
 * and lens, so the output shows which one is in charge or how far a blend has come. A test then
 * changes a priority, a transform or the scene, steps the host, and reads the brain of the
 * RenderWorld system.
 */
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.Tests.Rendering;

public class CameraBrainTests
{
    /// <summary>
    /// Registering a scene just stores the callback; LoadScene runs it, and that is when a and b
    /// are filled in. The frame after it lets the brain choose.
    /// </summary>
    private static (HeadlessHost Host, VirtualCamera A, VirtualCamera B) TwoCameras()
    {
        var host = new HeadlessHost();
        VirtualCamera a = null!, b = null!;
        host.World.Scenes.Register("T", scene =>
        {
            a = scene.Create("A", new Vector3(0f, 0f, 0f)).AddComponent<VirtualCamera>(c => c.Lens.FieldOfView = 40f);
            b = scene.Create("B", new Vector3(10f, 0f, 0f)).AddComponent<VirtualCamera>(c => c.Lens.FieldOfView = 80f);
        });
        host.LoadScene("T");
        host.StepFrame();
        return (host, a, b);
    }

    /// <summary>
    /// With equal priorities B starts live, being the later one created. After A has been live,
    /// dropping both to 0 is a tie that A keeps, so a tie causes no switch. Disabling the live
    /// camera hands over to the best one left, even though its priority is lower.
    /// </summary>
    [Fact]
    public void The_highest_priority_is_live_and_ties_go_to_the_last_one_made_live()
    {
        var (host, a, b) = TwoCameras();
        var brain = host.World.System<RenderWorld>().Brain;
        Assert.Same(b, brain.LiveCamera);

        a.Priority = 10;
        host.StepFrame();
        Assert.Same(a, brain.LiveCamera);

        b.Priority = 0;
        a.Priority = 0;
        host.StepFrame();
        Assert.Same(a, brain.LiveCamera);

        b.Priority = 20;
        host.StepFrame();
        Assert.Same(b, brain.LiveCamera);

        b.Enabled = false;
        host.StepFrame();
        Assert.Same(a, brain.LiveCamera);
    }

    [Fact]
    public void A_switch_blends_position_and_lens_in_real_time_then_settles()
    {
        var (host, a, b) = TwoCameras();
        var brain = host.World.System<RenderWorld>().Brain;
        // Lets any blend from the start run out, so the next one begins from B's exact view.
        host.Advance(1f);
        Assert.Equal(80f, brain.Output.FieldOfView);

        // With game time stopped, progress in the blend can come from real time alone.
        host.World.Time.TimeScale = 0f;
        a.Priority = 50;
        host.Advance(brain.BlendSeconds / 2f);
        var mid = brain.Output;
        Assert.True(brain.IsBlending);
        // The cameras are at x = 0 and x = 10 with fields of view 40 and 80. The wide ranges prove
        // a mix of both without fixing the easing curve.
        Assert.InRange(mid.Position.X, 1f, 9f);
        Assert.InRange(mid.FieldOfView, 41f, 79f);

        // One and a half blend lengths have now passed. The exact comparisons below require the
        // output to end on A's own values, not merely near them.
        host.Advance(brain.BlendSeconds);
        Assert.False(brain.IsBlending);
        Assert.Equal(Vector3.Zero, brain.Output.Position);
        Assert.Equal(40f, brain.Output.FieldOfView);
    }

    /// <summary>
    /// The jump is from y = 0 to y = 4 on the camera that is already live, so no switch is
    /// involved. After 0.1 s a glide of 0.3 s is still on its way; with no glide the output is at 4
    /// at once, which the strict range rejects.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.3f, true)]
    public void A_live_camera_that_jumps_cuts_unless_it_glides(float glide, bool eases)
    {
        var (host, _, b) = TwoCameras();
        var brain = host.World.System<RenderWorld>().Brain;
        b.GlideSeconds = glide;
        host.Advance(1f);
        host.World.Time.TimeScale = 0f;

        b.Transform.Position = new Vector3(10f, 4f, 0f);
        host.Advance(0.1f);
        Assert.Equal(eases, brain.IsBlending);
        Assert.Equal(eases, brain.Output.Position.Y is > 0f and < 4f);

        // Half a second since the jump is more than the glide of 0.3 s, so both rows must have
        // arrived.
        host.Advance(0.4f);
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(10f, 4f, 0f), brain.Output.Position);
    }

    [Fact]
    public void A_loaded_scene_shows_its_own_camera_from_its_first_frame()
    {
        var (host, _, _) = TwoCameras();
        var brain = host.World.System<RenderWorld>().Brain;
        host.World.Scenes.Register("Next", scene => scene.Create("C", new Vector3(0f, 5f, 0f)).AddComponent<VirtualCamera>());

        // No frame is stepped after this call, so loading itself has to bring the output to the
        // new camera, with no blend from the old scene's view.
        host.LoadScene("Next");

        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(0f, 5f, 0f), brain.Output.Position);
    }

    [Fact]
    public void Copies_of_a_camera_template_keep_priority_and_lens()
    {
        var template = new GameObject("Cam");
        template.AddComponent<VirtualCamera>(c =>
        {
            c.Priority = 7;
            c.Lens.FieldOfView = 33f;
        });
        var host = new HeadlessHost();
        // An empty scene is loaded so that there is one for the copy to be created in.
        host.World.Scenes.Register("T", _ => { });
        host.LoadScene("T");
        var copy = host.World.Instantiate(template).GetComponent<VirtualCamera>()!;
        Assert.Equal(7, copy.Priority);
        Assert.Equal(33f, copy.Lens.FieldOfView);
        // The lens is a reference type. A shared instance would let a zoom on one copy change the
        // template and its other copies.
        Assert.NotSame(template.GetComponent<VirtualCamera>()!.Lens, copy.Lens);
    }
}
