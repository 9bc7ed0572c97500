/*
 * Pins down what a world does when a component's callback throws, with RethrowCallbackErrors off
 * and on. Three makes three counters, runs one good frame and only then sets the middle one to
 * throw, so each count starts from a healthy first frame. The tests step on from there and compare
 * the counts and the log.
 */
using System.Collections;
using Fireworks.Engine.Hosting;

namespace Fireworks.Engine.Tests.Core;

public class CallbackPolicyTests
{
    private sealed class Counter : Component
    {
        public bool Throws;
        public int Updates, LateUpdates, Ticks;

        protected override void Start() => StartCoroutine(Ticking());

        protected override void Update()
        {
            // Counts before throwing, so a failed call still shows as made.
            Updates++;
            if (Throws) throw new InvalidOperationException("bad update");
        }

        protected override void LateUpdate() => LateUpdates++;

        private IEnumerator Ticking()
        {
            while (true)
            {
                yield return null;
                // Counted before the throw as well: b ticks in frames one and two, then its
                // routine is over, which gives 2 against 3 for the others.
                Ticks++;
                if (Throws) throw new InvalidOperationException("bad routine");
            }
        }
    }

    private static (HeadlessHost Host, Counter[] Counters) Three(bool rethrow)
    {
        var host = new HeadlessHost();
        host.World.RethrowCallbackErrors = rethrow;
        var counters = new[] { "a", "b", "c" }.Select(n => host.World.Scenes.ActiveScene.Create(n).AddComponent<Counter>()).ToArray();
        host.StepFrame();
        counters[1].Throws = true;
        return (host, counters);
    }

    [Fact]
    public void A_throwing_update_is_logged_once_a_frame_and_the_others_run_on_while_its_routine_stops()
    {
        var (host, counters) = Three(rethrow: false);
        host.StepFrame();
        host.StepFrame();

        Assert.All(counters, c => Assert.Equal(3, c.Updates));
        Assert.All(counters, c => Assert.Equal(3, c.LateUpdates));
        Assert.Equal([3, 2, 3], counters.Select(c => c.Ticks));
        // Update is called again after a failure, so two bad frames log two lines, while the ended
        // routine logs one.
        Assert.Equal(2, host.World.Log.Lines.Count(l => l.StartsWith("Update of b (Counter) failed: System.InvalidOperationException: bad update", StringComparison.Ordinal)));
        Assert.Single(host.World.Log.Lines, l => l.StartsWith("routine of b (Counter) failed:", StringComparison.Ordinal));
    }

    [Fact]
    public void With_errors_rethrown_a_throwing_update_fails_the_frame_naming_it()
    {
        var (host, _) = Three(rethrow: true);
        var e = Assert.Throws<CallbackException>(() => host.StepFrame());
        // The exception's message leaves out the inner exception's type, which the log line
        // includes.
        Assert.Equal("Update of b (Counter) failed: bad update", e.Message);
    }
}
