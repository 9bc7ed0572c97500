namespace Fireworks.Engine.Rendering;

/// <summary>
/// What a drawing host's frame budget does to the picture now, for the settings to show: the share of the
/// window's size the scene is drawn at, the least and full share the quality level keeps it within, whether the
/// smoke is drawn at half size, and the width in pixels under which sparks merge (fewer and brighter). A host
/// that draws nothing leaves it at <see cref="Whole"/>.
/// </summary>
public readonly record struct PictureBudget(float Scale, float LeastScale, float FullScale, bool HalfSizeSmoke, float MergeBelowPixels)
{
    public static readonly PictureBudget Whole = new(1f, 1f, 1f, false, 0f);

    /// <summary>The drawing scale in whole percent.</summary>
    public int ScalePercent => (int)MathF.Round(Scale * 100f);
}
