using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// The keys pressed since the last frame, from the window library's queue of presses. A key pressed and let go
/// between two frames leaves no held state behind, so reading held keys alone loses such a tap; with this it
/// reads as held for one frame.
/// </summary>
internal static class KeyTaps
{
    private static readonly HashSet<KeyboardKey> Pressed = [];

    /// <summary>Takes this frame's presses off the library's queue; once a frame, before anything reads keys.</summary>
    public static void Drain()
    {
        Pressed.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) Pressed.Add((KeyboardKey)key);
    }

    /// <summary>Went down since the last frame (held or already let go).</summary>
    public static bool WasPressed(KeyboardKey key) => Pressed.Contains(key);

    /// <summary>Held now, or tapped since the last frame.</summary>
    public static bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key) || Pressed.Contains(key);

    public static bool AltDown => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
