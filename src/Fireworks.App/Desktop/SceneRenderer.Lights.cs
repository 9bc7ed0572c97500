using Fireworks.Engine.Rendering;

namespace Fireworks.App.Desktop;

/// <summary>
/// The lights of a frame: the 32 point lights nearest the camera, the moon and the ambient and fog terms.
/// Each surface is drawn with at most <see cref="LightsPerDraw"/> (up to <see cref="MaxLightsPerDraw"/>) of the 32,
/// the strongest of those whose range reaches its bounding box: on a software GL every pixel pays for every
/// light its surface gets.
/// </summary>
internal sealed partial class SceneRenderer
{
    public const int MaxLights = 32;
    public const int MaxLightsPerDraw = 16;

    private readonly List<(float Distance, Light Light)> candidates = [];
    private readonly Vector3[] lightPositions = new Vector3[MaxLights];
    private readonly Vector3[] lightColors = new Vector3[MaxLights];
    private readonly float[] lightRanges = new float[MaxLights];
    private readonly float[] lightStrengths = new float[MaxLights];
    private readonly Vector3[] objectPositions = new Vector3[MaxLightsPerDraw];
    private readonly Vector3[] objectColors = new Vector3[MaxLightsPerDraw];
    private readonly float[] objectRanges = new float[MaxLightsPerDraw];
    private readonly int[] objectLights = new int[MaxLightsPerDraw];
    private readonly float[] objectScores = new float[MaxLightsPerDraw];
    private readonly int[] uploadedLights = new int[MaxLightsPerDraw];
    private int uploadedCount = -1;
    private Vector3 moonRadiance;

    public int LightsUsed { get; private set; }

    /// <summary>How many point lights one surface is drawn with, at most; the frame renderer sets it from the quality preset.</summary>
    public int LightsPerDraw
    {
        get => lightsPerDraw;
        set => lightsPerDraw = Math.Clamp(value, 0, MaxLightsPerDraw);
    }

    private int lightsPerDraw = MaxLightsPerDraw;

    /// <summary>Whether fog is drawn this frame; set by the frame renderer from the display settings.</summary>
    public bool FogEnabled { get; set; } = true;

    private void SetFrameUniforms(RenderWorld world, in ViewCamera view)
    {
        candidates.Clear();
        Light? moon = null;
        var eye = view.State.Position;
        foreach (var light in world.Lights)
        {
            if (light.Type == LightType.Directional)
            {
                if (moon is null || light.Intensity > moon.Intensity) moon = light;
                continue;
            }
            if (light.Intensity <= 0f || light.Range <= 0f) continue;
            candidates.Add((Vector3.DistanceSquared(light.Transform.Position, eye), light));
        }
        candidates.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        LightsUsed = Math.Min(MaxLights, candidates.Count);
        for (int i = 0; i < LightsUsed; i++)
        {
            var light = candidates[i].Light;
            lightPositions[i] = Space.ToRaylib(light.Transform.Position);
            lightColors[i] = Space.Rgb(light.Radiance);
            lightRanges[i] = light.Range;
            lightStrengths[i] = lightColors[i].X + lightColors[i].Y + lightColors[i].Z;
        }

        uploadedCount = -1;
        lit.Set("viewPos", view.Position);
        lit.Set("ambientColor", Space.Rgb(world.Lighting.AmbientColor));
        lit.Set("moonDirection", moon is null ? -Vector3.UnitY : Vector3.Normalize(Space.ToRaylib(moon.Transform.Forward)));
        moonRadiance = moon is null ? Vector3.Zero : Space.Rgb(moon.Radiance);
        lit.Set("moonColor", moonRadiance);
        lit.Set("fogDensity", FogEnabled ? world.Lighting.FogDensity : 0f);
        lit.Set("fogColor", Space.Rgb(world.Lighting.FogColor));
    }

    /// <summary>
    /// Light falling on a point this frame (ambient, moon and the chosen point lights, no facing): what
    /// soft smoke is tinted by.
    /// </summary>
    public Vector3 LightAt(RenderWorld world, Vector3 worldPosition)
    {
        var total = Space.Rgb(world.Lighting.AmbientColor) + moonRadiance * 0.5f;
        for (int i = 0; i < LightsUsed; i++)
        {
            float d2 = Vector3.DistanceSquared(Space.ToRaylib(worldPosition), lightPositions[i]);
            float r2 = lightRanges[i] * lightRanges[i];
            if (d2 >= r2) continue;
            float fade = 1f - d2 / r2;
            total += lightColors[i] * (fade * fade / (1f + d2));
        }
        return total;
    }

    /// <summary>Uploads the strongest lights that reach a box (raylib space), unless the last draw had the same ones.</summary>
    private void SetObjectLights(Box bounds)
    {
        int count = 0;
        for (int i = 0; i < LightsUsed; i++)
        {
            // How strongly it lights the box's nearest point, to keep the strongest when too many reach: on long
            // scenery the fountain beside it counts for more than the floodlight far along it.
            float gap2 = bounds.DistanceSquared(lightPositions[i]);
            float r2 = lightRanges[i] * lightRanges[i];
            if (gap2 >= r2) continue;
            float fade = 1f - gap2 / r2;
            float score = lightStrengths[i] * fade * fade / (1f + gap2);
            // Room left takes it at the end; a full list gives up its weakest, unless this one is weaker still.
            int at;
            if (count < lightsPerDraw) at = count++;
            else if (count > 0 && score > objectScores[count - 1]) at = count - 1;
            else continue;
            while (at > 0 && objectScores[at - 1] < score)
            {
                objectScores[at] = objectScores[at - 1];
                objectLights[at] = objectLights[at - 1];
                at--;
            }
            objectScores[at] = score;
            objectLights[at] = i;
        }
        // In the frame's order, so the same lights in another ranking upload nothing new.
        Array.Sort(objectLights, 0, count);
        if (count == uploadedCount && objectLights.AsSpan(0, count).SequenceEqual(uploadedLights.AsSpan(0, count))) return;
        for (int k = 0; k < count; k++)
        {
            int i = objectLights[k];
            objectPositions[k] = lightPositions[i];
            objectColors[k] = lightColors[i];
            objectRanges[k] = lightRanges[i];
            uploadedLights[k] = i;
        }
        uploadedCount = count;
        var shader = lit.Shader;
        if (count > 0)
        {
            Raylib_cs.Raylib.SetShaderValueV(shader, lit["lightPosition"], objectPositions, Raylib_cs.ShaderUniformDataType.Vec3, count);
            Raylib_cs.Raylib.SetShaderValueV(shader, lit["lightColor"], objectColors, Raylib_cs.ShaderUniformDataType.Vec3, count);
            Raylib_cs.Raylib.SetShaderValueV(shader, lit["lightRange"], objectRanges, Raylib_cs.ShaderUniformDataType.Float, count);
        }
        lit.Set("lightCount", count);
    }
}
