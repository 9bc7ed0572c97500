/*
 * Turns key moves and pointer drags into a value clamped to 0 to 1 and mirrors it in the anchors
 * of an optional handle. Both inputs go through the Value setter to Set, which stores the value,
 * repositions the handle and then notifies listeners. SetValueWithoutNotify takes the same path
 * without the notification, and Awake places the handle for the authored value.
 */
using Fireworks.Engine.Core;

namespace Fireworks.Engine.UI;

public enum ScrollbarDirection { TopToBottom, BottomToTop, LeftToRight }

/// <summary>A scroll position from 0 to 1 with a handle of <see cref="Size"/> of the track.</summary>
public sealed class Scrollbar : Selectable
{
    public ScrollbarDirection Direction;

    /// <summary>Length of the handle as a part of the track.</summary>
    public float Size = 0.2f;

    /// <summary>Placed and sized along the track by the scrollbar.</summary>
    public UiRect? HandleRect;

    public readonly UiEvent<float> OnValueChanged = new(nameof(OnValueChanged));

    [Authored] private float value;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    protected override void Awake() => UpdateHandle();

    private void Set(float v, bool notify)
    {
        float clamped = Math.Clamp(v, 0f, 1f);
        // An unchanged value stops here: 1.1 set on a value of 1 clamps to 1, so the handle stays
        // and no listener runs.
        if (clamped == value) return;
        value = clamped;
        UpdateHandle();
        if (notify) OnValueChanged.Invoke(this, clamped);
    }

    private void UpdateHandle()
    {
        if (HandleRect is not { } h) return;
        float size = Math.Clamp(Size, 0f, 1f);
        // The start travels only the part of the track the handle leaves free: size 0.2 and value
        // 0.5 give 0.4, so the handle spans 0.4 to 0.6.
        float start = (1f - size) * (Direction == ScrollbarDirection.BottomToTop ? 1f - value : value);
        h.Pivot = new Vector2(0.5f);
        // Zero position and size leave the anchors alone to define the handle's rect.
        h.Position = Vector2.Zero;
        h.Size = Vector2.Zero;
        if (Direction == ScrollbarDirection.LeftToRight)
        {
            h.AnchorMin = new Vector2(start, 0f);
            h.AnchorMax = new Vector2(start + size, 1f);
        }
        else
        {
            h.AnchorMin = new Vector2(0f, start);
            h.AnchorMax = new Vector2(1f, start + size);
        }
    }

    internal override bool OnMove(NavDirection direction)
    {
        if (!IsInteractable) return false;
        float along = (Direction, direction) switch
        {
            (ScrollbarDirection.LeftToRight, NavDirection.Right) => 1f,
            (ScrollbarDirection.LeftToRight, NavDirection.Left) => -1f,
            (ScrollbarDirection.TopToBottom, NavDirection.Down) => 1f,
            (ScrollbarDirection.TopToBottom, NavDirection.Up) => -1f,
            (ScrollbarDirection.BottomToTop, NavDirection.Up) => 1f,
            (ScrollbarDirection.BottomToTop, NavDirection.Down) => -1f,
            _ => 0f,
        };
        if (along == 0f) return false;
        // At either end Set clamps the step away, yet the move still counts as used.
        Value += along * 0.1f;
        return true;
    }

    internal override void OnDrag(Vector2 position)
    {
        if (!IsInteractable) return;
        var r = ScreenRect;
        float t = Direction == ScrollbarDirection.LeftToRight
            ? (r.Width > 0f ? (position.X - r.X) / r.Width : 0f)
            : (r.Height > 0f ? (position.Y - r.Y) / r.Height : 0f);
        // Screen y grows downwards, so the fraction is flipped to put 0 at the bottom.
        if (Direction == ScrollbarDirection.BottomToTop) t = 1f - t;
        Value = t;
    }

    internal override void OnPointerClick() { }
}
