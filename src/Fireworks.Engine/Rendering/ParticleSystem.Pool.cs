using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Fireworks.Engine.Rendering;

/// <summary>
/// The particle pool: one float array per component, packed in [0, count) in no particular order. Stepping
/// runs over whole arrays with 256-bit vectors and marks the dead; they are dropped after the step.
/// </summary>
public sealed partial class ParticleSystem
{
    private float[] px = [], py = [], pz = [];
    private float[] vx = [], vy = [], vz = [];
    private float[] ages = [];
    private float[] lifetimes = [];
    private float[] sizes = [];
    private Color[] colors = [];
    private int count;
    private int[] dead = [];
    private int deadCount;

    public ReadOnlySpan<float> PositionsX => px.AsSpan(0, count);
    public ReadOnlySpan<float> PositionsY => py.AsSpan(0, count);
    public ReadOnlySpan<float> PositionsZ => pz.AsSpan(0, count);
    public ReadOnlySpan<float> VelocitiesX => vx.AsSpan(0, count);
    public ReadOnlySpan<float> VelocitiesY => vy.AsSpan(0, count);
    public ReadOnlySpan<float> VelocitiesZ => vz.AsSpan(0, count);
    public ReadOnlySpan<float> Ages => ages.AsSpan(0, count);
    public ReadOnlySpan<float> Lifetimes => lifetimes.AsSpan(0, count);
    public ReadOnlySpan<float> StartSizes => sizes.AsSpan(0, count);
    public ReadOnlySpan<Color> StartColors => colors.AsSpan(0, count);

    /// <summary>Where particle <paramref name="i"/> is, in simulation space.</summary>
    public Vector3 PositionOf(int i) => new(px[i], py[i], pz[i]);

    public Vector3 VelocityOf(int i) => new(vx[i], vy[i], vz[i]);

    /// <summary>Size of particle <paramref name="i"/> now, after the size-over-life curve.</summary>
    public float SizeOf(int i) => sizes[i] * SizeOverLifetime.Sample(ages[i] / lifetimes[i]);

    /// <summary>
    /// Colour of particle <paramref name="i"/> now, after the colour-over-life gradient. Brightness lives in the
    /// colour alone: alpha is coverage, 0 to 1, even when an over-bright emission colour carries a larger one.
    /// </summary>
    public Color ColorOf(int i)
    {
        var c = colors[i] * ColorOverLifetime.Sample(ages[i] / lifetimes[i]);
        return c.WithAlpha(Math.Clamp(c.A, 0f, 1f));
    }

    /// <summary>How many of <paramref name="n"/> new particles fit, in this pool and under the live cap.</summary>
    private int RoomFor(int n) => Math.Min(n, Math.Min(MaxParticles - count, budget?.Room ?? int.MaxValue));

    private void Spawn(Vector3 position, Vector3 velocity, Color color)
    {
        if (count >= MaxParticles || budget is { Room: 0 }) return;
        if (count == px.Length) Grow(count + 1);
        int i = count++;
        if (budget is not null) budget.Live++;
        (px[i], py[i], pz[i]) = (position.X, position.Y, position.Z);
        (vx[i], vy[i], vz[i]) = (velocity.X, velocity.Y, velocity.Z);
        ages[i] = 0f;
        lifetimes[i] = MathF.Max(1e-3f, StartLifetime.Pick(Random));
        sizes[i] = StartSize.Pick(Random) * Pose.OwnScale;
        colors[i] = color;
    }

    /// <summary>Makes room for <paramref name="needed"/> particles at once, so a burst grows the arrays one time.</summary>
    private void Grow(int needed)
    {
        int size = Math.Min(MaxParticles, Math.Max(Math.Max(64, needed), px.Length * 2));
        if (size <= px.Length) return;
        Array.Resize(ref px, size);
        Array.Resize(ref py, size);
        Array.Resize(ref pz, size);
        Array.Resize(ref vx, size);
        Array.Resize(ref vy, size);
        Array.Resize(ref vz, size);
        Array.Resize(ref ages, size);
        Array.Resize(ref lifetimes, size);
        Array.Resize(ref sizes, size);
        Array.Resize(ref colors, size);
    }

    /// <summary>
    /// Ages and moves every particle (v = (v + g) * keep, then p += v * dt), noting in ascending order those
    /// that reach their lifetime.
    /// </summary>
    private void Step(Vector3 gravity, float keep, float dt)
    {
        deadCount = 0;
        int i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var step = Vector256.Create(dt);
            var k = Vector256.Create(keep);
            var (gx, gy, gz) = (Vector256.Create(gravity.X), Vector256.Create(gravity.Y), Vector256.Create(gravity.Z));
            ref float a = ref MemoryMarshal.GetArrayDataReference(ages);
            ref float l = ref MemoryMarshal.GetArrayDataReference(lifetimes);
            ref float x = ref MemoryMarshal.GetArrayDataReference(px);
            ref float y = ref MemoryMarshal.GetArrayDataReference(py);
            ref float z = ref MemoryMarshal.GetArrayDataReference(pz);
            ref float u = ref MemoryMarshal.GetArrayDataReference(vx);
            ref float v = ref MemoryMarshal.GetArrayDataReference(vy);
            ref float w = ref MemoryMarshal.GetArrayDataReference(vz);
            for (; i + Vector256<float>.Count <= count; i += Vector256<float>.Count)
            {
                var at = (nuint)i;
                var age = Vector256.LoadUnsafe(ref a, at) + step;
                age.StoreUnsafe(ref a, at);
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
            ages[i] += dt;
            vx[i] = (vx[i] + gravity.X) * keep;
            vy[i] = (vy[i] + gravity.Y) * keep;
            vz[i] = (vz[i] + gravity.Z) * keep;
            px[i] += vx[i] * dt;
            py[i] += vy[i] * dt;
            pz[i] += vz[i] * dt;
            if (ages[i] >= lifetimes[i]) NoteDead(i);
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
        px[to] = px[from];
        py[to] = py[from];
        pz[to] = pz[from];
        vx[to] = vx[from];
        vy[to] = vy[from];
        vz[to] = vz[from];
        ages[to] = ages[from];
        lifetimes[to] = lifetimes[from];
        sizes[to] = sizes[from];
        colors[to] = colors[from];
    }
}
