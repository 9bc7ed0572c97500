using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>The particle pass of one system: the bursts queued by <see cref="Play"/>, motion, deaths, then the cycle's emission.</summary>
public sealed partial class ParticleSystem
{
    /// <summary>Playing, holding particles or with a burst waiting: the pass still has something to do here.</summary>
    internal bool HasWork => playing || count > 0 || pendingBurst > 0;

    internal void Simulate(float dt)
    {
        RetakePose();
        // Bursts of this frame's Play move with the first step, as if emitted the moment it was called.
        if (pendingBurst > 0)
        {
            int n = pendingBurst;
            pendingBurst = 0;
            EmitBurst(n);
        }
        StepParticles(dt);
        ShedTrails(dt);
        // New particles of the cycle start at the emitter, and a full pool stays full.
        if (emitting) AdvanceEmission(dt);
        if (playing && !emitting && count == 0) playing = false;
    }

    /// <summary>
    /// Ages and moves the particles the system holds as the pass begins, on a worker: this touches nothing but the
    /// system's own arrays, and <see cref="Simulate"/> then steps only the particles that came after (its burst,
    /// a parent's dying particles), so the result is the same as stepping them all in turn.
    /// </summary>
    internal void StepAhead(float dt)
    {
        stepped = 0;
        deadCount = 0;
        if (count == 0) return;
        StepFrom(0, dt);
        stepped = count;
    }

    private void StepParticles(float dt)
    {
        if (count > stepped) StepFrom(stepped, dt);
        stepped = 0;
        if (deadCount > 0) Compact();
        deadCount = 0;
    }

    private void StepFrom(int first, float dt)
    {
        var gravity = MathX.Down * (Gravity * GravityModifier * dt);
        if (SimulationSpace == ParticleSpace.Local) gravity = Vector3.Transform(gravity, Quaternion.Inverse(Pose.Rotation));
        float keep = MathF.Max(0f, 1f - Drag * dt);
        Step(first, gravity, keep, dt);
    }

    private void AdvanceEmission(float dt)
    {
        float duration = MathF.Max(Duration, 1e-3f);
        float from = cycleTime;
        cycleTime += dt;
        emitDebt += RateOverTime * dt;
        int n = (int)emitDebt;
        emitDebt -= n;
        EmitFromShape(n);
        if (cycleTime >= duration)
        {
            FireBursts(from, duration);
            if (!Looping)
            {
                emitting = false;
                return;
            }
            // A step longer than a cycle wraps in one go (cycles it skips whole fire no bursts of their own).
            cycleTime %= duration;
            from = -1f;
        }
        FireBursts(from, cycleTime);
    }

    /// <summary>Bursts due in (after, upTo] of the current cycle (after -1 includes time 0).</summary>
    private void FireBursts(float after, float upTo)
    {
        foreach (var burst in Bursts)
            if (burst.Time > after && burst.Time <= upTo) EmitBurst(burst.Count);
    }

    /// <summary>A burst as the frame's particle budget allows it.</summary>
    private void EmitBurst(int n) => EmitFromShape(budget?.GrantBurst(n) ?? n);
}
