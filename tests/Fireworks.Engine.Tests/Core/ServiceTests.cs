/*
 * Covers two lookups that depend on lifetime and order: World.Service, which finds a live
 * component by its type, and World.Current, which is kept per thread. Keeper looks itself up while
 * waking, to show that it is registered by then.
 */
using Fireworks.Engine.Hosting;

namespace Fireworks.Engine.Tests.Core;

public class ServiceTests
{
    private sealed class Keeper : Component, IService
    {
        public Keeper? SeenInAwake;
        protected override void Awake() => SeenInAwake = World.Service<Keeper>();
    }

    [Fact]
    public void A_service_answers_from_its_waking_until_it_is_destroyed_and_the_newer_of_two_answers()
    {
        var host = new HeadlessHost();
        var scene = host.World.Scenes.ActiveScene;
        var inactive = scene.Create("asleep");
        // Switched off before the component is added, so Awake does not run and the service stays
        // unknown.
        inactive.SetActive(false);
        inactive.AddComponent<Keeper>();
        Assert.Null(host.World.Service<Keeper>());

        var first = scene.Create("first").AddComponent<Keeper>();
        Assert.Same(first, first.SeenInAwake);
        var second = scene.Create("second").AddComponent<Keeper>();
        Assert.Same(second, host.World.Service<Keeper>());

        host.World.Destroy(first.GameObject);
        // Destroy takes effect during a frame, so a step is needed before the lookup can change.
        host.StepFrame();
        Assert.Same(second, host.World.Service<Keeper>());
        host.World.Destroy(second.GameObject);
        host.StepFrame();
        Assert.Null(host.World.Service<Keeper>());
    }

    [Fact]
    public void The_current_world_is_the_one_stepped_last_on_this_thread_whatever_another_thread_steps()
    {
        var a = new HeadlessHost();
        var b = new HeadlessHost();
        a.StepFrame();
        Assert.Same(a.World, World.Current);
        b.StepFrame();
        Assert.Same(b.World, World.Current);

        World? seenElsewhere = null;
        var other = new Thread(() =>
        {
            a.StepFrame();
            seenElsewhere = World.Current;
        });
        other.Start();
        // Join makes sure the other thread's step is over before the checks. That step was the
        // latest of all, yet this thread still sees b.
        other.Join();
        Assert.Same(a.World, seenElsewhere);
        Assert.Same(b.World, World.Current);
    }
}
