using Fireworks.Engine.Input;
using Fireworks.Engine.UI;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// Moves a list's content inside its masked view by the scrollbar (1 shows the top, 0 the bottom), scrolls
/// with the mouse wheel while the list is shown, and brings a focused entry into view.
/// </summary>
public sealed class ListScroller : Component
{
    /// <summary>Scroll travel of one wheel notch, as a part of the list.</summary>
    public const float WheelStep = 0.059f;

    public Scrollbar? bar;
    public UiRect? view;
    public UiRect? content;

    protected override void Update()
    {
        if (bar is null || view is null || content is null) return;
        var viewRect = view.LocalRect;
        float wheel = World.System<InputSystem>().Devices.Mouse.Scroll.Y;
        if (wheel != 0f) bar.Value += wheel * WheelStep;
        if (World.System<UiSystem>().Selected is { } focused && Inside(focused.Transform, content.Transform) && focused.GetComponent<UiRect>() is { } entry)
            KeepInView(entry.LocalRect, viewRect);
        float travel = Math.Max(0f, content.Size.Y - viewRect.Height);
        content.Position = content.Position with { Y = -(1f - bar.Value) * travel };
    }

    private static bool Inside(Transform t, Transform ancestor)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    private void KeepInView(ScreenRect entry, ScreenRect viewRect)
    {
        float travel = Math.Max(1f, content!.Size.Y - viewRect.Height);
        if (entry.Y < viewRect.Y) bar!.Value += (viewRect.Y - entry.Y) / travel;
        else if (entry.Bottom > viewRect.Bottom) bar!.Value -= (entry.Bottom - viewRect.Bottom) / travel;
    }
}
