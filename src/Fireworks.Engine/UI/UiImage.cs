using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.UI;

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>
/// A filled rectangle or sprite: colour (times the sprite), optional rounded corners, outline and a
/// gradient, and a fill amount that cuts it from the left, the bottom or clockwise from the top.
/// </summary>
public sealed class UiImage : Component
{
    public Sprite? Sprite;
    public Color Color = Color.White;

    /// <summary>Colour of the bottom edge when set; the image shades from <see cref="Color"/> at the top.</summary>
    public Color? BottomColor;

    /// <summary>Shades from left to right instead (square images only).</summary>
    public bool GradientAcross;
    public float CornerRadius;
    public Color OutlineColor = Color.Clear;
    public float OutlineWidth;
    public FillMethod FillMethod;
    public float FillAmount = 1f;
    public bool PreserveAspect;

    /// <summary>Also a target for the pointer when it belongs to no selectable (a blocking backdrop).</summary>
    public bool BlocksPointer = true;

    /// <summary>State colour of the selectable this image shows, multiplied in when drawn.</summary>
    public Color Tint { get; internal set; } = Color.White;
}
