/*
 * Checks how thrust and kicks move a firework's body. Each test puts one template on a
 * FireworkStage, lights it or calls Burst, lets simulated time pass and reads the speed, position
 * and charge state. The order matters: an assertion sees the state at the moment the last wait or
 * advance left it.
 */
using Fireworks.Engine.Physics;
using Fireworks.Game.Content.Templates;
using static Fireworks.Game.Tests.Fireworks.FireworkStage;

namespace Fireworks.Game.Tests.Fireworks;

public class PropulsionTests
{
    [Fact]
    public void A_bottle_rocket_in_a_challenge_thrusts_450_for_two_seconds_and_climbs()
    {
        var stage = new FireworkStage(isMission: true);
        var rocket = stage.Place(FireworkTemplates.BottleRocket, default, Charge(PowderType.jet), Charge(PowderType.popSparkle));
        stage.LightAndWaitForActivation(rocket);

        Assert.Equal(450f, rocket.thrust);
        Assert.Equal(2f, rocket.howLongActivated);
        Assert.True(rocket.flare.ActiveSelf);
        Assert.True(rocket.burnTrigger!.Enabled);
        // At 1.5 s the two-second burn is still running; the further 0.6 s makes 2.1 s, just past
        // its end, so the thrust is back at 0 and the second charge has had its turn.
        stage.Host.Advance(1.5f);
        Assert.True(rocket.Transform.Position.Y > 2f, $"rocket at {rocket.Transform.Position}");
        stage.Host.Advance(0.6f);
        Assert.Equal(0f, rocket.thrust);
        Assert.True(rocket.addedPowders[1].used);
    }

    [Theory]
    [InlineData("SmallTube", 3f)]
    [InlineData("Helicopter", 3f)]
    [InlineData("BottleRocket", 1f)]
    [InlineData("SmallShooter", 1f)]
    public void A_burst_lifts_and_only_tubes_helicopters_and_planes_jump_at_their_thrust_point(string template, float upwardImpulse)
    {
        var stage = new FireworkStage();
        var firework = stage.Place(Template(template));
        // The second of waiting lets the placed body come to rest, and subtracting its velocity
        // keeps any leftover motion out of the lift.
        stage.Host.Advance(1f);
        var before = firework.rb.Velocity;

        firework.Burst();

        // A kick moves a light body as it moves one of the blast floor's mass.
        float lift = (firework.rb.Velocity.Y - before.Y) * MathF.Max(firework.rb.Mass, Rigidbody.BlastMassFloor);
        Assert.InRange(lift, upwardImpulse - 0.05f, upwardImpulse + 0.05f);
    }

    [Fact]
    public void A_bee_whirls_at_once_and_takes_off_once_its_wait_is_over()
    {
        var stage = new FireworkStage(isMission: true);
        var bee = stage.Place(FireworkTemplates.Bee, default);
        bee.Transform.Rotation = MathX.Euler(-90f, 0f, 0f);
        stage.LightAndWaitForActivation(bee);
        // A negative wait counts as zero, so the bee gets at least 1.5 s in which to climb.
        float wait = Math.Max(0f, bee.waitBeforeThrust);

        stage.Host.Advance(wait + 1.5f);

        Assert.True(bee.rb.AngularVelocity.Length() > 1f);
        Assert.True(bee.Transform.Position.Y > 0.5f, $"bee at {bee.Transform.Position}");
    }
}
