using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.UI;

public enum NavDirection { None, Up, Down, Left, Right }

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>Colours multiplied into a selectable's target graphic per state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled)
{
    public static readonly ColorBlock Default = new(
        Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>
/// An element the player can point at, focus with keys or a gamepad, and act on. Focus moves to the
/// explicit neighbour when one is set, otherwise to the nearest selectable of the same canvas in that direction.
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable = true;
    public UiImage? TargetGraphic;
    public ColorBlock Colors = ColorBlock.Default;

    /// <summary>Shown while this element has the focus (a frame, an arrow, a glow); the pointer only tints it.</summary>
    public GameObject? FocusMarker;

    public Selectable? NavUp;
    public Selectable? NavDown;
    public Selectable? NavLeft;
    public Selectable? NavRight;

    /// <summary>The pointer entered this element.</summary>
    public readonly UiEvent PointerEntered = new(nameof(PointerEntered));

    /// <summary>This element got the focus.</summary>
    public readonly UiEvent OnSelected = new(nameof(OnSelected));

    public SelectionState State { get; internal set; }

    public bool IsSelected => GameObject.World is { } w && w.System<UiSystem>().Selected == this;

    /// <summary>Interactable itself and not locked by a canvas group above it.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
            return true;
        }
    }

    public ScreenRect ScreenRect => GetComponent<UiRect>()?.ScreenRect ?? World.System<UiSystem>().CanvasRect;

    /// <summary>Gives this element the focus.</summary>
    public void Select() => World.System<UiSystem>().SetSelected(this);

    protected override void OnEnable() => World.System<UiSystem>().Selectables.Add(this);

    protected override void OnDisable() => World.System<UiSystem>().Forget(this);

    /// <summary>Submit (Enter, the gamepad's south button) while focused.</summary>
    internal virtual void OnSubmit() { }

    /// <summary>Released over the element it went down on.</summary>
    internal virtual void OnPointerClick() => OnSubmit();

    /// <summary>Pointer held on the element at a position in reference pixels.</summary>
    internal virtual void OnDrag(Vector2 position) { }

    /// <summary>A direction while focused; true when the element used it itself (a slider moving).</summary>
    internal virtual bool OnMove(NavDirection direction) => false;

    /// <summary>Cancel while focused; true when the element used it (a list closing).</summary>
    internal virtual bool OnCancel() => false;

    internal virtual void OnDeselect() { }

    internal Selectable? ExplicitNeighbour(NavDirection d) => d switch
    {
        NavDirection.Up => NavUp,
        NavDirection.Down => NavDown,
        NavDirection.Left => NavLeft,
        NavDirection.Right => NavRight,
        _ => null,
    };
}
