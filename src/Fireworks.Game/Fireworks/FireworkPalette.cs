using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Fireworks;

/// <summary>Colours of sparkles, pops and lights by powder colour; a value outside the enumeration gives the last row.</summary>
public static class FireworkPalette
{
    public static readonly Color White = new(1f, 1f, 1f, 1f);

    /// <summary>The light of a jetting seven-barrel barrel.</summary>
    public static readonly Color OverBrightWhite = new(10f, 10f, 10f, 10f);

    private static readonly Color[] Emissions =
    [
        new(10f, 10f, 10f, 10f),
        new(0f, 0f, 10f, 10f),
        new(10f, 0f, 0f, 10f),
        new(10f, 10f, 0f, 10f),
        new(2f, 0f, 10f, 10f),
        new(10f, 4f, 9f, 10f),
        new(10f, 1f, 0f, 10f),
        new(0f, 10f, 0f, 10f),
        new(1f, 1f, 1f, 10f),
    ];

    private static readonly Color[] Lights =
    [
        new(1f, 1f, 1f, 1f),
        new(0f, 0f, 1f, 1f),
        new(1f, 0f, 0f, 1f),
        new(1f, 0.92156863f, 0.015686275f, 1f),
        new(0.4f, 0f, 1f, 1f),
        new(1f, 0.4f, 0.9f, 1f),
        new(1f, 0.5f, 0f, 1f),
        new(0f, 1f, 0f, 1f),
        new(1f, 1f, 1f, 1f),
    ];

    // Projectile lights: the same but for purple and orange.
    private static readonly Color[] ProjectileLights =
    [
        Lights[0], Lights[1], Lights[2], Lights[3],
        new(0.2f, 0f, 1f, 1f),
        Lights[5],
        new(1f, 0.1f, 0f, 1f),
        Lights[7], Lights[8],
    ];

    /// <summary>Over-bright colour for the "_EmissionColor" of an effect's material.</summary>
    public static Color Emission(PowderColors color) => Emissions[Row(color)];

    public static Color LightColor(PowderColors color) => Lights[Row(color)];

    public static Color ProjectileLightColor(PowderColors color) => ProjectileLights[Row(color)];

    private static int Row(PowderColors color) => color is >= PowderColors.white and <= PowderColors.green ? (int)color : Emissions.Length - 1;
}
