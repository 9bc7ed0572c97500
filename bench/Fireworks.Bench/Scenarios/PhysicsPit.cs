using Fireworks.Engine.Hosting;
using Fireworks.Engine.Physics;

namespace Fireworks.Bench;

/// <summary>
/// A walled pit with N boxes and spheres in two loose layers above it, shared by the physics scenarios.
/// The pit's floor grows with N, so every size of the scenario makes a pile of the same depth. Its carpet of
/// touching bodies is not the same, though: at 4,000 it joins into one island of most of the bodies, which Jitter's
/// deterministic solve steps on one thread and which never sleeps, where at 2,000 the islands stay in the hundreds.
/// </summary>
internal static class PhysicsPit
{
    private const float Spacing = 1.2f;
    public const float BoxSide = 0.8f;
    public const float BallRadius = 0.4f;

    public readonly record struct Wall(Vector3 Position, Vector3 Size);

    public readonly record struct Piece(bool IsBox, Vector3 Position, Quaternion Rotation);

    /// <summary>Half the inner width of the pit built for <paramref name="bodies"/> bodies.</summary>
    public static float HalfWidth(int bodies) => PerRow(bodies) * Spacing / 2f + 1f;

    private static int PerRow(int bodies) => Math.Max(4, (int)MathF.Ceiling(MathF.Sqrt(bodies / 2f)));

    public static Wall[] Walls(int bodies)
    {
        float half = HalfWidth(bodies);
        return
        [
            new(new Vector3(0f, -0.5f, 0f), new Vector3(2f * half + 2f, 1f, 2f * half + 2f)),
            new(new Vector3(half + 0.5f, 5f, 0f), new Vector3(1f, 10f, 2f * half)),
            new(new Vector3(-half - 0.5f, 5f, 0f), new Vector3(1f, 10f, 2f * half)),
            new(new Vector3(0f, 5f, half + 0.5f), new Vector3(2f * half, 10f, 1f)),
            new(new Vector3(0f, 5f, -half - 0.5f), new Vector3(2f * half, 10f, 1f)),
        ];
    }

    /// <summary>Where each body starts: boxes and balls in turn, jittered by the seeded random numbers.</summary>
    public static Piece[] Pieces(int bodies, Rng random)
    {
        int perRow = PerRow(bodies);
        var pieces = new Piece[bodies];
        for (int i = 0; i < bodies; i++)
        {
            int layer = i / (perRow * perRow);
            int cell = i % (perRow * perRow);
            var position = new Vector3(
                (cell % perRow - (perRow - 1) / 2f) * Spacing + random.Range(-0.1f, 0.1f),
                1f + layer * Spacing,
                (cell / perRow - (perRow - 1) / 2f) * Spacing + random.Range(-0.1f, 0.1f));
            pieces[i] = new Piece(i % 2 == 0, position, MathX.Euler(random.Range(0f, 360f), random.Range(0f, 360f), 0f));
        }
        return pieces;
    }

    public static HeadlessHost Build(int bodies, int seed = 1)
    {
        var host = new HeadlessHost(seed);
        host.World.System<PhysicsWorld>();
        host.World.Scenes.Register("Pit", scene =>
        {
            foreach (var wall in Walls(bodies))
                scene.Create("Wall", wall.Position).AddComponent<BoxCollider>(b => b.Size = wall.Size);
            foreach (var piece in Pieces(bodies, scene.World.Random))
            {
                var go = scene.Create(piece.IsBox ? "Box" : "Ball", piece.Position);
                go.Transform.Rotation = piece.Rotation;
                if (piece.IsBox) go.AddComponent<BoxCollider>(b => b.Size = new Vector3(BoxSide));
                else go.AddComponent<SphereCollider>(c => c.Radius = BallRadius);
                go.AddComponent<Rigidbody>();
            }
        });
        host.LoadScene("Pit");
        return host;
    }
}
