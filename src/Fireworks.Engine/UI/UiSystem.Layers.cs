using Fireworks.Engine.Core;

namespace Fireworks.Engine.UI;

/// <summary>
/// One thing to draw: an image, a text or an open dropdown list, with its rect (reference pixels), faded alpha,
/// the clip rect of the nearest mask above it (null when none) and its canvas's scale, by which its font sizes,
/// corners and outlines grow.
/// </summary>
public readonly record struct UiDrawItem(Component Element, ScreenRect Rect, float Alpha, bool Blocks, ScreenRect? Clip = null, float Scale = 1f)
{
    public bool Contains(Vector2 point) => Rect.Contains(point) && (Clip is not { } c || c.Contains(point));
}

public sealed partial class UiSystem
{
    /// <summary>
    /// What is on screen, back to front: canvases by sort order, each one's tree in order (parents before
    /// children), inactive and fully faded branches left out; an open dropdown list last.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> items)
    {
        items.Clear();
        foreach (var canvas in SortedCanvases()) CollectCanvas(canvas, canvas.Scale, items);
        if (Expanded is { IsLive: true } d) items.Add(new UiDrawItem(d, d.ListRect, 1f, true, Scale: d.GetComponent<UiRect>()?.CanvasScale ?? 1f));
    }

    // One canvas's tree laid out at scale k: its own units are the screen's reference pixels over k.
    private void CollectCanvas(Canvas canvas, float k, List<UiDrawItem> items)
    {
        var screen = CanvasRect;
        Visit(canvas.GameObject, new ScreenRect(0f, 0f, screen.Width / k, screen.Height / k), k, 1f, true, null, items);
    }

    private readonly List<Canvas> sortedCanvases = [];
    private Comparison<Canvas>? canvasOrder;

    // Reused, as it is asked for several times a frame (hit tests, drawing).
    private List<Canvas> SortedCanvases()
    {
        sortedCanvases.Clear();
        sortedCanvases.AddRange(Canvases);
        canvasOrder ??= (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : Canvases.IndexOf(a).CompareTo(Canvases.IndexOf(b));
        sortedCanvases.Sort(canvasOrder);
        return sortedCanvases;
    }

    private static void Visit(GameObject go, ScreenRect parentRect, float k, float alpha, bool blocks, ScreenRect? clip, List<UiDrawItem> items)
    {
        if (!go.ActiveSelf) return;
        if (go.GetComponent<CanvasGroup>() is { } group)
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksPointer;
        }
        if (alpha <= 0.001f) return;
        var local = go.GetComponent<UiRect>()?.Resolve(parentRect) ?? parentRect;
        var rect = local.Times(k);
        if (clip is { } outer && !Overlaps(rect, outer) && go.Transform.ChildCount == 0) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiImage or UiText && !components[i].IsDestroyed) items.Add(new UiDrawItem(components[i], rect, alpha, blocks, clip, k));
        if (go.GetComponent<RectMask>() is { IsDestroyed: false }) clip = clip is { } o ? Intersect(o, rect) : rect;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponent<Canvas>() is null) Visit(children[i].GameObject, local, k, alpha, blocks, clip, items);
    }

    private readonly List<UiDrawItem> hitItems = [];

    /// <summary>The topmost selectable under a point in reference pixels; null when none, or a backdrop covers it.</summary>
    public Selectable? HitTest(Vector2 point)
    {
        CollectDrawList(hitItems);
        for (int i = hitItems.Count - 1; i >= 0; i--)
        {
            var item = hitItems[i];
            if (!item.Blocks || !item.Contains(point)) continue;
            if (item.Element is Dropdown d) return d;
            var owner = item.Element.GameObject.GetComponentInParent<Selectable>();
            if (owner is { IsLive: true } && owner.IsInteractable) return owner;
            if (item.Element is UiImage { BlocksPointer: true }) return null;
        }
        return null;
    }

    private static bool Overlaps(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        return new ScreenRect(x, y, Math.Max(0f, Math.Min(a.Right, b.Right) - x), Math.Max(0f, Math.Min(a.Bottom, b.Bottom) - y));
    }
}
