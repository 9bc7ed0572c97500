using System.Diagnostics;
using Fireworks.Engine.Physics;

namespace Fireworks.Bench;

/// <summary>
/// Ray casts, sphere casts and sphere overlaps against a settled pit of 500 bodies, shaped like the game's:
/// half the rays are aim rays (5 units from eye height, roughly level), half are ground rays (20 units
/// straight down); sphere casts are ground checks (radius 0.5, 10 units down); overlaps are blasts of radius 1.5.
/// </summary>
internal static class PhysicsQueries
{
    private const int Repeats = 7;
    private const int Rays = 10_000;
    private const int Sweeps = 1_000;
    private const int Overlaps = 1_000;

    public static Figures Run(string[] args)
    {
        const int bodies = 500;
        var host = PhysicsPit.Build(bodies);
        float half = PhysicsPit.HalfWidth(bodies);
        host.Advance(2f);
        var physics = host.World.System<PhysicsWorld>();
        var random = new Random(7);
        var origins = new Vector3[Rays];
        var directions = new Vector3[Rays];
        var lengths = new float[Rays];
        for (int i = 0; i < Rays; i++)
        {
            bool aim = i % 2 == 0;
            origins[i] = new Vector3(Next(random, half), aim ? 1.6f : 1f + (float)random.NextDouble() * 8f, Next(random, half));
            directions[i] = aim
                ? Vector3.Normalize(new Vector3(Next(random, 1f), Next(random, 0.35f) - 0.15f, Next(random, 1f) + 1e-3f))
                : -MathX.Up;
            lengths[i] = aim ? 5f : 20f;
        }
        // Warm up as Warmup.Run does: long enough for the JIT to settle on its optimised code.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1000) Measure(physics, origins, directions, lengths);
        var rays = new List<double>();
        var sweeps = new List<double>();
        var overlaps = new List<double>();
        for (int r = 0; r < Repeats; r++)
        {
            var (ray, sweep, overlap) = Measure(physics, origins, directions, lengths);
            rays.Add(ray);
            sweeps.Add(sweep);
            overlaps.Add(overlap);
        }
        return new Figures()
            .Add("raycast_us", Stats.Median(rays), "us")
            .Add("spherecast_us", Stats.Median(sweeps), "us")
            .Add("overlap_us", Stats.Median(overlaps), "us")
            .Add("repeats", Repeats, "runs");
    }

    private static (double Ray, double Sweep, double Overlap) Measure(PhysicsWorld physics, Vector3[] origins, Vector3[] directions, float[] lengths)
    {
        var results = new List<Collider>();
        int hits = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Rays; i++)
            if (physics.Raycast(origins[i], directions[i], out _, lengths[i])) hits++;
        double ray = watch.Elapsed.TotalMicroseconds / Rays;
        watch.Restart();
        for (int i = 0; i < Sweeps; i++)
            if (physics.SphereCast(origins[2 * i + 1], 0.5f, -MathX.Up, out _, 10f)) hits++;
        double sweep = watch.Elapsed.TotalMicroseconds / Sweeps;
        watch.Restart();
        for (int i = 0; i < Overlaps; i++)
        {
            results.Clear();
            hits += physics.OverlapSphere(origins[i], 1.5f, results);
        }
        double overlap = watch.Elapsed.TotalMicroseconds / Overlaps;
        if (hits == 0) throw new InvalidOperationException("no query hit anything; the scene is wrong");
        return (ray, sweep, overlap);
    }

    private static float Next(Random random, float halfRange) => ((float)random.NextDouble() * 2f - 1f) * halfRange;
}
