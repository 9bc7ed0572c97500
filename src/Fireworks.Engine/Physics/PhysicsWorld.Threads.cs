using Jitter2;
using WorkerPool = Jitter2.Parallelization.ThreadPool;

namespace Fireworks.Engine.Physics;

// A step with many bodies awake runs on several threads, fewer on the calling thread; both in Jitter's deterministic
// solve mode (unless RepeatableSteps is off), so the result is the same for any number of threads and a run repeats
// exactly. The regular mode solves contacts in the order its broad phase found them, which follows a hash that
// changes from process to process: two runs of one seed parted within a few steps. Contact callbacks and the broad-phase filter
// then run on worker threads: the filter only reads, and begun contacts are collected under a lock and
// sorted before their events go out. The engine, not Jitter, says when the workers sleep.
public sealed partial class PhysicsWorld
{
    /// <summary>Awake bodies from which a step runs on several threads (measured: below it the thread hand-off costs more than it saves).</summary>
    public int ThreadedFromAwakeBodies { get; set; } = 150;

    /// <summary>
    /// Whether steps repeat exactly: Jitter's deterministic solve, which keeps each island of touching bodies
    /// on one thread. A window whose frames run free never repeats a run anyway; it turns this off and gets Jitter's
    /// regular threaded solve, which shares out one big island too (measured: a pile of 4,000 bodies steps in less
    /// than half the time) and, on the calling thread, contacts in a per-process order.
    /// </summary>
    public bool RepeatableSteps { get; set; } = true;

    /// <summary>Whether the last step ran on several threads.</summary>
    public bool LastStepThreaded { get; private set; }

    private bool workersUp;

    /// <summary>
    /// Wakes Jitter's workers ahead of a step that will likely run threaded, so they are up by the time it hands them
    /// work; meanwhile the engine readies the step. They stay up until the engine has taken the step's results and go
    /// to sleep before game code runs, so a step that follows at once (a frame catching up, or the bench) finds them
    /// only just gone and quick to wake. Measured with 2,000 bodies: each of the two saves a few per cent of a step.
    /// </summary>
    private void WakeWorkers()
    {
        if (world.RigidBodies.ActiveCount < ThreadedFromAwakeBodies) return;
        WorkerPool.Instance.ResumeWorkers();
        workersUp = true;
    }

    private void SendWorkersToSleep()
    {
        if (!workersUp) return;
        WorkerPool.Instance.PauseWorkers();
        workersUp = false;
    }

    private bool StepThreaded()
    {
        bool threaded = world.RigidBodies.ActiveCount >= ThreadedFromAwakeBodies;
        world.SolveMode = RepeatableSteps ? SolveMode.Deterministic : SolveMode.Regular;
        LastStepThreaded = threaded;
        workersUp |= threaded;
        return threaded;
    }
}
