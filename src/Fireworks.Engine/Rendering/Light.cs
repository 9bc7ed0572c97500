using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

public enum LightType
{
    /// <summary>Shines from its position in every direction, fading out at <see cref="Light.Range"/>.</summary>
    Point,

    /// <summary>Shines along its object's forward from infinitely far away (moonlight).</summary>
    Directional,
}

/// <summary>A light source; on while the component is enabled on an active object.</summary>
public sealed class Light : Component
{
    public LightType Type = LightType.Point;
    public Color Color = Color.White;
    public float Intensity = 1f;
    public float Range = 10f;

    /// <summary>Colour times intensity, what the shader receives.</summary>
    public Color Radiance => Color.Scaled(MathF.Max(0f, Intensity));

    protected override void OnEnable() => World.System<RenderWorld>().Lights.Add(this);
    protected override void OnDisable() => World.System<RenderWorld>().Lights.Remove(this);
}
