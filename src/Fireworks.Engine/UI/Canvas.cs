using Fireworks.Engine.Core;

namespace Fireworks.Engine.UI;

/// <summary>
/// A screen layer of UI: its object's children are drawn in tree order over the 3D view, canvases by
/// ascending <see cref="SortOrder"/>. Showing and hiding a screen is activating and deactivating its object.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder;

    /// <summary>A menu canvas wants a free pointer while it is shown; the HUD lets the player look around.</summary>
    public bool WantsPointer = true;

    /// <summary>Where the focus lands when a direction is pressed and nothing has the focus: the screen's default button.</summary>
    public Selectable? FirstSelected;

    /// <summary>
    /// False for a screen that takes the directions as its own moves (a viewer stepping between items): while
    /// it is shown the menu keys move no focus and submit nothing; its buttons still answer the pointer.
    /// </summary>
    public bool KeyFocus = true;

    /// <summary>
    /// Reference pixels of this canvas per reference pixel of the screen: the interface scale, or less where its
    /// shown elements would not fit the window at that scale (see <see cref="UiSystem.InterfaceScale"/>).
    /// </summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>
    /// A band along the bottom, in this canvas's units, that its elements keep clear of (the context bar under a
    /// menu); it grows with the canvas.
    /// </summary>
    public float KeepClearBelow;

    /// <summary>A strip shown under the menus (the context bar): never larger than the menu canvases shown with it, whose band it fills.</summary>
    public bool FollowsMenus;

    /// <summary>The whole screen in this canvas's own units (reference pixels over <see cref="Scale"/>); a canvas covers it.</summary>
    public ScreenRect RootRect
    {
        get
        {
            var screen = World.System<UiSystem>().CanvasRect;
            return new ScreenRect(0f, 0f, screen.Width / Scale, screen.Height / Scale);
        }
    }

    protected override void OnEnable() => World.System<UiSystem>().Canvases.Add(this);
    protected override void OnDisable() => World.System<UiSystem>().Canvases.Remove(this);
}

/// <summary>Fades and locks everything under its object: alpha multiplies down the tree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;

    /// <summary>When off, the pointer passes through this group to what lies under it.</summary>
    public bool BlocksPointer = true;
}
