namespace Fireworks.Engine.Rendering;

/// <summary>The look of a scene's night: moonlight, ambient light, sky and fog.</summary>
public sealed class SceneLighting
{
    public Color AmbientColor = new(0.035f, 0.04f, 0.07f);
    public Color SkyColor = new(0.002f, 0.003f, 0.012f);
    public Color HorizonColor = new(0.012f, 0.016f, 0.032f);
    public Color FogColor = new(0.01f, 0.013f, 0.024f);
    public float FogDensity = 0.02f;

    /// <summary>Exposure applied before tone mapping when exposure is on.</summary>
    public float Exposure = 1f;
}
