/*
 * Checks the Animator on a headless host: interpolated tracks, timed events, the move to the next
 * state, scaled against unscaled time, and unknown state names. Rig instantiates a template that
 * uses the shared Controller; each test then plays a state and reads the tip's scale, the events
 * the Listener heard, or the log.
 */
using Fireworks.Engine.Animation;
using Fireworks.Engine.Hosting;

namespace Fireworks.Engine.Tests.Animation;

public class AnimatorTests
{
    private sealed class Listener : Component, IAnimationEventReceiver
    {
        public List<(string Name, double Time)> heard = [];
        public void OnAnimationEvent(string name) => heard.Add((name, Time.TimeAsDouble));
    }

    /// <summary>
    /// Grow scales the tip from 0 to 2 over 1 s and hands over to Idle, which ticks 0.25 s into
    /// each 0.5 s loop.
    /// </summary>
    private static readonly AnimatorController Controller = new(
        new AnimationState("anim_Grow", 1f) { Next = "anim_Idle" }
            .Track("tip", (go, v) => go.Transform.LocalScale = new Vector3(v), (0f, 0f), (1f, 2f))
            .Event(0f, "began")
            .Event(1f, "done"),
        new AnimationState("anim_Idle", 0.5f) { Loop = true }.Event(0.25f, "tick"));

    private static (HeadlessHost Host, Animator Animator, Listener Listener, Transform Tip) Rig(bool unscaled = false)
    {
        var host = new HeadlessHost();
        var template = new GameObject("fuse");
        new GameObject("tip").Transform.SetParent(template.Transform);
        template.AddComponent<Animator>(a => { a.Controller = Controller; a.UseUnscaledTime = unscaled; });
        template.AddComponent<Listener>();
        var go = host.World.Instantiate(template);
        return (host, go.GetComponent<Animator>()!, go.GetComponent<Listener>()!, go.Transform.Find("tip")!);
    }

    [Fact]
    public void Tracks_interpolate_events_fire_once_in_order_and_the_next_state_follows()
    {
        var (host, animator, listener, tip) = Rig();
        animator.Play("anim_Grow");
        host.Advance(0.5f);
        // Halfway between the keys the scale is 1; the range allows for whole-frame steps.
        Assert.InRange(tip.LocalScale.X, 0.95f, 1.1f);
        host.Advance(0.6f);
        Assert.Equal(2f, tip.LocalScale.X);
        Assert.Equal(["began", "done"], listener.heard.Select(h => h.Name));
        Assert.InRange(listener.heard[1].Time, 1.0 - 1e-6, 1.02);
        Assert.True(animator.IsInState("anim_Idle"));
        // About 2.15 s have now passed. Idle began near 1 s, so it ticked near 1.25 and 1.75, and
        // the tick due near 2.25 is still to come.
        host.Advance(1.05f);
        Assert.Equal(2, listener.heard.Count(h => h.Name == "tick"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Paused_time_stops_game_time_animations_but_not_real_time_ones(bool unscaled, bool expectDone)
    {
        var (host, animator, listener, _) = Rig(unscaled);
        host.World.Time.TimeScale = 0f;
        animator.Play("anim_Grow");
        // Outlasts Grow's 1 s, so "done" stays unheard only when the animator follows the stopped
        // game time.
        host.Advance(1.2f);
        Assert.Equal(expectDone, listener.heard.Any(h => h.Name == "done"));
    }

    [Fact]
    public void Unknown_state_is_logged_and_ignored()
    {
        var (host, animator, _, _) = Rig();
        animator.Play("anim_Nope");
        Assert.Null(animator.Current);
        Assert.Contains(host.World.Log.Lines, l => l.Contains("anim_Nope"));
    }
}
