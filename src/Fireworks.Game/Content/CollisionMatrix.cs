using Fireworks.Engine.Physics;

namespace Fireworks.Game.Content;

/// <summary>Which layers meet. Every pair not named here meets.</summary>
public static class CollisionMatrix
{
    private static readonly int[] Zones = [Layers.Burn, Layers.Failure, Layers.Goal];

    public static void Apply(PhysicsWorld physics)
    {
        // A shell fired from its base flies out through the base and every other prop for its first second.
        physics.IgnoreLayerCollision(Layers.MortarShell, Layers.Interactables);
        // A projectile leaves its tube without knocking into the firework that fired it.
        physics.IgnoreLayerCollision(Layers.NewProjectiles, Layers.Fireworks);
        // Zones only matter to what moves: nothing tests them against each other or the fixed scenery.
        foreach (int zone in Zones)
        {
            physics.IgnoreLayerCollision(zone, Layers.Level);
            foreach (int other in Zones) physics.IgnoreLayerCollision(zone, other);
        }
    }
}
