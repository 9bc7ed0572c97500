using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>The particle pool: parallel arrays packed in [0, count), a dying particle swapped with the last.</summary>
public sealed partial class ParticleSystem
{
    private Vector3[] positions = [];
    private Vector3[] velocities = [];
    private float[] ages = [];
    private float[] lifetimes = [];
    private float[] sizes = [];
    private Color[] colors = [];
    private int count;

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, count);
    public ReadOnlySpan<Vector3> Velocities => velocities.AsSpan(0, count);
    public ReadOnlySpan<float> Ages => ages.AsSpan(0, count);
    public ReadOnlySpan<float> Lifetimes => lifetimes.AsSpan(0, count);
    public ReadOnlySpan<float> StartSizes => sizes.AsSpan(0, count);
    public ReadOnlySpan<Color> StartColors => colors.AsSpan(0, count);

    /// <summary>Size of particle <paramref name="i"/> now, after the size-over-life curve.</summary>
    public float SizeOf(int i) => sizes[i] * SizeOverLifetime.Evaluate(ages[i] / lifetimes[i]);

    /// <summary>
    /// Colour of particle <paramref name="i"/> now, after the colour-over-life gradient. Brightness lives in the
    /// colour alone: alpha is coverage, 0 to 1, even when an over-bright emission colour carries a larger one.
    /// </summary>
    public Color ColorOf(int i)
    {
        var c = colors[i] * ColorOverLifetime.Evaluate(ages[i] / lifetimes[i]);
        return c.WithAlpha(Math.Clamp(c.A, 0f, 1f));
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        // Move and age first, then emit: new particles start at the emitter, and a full pool stays full.
        StepParticles(dt);
        if (emitting) AdvanceEmission(dt);
        if (playing && !emitting && count == 0) playing = false;
    }

    private void AdvanceEmission(float dt)
    {
        float duration = MathF.Max(Duration, 1e-3f);
        float from = cycleTime;
        cycleTime += dt;
        emitDebt += RateOverTime * dt;
        int n = (int)emitDebt;
        emitDebt -= n;
        Emit(n);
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
            if (burst.Time > after && burst.Time <= upTo) Emit(burst.Count);
    }

    private void StepParticles(float dt)
    {
        var gravity = MathX.Down * (Gravity * GravityModifier * dt);
        if (SimulationSpace == ParticleSpace.Local) gravity = Transform.InverseTransformDirection(gravity);
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < count;)
        {
            float age = ages[i] + dt;
            if (age >= lifetimes[i])
            {
                Die(i);
                continue;
            }
            ages[i] = age;
            var v = (velocities[i] + gravity) * keep;
            velocities[i] = v;
            positions[i] += v * dt;
            i++;
        }
    }

    private void Die(int i)
    {
        if (SubEmitter is { IsLive: true } child && SubEmitterCount > 0)
        {
            var at = Vector3.Transform(positions[i], SimulationToWorld);
            child.EmitAt(at, SubEmitterCount, SubEmitterInheritsColor ? ColorOf(i) : null);
        }
        int last = --count;
        positions[i] = positions[last];
        velocities[i] = velocities[last];
        ages[i] = ages[last];
        lifetimes[i] = lifetimes[last];
        sizes[i] = sizes[last];
        colors[i] = colors[last];
    }

    private void EmitFromShape()
    {
        var (local, dir) = SampleShape();
        float speed = StartSpeed.Pick(Random);
        if (SimulationSpace == ParticleSpace.World)
            Spawn(Transform.TransformPoint(local), Transform.TransformDirection(dir) * (speed * OwnScale), StartColor);
        else
            Spawn(local, dir * speed, StartColor);
    }

    private (Vector3 Position, Vector3 Direction) SampleShape()
    {
        var shape = Shape;
        switch (shape.Kind)
        {
            case EmitterShapeKind.Sphere:
            {
                var dir = Random.OnUnitSphere();
                return (dir * shape.Radius * MathF.Cbrt(Random.Value()), dir);
            }
            case EmitterShapeKind.Hemisphere:
            {
                var dir = Random.OnUnitSphere();
                dir.Y = MathF.Abs(dir.Y);
                return (dir * shape.Radius * MathF.Cbrt(Random.Value()), dir);
            }
            case EmitterShapeKind.Box:
            {
                var p = new Vector3(Random.Range(-0.5f, 0.5f), Random.Range(-0.5f, 0.5f), Random.Range(-0.5f, 0.5f)) * shape.BoxSize;
                return (p, MathX.Up);
            }
            default:
            {
                float a = Random.Range(0f, MathF.Tau);
                float r = shape.Radius * MathF.Sqrt(Random.Value());
                float tilt = MathF.Acos(1f - Random.Value() * (1f - MathF.Cos(shape.Angle * MathX.Deg2Rad)));
                var dir = new Vector3(MathF.Sin(tilt) * MathF.Cos(a), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(a));
                return (new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r), dir);
            }
        }
    }

    private void Spawn(Vector3 position, Vector3 velocity, Color color)
    {
        if (count >= MaxParticles) return;
        if (count == positions.Length) Grow();
        int i = count++;
        positions[i] = position;
        velocities[i] = velocity;
        ages[i] = 0f;
        lifetimes[i] = MathF.Max(1e-3f, StartLifetime.Pick(Random));
        sizes[i] = StartSize.Pick(Random) * OwnScale;
        colors[i] = color;
    }

    /// <summary>
    /// The emitter's own scale (the largest axis of its local scale, parents left out): new particles are that
    /// much larger and, in world space, faster; local-space particles get their spread from the transform.
    /// </summary>
    private float OwnScale
    {
        get
        {
            var s = Vector3.Abs(Transform.LocalScale);
            return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    private void Grow()
    {
        int size = Math.Min(MaxParticles, Math.Max(64, positions.Length * 2));
        Array.Resize(ref positions, size);
        Array.Resize(ref velocities, size);
        Array.Resize(ref ages, size);
        Array.Resize(ref lifetimes, size);
        Array.Resize(ref sizes, size);
        Array.Resize(ref colors, size);
    }
}
