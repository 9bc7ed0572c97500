using Fireworks.Engine.Core;

namespace Fireworks.Engine.UI;

/// <summary>
/// A horizontal value bar: left and right move it while focused, the pointer drags it. The change
/// notification fires only when the value really changes.
/// </summary>
public sealed class Slider : Selectable
{
    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;

    /// <summary>Values only at the minimum plus whole steps of <see cref="StepSize"/>: a drag lands on the nearest.</summary>
    public bool SnapToSteps;

    /// <summary>One key press; 0 takes a tenth of the range, or for whole numbers a twentieth rounded to at least one.</summary>
    public float StepSize;

    /// <summary>Stretched from the left to the value (its anchors are set by the slider).</summary>
    public UiRect? FillRect;

    /// <summary>Centred on the value (its anchors, pivot and position are set by the slider).</summary>
    public UiRect? HandleRect;

    public readonly UiEvent<float> OnValueChanged = new(nameof(OnValueChanged));

    [Authored] private float value;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>One key press (see <see cref="StepSize"/>).</summary>
    public float Step => StepSize > 0f ? StepSize : WholeNumbers ? MathF.Max(1f, MathF.Round((MaxValue - MinValue) / 20f)) : (MaxValue - MinValue) / 10f;

    protected override void Awake() => Set(value, notify: false, force: true);

    private void Set(float v, bool notify, bool force = false)
    {
        float clamped = Math.Clamp(v, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (SnapToSteps && StepSize > 0f) clamped = Math.Clamp(MinValue + MathF.Round((clamped - MinValue) / StepSize) * StepSize, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers) clamped = MathF.Round(clamped);
        if (clamped == value && !force) return;
        value = clamped;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(this, clamped);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = new Vector2(0f, 0f);
            fill.AnchorMax = new Vector2(n, 1f);
        }
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = handle.AnchorMax = new Vector2(n, 0.5f);
            handle.Pivot = new Vector2(0.5f);
            handle.Position = Vector2.Zero;
        }
    }

    internal override bool OnMove(NavDirection direction)
    {
        if (direction is not (NavDirection.Left or NavDirection.Right) || !IsInteractable) return false;
        Value += direction == NavDirection.Right ? Step : -Step;
        return true;
    }

    internal override void OnDrag(Vector2 position)
    {
        if (!IsInteractable) return;
        var area = (FillRect?.Transform.Parent?.GameObject.GetComponent<UiRect>() ?? GetComponent<UiRect>())?.ScreenRect ?? ScreenRect;
        float t = area.Width > 0f ? Math.Clamp((position.X - area.X) / area.Width, 0f, 1f) : 0f;
        Value = MinValue + t * (MaxValue - MinValue);
    }

    internal override void OnPointerClick() { }
}
