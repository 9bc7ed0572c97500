using Fireworks.Engine.Core;
using Fireworks.Engine.UI;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// The UI's input from the desktop devices: the free mouse pointer and its left button, arrows, d-pad and
/// left stick for focus (held directions repeat), Enter or the gamepad's south button to submit, Escape or
/// east to cancel, typed characters and backspace.
/// </summary>
internal sealed class DesktopUiInput : IDesktopInput, IUiInputSource
{
    private const float StickThreshold = 0.6f;
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.12f;

    private readonly UiInputFrame next = new();
    private NavDirection stickHeld;
    private float stickTimer;

    public void Poll(World world)
    {
        world.System<UiSystem>().Input = this;
        next.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        next.PointerPosition = Raylib.IsCursorHidden() ? null : Raylib.GetMousePosition();
        next.PointerDown = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        next.Move = KeyDirection() ?? PadDirection(world.Time.UnscaledDeltaTime);
        next.Submit = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || PadPressed(GamepadButton.RightFaceDown);
        next.Cancel = Raylib.IsKeyPressed(KeyboardKey.Escape) || PadPressed(GamepadButton.RightFaceRight);
        next.Typed.Clear();
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed()) next.Typed.Append(char.ConvertFromUtf32(c));
        next.Backspaces = Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace) ? 1 : 0;
    }

    public void Read(UiInputFrame frame)
    {
        frame.ScreenSize = next.ScreenSize;
        frame.PointerPosition = next.PointerPosition;
        frame.PointerDown = next.PointerDown;
        frame.Move = next.Move;
        frame.Submit = next.Submit;
        frame.Cancel = next.Cancel;
        frame.Typed.Append(next.Typed);
        frame.Backspaces = next.Backspaces;
    }

    private static NavDirection? KeyDirection()
    {
        static bool Hit(KeyboardKey k) => Raylib.IsKeyPressed(k) || Raylib.IsKeyPressedRepeat(k);
        if (Hit(KeyboardKey.Up)) return NavDirection.Up;
        if (Hit(KeyboardKey.Down)) return NavDirection.Down;
        if (Hit(KeyboardKey.Left)) return NavDirection.Left;
        if (Hit(KeyboardKey.Right)) return NavDirection.Right;
        return null;
    }

    private static bool PadPressed(GamepadButton button) => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, button);

    // The d-pad steps once a press; the stick steps on entering a direction, then repeats while held.
    private NavDirection PadDirection(float dt)
    {
        if (!Raylib.IsGamepadAvailable(0)) return NavDirection.None;
        if (PadPressed(GamepadButton.LeftFaceUp)) return NavDirection.Up;
        if (PadPressed(GamepadButton.LeftFaceDown)) return NavDirection.Down;
        if (PadPressed(GamepadButton.LeftFaceLeft)) return NavDirection.Left;
        if (PadPressed(GamepadButton.LeftFaceRight)) return NavDirection.Right;

        var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        var held = stick.Length() < StickThreshold ? NavDirection.None
            : MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? (stick.X > 0f ? NavDirection.Right : NavDirection.Left)
            : (stick.Y > 0f ? NavDirection.Down : NavDirection.Up);
        if (held != stickHeld)
        {
            stickHeld = held;
            stickTimer = RepeatDelay;
            return held;
        }
        if (held == NavDirection.None) return held;
        stickTimer -= dt;
        if (stickTimer > 0f) return NavDirection.None;
        stickTimer = RepeatInterval;
        return held;
    }
}
