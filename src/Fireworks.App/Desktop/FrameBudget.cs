using Fireworks.Engine.Rendering;

namespace Fireworks.App.Desktop;

/// <summary>
/// Holds play near 60 fps by the means a player notices least: the scale the scene is drawn at follows the frame
/// time, between the quality level's least and full scale, and where the level allows it the smoke goes to half
/// size once the scale is at its least. Half a second of frames slower than the budget takes a notch off (the
/// scale, or at its floor the smoke's size); two seconds of frames within it give a notch back, the smoke's size
/// first (a frame cap hides how much room there is, so it tries and sees). It moves at most a notch each half
/// second, so the picture does not pump and its targets are not remade every frame.
/// </summary>
internal sealed class FrameBudget
{
    public const double BudgetMs = 1000.0 / 60.0;
    public const float Notch = 0.05f;
    private const double WindowMs = 500;
    private const int GoodWindowsToRise = 4;

    private double spentMs;
    private int frames;
    private int goodWindows;
    private bool smokeLowered;

    /// <summary>The share of the window's size the scene is drawn at now.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Whether the smoke is drawn at half size now, at the level of <paramref name="preset"/>.</summary>
    public bool HalfSizeSmoke(PicturePreset preset) => preset.Smoke == SmokeSize.HalfAlways || smokeLowered;

    /// <summary>What the budget does to the picture at the level of <paramref name="preset"/>, for the settings to show.</summary>
    public PictureBudget Shown(PicturePreset preset) => new(
        Math.Clamp(Scale, preset.LeastRenderScale, preset.RenderScale), preset.LeastRenderScale, preset.RenderScale, HalfSizeSmoke(preset), preset.MergeBelowPixels);

    /// <summary>Takes a frame's time (present to present) into account within the bounds of <paramref name="preset"/>.</summary>
    public void Record(double frameMs, PicturePreset preset)
    {
        spentMs += frameMs;
        frames++;
        if (preset.Smoke != SmokeSize.HalfWhenSlow) smokeLowered = false;
        if (spentMs >= WindowMs)
        {
            double mean = spentMs / frames;
            spentMs = 0;
            frames = 0;
            goodWindows = mean <= BudgetMs * 1.05 ? goodWindows + 1 : 0;
            if (mean > BudgetMs * 1.1) Lower(preset);
            else if (goodWindows >= GoodWindowsToRise)
            {
                Raise();
                goodWindows = 0;
            }
        }
        Scale = Math.Clamp(Scale, preset.LeastRenderScale, preset.RenderScale);
    }

    private void Lower(PicturePreset preset)
    {
        if (Scale > preset.LeastRenderScale) Scale -= Notch;
        else if (preset.Smoke == SmokeSize.HalfWhenSlow) smokeLowered = true;
    }

    private void Raise()
    {
        if (smokeLowered) smokeLowered = false;
        else Scale += Notch;
    }
}
