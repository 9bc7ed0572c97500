namespace Fireworks.Engine.UI;

public sealed partial class UiSystem
{
    private Selectable? pressed;
    private bool pointerWasDown;
    private Vector2? lastPointer;

    private void HandlePointer()
    {
        if (frame.PointerPosition is not { } windowPoint)
        {
            Hovered = null;
            pressed = null;
            pointerWasDown = false;
            lastPointer = null;
            return;
        }
        var point = windowPoint / Scale;
        var hit = HitTest(point);
        bool moved = lastPointer is { } last && last != point;
        lastPointer = point;
        if (hit != Hovered)
        {
            Hovered = hit;
            hit?.PointerEntered.Invoke(hit);
        }
        // The pointer moving over a control takes the focus there, so hover and focus are one highlight; a
        // screen opening under a resting pointer keeps its own focus.
        if (moved && hit is not null && hit != Selected && Expanded is null && !IsTyping && CanFocus(hit)) SetSelected(hit);

        bool down = frame.PointerDown;
        if (down && !pointerWasDown) PointerPressed(hit, point);
        else if (down && pressed is not null) pressed.OnDrag(point);
        else if (!down && pointerWasDown) PointerReleased(hit, point);
        pointerWasDown = down;
    }

    private void PointerPressed(Selectable? hit, Vector2 point)
    {
        if (Expanded is { } list && hit == list && list.IsExpanded && list.ListRect.Contains(point))
        {
            list.Choose((int)((point.Y - list.ListRect.Y) / list.ShownItemHeight));
            return;
        }
        Expanded?.Collapse();
        pressed = hit;
        SetSelected(hit);
        hit?.OnDrag(point);
    }

    private void PointerReleased(Selectable? hit, Vector2 point)
    {
        var was = pressed;
        pressed = null;
        if (was is null || hit != was) return;
        was.OnDrag(point);
        was.OnPointerClick();
    }

    private void HandleKeys()
    {
        if (Selected is { IsLive: false }) SetSelected(null);
        if (Selected is InputField { IsFocused: true } field && (frame.Typed.Length > 0 || frame.Backspaces > 0))
            field.Type(frame.Typed.ToString(), frame.Backspaces);
        Act(frame.Move, frame.Submit, frame.Cancel);
    }

    /// <summary>
    /// One step of menu input (see <see cref="MenuNavigation"/>): move the focus, submit or cancel the focused
    /// element. A text field being edited takes submit and cancel as the end of its typing and ignores directions.
    /// </summary>
    public void Act(NavDirection move, bool submit, bool cancel)
    {
        if (Selected is { IsLive: false }) SetSelected(null);
        if (Selected is InputField { IsFocused: true } field)
        {
            if (submit) field.DeactivateInputField();
            else if (cancel) field.OnCancel();
            return;
        }
        // Cancel with a list open closes the list alone, wherever the focus is.
        if (cancel && Expanded is { } list && list.OnCancel()) return;
        if (Canvases.Exists(c => !c.KeyFocus))
        {
            if (cancel) Selected?.OnCancel();
            return;
        }
        if (move != NavDirection.None) Navigate(move);
        if (submit) Selected?.OnSubmit();
        if (cancel) Selected?.OnCancel();
    }

    private void Navigate(NavDirection direction)
    {
        if (Selected is null)
        {
            SetSelected(FirstSelectable());
            return;
        }
        if (Selected.OnMove(direction)) return;
        var next = Selected.ExplicitNeighbour(direction) ?? FindNeighbour(Selected, direction);
        if (next is { IsLive: true } && next.IsInteractable) SetSelected(next);
    }

    /// <summary>
    /// The default of the topmost shown canvas that names a usable one; failing that the top-left element
    /// of all shown canvases, so a bar over a menu never takes the first press from the menu.
    /// </summary>
    private Selectable? FirstSelectable()
    {
        var canvases = SortedCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].FirstSelected is { } first && CanFocus(first)) return first;
        Selectable? best = null;
        foreach (var s in Selectables)
        {
            if (!CanFocus(s)) continue;
            var c = s.ScreenRect.Center;
            if (best is null || c.Y < best.ScreenRect.Center.Y - 1f || (MathF.Abs(c.Y - best.ScreenRect.Center.Y) <= 1f && c.X < best.ScreenRect.Center.X))
                best = s;
        }
        return best;
    }

    // The nearest element in the direction by the layout; menus and the bars shown with them are one screen, so
    // the focus moves between their canvases. A candidate lies wholly past this one's far edge that way (touching
    // allowed), and left and right keep to the row: it shares some of this one's height. The nearest by the gap
    // between the edges, a sideways gap counting double, wins; of equals the one most in line centre to centre.
    // Scrollbars are left to the pointer: a list scrolls to its focused entry.
    private Selectable? FindNeighbour(Selectable from, NavDirection direction)
    {
        var origin = Along(from.ScreenRect, direction);
        Selectable? best = null;
        (float Gap, float Offset) bestScore = (float.MaxValue, float.MaxValue);
        foreach (var s in Selectables)
        {
            if (s == from || s is Scrollbar || !CanFocus(s)) continue;
            var other = Along(s.ScreenRect, direction);
            if (other.Near < origin.Far - Touching) continue;
            float sideGap = Math.Max(0f, Math.Max(other.SideMin - origin.SideMax, origin.SideMin - other.SideMax));
            if (sideGap > 0f && direction is NavDirection.Left or NavDirection.Right) continue;
            var score = (Math.Max(0f, other.Near - origin.Far) + 2f * sideGap, MathF.Abs(other.SideCentre - origin.SideCentre));
            if (score.CompareTo(bestScore) < 0)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    // How far rects may overlap and still count as side by side, in reference pixels.
    private const float Touching = 2f;

    // A rect seen along a direction: its near and far edges and centre along it (growing the way it points), and
    // its extent and centre across it.
    private static (float Near, float Far, float Centre, float SideMin, float SideMax, float SideCentre) Along(ScreenRect r, NavDirection direction) => direction switch
    {
        NavDirection.Right => (r.X, r.Right, r.Center.X, r.Y, r.Bottom, r.Center.Y),
        NavDirection.Left => (-r.Right, -r.X, -r.Center.X, r.Y, r.Bottom, r.Center.Y),
        NavDirection.Down => (r.Y, r.Bottom, r.Center.Y, r.X, r.Right, r.Center.X),
        _ => (-r.Bottom, -r.Y, -r.Center.Y, r.X, r.Right, r.Center.X),
    };

    // Interactable, on a canvas and not faded out.
    private static bool CanFocus(Selectable s) => s.IsInteractable && IsVisible(s) && s.GetComponentInParent<Canvas>() is not null;

    // Live and not faded out by a canvas group on the way up.
    private static bool IsVisible(Selectable s)
    {
        for (var t = s.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Alpha: <= 0.001f }) return false;
        return s.IsLive;
    }
}
