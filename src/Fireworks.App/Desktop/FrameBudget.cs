namespace Fireworks.App.Desktop;

/// <summary>
/// Holds play near 60 fps by the means a player notices least: the scale the scene is drawn at follows the frame
/// time, between the quality level's least and full scale. Half a second of frames slower than the budget takes
/// it a notch down; two seconds of frames within it take it a notch back up (a frame cap hides how much room
/// there is, so it tries and sees). It moves at most a notch each half second, so the picture does not pump and
/// its targets are not remade every frame.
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

    /// <summary>The share of the window's size the scene is drawn at now.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Takes a frame's time (present to present) into account within the bounds of <paramref name="preset"/>.</summary>
    public void Record(double frameMs, PicturePreset preset)
    {
        spentMs += frameMs;
        frames++;
        if (spentMs >= WindowMs)
        {
            double mean = spentMs / frames;
            spentMs = 0;
            frames = 0;
            goodWindows = mean <= BudgetMs * 1.05 ? goodWindows + 1 : 0;
            if (mean > BudgetMs * 1.1) Scale -= Notch;
            else if (goodWindows >= GoodWindowsToRise)
            {
                Scale += Notch;
                goodWindows = 0;
            }
        }
        Scale = Math.Clamp(Scale, preset.LeastRenderScale, preset.RenderScale);
    }
}
