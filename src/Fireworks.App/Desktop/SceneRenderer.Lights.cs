using System.Runtime.InteropServices;
using Fireworks.Engine.Rendering;

namespace Fireworks.App.Desktop;

/// <summary>
/// The lights of a frame: the point lights of <see cref="FrameLights"/> (folded as the surfaces to draw need), the
/// moon and the ambient and fog terms. Each surface is drawn with every light of the list whose range reaches its
/// bounding box: a light that does not reach the box adds nothing anywhere on it, so neighbouring surfaces agree where
/// they meet and no edge shows. The frame folds its lights until no surface has more than <see cref="LightsPerDraw"/>,
/// the slots of the one program every surface is drawn with: on a software GL every pixel pays for every slot, and
/// frames that switched between programs of several slot counts ran slower there than frames of one.
/// </summary>
internal sealed partial class SceneRenderer
{
    public const int MaxLightsPerDraw = 16;

    /// <summary>The rehearsal's light clusters grow by this many lights, so it draws solids reached by few and by many.</summary>
    public const int SlotStep = 4;

    private readonly FrameLights frameLights = new();
    private readonly List<Box> solidBoxes = [];
    private readonly int[] objectLights = new int[MaxLightsPerDraw];
    private readonly float[] objectScores = new float[MaxLightsPerDraw];
    private Vector3 moonRadiance;
    private Vector3 moonDirection;
    private Vector3 viewPosition;
    private Vector3 ambient;
    private Vector3 fogColor;
    private float fogDensity;
    private long frame;

    public int LightsUsed => frameLights.Count;

    /// <summary>How many point lights one surface is drawn with, at most; the frame renderer sets it from the quality preset.</summary>
    public int LightsPerDraw
    {
        get => lightsPerDraw;
        set => lightsPerDraw = Math.Clamp(value, 1, MaxLightsPerDraw);
    }

    private int lightsPerDraw = MaxLightsPerDraw;

    /// <summary>Whether fog is drawn this frame; set by the frame renderer from the display settings.</summary>
    public bool FogEnabled { get; set; } = true;

    private void SetFrameUniforms(RenderWorld world, in ViewCamera view)
    {
        frame++;
        Light? moon = null;
        frameLights.Clear();
        foreach (var light in world.Lights)
        {
            if (light.Type == LightType.Directional)
            {
                if (moon is null || light.Intensity > moon.Intensity) moon = light;
                continue;
            }
            if (light.Intensity <= 0f || light.Range <= 0f) continue;
            frameLights.Add(Space.ToRaylib(light.Transform.Position), Space.Rgb(light.Radiance), light.Range);
        }
        viewPosition = view.Position;
        ambient = Space.Rgb(world.Lighting.AmbientColor);
        moonDirection = moon is null ? -Vector3.UnitY : Vector3.Normalize(Space.ToRaylib(moon.Transform.Forward));
        moonRadiance = moon is null ? Vector3.Zero : Space.Rgb(moon.Radiance);
        fogDensity = FogEnabled ? world.Lighting.FogDensity : 0f;
        fogColor = Space.Rgb(world.Lighting.FogColor);
    }

    /// <summary>
    /// Folds the frame's lights so that none of the surfaces to draw has more reaching it than it has room for: the
    /// solids in view, and the marks laid over them, which must be lit as the ground under them is.
    /// </summary>
    private void FitLights(in ViewCamera view)
    {
        solidBoxes.Clear();
        foreach (var solid in opaque) solidBoxes.Add(solid.Bounds);
        foreach (var mark in transparent) solidBoxes.Add(Box.Of(mark));
        frameLights.Fit(view.Position, CollectionsMarshal.AsSpan(solidBoxes), lightsPerDraw);
    }

    /// <summary>Makes <paramref name="pass"/> the program of the next draws, sending it this frame's values on its first use in the frame.</summary>
    private void Use(LitPass pass)
    {
        lit = pass;
        material.Shader = pass.Uniforms.Shader;
        if (pass.Frame == frame) return;
        pass.Reset(frame);
        var u = pass.Uniforms;
        u.Set("viewPos", viewPosition);
        u.Set("ambientColor", ambient);
        u.Set("moonDirection", moonDirection);
        u.Set("moonColor", moonRadiance);
        u.Set("fogDensity", fogDensity);
        u.Set("fogColor", fogColor);
    }

    /// <summary>
    /// Light falling on a point this frame (ambient, moon and the frame's point lights, no facing): what
    /// soft smoke is tinted by.
    /// </summary>
    public Vector3 LightAt(RenderWorld world, Vector3 worldPosition)
    {
        var total = Space.Rgb(world.Lighting.AmbientColor) + moonRadiance * 0.5f;
        var at = Space.ToRaylib(worldPosition);
        for (int i = 0; i < frameLights.Count; i++)
        {
            float d2 = Vector3.DistanceSquared(at, frameLights.Positions[i]);
            float r2 = frameLights.Ranges[i] * frameLights.Ranges[i];
            if (d2 >= r2) continue;
            float fade = 1f - d2 / r2;
            total += frameLights.Radiances[i] * (fade * fade / (1f + d2));
        }
        return total;
    }

    /// <summary>Sends the program the lights that reach a box (raylib space), unless it has them already.</summary>
    private void SetObjectLights(Box bounds)
    {
        int count = frameLights.Reaching(bounds, lightsPerDraw, objectLights, objectScores);
        Use(LitProgram(lightsPerDraw));
        var pass = lit;
        // In the frame's order, so the same lights in another ranking upload nothing new.
        Array.Sort(objectLights, 0, count);
        if (count == pass.LightCount && objectLights.AsSpan(0, count).SequenceEqual(pass.Lights.AsSpan(0, count))) return;
        // The slots left over are black.
        for (int k = 0; k < pass.Slots; k++)
        {
            int i = k < count ? objectLights[k] : -1;
            pass.Positions[k] = i < 0 ? Vector3.Zero : frameLights.Positions[i];
            pass.Colors[k] = i < 0 ? Vector3.Zero : frameLights.Radiances[i];
            pass.Reaches[k] = i < 0 ? 0f : 1f / (frameLights.Ranges[i] * frameLights.Ranges[i]);
            if (k < count) pass.Lights[k] = i;
        }
        pass.LightCount = count;
        var u = pass.Uniforms;
        Raylib_cs.Raylib.SetShaderValueV(u.Shader, u["lightPosition"], pass.Positions, Raylib_cs.ShaderUniformDataType.Vec3, pass.Slots);
        Raylib_cs.Raylib.SetShaderValueV(u.Shader, u["lightColor"], pass.Colors, Raylib_cs.ShaderUniformDataType.Vec3, pass.Slots);
        Raylib_cs.Raylib.SetShaderValueV(u.Shader, u["lightReach"], pass.Reaches, Raylib_cs.ShaderUniformDataType.Float, pass.Slots);
    }


}
