/*
 * Checks the scene that Rehearsal.Build makes, by counting what stands in its RenderWorld: lamps,
 * surfaces, live particle systems and the camera's aim.
 */
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.Tests.Rendering;

public class RehearsalTests
{
    [Fact]
    public void The_rehearsal_holds_a_cluster_for_every_program_size_a_see_through_surface_and_each_kind_of_spark_and_smoke()
    {
        var render = Rehearsal.Build(maxLights: 16, lightsPerCluster: 4).System<RenderWorld>();
        static List<T> All<T>(LiveSet<T> set) where T : class => [.. Enumerable.Range(0, set.Count).Select(i => set[i])];

        // The lamps of cluster k stand together, 4k of them.
        var clusters = All(render.Lights).GroupBy(l => l.Transform.Position).Select(g => g.Count()).Order();
        // Lamps sharing a position form a cluster. Steps of 4 up to 16 give four clusters, 40
        // lamps in all.
        Assert.Equal([4, 8, 12, 16], clusters);
        Assert.Single(All(render.Renderers), r => r.Materials[0].Blend == SurfaceBlend.Transparent);
        var sparks = All(render.ActiveParticles).Where(p => p.ParticleCount > 0).ToList();
        // The order matters too: plain glow, glow with a trail, additive puff, blended puff.
        // Systems without particles were filtered out above.
        Assert.Equal(
            [(ParticleBlend.Additive, ParticleSprite.Glow, false), (ParticleBlend.Additive, ParticleSprite.Glow, true),
             (ParticleBlend.Additive, ParticleSprite.Puff, false), (ParticleBlend.AlphaBlended, ParticleSprite.Puff, false)],
            sparks.Select(p => (p.Blend, p.Sprite, p.TrailLength > 0f)));
        var eye = render.Brain.Output;
        // The direction to the origin is minus the eye's position, and 0.95 allows about 18
        // degrees off.
        Assert.True(Vector3.Dot(eye.Forward, Vector3.Normalize(-eye.Position)) > 0.95f, "the camera looks at the clusters");
    }
}
