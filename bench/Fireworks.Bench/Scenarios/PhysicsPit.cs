using Fireworks.Engine.Hosting;
using Fireworks.Engine.Physics;

namespace Fireworks.Bench;

/// <summary>
/// A walled pit with N boxes and spheres in two loose layers above it, shared by the physics scenarios.
/// The pit's floor grows with N, so every size of the scenario makes a pile of the same depth.
/// </summary>
internal static class PhysicsPit
{
    private const float Spacing = 1.2f;

    /// <summary>Half the inner width of the pit built for <paramref name="bodies"/> bodies.</summary>
    public static float HalfWidth(int bodies) => PerRow(bodies) * Spacing / 2f + 1f;

    private static int PerRow(int bodies) => Math.Max(4, (int)MathF.Ceiling(MathF.Sqrt(bodies / 2f)));

    public static HeadlessHost Build(int bodies, int seed = 1)
    {
        var host = new HeadlessHost(seed);
        host.World.System<PhysicsWorld>();
        int perRow = PerRow(bodies);
        float half = HalfWidth(bodies);
        host.World.Scenes.Register("Pit", scene =>
        {
            Wall(scene, new Vector3(0f, -0.5f, 0f), new Vector3(2f * half + 2f, 1f, 2f * half + 2f));
            Wall(scene, new Vector3(half + 0.5f, 5f, 0f), new Vector3(1f, 10f, 2f * half));
            Wall(scene, new Vector3(-half - 0.5f, 5f, 0f), new Vector3(1f, 10f, 2f * half));
            Wall(scene, new Vector3(0f, 5f, half + 0.5f), new Vector3(2f * half, 10f, 1f));
            Wall(scene, new Vector3(0f, 5f, -half - 0.5f), new Vector3(2f * half, 10f, 1f));
            var random = scene.World.Random;
            for (int i = 0; i < bodies; i++)
            {
                int layer = i / (perRow * perRow);
                int cell = i % (perRow * perRow);
                var position = new Vector3(
                    (cell % perRow - (perRow - 1) / 2f) * Spacing + random.Range(-0.1f, 0.1f),
                    1f + layer * Spacing,
                    (cell / perRow - (perRow - 1) / 2f) * Spacing + random.Range(-0.1f, 0.1f));
                var go = scene.Create(i % 2 == 0 ? "Box" : "Ball", position);
                go.Transform.Rotation = MathX.Euler(random.Range(0f, 360f), random.Range(0f, 360f), 0f);
                if (i % 2 == 0) go.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f));
                else go.AddComponent<SphereCollider>(c => c.Radius = 0.4f);
                go.AddComponent<Rigidbody>();
            }
        });
        host.LoadScene("Pit");
        return host;
    }

    private static void Wall(Scene scene, Vector3 position, Vector3 size) =>
        scene.Create("Wall", position).AddComponent<BoxCollider>(b => b.Size = size);
}
