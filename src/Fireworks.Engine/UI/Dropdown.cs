using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.UI;

/// <summary>
/// A choice among text options. Submit or a click opens the list under it; up and down move the list's
/// highlight, submit or a click on an item chooses, cancel or a click elsewhere closes it.
/// </summary>
public sealed class Dropdown : Selectable
{
    public List<string> Options = [];

    /// <summary>Shows the chosen option.</summary>
    public UiText? CaptionText;

    public float ItemHeight = 56f;
    public float FontSize = 32f;
    public Color ListColor = new(0.08f, 0.09f, 0.14f, 0.97f);
    public Color ItemHighlightColor = new(1f, 0.62f, 0.16f);
    public Color ItemTextColor = Color.White;

    public readonly UiEvent<int> OnValueChanged = new(nameof(OnValueChanged));

    [Authored] private int value;

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded { get; private set; }

    /// <summary>The item the list's highlight is on while expanded.</summary>
    public int HighlightedIndex { get; private set; }

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    /// <summary>Writes the chosen option into the caption (after the options change).</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null) CaptionText.Text = value >= 0 && value < Options.Count ? Options[value] : "";
    }

    /// <summary>The open list's rect in reference pixels: under the dropdown, or over it where the screen has no room below.</summary>
    public ScreenRect ListRect
    {
        get
        {
            var r = ScreenRect;
            float height = ShownItemHeight * Options.Count;
            bool above = r.Bottom + height > World.System<UiSystem>().CanvasRect.Bottom && r.Y - height >= 0f;
            return new ScreenRect(r.X, above ? r.Y - height : r.Bottom, r.Width, height);
        }
    }

    /// <summary>An item's height on the screen, in reference pixels: <see cref="ItemHeight"/> at its canvas's scale.</summary>
    public float ShownItemHeight => ItemHeight * (GetComponent<UiRect>()?.CanvasScale ?? 1f);

    public ScreenRect ItemRect(int index)
    {
        var list = ListRect;
        return new ScreenRect(list.X, list.Y + index * ShownItemHeight, list.Width, ShownItemHeight);
    }

    protected override void Awake() => RefreshShownValue();

    private void Set(int v, bool notify)
    {
        int clamped = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        if (clamped == value)
        {
            RefreshShownValue();
            return;
        }
        value = clamped;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(this, clamped);
    }

    internal override void OnSubmit()
    {
        if (!IsInteractable) return;
        if (IsExpanded) Choose(HighlightedIndex);
        else if (Options.Count > 0) Expand();
    }

    internal void Expand()
    {
        IsExpanded = true;
        HighlightedIndex = value;
        World.System<UiSystem>().Expanded = this;
    }

    internal void Collapse()
    {
        IsExpanded = false;
        if (GameObject.World is { } w && w.System<UiSystem>().Expanded == this) w.System<UiSystem>().Expanded = null;
    }

    internal void Choose(int index)
    {
        Collapse();
        Value = index;
    }

    internal void Highlight(int index) => HighlightedIndex = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));

    internal override bool OnMove(NavDirection direction)
    {
        if (!IsExpanded) return false;
        if (direction == NavDirection.Up) Highlight(HighlightedIndex - 1);
        else if (direction == NavDirection.Down) Highlight(HighlightedIndex + 1);
        return true;
    }

    internal override bool OnCancel()
    {
        if (!IsExpanded) return false;
        Collapse();
        return true;
    }

    internal override void OnDeselect() => Collapse();

    protected override void OnDisable()
    {
        Collapse();
        base.OnDisable();
    }
}
