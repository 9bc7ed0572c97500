using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>
/// A small world of every kind of draw a frame can make: solids reached by each number of lights a host's lit
/// programs have room for, a see-through surface, sparks of each sprite with and without streaks, and smoke.
/// A drawing host draws it once behind the loading cover through the live settings, so its GL builds every
/// program and state it will need there, rather than when the first firework of an area is lit.
/// </summary>
public static class Rehearsal
{
    /// <summary>Cluster k of the world is reached by k times <paramref name="lightsPerCluster"/> lights, up to <paramref name="maxLights"/>.</summary>
    public static World Build(int maxLights, int lightsPerCluster)
    {
        var world = new World(seed: 1);
        var scene = world.Scenes.ActiveScene;
        var eye = scene.Create("RehearsalCamera", new Vector3(0f, 1f, -8f));
        eye.Transform.LookAt(Vector3.Zero);
        eye.AddComponent<VirtualCamera>();
        var box = Meshes.Box(new Vector3(0.5f));
        int clusters = maxLights / lightsPerCluster;
        for (int k = 1; k <= clusters; k++)
        {
            var at = new Vector3((k - (clusters + 1) * 0.5f) * 2.5f, 0f, 0f);
            Solid(scene, $"Solid {k}", at, box, new Material("Rehearsal solid", Color.White));
            for (int l = 0; l < k * lightsPerCluster; l++)
                scene.Create($"Lamp {k}.{l}", at + new Vector3(0f, 0.6f, -0.6f)).AddComponent<Light>(light => light.Range = 1.2f);
        }
        Solid(scene, "Glass", new Vector3(0f, 0f, -2f), box, new Material("Rehearsal glass", new Color(1f, 1f, 1f, 0.5f)) { Blend = SurfaceBlend.Transparent });
        Sparks(scene, ParticleBlend.Additive, ParticleSprite.Glow, trail: 0f);
        Sparks(scene, ParticleBlend.Additive, ParticleSprite.Glow, trail: 0.3f);
        Sparks(scene, ParticleBlend.Additive, ParticleSprite.Puff, trail: 0f);
        Sparks(scene, ParticleBlend.AlphaBlended, ParticleSprite.Puff, trail: 0f);
        world.System<RenderWorld>().Brain.Cut(world.System<RenderWorld>().Cameras);
        return world;
    }

    private static void Solid(Scene scene, string name, Vector3 at, Mesh mesh, Material material) =>
        scene.Create(name, at).AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });

    private static void Sparks(Scene scene, ParticleBlend blend, ParticleSprite sprite, float trail)
    {
        var system = scene.Create($"Sparks {blend} {sprite} {trail}", new Vector3(0f, 1f, 0f)).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Blend = blend;
            p.Sprite = sprite;
            p.TrailLength = trail;
            p.StartSize = new FloatRange(0.3f, 0.3f);
        });
        system.EmitAt(new Vector3(0f, 1f, 0f), 8);
    }
}
