using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

public enum SurfaceBlend
{
    /// <summary>Solid, lit, writes depth.</summary>
    Opaque,

    /// <summary>Lit and alpha-blended over what is behind it (decals, glass); drawn after the opaque pass.</summary>
    Transparent,
}

/// <summary>
/// How a surface looks: base colour, an optional tiling texture and an HDR emission colour ("_EmissionColor",
/// components up to 10; above 1 it glows through bloom). A material is shared by everything that uses it;
/// colour one object by giving it its own copy (<see cref="Material(Material)"/>) and destroy that copy with it.
/// </summary>
public sealed class Material : IAsset
{
    public const string ColorProperty = "_Color";
    public const string EmissionColorProperty = "_EmissionColor";
    public const float MaxEmission = 10f;

    private readonly Dictionary<string, Color> colors = [];
    private Color emission = Color.Black;

    public Material(string name, Color color, Texture? texture = null)
    {
        Name = name;
        Color = color;
        MainTexture = texture;
    }

    /// <summary>An owned copy of <paramref name="source"/>: changing it leaves the source alone.</summary>
    public Material(Material source)
    {
        Name = source.Name + " (Instance)";
        Color = source.Color;
        MainTexture = source.MainTexture;
        TextureScale = source.TextureScale;
        Smoothness = source.Smoothness;
        Blend = source.Blend;
        emission = source.emission;
        foreach (var (key, value) in source.colors) colors[key] = value;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    public Texture? MainTexture { get; set; }

    /// <summary>Repeats of the texture per uv unit.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>0 matte to 1 glossy: the strength of the highlights of lights.</summary>
    public float Smoothness { get; set; } = 0.2f;

    public SurfaceBlend Blend { get; set; }

    /// <summary>The glow colour; each component is kept in 0 to <see cref="MaxEmission"/>.</summary>
    public Color EmissionColor
    {
        get => emission;
        set => emission = new Color(Clamp(value.R), Clamp(value.G), Clamp(value.B), value.A);
    }

    /// <summary>Set when a host is to treat it as destroyed (owned copies end with their object).</summary>
    public bool IsDestroyed { get; private set; }

    public void Destroy() => IsDestroyed = true;

    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case ColorProperty: Color = value; break;
            case EmissionColorProperty: EmissionColor = value; break;
            default: colors[property] = value; break;
        }
    }

    public Color GetColor(string property) => property switch
    {
        ColorProperty => Color,
        EmissionColorProperty => EmissionColor,
        _ => colors.GetValueOrDefault(property, Color.Black),
    };

    public bool HasProperty(string property) =>
        property is ColorProperty or EmissionColorProperty || colors.ContainsKey(property);

    public override string ToString() => Name;

    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, MaxEmission) : 0f;
}
