using System.Diagnostics;
using Fireworks.Engine.Audio;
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

    /// <summary>Where each frame's time and the run's peaks go; the frame-time overlay shows the last second of it.</summary>
    public FrameStats Stats { get; init; } = new(keepEveryFrame: false);

    /// <summary>Where each live picture's mean luminance goes, when the run asked for it.</summary>
    public LuminanceStats? Luminance { get; init; }

    /// <summary>Called after each presented frame with the frame renderer (benchmarks read its counters).</summary>
    public Action<FrameRenderer>? FramePresented { get; init; }

    /// <summary>Game time each frame advances instead of the real frame time (a scripted run replays alike everywhere).</summary>
    public float? FixedFrameSeconds { get; init; }

    /// <summary>Seconds at the run's end the screenshot gathers light over, as a long exposure.</summary>
    public double? LongExposureSeconds { get; init; }

    /// <summary>Where the run's mixed sound is kept, frame by frame, when it is recorded.</summary>
    public SoundRecording? Recording { get; init; }
}

/// <summary>
/// The game in a desktop window. Each frame: apply display settings, poll devices, run the frame loop on
/// the real frame time (or a fixed one), render, feed audio, present, note the frame's time (present to present). The last
/// picture can be saved as a PNG.
/// </summary>
internal static class DesktopHost
{
    public const string Title = DesktopWindow.Title;

    private static readonly TimeSpan ThumbnailShare = TimeSpan.FromMilliseconds(8);

    /// <summary>The first frames of an area, slow with first uploads and first-run code, are drawn behind the loading cover.</summary>
    private const int SettleFrames = 10;

    public static void Run(World world, RunLimit limit, DesktopOptions options)
    {
        var display = world.System<RenderWorld>().Display;
        using var window = DesktopWindow.Open(display);
        bool software = GlRenderer.IsSoftware(GlRenderer.Name());
        // Saved display choices, read when the game's services wake, still win over this first guess.
        if (software) display.QualityLevel = PicturePreset.LowQuality;
        using var renderer = new FrameRenderer(world.Log) { SoftwareRenderer = software, LuminanceStats = options.Luminance };
        using var parts = new DesktopParts();
        parts.Audio.Add(DesktopAudio.Open(world.Log));
        DesktopInput.Attach(world);
        parts.UiDrawers.Add(new TouchOverlayDrawer(world.System<InputSystem>().Overlay));
        var statsOverlay = new FrameStatsOverlay(options.Stats);
        parts.Inputs.Add(statsOverlay);
        parts.UiDrawers.Add(statsOverlay);
        ButtonTaps.Open();
        var render = world.System<RenderWorld>();
        render.Pictures.HostTakesPictures = true;
        render.SettleFrames = SettleFrames;
        bool exposureStarted = false;
        // Behind the loading cover of every scene (and of the first frame), and after a change of quality level,
        // the renderer rehearses every kind of draw so none is first built in play.
        bool rehearse = true;
        int rehearsedQuality = display.QualityLevel;
        world.Scenes.SceneLoaded += _ => rehearse = true;
        var young = new YoungCollections();
        var clock = Stopwatch.StartNew();
        // The picture on screen while the next frame runs: none at first, then whether the last one was the loading cover.
        bool covered = true;
        while (!DesktopWindow.CloseRequested && !world.QuitRequested && !limit.Reached(world))
        {
            if (options.LongExposureSeconds is { } exposure && !exposureStarted && limit.SecondsLeft(world) <= exposure)
            {
                render.Exposure.Start((float)exposure);
                exposureStarted = true;
            }
            KeyTaps.Drain();
            ButtonTaps.Drain();
            window.Apply(display);
            foreach (var input in parts.Inputs) input.Poll(world);
            FrameLoop.RunFrame(world, options.FixedFrameSeconds ?? DesktopWindow.FrameTime);
            young.AfterFrame();
            // Pictures of wares are painted a few a frame, so none of the first frames holds the screen for long.
            if (world.System<Thumbnails>().HasPending) world.System<Thumbnails>().PaintPending(renderer.Snapshot, ThumbnailShare);
            // Off-screen targets stay within the monitor's size however large the window is made.
            var (width, height) = window.PictureSize;
            if (rehearse || display.QualityLevel != rehearsedQuality)
            {
                renderer.Rehearse(world, width, height);
                rehearse = false;
                rehearsedQuality = display.QualityLevel;
            }
            renderer.Render(world, width, height);
            foreach (var audio in parts.Audio) audio.Update(world);
            options.Recording?.Record(world, world.Time.UnscaledDeltaTime);
            renderer.Present(world, DesktopWindow.Width, DesktopWindow.Height, parts.UiDrawers);
            while (render.Pictures.TryTake(out var asked)) asked.Done(SavePicture(renderer, asked.Path, world, width, height));
            options.Stats.Record(clock.Elapsed.TotalMilliseconds, world, settled: !covered);
            // A run that ends in a screenshot keeps the full scale, so its picture does not depend on the machine's load;
            // a long exposure keeps the scale it started at, or its gathered light would start again at the new size.
            if (options.ScreenshotPath is null && !render.Exposure.Active) renderer.Budget.Record(clock.Elapsed.TotalMilliseconds, renderer.Preset);
            covered = LoadingCover.Shown(world);
            clock.Restart();
            options.FramePresented?.Invoke(renderer);
        }
        if (options.ScreenshotPath is { } path)
        {
            var (width, height) = window.PictureSize;
            renderer.SavePicture(path, world, width, height, parts.UiDrawers);
        }
    }

    // A picture the game asked for: the scene without the interface. Null once written, else why not.
    private static string? SavePicture(FrameRenderer renderer, string path, World world, int width, int height)
    {
        try
        {
            renderer.SavePicture(path, world, width, height, []);
            return null;
        }
        catch (IOException e)
        {
            return OutputPaths.Reason(e.InnerException ?? e);
        }
    }
}
