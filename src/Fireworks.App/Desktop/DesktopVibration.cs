using Fireworks.Engine.Input;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// The game's requests to the pad's motors, through the window library. raylib 5.5 drives the motors only in
/// its SDL build; in the GLFW build the game ships (Linux and the other desktops) the call moves nothing and
/// only logs that it is not available, so it runs with that warning held back: a harmless no-op there.
/// </summary>
internal sealed class DesktopVibration(DesktopGamepad pad) : IPadVibration
{
    public void Vibrate(VibrationRequest request)
    {
        if (pad.Slot < 0) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetGamepadVibration(pad.Slot, request.Left, request.Right, request.Seconds);
        Raylib.SetTraceLogLevel(DesktopWindow.LogLevel);
    }
}
