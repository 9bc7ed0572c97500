/*
 * Feeds the physics values it cannot simulate and checks that the damage stays contained. Setters
 * refuse such a value with an exception at the write, whereas a bad position or an extreme finite
 * scale is accepted, and the object is then left out of the simulation with a log line. In each
 * test a box must still come to rest on the floor, which shows that the world keeps stepping.
 */
using Fireworks.Engine.Physics;

namespace Fireworks.Engine.Tests.Physics;

public class FaultTests
{
    /// <summary>
    /// The name selects the write below and is also the ParamName expected from the exception, so
    /// it has to match the property's name exactly.
    /// </summary>
    [Theory]
    [InlineData("Size", float.NaN)]
    [InlineData("Size", 1e30f)]
    [InlineData("Center", float.NaN)]
    [InlineData("LocalScale", float.NaN)]
    [InlineData("Radius", float.PositiveInfinity)]
    [InlineData("Height", 1e30f)]
    [InlineData("Friction", float.NaN)]
    [InlineData("Bounciness", float.NaN)]
    [InlineData("Anchor", float.NaN)]
    [InlineData("Mass", float.NaN)]
    [InlineData("Velocity", float.NegativeInfinity)]
    public void A_bad_value_is_refused_where_it_is_written_and_the_world_steps_on(string setter, float bad)
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0f, 2f, 0f));
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(2f, 2f, 0f);
        var capsule = ball.AddComponent<CapsuleCollider>();
        var hinge = ball.AddComponent<HingeJoint>();
        ball.AddComponent<Rigidbody>();
        s.World.Spawn(ball);
        // Steps first so that the bad value reaches objects already being simulated.
        s.Steps(2);
        var collider = box.GetComponent<BoxCollider>()!;
        var v = new Vector3(bad);

        // Wraps the write in a delegate so that it runs inside Assert.Throws. The last arm handles
        // Velocity and also catches names without an arm, which then fail the ParamName check.
        Action write = setter switch
        {
            "Size" => () => collider.Size = v,
            "Center" => () => collider.Center = v,
            "LocalScale" => () => box.Transform.LocalScale = v,
            "Radius" => () => capsule.Radius = bad,
            "Height" => () => capsule.Height = bad,
            "Friction" => () => collider.Friction = bad,
            "Bounciness" => () => collider.Bounciness = bad,
            "Anchor" => () => hinge.Anchor = v,
            "Mass" => () => box.GetComponent<Rigidbody>()!.Mass = bad,
            _ => () => box.GetComponent<Rigidbody>()!.Velocity = v,
        };

        var refused = Assert.Throws<ArgumentOutOfRangeException>(write);
        Assert.Equal(setter, refused.ParamName);
        s.Seconds(1f);
        // The box starts at y = 2 and must settle at 0.5, so a refused value may not have stuck.
        Assert.InRange(box.Transform.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void A_body_moved_to_a_non_finite_place_leaves_the_simulation_and_the_others_go_on()
    {
        var s = new PhysicsScene();
        s.Floor();
        var broken = s.Box(new Vector3(0f, 2f, 0f), name: "Broken");
        var falling = s.Box(new Vector3(3f, 2f, 0f), name: "Falling");
        s.Steps(2);

        broken.Transform.Position = new Vector3(float.NaN);
        s.Seconds(1f);

        // The count covers the falling box alone: the broken body has gone, and the static floor
        // is not counted.
        Assert.Equal(1, s.Physics.BodyCount);
        Assert.InRange(falling.Transform.Position.Y, 0.4f, 0.6f);
        // A single line over 50 steps: the message is written once, not per step.
        Assert.Single(s.World.Log.Lines, l => l.Contains("Broken") && l.Contains("left out of the simulation"));
    }

    [Fact]
    public void A_shape_scaled_beyond_reach_is_left_out_until_it_is_changed_back()
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0f, 2f, 0f));
        s.Steps(2);

        // 1e30 is finite, so unlike NaN the scale is accepted here and the shape is dropped when
        // the world steps.
        box.Transform.LocalScale = new Vector3(1e30f);
        s.Steps(5);
        Assert.Contains(s.World.Log.Lines, l => l.Contains("left out of the simulation"));

        box.Transform.LocalScale = Vector3.One;
        box.GetComponent<BoxCollider>()!.Size = Vector3.One;
        // Returning to a usable size must bring the box back by itself, without spawning it again.
        s.Seconds(1.5f);
        Assert.InRange(box.Transform.Position.Y, 0.4f, 0.6f);
    }
}
