namespace Fireworks.Game.Tests.Desktop;

/// <summary>A test that needs a display: skipped, saying why, when no X display can be reached.</summary>
public sealed class DesktopFactAttribute : FactAttribute
{
    public DesktopFactAttribute()
    {
        if (DisplayProblem() is { } problem) Skip = $"no display for the desktop smoke test: {problem} (run under Xvfb, as .ci/run does)";
    }

    private static string? DisplayProblem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        if (!display.StartsWith(':')) return null;
        var number = display[1..].Split('.')[0];
        return File.Exists($"/tmp/.X11-unix/X{number}") || Directory.Exists($"/tmp/.X11-unix/X{number}")
            ? null
            : $"no X server listens on {display}";
    }
}
