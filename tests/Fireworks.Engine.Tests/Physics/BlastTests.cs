/*
 * Checks how a Rigidbody answers blasts and thin obstacles in a small PhysicsScene. The blast
 * tests take one step first, then push a gravity-free body and read its velocity, so the push is
 * the only source of speed. The floor test spawns its own objects and judges by where the shard
 * ends up.
 */
using Fireworks.Engine.Physics;

namespace Fireworks.Engine.Tests.Physics;

public class BlastTests
{
    /// <summary>
    /// One push of 3 gives a body of mass 0.02 a speed of 3, the same as mass 1, where 3 / 0.02
    /// would be 150. Mass 10 gets 3 / 10 = 0.3, and fifty such pushes would add up to 15 but stop
    /// at the cap.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1, 3f)]
    [InlineData(0.02f, 50, Rigidbody.MaxBlastSpeedChange)]
    [InlineData(0.3f, 50, Rigidbody.MaxBlastSpeedChange)]
    [InlineData(1f, 1, 3f)]
    [InlineData(10f, 1, 0.3f)]
    [InlineData(10f, 50, Rigidbody.MaxBlastSpeedChange)]
    public void Blasts_in_one_step_change_a_body_speed_by_a_bounded_amount_whatever_its_mass(float mass, int blasts, float expected)
    {
        var s = new PhysicsScene();
        var body = s.Box(new Vector3(0f, 5f, 0f), size: 0.1f).GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.Mass = mass;
        s.Steps(1);

        for (int i = 0; i < blasts; i++) body.AddExplosionForce(3f, new Vector3(-1f, 5f, 0f), radius: 0f, mode: ForceMode.Impulse);

        Assert.Equal(expected, body.Velocity.Length(), 3);
        Assert.True(body.Velocity.X > 0f);
    }

    [Fact]
    public void The_blast_allowance_comes_back_with_the_next_step()
    {
        var s = new PhysicsScene();
        var body = s.Box(new Vector3(0f, 5f, 0f), size: 0.1f).GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        body.Mass = 0.05f;
        s.Steps(1);
        body.AddBlastImpulse(new Vector3(100f, 0f, 0f));
        s.Steps(1);
        // Both pushes exceed the cap, so they cancel to zero only if the step between them
        // restored the full allowance.
        body.AddBlastImpulse(new Vector3(-100f, 0f, 0f));

        Assert.Equal(0f, body.Velocity.X, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_small_fast_body_passes_through_a_thin_floor_unless_its_contacts_are_continuous(bool continuous, bool passes)
    {
        var s = new PhysicsScene();
        var floor = new GameObject("Floor");
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(10f, 0.1f, 10f));
        s.World.Spawn(floor);
        var shard = new GameObject("Shard");
        shard.Transform.Position = new Vector3(0f, 1.5f, 0f);
        shard.AddComponent<SphereCollider>(c => c.Radius = 0.03f);
        shard.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = 0.02f;
            rb.ContinuousCollision = continuous;
        });
        s.World.Spawn(shard);
        s.Steps(1);
        shard.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, -60f, 0f);
        s.Seconds(0.5f);

        // The floor is 0.1 thick around zero, so -0.05 is its underside.
        Assert.Equal(passes, shard.Transform.Position.Y < -0.05f);
    }
}
