using Fireworks.App.Desktop;

namespace Fireworks.Game.Tests.Desktop;

/// <summary>A test that needs a display: skipped, saying why, when no display can be reached.</summary>
public sealed class DesktopFactAttribute : FactAttribute
{
    public DesktopFactAttribute()
    {
        if (DesktopWindow.DisplayProblem() is { } problem) Skip = $"no display for the desktop smoke test: {problem} (run under Xvfb, as .ci/run does)";
    }
}

/// <summary>A table of tests that need a display, skipped alike.</summary>
public sealed class DesktopTheoryAttribute : TheoryAttribute
{
    public DesktopTheoryAttribute()
    {
        if (DesktopWindow.DisplayProblem() is { } problem) Skip = $"no display for the desktop tests: {problem} (run under Xvfb, as .ci/run does)";
    }
}
