using Fireworks.Engine.Core;

namespace Fireworks.Engine.UI;

public sealed partial class UiSystem
{
    public const float LeastInterfaceScale = 0.5f;
    public const float LargestInterfaceScale = 2f;

    /// <summary>
    /// The scale the player chose for the interface (1 = 100 %). Each shown canvas is laid out at it, or at the
    /// largest scale at which its shown elements still lie within the window (<see cref="Canvas.Scale"/>): pieces
    /// anchored to corners and edges keep their anchors and grow, a centred menu grows as far as the window holds.
    /// A change takes effect at the end of the frame, never while the pointer holds a control (a slider dragged
    /// under a growing layout would run from the pointer).
    /// </summary>
    public float InterfaceScale { get; set; } = 1f;

    /// <summary>Reference pixels a canvas grown past 100 % keeps between its elements and the window's edges.</summary>
    public const float FitMargin = 24f;

    private float laidOutScale = 1f;

    private void FitCanvases()
    {
        if (pressed is null) laidOutScale = Math.Clamp(InterfaceScale, LeastInterfaceScale, LargestInterfaceScale);
        float menus = float.MaxValue;
        foreach (var canvas in Canvases)
        {
            // The margin bounds growth; a screen laid out to the window's edge at 100 % keeps its size.
            float fit = LargestFit(canvas, FitMargin);
            if (fit < 1f) fit = Math.Max(fit, Math.Min(1f, LargestFit(canvas, 0f)));
            canvas.Scale = Math.Max(LeastInterfaceScale, Math.Min(laidOutScale, fit));
            if (canvas.KeepClearBelow > 0f) menus = Math.Min(menus, canvas.Scale);
        }
        // The strip under a menu grows with the menu, filling the band the menu keeps clear.
        foreach (var canvas in Canvases)
            if (canvas.FollowsMenus) canvas.Scale = Math.Min(canvas.Scale, menus);
    }

    /// <summary>
    /// The largest scale at which every shown image, text and mask of the canvas lies within the screen, the margin
    /// from its edges and above its keep-clear band (which grows with the canvas). In screen pixels each edge of an
    /// element is a + k b at the canvas's scale k, so the layouts at k = 1 and k = 2 give every edge's line. An edge already off the screen at any scale (a
    /// pop-up parked outside) is none the scale can bring in, and is left out.
    /// </summary>
    private float LargestFit(Canvas canvas, float margin)
    {
        var screen = CanvasRect;
        var limits = new ScreenRect(margin, margin, screen.Width - 2f * margin, screen.Height - 2f * margin);
        float fit = float.MaxValue;
        Fit(canvas.GameObject, screen, screen.Times(0.5f), 1f, limits, canvas.KeepClearBelow, ref fit);
        return fit;
    }

    // one and two: the parent's rect in the canvas's units at scales 1 and 2.
    private static void Fit(GameObject go, ScreenRect one, ScreenRect two, float alpha, ScreenRect limits, float band, ref float fit)
    {
        if (!go.ActiveSelf) return;
        if (go.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        if (alpha <= 0.001f) return;
        if (go.GetComponent<UiRect>() is { } rect)
        {
            one = rect.Resolve(one);
            two = rect.Resolve(two);
        }
        bool masks = go.GetComponent<RectMask>() is { IsDestroyed: false };
        if (masks || go.GetComponent<UiImage>() is not null || go.GetComponent<UiText>() is not null)
        {
            var twice = two.Times(2f);
            fit = Math.Min(fit, Math.Min(
                Math.Min(Above(one.X, twice.X, limits.X), Above(one.Y, twice.Y, limits.Y)),
                Math.Min(Below(one.Right, twice.Right, limits.Right), Below(one.Bottom + band, twice.Bottom + 2f * band, limits.Bottom))));
        }
        // What a mask holds is clipped to it: the mask's own rect is what must fit.
        if (masks) return;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponent<Canvas>() is null) Fit(children[i].GameObject, one, two, alpha, limits, band, ref fit);
    }

    // The largest k for which the edge a + k b, seen at 1 and 2, stays at or past the limit.
    private static float Above(float atOne, float atTwo, float limit)
    {
        float b = atTwo - atOne, a = atOne - b;
        return b >= 0f || a <= limit + 0.5f ? float.MaxValue : (a - limit) / -b;
    }

    private static float Below(float atOne, float atTwo, float limit)
    {
        float b = atTwo - atOne, a = atOne - b;
        return b <= 0f || a >= limit - 0.5f ? float.MaxValue : (limit - a) / b;
    }
}
