/*
 * Holds the meshes, materials and scorch marks that firework templates have in common, created
 * once when the class is initialised. FireworkRig takes the fuse, flare, burnt and scorch pieces
 * from here, while the kind builders pick the casing materials. Wrap, Glowing and Mark are the
 * factories behind the initialisers. Treat the objects as read-only after that, since a change to
 * one can reach other templates that use it.
 */
using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Content.Templates;

/// <summary>Shared meshes, materials and scorch marks of the firework templates.</summary>
internal static class FireworkLooks
{
    /// <summary>
    /// FireworkRig.Fuse also places its pieces by this length: the cord's centre at 0.07 * 0.5 =
    /// 0.035 puts its lower end on the mounting point, and the sparks start at its tip, 0.07.
    /// </summary>
    public const float FuseLength = 0.07f;

    public static readonly Mesh FuseMesh = Meshes.Cylinder(0.004f, FuseLength, 8);
    public static readonly Mesh FuseStubMesh = Meshes.Cylinder(0.005f, 0.01f, 8);
    public static readonly Mesh FlareMesh = Meshes.Cone(0.018f, 0.07f, 12);
    /// <summary>
    /// One unit square, so the scale set in Mark is the mark's width. Static initialisers run top
    /// to bottom, so keep this above the marks that use it.
    /// </summary>
    public static readonly Mesh MarkMesh = Meshes.Plane(1f, 1f);

    public static readonly Material FuseCord = new("Fuse cord", new Color(0.45f, 0.62f, 0.28f));
    public static readonly Material Clay = new("Clay cap", new Color(0.78f, 0.7f, 0.58f), Textures.Cardboard);
    public static readonly Material Cardboard = new("Cardboard", new Color(0.72f, 0.58f, 0.4f), Textures.Cardboard);
    public static readonly Material Burnt = new("Burnt paper", new Color(0.12f, 0.1f, 0.09f), Textures.Paper);
    public static readonly Material Plastic = new("Plastic", new Color(0.9f, 0.9f, 0.92f)) { Smoothness = 0.6f };
    public static readonly Material DarkMetal = new("Dark metal", new Color(0.25f, 0.26f, 0.28f), Textures.Metal) { Smoothness = 0.5f };
    public static readonly Material Stick = new("Bamboo stick", new Color(0.82f, 0.7f, 0.45f), Textures.Wood);

    public static readonly Material FlareGlow = Glowing("Flare", new Color(1f, 0.8f, 0.5f), new Color(6f, 3.5f, 1.2f));

    /// <summary>Printed paper wraps, one per colour of the range.</summary>
    public static readonly Material RedWrap = Wrap("Red wrap", new Color(0.78f, 0.1f, 0.12f));
    public static readonly Material BlueWrap = Wrap("Blue wrap", new Color(0.12f, 0.25f, 0.75f));
    public static readonly Material GreenWrap = Wrap("Green wrap", new Color(0.1f, 0.55f, 0.25f));
    public static readonly Material YellowWrap = Wrap("Yellow wrap", new Color(0.95f, 0.78f, 0.12f));
    public static readonly Material PurpleWrap = Wrap("Purple wrap", new Color(0.45f, 0.15f, 0.6f));
    public static readonly Material BlackWrap = Wrap("Black wrap", new Color(0.08f, 0.08f, 0.09f));

    /// <summary>The scorch left where a firework exploded.</summary>
    public static readonly GameObject ExplodeMark = Mark("ExplodeMark", 0.9f);

    /// <summary>The smaller scorch left where a firework took off.</summary>
    public static readonly GameObject TakeOffMark = Mark("TakeOffMark", 0.4f);

    private static Material Wrap(string name, Color color) => new(name, color, Textures.Paper) { Smoothness = 0.15f };

    /// <summary>
    /// Makes a new material on each call, so keep the result for reuse. Emission is set apart from
    /// the base colour and may exceed 1, as FlareGlow's red of 6 does.
    /// </summary>
    public static Material Glowing(string name, Color color, Color emission)
    {
        var m = new Material(name, color);
        m.SetColor(Material.EmissionColorProperty, emission);
        return m;
    }

    // A mark is its scorch material at its width; the fireworks lay it on the ground below them.
    private static GameObject Mark(string name, float size)
    {
        var mark = new GameObject(name);
        // Only X and Z are scaled: 0.9 gives a mark 0.9 wide and 0.9 deep.
        mark.Transform.LocalScale = new Vector3(size, 1f, size);
        mark.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MarkMesh;
            r.Material = Decals.Scorch;
        });
        return mark;
    }
}
