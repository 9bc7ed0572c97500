using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Templates;

namespace Fireworks.Game.Content.Props;

/// <summary>
/// The pieces a prop breaks into: a hidden group of small loose bodies. Shown, they fly apart from the
/// group's centre, tumble and settle where they fall.
/// </summary>
public sealed class BrokenPieces : Component
{
    /// <summary>Speed the pieces leave at, and how fast they may spin.</summary>
    public float speed = 2.5f;
    public float spin = 8f;

    protected override void Start()
    {
        var centre = Transform.Position;
        foreach (var rb in GameObject.GetComponentsInChildren<Rigidbody>())
        {
            var away = rb.Transform.Position - centre;
            away.Y = MathF.Max(away.Y, 0f) + 0.5f;
            rb.Velocity += Vector3.Normalize(away) * speed * Random.Range(0.6f, 1.3f);
            rb.AngularVelocity += new Vector3(Random.Range(-spin, spin), Random.Range(-spin, spin), Random.Range(-spin, spin));
        }
    }

    /// <summary>One piece: a box-shaped body with its own look.</summary>
    public readonly record struct Piece(Mesh Mesh, Material Material, Vector3 Size, Vector3 At, Vector3 Euler = default);

    /// <summary>A hidden group of <paramref name="pieces"/> under <paramref name="parent"/>, each on the default layer.</summary>
    internal static GameObject Group(GameObject parent, string tag, float pieceMass, IEnumerable<Piece> pieces, float speed = 2.5f)
    {
        var group = FireworkRig.Child(parent, "Broken");
        group.Layer = Layers.Default;
        int n = 0;
        foreach (var p in pieces)
        {
            var go = PropRig.Part(group, $"Piece {n++}", p.Mesh, p.Material, p.At, p.Euler);
            go.Tag = tag;
            go.AddComponent<Rigidbody>(rb =>
            {
                rb.Mass = pieceMass;
                rb.AngularDrag = 0.3f;
                rb.ContinuousCollision = true;
            });
            go.AddComponent<BoxCollider>(c => c.Size = p.Size);
        }
        group.AddComponent<BrokenPieces>(b => b.speed = speed);
        group.SetActive(false);
        return group;
    }
}
