using Fireworks.Engine.Core;
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Input;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>The game in a desktop window: runs the frame loop on real frame times and presents each frame.</summary>
internal static class DesktopHost
{
    public const string Title = "Fireworks Sandbox";

    public static void Run(World world, RunLimit limit)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, Title);
        DesktopInput.Attach(world);
        var overlay = InputSystem.For(world).Overlay;
        try
        {
            using var audio = DesktopAudio.Open(world.Log);
            while (!Raylib.WindowShouldClose() && !world.QuitRequested && !limit.Reached(world))
            {
                FrameLoop.RunFrame(world, Raylib.GetFrameTime());
                audio.Update(world);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(8, 10, 22, 255));
                TouchOverlayView.Draw(overlay);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
