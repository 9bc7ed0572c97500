/*
 * Adds ten upward-set spark emitters to a scene and splits the requested particle total evenly
 * among them.
 */
using Fireworks.Engine.Rendering;

namespace Fireworks.Bench;

/// <summary>Spark emitters for the benchmarks: kept full, so N particles are alive in every measured frame.</summary>
internal static class BenchParticles
{
    public const int Emitters = 10;
    public const float Lifetime = 1.5f;

    public static void AddFountains(Scene scene, int total, float spacing)
    {
        // Integer division drops the remainder: 1,005 gives 100 each, so 1,000 in all. A total
        // below 10 still gives one each, so 10.
        int each = Math.Max(1, total / Emitters);
        for (int i = 0; i < Emitters; i++)
        {
            // Five columns centred on x = 0 and two rows: i = 7 lands at x = 0, z = spacing.
            var position = new Vector3((i % 5 - 2) * spacing, 0.3f, (i / 5) * spacing);
            scene.Create($"Fountain {i}", position).AddComponent<ParticleSystem>(p =>
            {
                p.MaxParticles = each;
                // Twice the rate needed to replace dying particles, so MaxParticles is the limit:
                // for 150 each this is 200 per second, or 300 per lifetime.
                p.RateOverTime = 2f * each / Lifetime;
                p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 30f, Radius = 0.1f };
                p.StartLifetime = Lifetime;
                p.StartSpeed = new FloatRange(3f, 6f);
                p.StartSize = new FloatRange(0.03f, 0.06f);
                p.StartColor = new Color(2f, 1.2f, 0.4f);
                p.GravityModifier = 0.6f;
                p.Drag = 0.3f;
                p.TrailLength = 0.03f;
                p.SizeOverLifetime = ParticleCurve.Linear(1f, 0.3f);
                p.ColorOverLifetime = ParticleGradient.FadeOut();
            });
        }
    }
}
