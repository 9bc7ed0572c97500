using Fireworks.Engine.Core;

namespace Fireworks.Engine.Physics;

public static class PhysicsExtensions
{
    /// <summary>Adds physics to a world (once) and returns it.</summary>
    public static PhysicsWorld AddPhysics(this World world) =>
        world.GetSystem<PhysicsWorld>() ?? world.AddSystem(new PhysicsWorld(world));

    /// <summary>The world's physics; bodies, colliders and queries need it.</summary>
    public static PhysicsWorld Physics(this World world) =>
        world.GetSystem<PhysicsWorld>() ?? throw new InvalidOperationException("This world has no physics; add it with World.AddPhysics().");
}
