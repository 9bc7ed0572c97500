using Fireworks.Engine.Rendering;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>
/// The game's window: opens at 1280 x 720, resizable; applies the display settings (v-sync, frame cap,
/// full screen, size) when they change; Alt+Enter toggles full screen.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    public const string Title = "Fireworks Sandbox";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private int appliedVSync;
    private int appliedFrameRate = -1;
    private bool appliedFullScreen;

    /// <summary>The least the window library's log says.</summary>
    public const TraceLogLevel LogLevel = TraceLogLevel.Warning;

    private DesktopWindow(DisplaySettings display)
    {
        appliedVSync = display.VSyncCount;
        var flags = ConfigFlags.ResizableWindow;
        if (display.VSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(LogLevel);
        // Raylib crashes rather than fails when GLFW finds no display, so look first (and stay until it is open).
        var name = System.Environment.GetEnvironmentVariable("DISPLAY");
        using (var probe = DisplayProbe.Hold(name, out var problem))
        {
            if (problem is not null) throw new InvalidOperationException($"cannot open a window: {problem} (run under Xvfb, or use --headless)");
            // GLFW crashes too on a screen the renderer cannot draw on.
            if (GlxCheck.Screen(name!).Problem is { } glProblem) throw new InvalidOperationException($"cannot draw here: {glProblem}");
            Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        }
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("cannot open a window (is there a display?)");
        // Escape belongs to the game (pause), not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon();
        display.AvailableResolutions = ResolutionsFor(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));
    }

    /// <summary>The game's icon on the window's title bar and task switcher; a window without it keeps the default one.</summary>
    private static void SetIcon()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Content", "icon.png");
        if (!File.Exists(path)) return;
        var icon = Raylib.LoadImage(path);
        if (icon.Width > 0) Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>The monitor's own size and the usual 16:9 sizes that fit it, smallest first.</summary>
    private static Resolution[] ResolutionsFor(int monitorWidth, int monitorHeight)
    {
        Resolution[] usual = [new(1280, 720), new(1920, 1080), new(2560, 1440), new(3840, 2160)];
        var fitting = usual.Where(r => r.Width <= monitorWidth && r.Height <= monitorHeight);
        if (monitorWidth > 0 && monitorHeight > 0) fitting = fitting.Append(new Resolution(monitorWidth, monitorHeight));
        var sizes = fitting.Distinct().OrderBy(r => r.Height).ThenBy(r => r.Width).ToArray();
        return sizes.Length > 0 ? sizes : usual[..1];
    }

    public static DesktopWindow Open(DisplaySettings display) => new(display);

    /// <summary>Why a window of <paramref name="size"/> cannot open on this display's screen (it is larger), or null.</summary>
    public static string? SizeProblem(Resolution size)
    {
        var name = System.Environment.GetEnvironmentVariable("DISPLAY");
        // Held while the screen is asked: a server whose last client leaves resets, refusing the question meanwhile.
        using var probe = DisplayProbe.Hold(name, out var problem);
        if (problem is not null) return null;
        var (width, height, _) = GlxCheck.Screen(name!);
        return width > 0 && (size.Width > width || size.Height > height)
            ? $"--window-size {size.Width}x{size.Height} is larger than the screen, {width}x{height}"
            : null;
    }

    /// <summary>Why no window can be opened here, or null when the display answers.</summary>
    public static string? DisplayProblem() => DisplayProbe.Problem(System.Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool CloseRequested => Raylib.WindowShouldClose();
    public static int Width => Math.Max(1, Raylib.GetRenderWidth());
    public static int Height => Math.Max(1, Raylib.GetRenderHeight());

    /// <summary>
    /// The size the picture is drawn at: the window's, bounded by the monitor's. The monitor is asked only when the
    /// window's size changes (asking it every frame costs a round trip to the display).
    /// </summary>
    public (int Width, int Height) PictureSize
    {
        get
        {
            var window = (Width, Height);
            if (window != pictureFor)
            {
                int monitor = Raylib.GetCurrentMonitor();
                picture = RenderTargets.Fit(window.Width, window.Height, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                pictureFor = window;
            }
            return picture;
        }
    }

    private (int Width, int Height) pictureFor;
    private (int Width, int Height) picture;

    /// <summary>Seconds the last frame took in real time.</summary>
    public static float FrameTime => Raylib.GetFrameTime();

    public void Apply(DisplaySettings display)
    {
        bool altEnter = KeyTaps.AltDown && (KeyTaps.WasPressed(KeyboardKey.Enter) || KeyTaps.WasPressed(KeyboardKey.KpEnter));
        if (altEnter) display.FullScreen = !display.FullScreen;
        if (display.VSyncCount != appliedVSync)
        {
            if (display.VSyncCount > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            appliedVSync = display.VSyncCount;
        }
        if (display.TargetFrameRate != appliedFrameRate)
        {
            Raylib.SetTargetFPS(Math.Max(0, display.TargetFrameRate));
            appliedFrameRate = display.TargetFrameRate;
        }
        if (display.FullScreen != appliedFullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            appliedFullScreen = display.FullScreen;
        }
        if (display.RequestedResolution is { } size && !display.FullScreen)
        {
            Raylib.SetWindowSize(size.Width, size.Height);
            display.RequestedResolution = null;
        }
        display.CurrentResolution = new Resolution(Width, Height);
    }

    public void Dispose() => Raylib.CloseWindow();
}
