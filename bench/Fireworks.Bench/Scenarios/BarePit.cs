/*
 * Builds the pit described by PhysicsPit directly in a Jitter2 world, steps it and returns the
 * wall time of each step in milliseconds. Walls become static bodies and pieces keep the default
 * motion type, so only the pieces fall. Building the world stays outside the timed span.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Fireworks.Bench;

/// <summary>The same pit in a bare Jitter2 world, stepped multithreaded in the deterministic solve mode: the baseline of the engine's step.</summary>
internal static class BarePit
{
    public static List<double> StepTimes(int bodies, int steps, float dt, int seed = 1)
    {
        using var world = new Jitter2.World { SolveMode = SolveMode.Deterministic };
        world.Gravity = new JVector(0f, -9.81f, 0f);
        foreach (var wall in PhysicsPit.Walls(bodies))
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(wall.Size.X, wall.Size.Y, wall.Size.Z));
            body.Position = wall.Position;
            body.MotionType = MotionType.Static;
        }
        // A new Rng from the same seed on each call gives the same starting layout, so repeated
        // runs time the same pile.
        foreach (var piece in PhysicsPit.Pieces(bodies, new Rng(seed)))
        {
            var body = world.CreateRigidBody();
            // Sizes come from the constants PhysicsPit.Build also uses; changing them on one side
            // only would make the two step times incomparable.
            body.AddShape(piece.IsBox ? new BoxShape(PhysicsPit.BoxSide) : new SphereShape(PhysicsPit.BallRadius));
            body.Position = piece.Position;
            body.Orientation = piece.Rotation;
        }
        var samples = new List<double>(steps);
        for (int i = 0; i < steps; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            world.Step(dt, multiThread: true);
            samples.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return samples;
    }
}
