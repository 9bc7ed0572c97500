/*
 * Checks which collision and trigger events are raised, on which objects and how often. A test
 * attaches EventProbe components, steps the scene and compares what they recorded: Journal holds
 * enter, exit and collide entries by the other object's name, Collisions holds the contact
 * details, and stays counts the steps spent inside a trigger. Several tests compare the whole
 * Journal, so a repeated or missing event fails them as well. Others change a layer, a transform
 * or a component between steps and expect the matching event within one or two steps.
 */
using Fireworks.Engine.Physics;

namespace Fireworks.Engine.Tests.Physics;

public class EventTests
{
    [Fact]
    public void CollisionEnterReportsUpwardNormalAndTheFloorsTagToBothSides()
    {
        var s = new PhysicsScene();
        var floor = s.Floor(tag: "Metal");
        var floorProbe = floor.AddComponent<EventProbe>();
        var box = s.Box(new Vector3(0f, 1f, 0f));
        box.Tag = "Wood";
        var probe = box.AddComponent<EventProbe>();
        s.Seconds(1f);

        var hit = Assert.Single(probe.Collisions);
        Assert.Equal("Metal", hit.Tag);
        Assert.Same(floor, hit.GameObject);
        Assert.NotEmpty(hit.Contacts);
        // Contact normals point towards the object that receives the event: up for the box here,
        // down for the floor below.
        Assert.All(hit.Contacts, c => Assert.True(c.Normal.Y > 0.9f, $"normal {c.Normal} should point up, off the floor"));
        Assert.All(hit.Contacts, c => Assert.InRange(c.Point.Y, -0.05f, 0.05f));
        // The velocity is the other object's minus the receiver's own, so a falling box sees the
        // floor coming up. A drop of 0.5 at 9.81 gives about 3.1.
        Assert.True(hit.RelativeVelocity.Y > 2f, $"the floor meets the falling box from below: {hit.RelativeVelocity}");

        var floorHit = Assert.Single(floorProbe.Collisions);
        Assert.Equal("Wood", floorHit.Tag);
        Assert.All(floorHit.Contacts, c => Assert.True(c.Normal.Y < -0.9f));
    }

    [Fact]
    public void DynamicBodyFallingThroughStaticTriggerEntersStaysAndExits()
    {
        var s = new PhysicsScene();
        s.Floor();
        // The zone fills y from 2 to 4, so the box starts above it, passes through unhindered and
        // comes to rest on the floor at 0.25.
        var zone = s.StaticBox(new Vector3(0f, 3f, 0f), size: 2f, trigger: true, name: "Zone");
        var zoneProbe = zone.AddComponent<EventProbe>();
        var box = s.Box(new Vector3(0f, 6f, 0f), size: 0.5f);
        var probe = box.AddComponent<EventProbe>();
        s.Seconds(3f);

        Assert.Equal(["enter Zone", "exit Zone", "collide Floor"], probe.Journal);
        Assert.Equal(["enter Box", "exit Box"], zoneProbe.Journal);
        // Stays are kept out of the Journal, so the two sides are compared by their counts.
        Assert.True(probe.stays > 0 && probe.stays == zoneProbe.stays);
        Assert.InRange(box.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void A_static_trigger_placed_over_and_moved_off_a_sleeping_body_enters_stays_and_exits()
    {
        var s = new PhysicsScene();
        s.Floor();
        var box = s.Box(new Vector3(0f, 0.25f, 0f), size: 0.5f);
        var probe = box.AddComponent<EventProbe>();
        s.Seconds(4f);
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping);

        var zone = s.StaticBox(new Vector3(0f, 0.5f, 0f), size: 2f, trigger: true, name: "Zone");
        s.Steps(3);
        Assert.Equal(["collide Floor", "enter Zone"], probe.Journal);
        // The first of the three steps raises enter and the other two raise stay; the entering
        // step does not count as a stay.
        Assert.Equal(2, probe.stays);

        zone.Transform.Position = new Vector3(10f, 0.5f, 0f);
        // One step is enough for the exit, though it was the static zone that moved and not the
        // body.
        s.Steps(1);
        Assert.Equal(["collide Floor", "enter Zone", "exit Zone"], probe.Journal);
    }

    [Fact]
    public void Bodies_resting_in_a_zone_for_long_stay_in_it_and_one_whose_layer_comes_to_meet_it_enters()
    {
        var s = new PhysicsScene();
        // Layer 9 ignores the zone's layer 16 but still meets the floor, so both boxes lie inside
        // the zone while only the one on layer 0 is noticed by it.
        s.Physics.IgnoreLayerCollision(9, 16);
        s.Floor();
        s.StaticBox(new Vector3(0f, 0.5f, 0f), size: 4f, trigger: true, layer: 16, name: "Zone");
        var resting = s.Box(new Vector3(-1f, 0.25f, 0f), size: 0.5f).AddComponent<EventProbe>();
        var apart = s.Box(new Vector3(1f, 0.25f, 0f), size: 0.5f, layer: 9).AddComponent<EventProbe>();
        s.Seconds(4f);
        Assert.True(resting.GetComponent<Rigidbody>()!.IsSleeping);
        Assert.True(apart.GetComponent<Rigidbody>()!.IsSleeping);

        // Long enough for the broad phase to let go of pairs whose sides both rest.
        int before = resting.stays;
        s.Steps(600);
        // Exactly one stay per step, though the body sleeps throughout.
        Assert.Equal(before + 600, resting.stays);
        Assert.Equal(["collide Floor", "enter Zone"], resting.Journal);
        Assert.Equal(["collide Floor"], apart.Journal);

        apart.GameObject.Layer = 0;
        // Changing the layer of a sleeping body must bring the pair to life: the first step
        // enters, the second gives the single stay.
        s.Steps(2);
        Assert.Equal(["collide Floor", "enter Zone"], apart.Journal);
        Assert.Equal(1, apart.stays);
    }

    [Fact]
    public void A_zone_without_a_body_whose_layer_comes_to_meet_a_body_resting_in_it_is_entered()
    {
        var s = new PhysicsScene();
        s.Physics.IgnoreLayerCollision(0, 9);
        // The ignored pair is 0 and 9, so a floor on layer 16 still carries the box on layer 0
        // while the zone on layer 9 passes it by.
        s.Floor(layer: 16);
        var zone = s.StaticBox(new Vector3(0f, 0.5f, 0f), size: 4f, trigger: true, layer: 9, name: "Zone");
        var resting = s.Box(new Vector3(0f, 0.25f, 0f), size: 0.5f).AddComponent<EventProbe>();
        s.Steps(800);
        Assert.True(resting.GetComponent<Rigidbody>()!.IsSleeping);
        Assert.Equal(["collide Floor"], resting.Journal);

        zone.Layer = 3;
        s.Steps(1);
        // Entering a trigger is reported without waking the body that rests in it.
        Assert.True(resting.GetComponent<Rigidbody>()!.IsSleeping);
        Assert.Equal(["collide Floor", "enter Zone"], resting.Journal);
    }

    [Fact]
    public void KinematicTriggerMovedOverStaticColliderEntersAndExits()
    {
        var s = new PhysicsScene();
        s.StaticBox(new Vector3(0f, 0f, 0f), name: "Crate").AddComponent<EventProbe>();
        // A kinematic trigger against a static collider: neither side is dynamic, yet the overlap
        // has to be reported.
        var held = s.Box(new Vector3(5f, 0f, 0f), size: 0.5f, kinematic: true, trigger: true, name: "Held");
        var probe = held.AddComponent<EventProbe>();
        s.Steps(2);
        Assert.Empty(probe.Journal);

        // At x = 0.5 the held box reaches from 0.25 to 0.75 and overlaps the crate, which ends at
        // 0.5. Being a trigger, it must not be pushed out.
        held.Transform.Position = new Vector3(0.5f, 0f, 0f);
        s.Steps(2);
        Assert.Equal(["enter Crate"], probe.Journal);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), held.Transform.Position);

        held.Transform.Position = new Vector3(5f, 0f, 0f);
        s.Steps(1);
        Assert.Equal(["enter Crate", "exit Crate"], probe.Journal);
    }

    [Fact]
    public void DisablingOrDestroyingAColliderInsideATriggerRaisesExit()
    {
        var s = new PhysicsScene();
        var zone = s.StaticBox(Vector3.Zero, size: 4f, trigger: true, name: "Zone");
        var zoneProbe = zone.AddComponent<EventProbe>();
        var a = s.Box(new Vector3(-1f, 0f, 0f), size: 0.5f, kinematic: true, name: "A");
        var b = s.Box(new Vector3(1f, 0f, 0f), size: 0.5f, kinematic: true, name: "B");
        s.Steps(1);
        // Both boxes enter in the same step, so the entries are sorted first and the test does not
        // depend on their order.
        Assert.Equal(["enter A", "enter B"], zoneProbe.Journal.Order());

        a.GetComponent<BoxCollider>()!.Enabled = false;
        s.Steps(1);
        Assert.Contains("exit A", zoneProbe.Journal);

        s.World.Destroy(b);
        s.Steps(2);
        Assert.Contains("exit B", zoneProbe.Journal);
        // Two enters and two exits: neither disabling nor destroying may report an exit twice.
        Assert.Equal(4, zoneProbe.Journal.Count);
    }

    [Fact]
    public void TriggerEventsReachTheBodysObjectFromAChildCollider()
    {
        var s = new PhysicsScene();
        var firework = new GameObject("Firework");
        firework.AddComponent<Rigidbody>(rb => rb.IsKinematic = true);
        var bodyProbe = firework.AddComponent<EventProbe>();
        // The trigger sits on a child without a body of its own, so its event must arrive once on
        // the child and once on the parent that holds the Rigidbody.
        var child = new GameObject("BurnZone") { Layer = 16 };
        child.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 1f;
            c.IsTrigger = true;
        });
        var childProbe = child.AddComponent<EventProbe>();
        child.Transform.SetParent(firework.Transform);
        s.World.Spawn(firework);
        s.StaticBox(new Vector3(0.5f, 0f, 0f), size: 0.5f, name: "Plank");
        s.Steps(1);

        Assert.Equal(["enter Plank"], childProbe.Journal);
        Assert.Equal(["enter Plank"], bodyProbe.Journal);
    }

    [Fact]
    public void LayerMatrixKeepsPairsApartForContactsAndTriggers()
    {
        var s = new PhysicsScene();
        // Set as (0, 9) and read back below as (9, 0), since the matrix is symmetric. The mask for
        // layer 0 then has every bit set except bit 9.
        s.Physics.IgnoreLayerCollision(0, 9);
        s.Floor();
        var zone = s.StaticBox(new Vector3(0f, 2f, 0f), size: 1f, trigger: true, name: "Zone");
        var probe = zone.AddComponent<EventProbe>();
        var ghost = s.Box(new Vector3(0f, 3f, 0f), size: 0.5f, layer: 9);
        s.Seconds(1.5f);

        Assert.True(ghost.Transform.Position.Y < -1f, "layer 9 should fall through the layer-0 floor");
        Assert.Empty(probe.Journal);
        Assert.True(s.Physics.GetIgnoreLayerCollision(9, 0));
        Assert.Equal(~(1 << 9), s.Physics.GetLayerCollisionMask(0));
    }
}
