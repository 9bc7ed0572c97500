using Fireworks.Engine.Physics;
using Fireworks.Game.Content.Templates;

namespace Fireworks.Game.Content;

/// <summary>Which physics layers pass through each other.</summary>
internal static class CollisionMatrix
{
    public static void Apply(PhysicsWorld physics)
    {
        // A projectile leaves its tube without knocking into the firework that fired it.
        physics.IgnoreLayerCollision(ProjectileTemplates.FreshLayer, FireworkRig.FireworkLayer);
    }
}
