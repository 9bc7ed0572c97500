/*
 * Checks when a falling body is removed from the world and what can prevent it. The limit lies
 * FallDepth below the scene's lowest floor, which is measured from the scene unless LowestFloor is
 * set. Kinematic bodies are exempt, and a component that implements IFellOutOfWorldHandler is
 * called instead of the removal.
 */
using Fireworks.Engine.Physics;

namespace Fireworks.Engine.Tests.Physics;

public class OutOfWorldTests
{
    [Fact]
    public void A_body_that_falls_off_the_world_is_removed_once_far_below_the_lowest_floor()
    {
        var s = new PhysicsScene();
        s.Floor();
        // At x = 30 the box misses the floor and falls freely: about 44 units after 3 s and about
        // 99 after 4.5 s, with the limit between the two.
        var falling = s.Box(new Vector3(30f, 2f, 0f), name: "Falling");
        var resting = s.Box(new Vector3(0f, 0.5f, 0f), name: "Resting");

        s.Seconds(3f);
        Assert.False(falling.IsDestroyed, "it is still within reach of the floor");
        s.Seconds(1.5f);

        Assert.True(falling.IsDestroyed);
        Assert.False(resting.IsDestroyed);
        Assert.Equal(-1f - PhysicsWorld.FallDepth, s.Physics.OutOfWorldHeight(s.World.Scenes.ActiveScene));
    }

    [Fact]
    public void A_kinematic_body_parked_far_away_stays()
    {
        var s = new PhysicsScene();
        s.Floor();
        // The single value fills x, y and z, so this body also lies 10000 below the floor.
        var parked = s.Box(new Vector3(-10000f), kinematic: true);
        s.Seconds(1f);
        Assert.False(parked.IsDestroyed);
    }

    [Fact]
    public void A_handler_is_told_once_per_fall_instead_of_the_removal()
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(30f, 2f, 0f));
        var handler = box.AddComponent<Returner>();

        s.Seconds(5f);
        // The box goes on falling below the limit after the call, and further steps there must not
        // repeat it.
        Assert.Equal(1, handler.Calls);
        Assert.False(box.IsDestroyed);

        // Lifting the box back above the limit makes a second fall count anew.
        box.Transform.Position = new Vector3(30f, 2f, 0f);
        s.Seconds(5f);
        Assert.Equal(2, handler.Calls);
    }

    [Fact]
    public void An_authored_floor_overrides_the_measured_one_and_a_scene_without_floor_has_none()
    {
        var s = new PhysicsScene();
        var scene = s.World.Scenes.ActiveScene;
        var box = s.Box(new Vector3(0f, 0f, 0f));
        s.Seconds(1f);
        // Without a floor there is no height to measure from, so the limit is null and the box may
        // fall on.
        Assert.Null(s.Physics.OutOfWorldHeight(scene));
        Assert.False(box.IsDestroyed);

        // Raises the limit to 100 - FallDepth, which is already above the falling box, so the next
        // step removes it.
        scene.LowestFloor = 100f;
        s.Steps(1);
        Assert.True(box.IsDestroyed);
    }

    // Leaves the body where it fell and counts.
    private sealed class Returner : Component, IFellOutOfWorldHandler
    {
        public int Calls;

        public void OnFellOutOfWorld() => Calls++;
    }
}
