using Fireworks.Engine.Core;
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Input;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;

namespace Fireworks.App.Desktop;

/// <summary>What the desktop run should do besides playing: a screenshot at the end, a per-frame report.</summary>
internal sealed record DesktopOptions
{
    public string? ScreenshotPath { get; init; }

    /// <summary>Called after each presented frame with the frame renderer (benchmarks read its counters).</summary>
    public Action<FrameRenderer>? FramePresented { get; init; }

    /// <summary>Game time each frame advances instead of the real frame time (a scripted run replays alike everywhere).</summary>
    public float? FixedFrameSeconds { get; init; }
}

/// <summary>
/// The game in a desktop window. Each frame: apply display settings, poll devices, run the frame loop on
/// the real frame time (or a fixed one), render, feed audio, present. The last picture can be saved as a PNG.
/// </summary>
internal static class DesktopHost
{
    public const string Title = DesktopWindow.Title;

    public static void Run(World world, RunLimit limit, DesktopOptions options)
    {
        var display = RenderWorld.Of(world).Display;
        using var window = DesktopWindow.Open(display);
        using var renderer = new FrameRenderer();
        using var parts = new DesktopParts();
        parts.Audio.Add(DesktopAudio.Open(world.Log));
        DesktopInput.Attach(world);
        TypingGuard.Install(InputSystem.For(world), UiSystem.Of(world));
        parts.UiDrawers.Add(new TouchOverlayDrawer(InputSystem.For(world).Overlay));
        while (!DesktopWindow.CloseRequested && !world.QuitRequested && !limit.Reached(world))
        {
            window.Apply(display);
            foreach (var input in parts.Inputs) input.Poll(world);
            FrameLoop.RunFrame(world, options.FixedFrameSeconds ?? DesktopWindow.FrameTime);
            renderer.Render(world, DesktopWindow.Width, DesktopWindow.Height, parts.UiDrawers);
            foreach (var audio in parts.Audio) audio.Update(world);
            DesktopWindow.Present(renderer.Picture);
            options.FramePresented?.Invoke(renderer);
        }
        if (options.ScreenshotPath is { } path) renderer.SavePicture(path);
    }
}
