/*
 * Checks that physics steps run on several threads keep the order of events and, in repeatable
 * mode, the exact result. Pile drops a stack of boxes and returns its shared journal, the final
 * positions and whether an early step was threaded; the threshold passed in decides which way the
 * steps run. One more case scatters boxes inside a big trigger and compares event and query order
 * with the order of creation, for both kinds of step.
 */
using Fireworks.Engine.Physics;

namespace Fireworks.Engine.Tests.Physics;

public class ThreadedStepTests
{
    /// <summary>A pile of boxes dropped through a trigger slab onto the floor: every pose and every event, in order.</summary>
    private static (List<string> Events, List<Vector3> Poses, bool Threaded) Pile(int threadedFrom, bool repeatable = true)
    {
        var s = new PhysicsScene();
        s.Physics.ThreadedFromAwakeBodies = threadedFrom;
        s.Physics.RepeatableSteps = repeatable;
        s.Floor();
        // The gate spans y = -2 to 4, and the top layer of boxes has its underside at 3.75, so the
        // boxes overlap it from the start and their enter events come early.
        var journal = s.StaticBox(new Vector3(0f, 1f, 0f), size: 6f, trigger: true, name: "Gate").AddComponent<EventProbe>();
        var boxes = new List<GameObject>();
        for (int i = 0; i < 48; i++)
        {
            // Integer division turns i into a cell of a 4 by 4 by 3 stack: box 21 is column 1,
            // layer 1, row 1, at (-0.5, 3.1, -0.5). Cells are 1.1 apart and boxes 0.9 wide, so
            // they start without touching.
            var box = s.Box(new Vector3(i % 4 * 1.1f - 1.6f, 2f + i / 16 * 1.1f, i / 4 % 4 * 1.1f - 1.6f), size: 0.9f, name: $"Box {i}");
            // Sharing the gate's list puts the events of the whole pile into one sequence, which
            // is what makes their order comparable.
            box.AddComponent<EventProbe>().Journal = journal.Journal;
            boxes.Add(box);
        }
        s.Steps(5);
        // Read while the pile is still falling. The flag describes the last step alone, and a
        // settled pile may have no awake bodies left to thread.
        bool threaded = s.Physics.LastStepThreaded;
        s.Seconds(2f);
        return (journal.Journal, [.. boxes.Select(b => b.Transform.Position)], threaded);
    }

    [Fact]
    public void A_threaded_step_repeats_exactly_with_its_events_in_the_same_order()
    {
        var first = Pile(threadedFrom: 1);
        var second = Pile(threadedFrom: 1);

        Assert.True(first.Threaded);
        Assert.Contains("enter Box 0", first.Events);
        Assert.Contains(first.Events, e => e.StartsWith("collide"));
        Assert.Equal(first.Events, second.Events);
        Assert.Equal(first.Poses, second.Poses);
        // Three settled layers have centres near 0.45, 1.35 and 2.25. The top layer starts at 4.2,
        // so the bound of 3 also proves that it came down.
        Assert.All(first.Poses, p => Assert.InRange(p.Y, 0f, 3f));
    }

    [Fact]
    public void Threaded_steps_that_need_not_repeat_still_settle_the_pile_and_tell_its_events()
    {
        // Without repeatable steps two runs may differ, so the checks cover the outcome of one run
        // and no second pile is compared.
        var pile = Pile(threadedFrom: 1, repeatable: false);

        Assert.True(pile.Threaded);
        Assert.Contains("enter Box 0", pile.Events);
        Assert.Contains(pile.Events, e => e.StartsWith("collide"));
        Assert.All(pile.Poses, p => Assert.InRange(p.Y, 0f, 3f));
    }

    [Fact]
    public void Few_awake_bodies_step_on_the_calling_thread()
    {
        // The pile has 48 boxes, far below the threshold of 1000.
        var pile = Pile(threadedFrom: 1000);
        Assert.False(pile.Threaded);
        Assert.Contains("enter Box 0", pile.Events);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1000)]
    public void Queries_and_trigger_events_name_colliders_in_the_order_they_came_whatever_the_tree_became(int threadedFrom)
    {
        var s = new PhysicsScene();
        s.Physics.ThreadedFromAwakeBodies = threadedFrom;
        s.Physics.Gravity = Vector3.Zero;
        var gate = s.StaticBox(Vector3.Zero, size: 30f, trigger: true, name: "Gate").AddComponent<EventProbe>();
        // Scattered so that neither the tree's layout nor its history follows the order of creation.
        var boxes = new List<Rigidbody>();
        for (int i = 0; i < 40; i++)
        {
            // 17 and 40 share no factor, so the 40 boxes get 40 different spots in a jumbled
            // order: box 1 goes to spot 17, which is column 1, row 2.
            int spot = i * 17 % 40;
            var at = new Vector3(spot % 8 * 3f - 10f, spot / 8 * 3f - 6f, (i * 7 % 5) * 2f - 4f);
            boxes.Add(s.Box(at, size: 0.5f, name: $"Box {i}").GetComponent<Rigidbody>()!);
        }
        var names = boxes.Select(b => b.GameObject.Name).ToList();
        s.Steps(1);
        // Unequal drifts move the boxes against one another, so the order has to survive a
        // changing tree. They are slow enough to stay inside the gate, whose journal must hold no
        // exits.
        for (int i = 0; i < boxes.Count; i++) boxes[i].Velocity = new Vector3(i % 3 - 1f, i % 5 - 2f, i % 2 - 0.5f);
        s.Steps(20);

        Assert.Equal(names.Select(n => $"enter {n}"), gate.Journal);
        // The gate was spawned before the boxes, so it leads the list.
        Assert.Equal(["Gate", .. names], s.Physics.OverlapSphere(Vector3.Zero, 40f).Select(c => c.Name));
    }
}
