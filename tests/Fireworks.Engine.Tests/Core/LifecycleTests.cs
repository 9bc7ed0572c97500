/*
 * Pins down the order of component callbacks and the lifetime of objects and scenes. SceneOf
 * registers a scene whose builder gives each object a Probe, loads it and returns the journal into
 * which those probes write. Tests then step frames, often clearing the journal first, and compare
 * it with an exact list, so any extra, missing or moved callback fails them. Hooks on a probe let
 * a test act from inside a callback.
 */
using Fireworks.Engine.Hosting;

namespace Fireworks.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The builder runs again on each load of "S", so a second load makes new objects that write to
    /// the same journal. Waking happens during LoadScene, while Start waits for the first frame.
    /// </summary>
    private static (HeadlessHost Host, List<string> Journal) SceneOf(params string[] labels)
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Scenes.Register("S", scene =>
        {
            foreach (var label in labels)
                scene.Create(label).AddComponent<Probe>(p => { p.Label = label; p.Journal = journal; });
        });
        host.LoadScene("S");
        return (host, journal);
    }

    [Fact]
    public void Loaded_scene_wakes_every_object_before_any_starts_and_starts_before_first_update()
    {
        var (host, journal) = SceneOf("a", "b");
        host.StepFrame();
        // Awake and OnEnable come as a pair for each object, whereas Start and Update are passes
        // over all objects. Code in Start can therefore count on every object of the scene being
        // awake.
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update"],
            journal);
    }

    [Fact]
    public void Object_made_during_a_physics_step_gets_no_frame_callbacks_before_its_start_next_frame()
    {
        var (host, journal) = SceneOf("maker");
        host.StepFrame();
        journal.Clear();
        host.World.Scenes.ActiveScene.Roots[0].GetComponent<Probe>()!.OnFixedUpdate = p =>
        {
            // The hook removes itself first because a 0.05 s frame holds more than one fixed step
            // of 0.02 s, and each would otherwise make another object.
            p.OnFixedUpdate = null;
            p.World.Scenes.ActiveScene.Create("made").AddComponent<Probe>(m => { m.Label = "made"; m.Journal = journal; });
        };

        // A default frame of 1/60 s is shorter than a fixed step and might contain none, so a
        // longer one is used.
        host.StepFrame(0.05f);
        // The new object wakes at once, but Start and Update are held back even though the frame's
        // update pass comes after the physics step.
        Assert.Equal(["made.Awake", "made.OnEnable"], journal);
        host.StepFrame();
        Assert.Equal(["made.Awake", "made.OnEnable", "made.Start", "made.Update"], journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deactivating_its_own_object_in_Awake_or_OnEnable_keeps_the_rest_of_the_object_asleep(bool inAwake)
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        // The tree is built outside any world, so nothing wakes until Spawn, when all the hooks
        // are already in place.
        var go = new GameObject("a");
        Action<Probe> deactivate = p => p.GameObject.SetActive(false);
        go.AddComponent<Probe>(p => { p.Label = "first"; p.Journal = journal; if (inAwake) p.OnAwake = deactivate; else p.OnEnabled = deactivate; });
        go.AddComponent<Probe>(p => { p.Label = "second"; p.Journal = journal; });
        var child = new GameObject("child");
        child.AddComponent<Probe>(p => { p.Label = "child"; p.Journal = journal; });
        child.Transform.SetParent(go.Transform);
        host.World.Spawn(go);
        host.StepFrames(2);

        // Deactivation in Awake comes before enabling, so neither OnEnable nor OnDisable follows.
        // In OnEnable the probe already counts as enabled and gets a matching OnDisable. In both
        // cases the second component and the child see no callback, not even Awake.
        Assert.Equal(inAwake ? ["first.Awake"] : ["first.Awake", "first.OnEnable", "first.OnDisable"], journal);
        // No updater may stay registered for an object that went to sleep halfway through waking.
        Assert.Equal(0, host.World.LiveUpdaterCount);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_them_without_a_second_awake()
    {
        var (host, journal) = SceneOf("parent");
        var parent = host.World.Scenes.ActiveScene.Roots[0];
        var child = new GameObject("child");
        child.AddComponent<Probe>(p => { p.Label = "child"; p.Journal = journal; });
        child.Transform.SetParent(parent.Transform);
        host.StepFrame();
        journal.Clear();

        parent.SetActive(false);
        // The child's own active flag isn't touched; it is inactive through its parent.
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        host.StepFrame();

        // Parents come before children in both directions, and neither Awake nor Start is
        // repeated.
        Assert.Equal(["parent.OnDisable", "child.OnDisable", "parent.OnEnable", "child.OnEnable"], journal);
    }

    [Fact]
    public void Component_disabled_before_its_first_frame_starts_only_once_re_enabled()
    {
        var (host, journal) = SceneOf("a");
        var probe = host.World.Scenes.ActiveScene.Roots[0].GetComponent<Probe>()!;
        probe.Enabled = false;
        host.StepFrames(2);
        // The probe was already awake and enabled when loaded, so only its pending Start is
        // withheld. Enabling it again lets Start run once, just before its first Update.
        Assert.DoesNotContain("a.Start", journal);
        probe.Enabled = true;
        host.StepFrame();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable", "a.Start", "a.Update"], journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_children_and_routines()
    {
        var (host, journal) = SceneOf("a");
        var go = host.World.Scenes.ActiveScene.Roots[0];
        var child = new GameObject("child");
        child.AddComponent<Probe>(p => { p.Label = "child"; p.Journal = journal; });
        child.Transform.SetParent(go.Transform);
        var probe = go.GetComponent<Probe>()!;
        var stamps = new List<double>();
        var routine = probe.StartCoroutine(probe.Ticker(stamps, 0.1f));
        host.StepFrame();

        host.World.Destroy(go);
        // Destroy only marks the object, so code later in the same frame can still use it.
        Assert.False(go.IsDestroyed);
        host.StepFrame();

        Assert.True(go.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(routine.IsRunning);
        Assert.Contains("a.OnDestroy", journal);
        Assert.Contains("child.OnDestroy", journal);
        Assert.Empty(host.World.Scenes.ActiveScene.Roots);
        int ticks = stamps.Count;
        // A routine still alive would add about ten stamps in this second, one for each 0.1 s.
        host.Advance(1f);
        Assert.Equal(ticks, stamps.Count);
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object()
    {
        var (host, journal) = SceneOf("a");
        var go = host.World.Scenes.ActiveScene.Roots[0];
        host.World.Destroy(go.GetComponent<Probe>()!);
        host.StepFrame();
        Assert.Null(go.GetComponent<Probe>());
        Assert.False(go.IsDestroyed);
        // Only the last two entries matter here: a component being removed is disabled before it
        // is destroyed.
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], journal.Skip(journal.Count - 2));
    }

    [Fact]
    public void Delayed_destroy_waits_in_game_time()
    {
        var (host, _) = SceneOf("a");
        var go = host.World.Scenes.ActiveScene.Roots[0];
        host.World.Destroy(go, 1f);
        // The checks fall at 0.9 s and 1.1 s, each several frames away from the 1 s deadline, so
        // rounding to whole frames can't tip the result.
        host.Advance(0.9f);
        Assert.False(go.IsDestroyed);
        host.Advance(0.2f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Scene_load_keeps_lasting_objects_and_raises_unloaded_then_loaded()
    {
        var (host, journal) = SceneOf("keep", "drop");
        var world = host.World;
        // Both roots are fetched before either is made lasting, so the indices don't depend on
        // what that does to the list.
        var keep = world.Scenes.ActiveScene.Roots[0];
        var drop = world.Scenes.ActiveScene.Roots[1];
        world.DontDestroyOnLoad(keep);
        world.Scenes.Register("Next", s => s.Create("fresh"));
        var events = new List<string>();
        // The handlers are attached after "S" was loaded, so they record only the switch to
        // "Next".
        world.Scenes.SceneUnloaded += s => events.Add($"unloaded {s.Name}");
        world.Scenes.SceneLoaded += s => events.Add($"loaded {s.Name}");

        var op = world.Scenes.LoadSceneAsync("Next");
        // The call just queues the load. The swap happens in the next frame, and the old scene's
        // objects live until then.
        Assert.False(op.IsDone);
        host.StepFrame();

        Assert.True(op.IsDone);
        Assert.Equal(["unloaded S", "loaded Next"], events);
        Assert.Equal("Next", world.Scenes.ActiveScene.Name);
        Assert.True(drop.IsDestroyed);
        Assert.False(keep.IsDestroyed);
        Assert.Contains("drop.OnDestroy", journal);
        Assert.DoesNotContain("keep.OnDestroy", journal);
        // The kept object is not among the new scene's roots, as lasting objects belong to a scene
        // of their own.
        Assert.Equal("fresh", world.Scenes.ActiveScene.Roots.Single().Name);
    }

    [Fact]
    public void An_object_of_a_loaded_scene_that_destroys_itself_while_waking_never_starts()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Scenes.Register("S", scene => scene.Create("spare").AddComponent<Probe>(p =>
        {
            p.Label = "spare";
            p.Journal = journal;
            p.OnAwake = self => self.Destroy(self.GameObject);
        }));
        host.LoadScene("S");
        host.StepFrame();

        // Destroying during Awake is deferred too, so OnEnable still runs and is paired with
        // OnDisable, but the object is gone before its Start is due.
        Assert.Equal(["spare.Awake", "spare.OnEnable", "spare.OnDisable", "spare.OnDestroy"], journal);
        Assert.Empty(host.World.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void An_object_taken_out_of_a_lasting_tree_stays_lasting()
    {
        var (host, _) = SceneOf("keep", "passenger");
        var world = host.World;
        var keep = world.Scenes.ActiveScene.Roots[0];
        var passenger = world.Scenes.ActiveScene.Roots[1];
        world.DontDestroyOnLoad(keep);
        // Parenting to a lasting object moves the passenger into the lasting scene, and detaching
        // it doesn't move it back. It therefore survives the load, which also builds a new
        // "passenger".
        passenger.Transform.SetParent(keep.Transform);
        passenger.Transform.SetParent(null);

        host.LoadScene("S");

        Assert.False(passenger.IsDestroyed);
        Assert.Equal(world.Scenes.LastingScene, passenger.Scene);
    }

    [Fact]
    public void Objects_spawned_by_destroy_callbacks_during_an_unload_go_with_the_old_scene()
    {
        var (host, journal) = SceneOf("a");
        var probe = host.World.Scenes.ActiveScene.Roots[0].GetComponent<Probe>()!;
        // The hook sits on this one instance, so the "a" built by the second load has none. While
        // the callback runs, the old scene is still the active one and takes in the debris.
        probe.OnDestroyed = p => p.World.Scenes.ActiveScene.Create("debris").AddComponent<Probe>(d => { d.Label = "debris"; d.Journal = journal; });

        host.LoadScene("S");

        // The unload must also sweep up objects created during it, or the debris would leak into
        // the new scene.
        Assert.Contains("debris.OnDestroy", journal);
        Assert.Equal(["a"], host.World.Scenes.ActiveScene.Roots.Select(r => r.Name));
    }

    [Fact]
    public void Loading_an_unknown_scene_names_it()
    {
        var host = new HeadlessHost();
        // The name is checked when the load is requested rather than when the frame carries it
        // out, so the caller gets the exception.
        var e = Assert.Throws<ArgumentException>(() => host.World.Scenes.LoadSceneAsync("Scene_Nowhere"));
        Assert.Contains("Scene_Nowhere", e.Message);
    }
}
