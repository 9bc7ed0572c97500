using Fireworks.Engine.Core;
using Fireworks.Engine.UI;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// The UI's input from the desktop devices that the action set does not carry: the free mouse pointer and its
/// left button, and typing (characters, backspace, and Enter or Escape that end it: while a text field types,
/// the keyboard is the field's and reaches no action). Menu focus, submit and cancel come from the action set.
/// </summary>
internal sealed class DesktopUiInput : IDesktopInput, IUiInputSource
{
    private readonly UiInputFrame next = new();

    public void Poll(World world)
    {
        var ui = world.System<UiSystem>();
        ui.Input = this;
        next.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        next.PointerPosition = Raylib.IsCursorHidden() ? null : Raylib.GetMousePosition();
        next.PointerDown = ButtonTaps.IsDown(Raylib_cs.MouseButton.Left);
        next.Typed.Clear();
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed()) next.Typed.Append(char.ConvertFromUtf32(c));
        next.Backspaces = KeyTaps.WasPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace) ? 1 : 0;
        // Alt+Enter is the window's (full screen), not the end of typing.
        next.Submit = ui.IsTyping && !KeyTaps.AltDown && (KeyTaps.WasPressed(KeyboardKey.Enter) || KeyTaps.WasPressed(KeyboardKey.KpEnter));
        next.Cancel = ui.IsTyping && KeyTaps.WasPressed(KeyboardKey.Escape);
    }

    public void Read(UiInputFrame frame)
    {
        frame.ScreenSize = next.ScreenSize;
        frame.PointerPosition = next.PointerPosition;
        frame.PointerDown = next.PointerDown;
        frame.Submit = next.Submit;
        frame.Cancel = next.Cancel;
        frame.Typed.Append(next.Typed);
        frame.Backspaces = next.Backspaces;
    }
}
