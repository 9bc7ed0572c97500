using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.UI;

public enum TextAlign { Left, Center, Right }

public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>
/// A screen text label in its rect. The text may carry colour tags (&lt;color=yellow&gt; ... &lt;/color&gt;)
/// and line breaks; <see cref="RichText"/> reads them. Long lines wrap at the rect's width when asked.
/// </summary>
public sealed class UiText : Component
{
    public string Text = "";
    public float FontSize = 36f;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Left;
    public TextVerticalAlign VerticalAlign = TextVerticalAlign.Middle;
    public bool Wrap;
    public float LineSpacing = 1.15f;

    /// <summary>Shrinks the font until the longest line fits the rect's width (key caps, tight labels).</summary>
    public bool ShrinkToFit;

    /// <summary>A dark drop shadow under the glyphs, for text over the 3D view.</summary>
    public bool Shadow;

    /// <summary>The text as it reads on screen, without its tags.</summary>
    public string PlainText => RichText.Strip(Text);
}

/// <summary>A text label placed in the 3D world at its transform, drawn facing the view and shrinking with distance.</summary>
public sealed class UiText3D : Component
{
    public string Text = "";

    /// <summary>Height of a line in world units.</summary>
    public float FontSize = 0.5f;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Center;

    protected override void OnEnable() => World.System<UiSystem>().WorldLabels.Add(this);
    protected override void OnDisable() => World.System<UiSystem>().WorldLabels.Remove(this);
}
