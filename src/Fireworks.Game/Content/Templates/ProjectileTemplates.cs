using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Fireworks;

namespace Fireworks.Game.Content.Templates;

/// <summary>The projectiles fireworks fire; each flies along its forward axis.</summary>
public static class ProjectileTemplates
{
    public static readonly GameObject PaperBall = BuildPaperBall();
    public static readonly GameObject Missile = BuildMissile();

    private static GameObject BuildPaperBall()
    {
        var root = new GameObject("PaperBall");
        root.AddComponent<Rigidbody>(rb => rb.Mass = 0.03f);
        root.AddComponent<SphereCollider>(c => c.Radius = 0.05f);
        FireworkRig.Piece(root, "Ball", Meshes.Sphere(0.05f, 12, 8), FireworkLooks.Cardboard);
        root.AddComponent<Projectile>(p => p.whichProjectile = AllProjectile.paperBall);
        return root;
    }

    private static GameObject BuildMissile()
    {
        var root = new GameObject("Missile");
        root.AddComponent<Rigidbody>(rb => rb.Mass = 0.05f);
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.015f;
            c.Height = 0.14f;
            c.Direction = ColliderAxis.Z;
        });
        FireworkRig.Piece(root, "Body", Meshes.Cylinder(0.015f, 0.1f, 12), FireworkLooks.YellowWrap, euler: new Vector3(90f, 0f, 0f));
        FireworkRig.Piece(root, "Nose", Meshes.Cone(0.015f, 0.04f, 12), FireworkLooks.BlackWrap, new Vector3(0f, 0f, 0.07f), new Vector3(90f, 0f, 0f));
        root.AddComponent<Projectile>(p => p.whichProjectile = AllProjectile.missile);
        return root;
    }
}
