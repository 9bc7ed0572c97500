/*
 * Checks the game clock and the routines driven by it: fixed steps, time scale, the limit on long
 * frames, and when waits resume. Running spawns an object with a Stepper, which counts fixed steps
 * and also serves as owner of the routines. Advance and StepFrame take real seconds, which the
 * time scale turns into game time. Routines write to a log or a list of stamps, so tests compare
 * order and time.
 */
using System.Collections;
using Fireworks.Engine.Hosting;

namespace Fireworks.Engine.Tests.Core;

public class TimeAndRoutineTests
{
    private sealed class Stepper : Component
    {
        public int fixedSteps;
        public List<float> fixedDeltas = [];
        protected override void FixedUpdate()
        {
            fixedSteps++;
            // Inside a fixed step DeltaTime reads as the step length, not as the frame's.
            fixedDeltas.Add(Time.DeltaTime);
        }
    }

    private static (HeadlessHost Host, Stepper Stepper) Running()
    {
        var host = new HeadlessHost();
        var stepper = host.World.Spawn(new GameObject("s")).AddComponent<Stepper>();
        return (host, stepper);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void Fixed_steps_follow_the_time_scale(float scale, int stepsPerSecond)
    {
        var (host, stepper) = Running();
        host.World.Time.TimeScale = scale;
        host.Advance(1f);
        // One second holds 1 / 0.02 = 50 steps at full scale and 25 at half. One step either way
        // is allowed for the remainder carried between frames.
        Assert.InRange(stepper.fixedSteps, stepsPerSecond - 1, stepsPerSecond + 1);
        // The scale changes how many steps run, not their length, so physics behaves alike in slow
        // motion.
        Assert.All(stepper.fixedDeltas, d => Assert.Equal(0.02f, d));
    }

    [Fact]
    public void A_huge_time_scale_advances_a_frame_by_the_longest_frame_at_most()
    {
        var (host, stepper) = Running();
        host.World.Time.TimeScale = 1e9f;
        host.StepFrame();
        // The scaled frame is cut to MaximumDeltaTime, a third of a second. That holds 0.333 /
        // 0.02 = 16.7 fixed steps, so 16 or 17 run instead of hundreds of millions.
        Assert.InRange(host.World.Time.TimeAsDouble, 0.3, GameTime.MaximumDeltaTime + 1e-6);
        Assert.InRange(stepper.fixedSteps, 16, 17);
    }

    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(0.5f, 2.0)]
    public void Game_time_waits_stretch_with_the_time_scale(float scale, double realSecondsPerWait)
    {
        var (host, stepper) = Running();
        host.World.Time.TimeScale = scale;
        var resumedAt = new List<double>();
        stepper.StartCoroutine(WaitThenStamp(1f, host, resumedAt));
        // At half scale a 1 s wait takes 2 real seconds: nothing at 1.95 s, resumed by 2.05 s.
        host.Advance((float)realSecondsPerWait - 0.05f);
        Assert.Empty(resumedAt);
        host.Advance(0.1f);
        Assert.Single(resumedAt);
        Assert.InRange(resumedAt[0], realSecondsPerWait - 1e-6, realSecondsPerWait + 0.1);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_waits_but_not_real_time_waits_or_frame_waits()
    {
        var (host, stepper) = Running();
        host.World.Time.TimeScale = 0f;
        var log = new List<string>();
        stepper.StartCoroutine(Waits(log));
        host.Advance(2f);
        // In two frozen seconds the frame wait and the 1 s real-time wait both finish, and the
        // game wait after them makes no progress.
        Assert.Equal(["frame", "real"], log);
        host.World.Time.TimeScale = 1f;
        // The game wait needs its full second from here, as none of the frozen time counts towards
        // it.
        host.Advance(1.1f);
        Assert.Equal(["frame", "real", "game"], log);

        static IEnumerator Waits(List<string> log)
        {
            yield return null;
            log.Add("frame");
            yield return new WaitForSecondsRealtime(1f);
            log.Add("real");
            yield return new WaitForSeconds(1f);
            log.Add("game");
        }
    }

    [Fact]
    public void Frame_time_is_clamped_to_a_third_of_a_second()
    {
        var (host, _) = Running();
        host.StepFrame(2f);
        Assert.Equal(1f / 3f, host.World.Time.DeltaTime, 5);
        // Only game time is limited; unscaled time reports the whole 2 s.
        Assert.Equal(2f, host.World.Time.UnscaledDeltaTime);
    }

    [Fact]
    public void Nested_routines_run_inside_their_caller_and_several_run_at_once()
    {
        var (host, stepper) = Running();
        var log = new List<string>();
        stepper.StartCoroutine(Outer("A", log));
        stepper.StartCoroutine(Outer("B", log));
        host.Advance(1f);
        // The inner routine begins as soon as it is yielded, before B gets a turn. When it ends,
        // its caller goes on in the same frame, so A.end comes ahead of B.inner.done.
        Assert.Equal(["A.start", "A.inner", "B.start", "B.inner", "A.inner.done", "A.end", "B.inner.done", "B.end"], log);

        static IEnumerator Outer(string name, List<string> log)
        {
            log.Add($"{name}.start");
            yield return Inner(name, log);
            log.Add($"{name}.end");
        }

        static IEnumerator Inner(string name, List<string> log)
        {
            log.Add($"{name}.inner");
            yield return new WaitForSeconds(0.2f);
            log.Add($"{name}.inner.done");
        }
    }

    [Fact]
    public void Routines_due_in_one_frame_resume_in_the_order_they_started_whatever_they_waited_on()
    {
        var (host, stepper) = Running();
        var log = new List<string>();
        bool open = false;
        stepper.StartCoroutine(Wake("late timer", new WaitForSeconds(0.5f), log));
        stepper.StartCoroutine(Wake("condition", new WaitUntil(() => open), log));
        stepper.StartCoroutine(Wake("early timer", new WaitForSeconds(0.45f), log));
        stepper.StartCoroutine(Wake("real timer", new WaitForSecondsRealtime(0.4f), log));
        // At 0.3 s no timer is due and the condition is closed. The step stays below the limit of
        // a third of a second, so game time isn't cut short.
        host.StepFrame(0.3f);
        Assert.Empty(log);

        open = true;
        host.StepFrame(0.3f);
        // At 0.6 s all four are due. Sorting by deadline would put the real timer (0.4 s) first,
        // but start order wins.
        Assert.Equal(["late timer", "condition", "early timer", "real timer"], log);

        static IEnumerator Wake(string name, object wait, List<string> log)
        {
            yield return wait;
            log.Add(name);
        }
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines_and_stopping_one_leaves_the_others()
    {
        var (host, stepper) = Running();
        var a = new List<double>();
        var b = new List<double>();
        var ra = stepper.StartCoroutine(Ticks(a));
        var rb = stepper.StartCoroutine(Ticks(b));
        host.Advance(0.5f);
        stepper.StopCoroutine(ra);
        host.Advance(0.5f);
        // Both routines ran for the first half second, and only b went on through the second.
        Assert.True(b.Count > a.Count);
        // Deactivation ends the remaining routine at once, without a frame being stepped.
        stepper.GameObject.SetActive(false);
        Assert.False(rb.IsRunning);

        IEnumerator Ticks(List<double> stamps)
        {
            while (true)
            {
                yield return null;
                stamps.Add(host.World.Time.TimeAsDouble);
            }
        }
    }

    private static IEnumerator WaitThenStamp(float seconds, HeadlessHost host, List<double> stamps)
    {
        yield return new WaitForSeconds(seconds);
        // Real time is stamped, so a game-time wait can be seen to stretch when the scale is
        // lowered.
        stamps.Add(host.World.Time.UnscaledTime);
    }
}
