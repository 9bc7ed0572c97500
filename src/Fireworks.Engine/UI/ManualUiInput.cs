namespace Fireworks.Engine.UI;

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
