using System.Text;

namespace Fireworks.Engine.UI;

/// <summary>What the player did to the UI this frame, as a source reports it.</summary>
public sealed class UiInputFrame
{
    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize = new(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);

    /// <summary>The free pointer in window pixels; null when there is none (captured for looking).</summary>
    public Vector2? PointerPosition;

    /// <summary>The pointer's button is held.</summary>
    public bool PointerDown;

    /// <summary>One step of focus navigation, already repeat-limited by the source; the game's comes from its action set (<see cref="MenuNavigation"/>).</summary>
    public NavDirection Move;

    /// <summary>Submit or cancel the focused element; while a text field types, the keys that end its typing.</summary>
    public bool Submit;
    public bool Cancel;

    /// <summary>Characters typed this frame, and backspaces pressed.</summary>
    public readonly StringBuilder Typed = new();
    public int Backspaces;

    internal void Clear()
    {
        PointerPosition = null;
        PointerDown = false;
        Move = NavDirection.None;
        Submit = Cancel = false;
        Typed.Clear();
        Backspaces = 0;
    }
}
