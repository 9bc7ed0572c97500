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

/// <summary>Feeds the UI from devices: the desktop host's keyboard, mouse and gamepad, or a test.</summary>
public interface IUiInputSource
{
    void Read(UiInputFrame frame);
}

/// <summary>
/// A UI input source set by hand: the pointer stays where it is put, presses last one frame.
/// Tests and scripted runs drive menus with it.
/// </summary>
public sealed class ManualUiInput : IUiInputSource
{
    private NavDirection move;
    private bool submit;
    private bool cancel;
    private string typed = "";
    private int backspaces;

    public Vector2 ScreenSize { get; set; } = new(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);
    public Vector2? PointerPosition { get; set; }
    public bool PointerDown { get; set; }

    public void Press(NavDirection direction) => move = direction;
    public void PressSubmit() => submit = true;
    public void PressCancel() => cancel = true;
    public void Type(string text) => typed += text;
    public void Backspace() => backspaces++;

    public void Read(UiInputFrame frame)
    {
        frame.ScreenSize = ScreenSize;
        frame.PointerPosition = PointerPosition;
        frame.PointerDown = PointerDown;
        frame.Move = move;
        frame.Submit = submit;
        frame.Cancel = cancel;
        frame.Typed.Append(typed);
        frame.Backspaces = backspaces;
        move = NavDirection.None;
        submit = cancel = false;
        typed = "";
        backspaces = 0;
    }
}
