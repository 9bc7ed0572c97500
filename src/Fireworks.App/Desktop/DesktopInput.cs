using System.Numerics;
using Fireworks.Engine.Core;
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Overlay;
using Fireworks.Engine.Storage;
using Fireworks.Engine.UI;
using Raylib_cs;
using Key = Fireworks.Engine.Input.Key;
using RaylibMouse = Raylib_cs.MouseButton;

namespace Fireworks.App.Desktop;

/// <summary>
/// Reads the window's keyboard, mouse and gamepad into the input system each frame, and captures
/// the pointer (hidden, locked) while the game asks for it and the touch overlay is not in use. The free
/// pointer presses the overlay's keys and sticks while the overlay is shown.
/// </summary>
internal sealed class DesktopInput : IDeviceSource
{
    /// <summary>Pointer id of the mouse on the touch overlay.</summary>
    public const int MousePointerId = 0;

    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    private readonly DesktopGamepad gamepad = new(new RaylibJoysticks());

    private bool captured;
    private bool leftOnOverlay;

    /// <summary>
    /// Makes this the world's device source; Escape becomes the game's back key instead of closing the
    /// window, the player's gamepad mappings from the data folder reach the window library, the game's
    /// clipboard is the system's, and the game's requests to the pad's motors go to the pad.
    /// </summary>
    public static void Attach(World world)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        world.System<Clipboard>().System = (Raylib.GetClipboardText_, Raylib.SetClipboardText);
        GamepadMappings.Load(world.SystemOrDefault<AppDataFolder>(), Raylib.SetGamepadMappings, world.Log);
        var source = new DesktopInput();
        var input = world.System<InputSystem>();
        input.Source = source;
        input.Vibration = new DesktopVibration(source.gamepad);
    }

    public void Read(DeviceState devices, InputSystem input)
    {
        bool captureChanged = UpdateCapture(input);
        foreach (var (key, raylib) in Keys) devices.Keyboard.Set(key, KeyTaps.IsDown(raylib));
        ReadMouse(devices.Mouse, captureChanged);
        gamepad.Read(devices.Gamepad);

        ReadOverlayPointer(devices, input);
    }

    // The free pointer works the overlay only while it is drawn (no menu over it). A click that lands on one
    // of its keys or sticks is the overlay's alone: until it is let go the left button reads as up.
    private void ReadOverlayPointer(DeviceState devices, InputSystem input)
    {
        devices.Pointers.Clear();
        if (!Raylib.IsMouseButtonDown(RaylibMouse.Left))
        {
            leftOnOverlay = false;
            return;
        }
        if (input.Overlay.Visible && !captured && !input.World.System<UiSystem>().WantsPointer)
        {
            var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var point = ReferenceScreen.FromWindow(Raylib.GetMousePosition(), window);
            if (Raylib.IsMouseButtonPressed(RaylibMouse.Left)) leftOnOverlay = input.Overlay.Hits(point);
            devices.Pointers.Add(new PointerState(MousePointerId, point, IsTouch: false));
        }
        if (leftOnOverlay) devices.Mouse.Set(Engine.Input.MouseButton.Left, false);
    }

    // The overlay needs a free pointer; everywhere else play captures it and menus release it.
    private bool UpdateCapture(InputSystem input)
    {
        bool want = input.CursorLockRequested && !input.Overlay.Visible && Raylib.IsWindowFocused();
        if (want == captured) return false;
        captured = want;
        if (want) Raylib.DisableCursor();
        else Raylib.EnableCursor();
        return true;
    }

    // Capturing or releasing moves the pointer; that jump is not the player's motion.
    private void ReadMouse(MouseState mouse, bool captureChanged)
    {
        mouse.Captured = captured;
        mouse.Position = Raylib.GetMousePosition();
        mouse.Delta = captureChanged ? Vector2.Zero : Raylib.GetMouseDelta();
        mouse.Scroll = Raylib.GetMouseWheelMoveV();
        mouse.Set(Engine.Input.MouseButton.Left, ButtonTaps.IsDown(RaylibMouse.Left));
        mouse.Set(Engine.Input.MouseButton.Right, ButtonTaps.IsDown(RaylibMouse.Right));
        mouse.Set(Engine.Input.MouseButton.Middle, ButtonTaps.IsDown(RaylibMouse.Middle));
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Numpad0 + i, KeyboardKey.Kp0 + i));
        list.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Tab, KeyboardKey.Tab),
            (Key.Escape, KeyboardKey.Escape), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftCtrl, KeyboardKey.LeftControl), (Key.RightCtrl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down),
            (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
            (Key.NumpadEnter, KeyboardKey.KpEnter), (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal),
            (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
            (Key.Semicolon, KeyboardKey.Semicolon), (Key.Quote, KeyboardKey.Apostrophe),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.Backslash, KeyboardKey.Backslash), (Key.Backquote, KeyboardKey.Grave),
        ]);
        return [.. list];
    }
}
