/*
 * Drives the player through scripted axes and key presses in a headless game, then checks
 * position, view, grounding and the sounds that started. A test builds its own PlayerStage, often
 * through InTheOpen, sets input, steps game time and reads the result. An axis keeps its value
 * until it is set again, so movement goes on through later steps. ThePlayer, Body and Stats are
 * statics that look up the current script instance, so the stage has to be built before they are
 * read.
 */
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Player;
using static Fireworks.Game.Tests.Player.PlayerStage;

namespace Fireworks.Game.Tests.Player;

public class PlayerMovementTests
{
    /// <summary>An empty corner of the yard, away from the props.</summary>
    private static readonly Vector3 OpenFloor = PlayerTemplate.BodyCentre(new Vector3(-13f, 0f, -13f));

    /// <summary>
    /// Settled comes first because stick input is ignored until StartUpDelay has passed. The zero
    /// rotation makes the player face +Z, and the last 0.3 s lets the body come to rest at its new
    /// place.
    /// </summary>
    private static PlayerStage InTheOpen()
    {
        var stage = new PlayerStage().Settled();
        ThePlayer.SetPosition(OpenFloor, Vector3.Zero);
        stage.Step(0.3f);
        return stage;
    }

    [Fact]
    public void For_the_first_moments_stick_input_neither_moves_nor_turns_the_player_while_jump_and_crouch_already_work()
    {
        // The stage is not settled here, because the start-up delay itself is under test.
        var stage = new PlayerStage();
        var start = ThePlayer.Transform.Position;
        stage.Axis("Vertical", 1f);
        stage.Axis("Mouse X", 1f);
        stage.Tap("<Keyboard>/ctrl");
        stage.Step(0.3f);
        Assert.True(Horizontal(ThePlayer.Transform.Position - start).Length() < 0.01f);
        Assert.Equal(0f, ThePlayer.camTrans.EulerAngles.Y, 3);
        stage.Tap("<Keyboard>/space");
        Assert.True(Body.Velocity.Y > 3f, $"vertical speed {Body.Velocity.Y} after the jump");
        // Proves that the checks above ran inside the delay; without it they could pass or fail
        // for another reason.
        Assert.True(stage.Now < ThePlayerControl.StartUpDelay);

        // Both axes are still held, so the same input takes effect once the delay runs out.
        stage.Step(1.2f);
        Assert.True(Horizontal(ThePlayer.Transform.Position - start).Length() > 1f);
        Assert.NotEqual(0f, ThePlayer.camTrans.EulerAngles.Y, 1);
    }

    [Theory]
    [InlineData(1f, 80f)]
    [InlineData(-1f, -80f)]
    public void Looking_up_or_down_stops_at_80_degrees(float input, float pitch)
    {
        var stage = InTheOpen();
        stage.Axis("Mouse Y", input);
        stage.Step(3f);
        // Looking up is a negative rotation about X. An angle read as 280 becomes -80 through
        // Signed, and the minus sign turns it into the expected 80.
        Assert.Equal(pitch, -Signed(ThePlayer.camLook.LocalEulerAngles.X), 2);
        // Checks the same limit on the view vector, without Euler angles. Multiplying by the input
        // makes the downward case positive too, so both rows must exceed about 0.965.
        Assert.True(Vector3.Dot(ThePlayer.camLook.Forward, Vector3.UnitY) * input > 0.98f * MathF.Sin(80f * MathX.Deg2Rad));
    }

    [Fact]
    public void Walking_brisk_running_twice_as_fast_and_stopping_short()
    {
        var stage = InTheOpen();
        stage.Axis("Vertical", 1f);
        stage.Step(1.5f);
        // Speed is sampled after 1.5 s with the axis still held, so it is the settled pace and not
        // the acceleration.
        float walk = Horizontal(Body.Velocity).Length();
        stage.Press("<Keyboard>/shift");
        stage.Step(1.5f);
        float run = Horizontal(Body.Velocity).Length();
        stage.Release("<Keyboard>/shift");
        stage.Axis("Vertical", 0f);
        stage.Step(0.5f);

        Assert.InRange(walk, 4f, 6f);
        Assert.InRange(run / walk, 1.9f, 2.4f);
        Assert.True(Horizontal(Body.Velocity).Length() < 0.5f);
    }

    [Fact]
    public void A_jump_rises_about_a_metre()
    {
        var stage = InTheOpen();
        float ground = ThePlayer.Transform.Position.Y, top = ground;
        stage.Tap("<Keyboard>/space");
        // Sixty frames are about one second. The height is sampled on every frame because the peak
        // lies somewhere inside the jump, and the body must be back on the ground by the end.
        for (int i = 0; i < 60; i++)
        {
            stage.Host.StepFrame();
            top = MathF.Max(top, ThePlayer.Transform.Position.Y);
        }
        Assert.InRange(top - ground, 0.85f, 1.2f);
        Assert.True(ThePlayer.grounded);
    }

    [Fact]
    public void On_the_ramp_the_push_follows_its_surface_and_in_the_air_it_is_level_and_standing_there_does_not_slide()
    {
        var stage = new PlayerStage().Settled();
        var onRamp = PlayerTestScene.RampFoot + new Vector3(0f, 0f, 2.5f);
        // Height on the slope is the tangent of its angle times the 2.5 units walked in from the
        // foot. This replaces the Y taken from RampFoot, so the foot is taken to lie at height
        // zero.
        onRamp.Y = MathF.Tan(PlayerTestScene.RampDegrees * MathX.Deg2Rad) * 2.5f;
        // The extra 0.1 lets the body drop onto the ramp instead of starting inside it.
        ThePlayer.SetPosition(PlayerTemplate.BodyCentre(onRamp) + new Vector3(0f, 0.1f, 0f), Vector3.Zero);
        stage.Step(1f);
        var rest = ThePlayer.Transform.Position;

        Assert.True(ThePlayer.grounded && ThePlayer.distFromGround <= 0.5f);
        // A unit vector running up the slope has the sine of the slope angle as its Y, so this
        // shows that the push direction is tilted with the surface.
        Assert.Equal(MathF.Sin(PlayerTestScene.RampDegrees * MathX.Deg2Rad), ThePlayer.forwardDir.Forward.Y, 2);
        stage.Step(2f);
        Assert.True(Vector3.Distance(rest, ThePlayer.Transform.Position) < 0.02f, $"slid from {rest} to {ThePlayer.Transform.Position}");

        ThePlayer.SetPosition(OpenFloor + new Vector3(0f, 6f, 0f), Vector3.Zero);
        stage.Step(0.1f);
        Assert.False(ThePlayer.grounded);
        Assert.Equal(0f, ThePlayer.forwardDir.Forward.Y, 4);
    }

    [Fact]
    public void A_long_fall_ends_dead_still_with_the_break_sound_and_a_second_landing_within_a_second_is_silent()
    {
        var stage = InTheOpen();
        ThePlayer.SetPosition(OpenFloor + new Vector3(0f, 18f, 0f), Vector3.Zero);
        var fall = SoundsDuring(() =>
        {
            // Gets clear of the ground first: grounded may still hold from before the move, and
            // StepUntil would then return at once.
            stage.Step(0.2f);
            stage.StepUntil(() => ThePlayer.grounded, 4f);
        });
        Assert.Contains("landBreak", fall);
        Assert.Equal(Vector3.Zero, Body.Velocity);

        // Outlasts the one-second quiet period started by the long fall, so that the first hop can
        // be heard landing. The second hop follows directly and falls inside the new period.
        stage.Step(1.2f);
        var first = SoundsDuring(() => JumpAndLand(stage));
        var second = SoundsDuring(() => JumpAndLand(stage));
        Assert.Contains("rockLand", first);
        Assert.DoesNotContain("rockLand", second);
        Assert.DoesNotContain("landBreak", first.Concat(second));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Footsteps_off_silences_steps_jumps_and_landings_but_not_the_break_of_a_long_fall(bool off)
    {
        var stage = InTheOpen();
        Stats.turnOffFootsteps = off;
        stage.Axis("Vertical", 1f);
        var walking = SoundsDuring(() => stage.Step(1.5f));
        stage.Axis("Vertical", 0f);
        stage.Step(1.2f);
        var hop = SoundsDuring(() => JumpAndLand(stage));
        ThePlayer.SetPosition(OpenFloor + new Vector3(0f, 18f, 0f), Vector3.Zero);
        var fall = SoundsDuring(() => stage.Step(3f));

        // The expected value is the opposite of the setting: with off false the sound must occur,
        // with off true it must be missing. The break sound below is required in both rows.
        Assert.Equal(!off, walking.Any(s => s.StartsWith("rockFoot", StringComparison.Ordinal)));
        Assert.Equal(!off, hop.Contains("jumpSound"));
        Assert.Equal(!off, hop.Contains("rockLand"));
        Assert.Contains("landBreak", fall);
    }

    [Fact]
    public void Footsteps_take_the_kind_of_the_ground_walked_on()
    {
        var stage = new PlayerStage().Settled();
        ThePlayer.SetPosition(PlayerTemplate.BodyCentre(new Vector3(5f, 0.02f, -6f)), Vector3.Zero);
        stage.Step(0.3f);
        stage.Axis("Vertical", 1f);
        // The walk is kept short so the player stays near the chosen spot; at 4 to 6 units a
        // second, 0.9 s covers less than six units.
        var steps = SoundsDuring(() => stage.Step(0.9f));
        Assert.Contains(steps, s => s.StartsWith("dirtFoot", StringComparison.Ordinal));
    }

    [Fact]
    public void Crouching_lowers_the_eye_by_half_a_unit_and_a_jump_stands_up_again()
    {
        var stage = InTheOpen();
        float eye = ThePlayer.camLook.Position.Y;
        stage.Tap("<Keyboard>/ctrl");
        stage.Step(1f);
        Assert.InRange(ThePlayer.camLook.Position.Y, eye - 0.52f, eye - 0.48f);
        stage.Tap("<Keyboard>/space");
        // Long enough for the jump and the landing, so the eye is compared with its standing
        // height on the ground and not in mid-air.
        stage.Step(1.5f);
        Assert.InRange(ThePlayer.camLook.Position.Y, eye - 0.02f, eye + 0.02f);
    }

    [Fact]
    public void Between_physics_steps_the_view_moves_smoothly_with_the_body()
    {
        var stage = InTheOpen();
        stage.Axis("Vertical", 1f);
        // Brings the body to a steady pace first, since frame steps taken while accelerating would
        // differ even with a smooth view.
        stage.Step(1.5f);
        var steps = new List<float>();
        float last = ThePlayer.camTrans.Position.Z;
        for (int i = 0; i < 30; i++)
        {
            stage.Host.StepFrame();
            steps.Add(ThePlayer.camTrans.Position.Z - last);
            last = ThePlayer.camTrans.Position.Z;
        }
        // Physics steps at 50 a second under 60 frames: without interpolation every sixth frame stands still.
        Assert.True(steps.Min() > 0.6f * steps.Average(), $"frame steps {string.Join(", ", steps)}");
    }

    /// <summary>
    /// The first 0.1 s lets the body leave the ground, or the wait for grounded would end
    /// immediately. The last 0.1 s gives the landing sound time to start while SoundsDuring is
    /// still watching.
    /// </summary>
    private static void JumpAndLand(PlayerStage stage)
    {
        stage.Tap("<Keyboard>/space");
        stage.Step(0.1f);
        stage.StepUntil(() => ThePlayer.grounded, 2f);
        stage.Step(0.1f);
    }

    private static Vector3 Horizontal(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// Maps an angle from 0 to 360 onto -180 to 180: 280 becomes -80, while 80 stays as it is.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
