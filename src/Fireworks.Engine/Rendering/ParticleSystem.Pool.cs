using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Fireworks.Engine.Rendering;

/// <summary>
/// The particle pool: one float array per component, packed in [0, count) in no particular order. Stepping
/// runs over whole arrays with 256-bit vectors and marks the dead; they are dropped after the step. The arrays
/// come from the render world's <see cref="ParticleArrayPool"/> and go back to it when the system falls idle.
/// </summary>
public sealed partial class ParticleSystem
{
    private ParticleArrays a = ParticleArrays.None;
    private int count;
    private int[] dead = [];
    private int deadCount;
    private uint births;

    /// <summary>Particles [0, stepped) were stepped ahead in this pass.</summary>
    private int stepped;

    public ReadOnlySpan<float> PositionsX => a.X.AsSpan(0, count);
    public ReadOnlySpan<float> PositionsY => a.Y.AsSpan(0, count);
    public ReadOnlySpan<float> PositionsZ => a.Z.AsSpan(0, count);
    public ReadOnlySpan<float> VelocitiesX => a.U.AsSpan(0, count);
    public ReadOnlySpan<float> VelocitiesY => a.V.AsSpan(0, count);
    public ReadOnlySpan<float> VelocitiesZ => a.W.AsSpan(0, count);
    public ReadOnlySpan<float> Ages => a.Ages.AsSpan(0, count);
    public ReadOnlySpan<float> Lifetimes => a.Lifetimes.AsSpan(0, count);
    public ReadOnlySpan<float> StartSizes => a.Sizes.AsSpan(0, count);
    public ReadOnlySpan<Color> StartColors => a.Colors.AsSpan(0, count);

    /// <summary>Where particle <paramref name="i"/> is, in simulation space.</summary>
    public Vector3 PositionOf(int i) => new(a.X[i], a.Y[i], a.Z[i]);

    public Vector3 VelocityOf(int i) => new(a.U[i], a.V[i], a.W[i]);

    /// <summary>Size of particle <paramref name="i"/> now, after the size-over-life curve.</summary>
    public float SizeOf(int i) => a.Sizes[i] * SizeOverLifetime.Sample(a.Ages[i] / a.Lifetimes[i]);

    /// <summary>
    /// Colour of particle <paramref name="i"/> now, after the colour-over-life gradient. Brightness lives in the
    /// colour alone: alpha is coverage, 0 to 1, even when an over-bright emission colour carries a larger one.
    /// </summary>
    public Color ColorOf(int i)
    {
        float t = a.Ages[i] / a.Lifetimes[i];
        var start = ColorShift is { } shift ? Color.Lerp(a.Colors[i], ShiftColor, shift.Sample(t)) : a.Colors[i];
        var c = start * ColorOverLifetime.Sample(t);
        if (StrobeRate > 0f && t >= StrobeFrom && !StrobeLit(i)) c = c.Scaled(StrobeDark);
        return c.WithAlpha(Math.Clamp(c.A, 0f, 1f));
    }

    /// <summary>
    /// A number in [0, 1) that stays with particle <paramref name="i"/> all its life, wherever the pool moves it:
    /// a hash of its place among the system's births. A renderer that draws only some particles picks by it, so
    /// the same ones stay drawn from frame to frame.
    /// </summary>
    public float LotOf(int i)
    {
        uint h = a.Births[i] * 0x9E3779B1u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 13;
        return (h >> 8) * (1f / (1 << 24));
    }

    /// <summary>How much light a strobing particle keeps between its blinks.</summary>
    private const float StrobeDark = 0.04f;

    /// <summary>Whether a strobing particle is in the lit half of its beat; its phase comes from its own random lifetime.</summary>
    private bool StrobeLit(int i)
    {
        float phase = a.Lifetimes[i] * 37.31f;
        float beat = a.Ages[i] * StrobeRate + phase;
        return beat - MathF.Floor(beat) < 0.5f;
    }

    /// <summary>How many of <paramref name="n"/> new particles fit, in this pool and under the live cap.</summary>
    private int RoomFor(int n) => Math.Min(n, Math.Min(MaxParticles - count, budget?.Room ?? int.MaxValue));

    private void Spawn(Vector3 position, Vector3 velocity, Color color)
    {
        if (count >= MaxParticles || budget is { Room: 0 }) return;
        if (count == a.Length) Grow(count + 1);
        int i = count++;
        if (budget is not null) budget.Live++;
        (a.X[i], a.Y[i], a.Z[i]) = (position.X, position.Y, position.Z);
        (a.U[i], a.V[i], a.W[i]) = (velocity.X, velocity.Y, velocity.Z);
        a.Ages[i] = 0f;
        a.Lifetimes[i] = MathF.Max(1e-3f, StartLifetime.Pick(Random));
        a.Sizes[i] = StartSize.Pick(Random) * Pose.OwnScale;
        a.Colors[i] = color;
        a.Births[i] = births++;
    }

    /// <summary>Makes room for <paramref name="needed"/> particles at once, so a burst grows the arrays one time.</summary>
    private void Grow(int needed)
    {
        int size = Math.Min(MaxParticles, Math.Max(needed, a.Length * 2));
        if (size <= a.Length) return;
        var grown = renderWorld?.ParticleArrays.Rent(size) ?? new ParticleArrays(ParticleArrayPool.SizeFor(size));
        a.CopyTo(grown, count);
        ReleaseArrays();
        a = grown;
    }

    /// <summary>Hands the arrays back to the pool, keeping no particle: on growing (after the copy), or when idle or disabled.</summary>
    internal void ReleaseArrays()
    {
        renderWorld?.ParticleArrays.Return(a);
        a = ParticleArrays.None;
    }

    /// <summary>
    /// Ages and moves the particles from <paramref name="first"/> on (v = (v + g) * keep, then p += v * dt), adding
    /// those that reach their lifetime to the dead, in ascending order. Each particle's sums are the same whichever
    /// block of vectors it falls in, so stepping in two goes gives what one would.
    /// </summary>
    private void Step(int first, Vector3 gravity, float keep, float dt)
    {
        int i = first;
        if (Vector256.IsHardwareAccelerated)
        {
            var step = Vector256.Create(dt);
            var k = Vector256.Create(keep);
            var (gx, gy, gz) = (Vector256.Create(gravity.X), Vector256.Create(gravity.Y), Vector256.Create(gravity.Z));
            ref float t = ref MemoryMarshal.GetArrayDataReference(a.Ages);
            ref float l = ref MemoryMarshal.GetArrayDataReference(a.Lifetimes);
            ref float x = ref MemoryMarshal.GetArrayDataReference(a.X);
            ref float y = ref MemoryMarshal.GetArrayDataReference(a.Y);
            ref float z = ref MemoryMarshal.GetArrayDataReference(a.Z);
            ref float u = ref MemoryMarshal.GetArrayDataReference(a.U);
            ref float v = ref MemoryMarshal.GetArrayDataReference(a.V);
            ref float w = ref MemoryMarshal.GetArrayDataReference(a.W);
            for (; i + Vector256<float>.Count <= count; i += Vector256<float>.Count)
            {
                var at = (nuint)i;
                var age = Vector256.LoadUnsafe(ref t, at) + step;
                age.StoreUnsafe(ref t, at);
                var nu = (Vector256.LoadUnsafe(ref u, at) + gx) * k;
                var nv = (Vector256.LoadUnsafe(ref v, at) + gy) * k;
                var nw = (Vector256.LoadUnsafe(ref w, at) + gz) * k;
                nu.StoreUnsafe(ref u, at);
                nv.StoreUnsafe(ref v, at);
                nw.StoreUnsafe(ref w, at);
                (Vector256.LoadUnsafe(ref x, at) + nu * step).StoreUnsafe(ref x, at);
                (Vector256.LoadUnsafe(ref y, at) + nv * step).StoreUnsafe(ref y, at);
                (Vector256.LoadUnsafe(ref z, at) + nw * step).StoreUnsafe(ref z, at);
                uint mask = Vector256.GreaterThanOrEqual(age, Vector256.LoadUnsafe(ref l, at)).ExtractMostSignificantBits();
                for (; mask != 0; mask &= mask - 1) NoteDead(i + BitOperations.TrailingZeroCount(mask));
            }
        }
        for (; i < count; i++)
        {
            a.Ages[i] += dt;
            a.U[i] = (a.U[i] + gravity.X) * keep;
            a.V[i] = (a.V[i] + gravity.Y) * keep;
            a.W[i] = (a.W[i] + gravity.Z) * keep;
            a.X[i] += a.U[i] * dt;
            a.Y[i] += a.V[i] * dt;
            a.Z[i] += a.W[i] * dt;
            if (a.Ages[i] >= a.Lifetimes[i]) NoteDead(i);
        }
    }

    private void NoteDead(int i)
    {
        if (deadCount == dead.Length) Array.Resize(ref dead, Math.Max(64, dead.Length * 2));
        dead[deadCount++] = i;
    }

    /// <summary>
    /// Drops the particles <see cref="Step"/> found dead, each hole filled by the last particle still alive, so the
    /// work is in the dead alone; each dead particle feeds the sub-emitter.
    /// </summary>
    private void Compact()
    {
        var child = SubEmitter is { IsLive: true } live && SubEmitterCount > 0 ? live : null;
        var toWorld = child is null ? Matrix4x4.Identity : SimulationToWorld;
        int end = count, last = deadCount - 1;
        for (int k = 0; k <= last && dead[k] < end; k++)
        {
            int hole = dead[k];
            Died(child, toWorld, hole);
            // Dead particles at the end of the pool go without moving.
            while (end - 1 > hole && last > k && dead[last] == end - 1)
            {
                Died(child, toWorld, end - 1);
                last--;
                end--;
            }
            if (end - 1 > hole) MoveParticle(end - 1, hole);
            end--;
        }
        if (budget is not null) budget.Live -= count - end;
        count = end;
    }

    private void Died(ParticleSystem? child, in Matrix4x4 toWorld, int i) =>
        child?.EmitAt(Vector3.Transform(PositionOf(i), toWorld), SubEmitterCount, SubEmitterInheritsColor ? ColorOf(i) : null);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void MoveParticle(int from, int to)
    {
        a.X[to] = a.X[from];
        a.Y[to] = a.Y[from];
        a.Z[to] = a.Z[from];
        a.U[to] = a.U[from];
        a.V[to] = a.V[from];
        a.W[to] = a.W[from];
        a.Ages[to] = a.Ages[from];
        a.Lifetimes[to] = a.Lifetimes[from];
        a.Sizes[to] = a.Sizes[from];
        a.Colors[to] = a.Colors[from];
        a.Births[to] = a.Births[from];
    }
}
