using Fireworks.Engine.Core;

namespace Fireworks.Engine.UI;

/// <summary>
/// The world's UI: the live canvases, selectables and 3D labels, the focus and the pointer's hover.
/// Once a frame, before physics, it reads its input source and acts on the elements (pointer, focus
/// navigation, submit, cancel, typing); after the frame it updates the elements' state colours and focus
/// markers, so the host draws what the frame decided.
/// </summary>
public sealed partial class UiSystem : IWorldSystem<UiSystem>, IInputSystem, IFrameSystem
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private readonly UiInputFrame frame = new();

    internal List<Canvas> Canvases { get; } = [];
    internal List<Selectable> Selectables { get; } = [];
    internal List<UiText3D> WorldLabels { get; } = [];

    public static UiSystem Create(World world) => new();

    public IUiInputSource? Input { get; set; }

    /// <summary>The window's size in pixels, as last reported by the input source.</summary>
    public Vector2 ScreenSize { get; private set; } = new(ReferenceWidth, ReferenceHeight);

    /// <summary>Window pixels per reference pixel: the reference screen fits the window, centred on its shorter side.</summary>
    public float Scale => Math.Max(1e-3f, Math.Min(ScreenSize.X / ReferenceWidth, ScreenSize.Y / ReferenceHeight));

    /// <summary>The window in reference pixels: 1920 x 1080 or wider or taller, as its shape asks.</summary>
    public ScreenRect CanvasRect => new(0f, 0f, ScreenSize.X / Scale, ScreenSize.Y / Scale);

    public ListView<UiText3D> Labels3D => new(WorldLabels);

    public Selectable? Selected { get; private set; }
    public Selectable? Hovered { get; private set; }

    /// <summary>The open list of a dropdown, drawn and hit above everything.</summary>
    public Dropdown? Expanded { get; internal set; }

    /// <summary>A text field is taking typed input: game keys should be left alone.</summary>
    public bool IsTyping => Selected is InputField { IsFocused: true };

    /// <summary>The keyboard belongs to a text field this frame: it was typing when the frame began or is now
    /// (so the Enter or Escape that ends the typing does not act on the game too).</summary>
    public bool KeyboardTaken => typingAtFrameStart || IsTyping;

    private bool typingAtFrameStart;

    /// <summary>A shown canvas wants a free pointer (a menu is open).</summary>
    public bool WantsPointer
    {
        get
        {
            foreach (var c in Canvases)
                if (c.WantsPointer) return true;
            return false;
        }
    }

    /// <summary>Moves the focus; null clears it.</summary>
    public void SetSelected(Selectable? selectable)
    {
        if (selectable is { IsLive: false }) selectable = null;
        if (Selected == selectable) return;
        var old = Selected;
        Selected = selectable;
        old?.OnDeselect();
        selectable?.OnSelected.Invoke(selectable);
    }

    internal void Forget(Selectable s)
    {
        Selectables.Remove(s);
        if (Selected == s) SetSelected(null);
        if (Hovered == s) Hovered = null;
        if (pressed == s) pressed = null;
    }

    public void PollInput()
    {
        typingAtFrameStart = IsTyping;
        frame.Clear();
        Input?.Read(frame);
        ScreenSize = new Vector2(Math.Max(1f, frame.ScreenSize.X), Math.Max(1f, frame.ScreenSize.Y));
        FitCanvases();
        HandlePointer();
        HandleKeys();
    }

    public void AfterUpdate(float dt, float unscaledDt)
    {
        FitCanvases();
        foreach (var s in Selectables)
        {
            var state = !s.IsInteractable ? SelectionState.Disabled
                : s == pressed && s == Hovered ? SelectionState.Pressed
                : s == Selected ? SelectionState.Selected
                : s == Hovered && Selected is null ? SelectionState.Highlighted
                : SelectionState.Normal;
            s.State = state;
            if (s.TargetGraphic is { } g) g.Tint = s.Colors.For(state);
            if (s.FocusMarker is { } marker)
            {
                bool show = state is SelectionState.Selected or SelectionState.Pressed;
                if (marker.ActiveSelf != show) marker.SetActive(show);
            }
        }
    }
}
