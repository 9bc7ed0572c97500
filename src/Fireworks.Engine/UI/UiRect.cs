using Fireworks.Engine.Core;
namespace Fireworks.Engine.UI;

/// <summary>An axis-aligned rectangle in reference pixels, y down from the top left.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    /// <summary>This rect with every coordinate multiplied by <paramref name="k"/> (from a canvas's units to the screen's).</summary>
    public ScreenRect Times(float k) => new(X * k, Y * k, Width * k, Height * k);
}

/// <summary>
/// Layout of a UI element inside its parent's rect (the canvas for a top element), in reference pixels:
/// the anchors pick a point or a stretch region of the parent (0,0 top left, 1,1 bottom right), the pivot
/// is the point of this rect placed at the anchor plus <see cref="Position"/>, and <see cref="Size"/> adds
/// to the stretched anchor region. The transform's local scale scales the rect around its pivot.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f);
    public Vector2 AnchorMax = new(0.5f);
    public Vector2 Pivot = new(0.5f);
    public Vector2 Position;
    public Vector2 Size = new(100f);

    /// <summary>A fixed-size rect at one anchor point.</summary>
    public UiRect At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        Position = position;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public UiRect Fill(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        Position = Vector2.Zero;
        Size = new Vector2(-2f * inset);
        return this;
    }

    /// <summary>Where this element is on the screen, in reference pixels.</summary>
    public ScreenRect ScreenRect => LocalRect.Times(CanvasScale);

    /// <summary>Where this element is in its canvas's own units, in which its sizes and positions are given.</summary>
    public ScreenRect LocalRect => Resolve(ParentRect());

    /// <summary>The scale of the canvas this element is drawn on (1 outside any canvas).</summary>
    public float CanvasScale => GetComponentInParent<Canvas>()?.Scale ?? 1f;

    public ScreenRect Resolve(ScreenRect parent)
    {
        var a0 = new Vector2(parent.X + parent.Width * AnchorMin.X, parent.Y + parent.Height * AnchorMin.Y);
        var a1 = new Vector2(parent.X + parent.Width * AnchorMax.X, parent.Y + parent.Height * AnchorMax.Y);
        var scale = Transform.LocalScale;
        var size = (a1 - a0 + Size) * new Vector2(scale.X, scale.Y);
        var pivotAt = Vector2.Lerp(a0, a1, Pivot) + Position;
        var min = pivotAt - Pivot * size;
        return new ScreenRect(min.X, min.Y, size.X, size.Y);
    }

    private ScreenRect ParentRect()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) return canvas.RootRect;
        var parent = Transform.Parent?.GameObject.GetComponent<UiRect>();
        if (parent is not null) return parent.LocalRect;
        if (GetComponentInParent<Canvas>() is { } above) return above.RootRect;
        return GameObject.World is { } w ? w.System<UiSystem>().CanvasRect : new ScreenRect(0, 0, UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);
    }
}
