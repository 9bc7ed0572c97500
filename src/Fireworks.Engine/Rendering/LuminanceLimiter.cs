namespace Fireworks.Engine.Rendering;

/// <summary>
/// Calm mode's hold on the picture's brightness: each frame it takes the mean luminance the picture would have
/// (0 black to 1 white, as shown) and gives the gain that keeps the shown mean from rising faster than
/// <see cref="Step"/> in a <see cref="Window"/> of time, so a burst's flash comes up over many frames. It only ever
/// dims, so the shown mean never stands above the picture's own and falls with it at once: a flash (a rise and a
/// fall) larger than the step then takes a third of a second at least to rise, and no more than three can come in
/// a second. Only a picture that keeps going darker, frame after frame, can fall by more than the step more often.
/// </summary>
public sealed class LuminanceLimiter
{
    /// <summary>The largest change of the shown mean luminance allowed over one <see cref="Window"/>, as a share of full scale.</summary>
    public const float Step = 0.1f;

    /// <summary>Seconds over which the mean may move by <see cref="Step"/>: a third of a second, three changes a second at most.</summary>
    public const float Window = 1f / 3f;

    /// <summary>
    /// The least gain: a picture is never dimmed below a tenth of its own brightness, so even a black picture turned
    /// white at once rises by the step and no more.
    /// </summary>
    public const float MinGain = Step;

    // Below this a picture is black whatever the gain.
    private const float Black = 1e-4f;

    private float shown = float.NaN;

    /// <summary>The mean luminance shown by the last frame, NaN before the first or after <see cref="Reset"/>.</summary>
    public float Shown => shown;

    /// <summary>
    /// The gain (1 at most) for a frame whose picture would show <paramref name="measured"/> as its mean,
    /// <paramref name="seconds"/> after the last: the shown mean rises toward it by at most <see cref="Step"/> for each
    /// <see cref="Window"/> of time and never by more than <see cref="Step"/> in one frame; it falls with the picture.
    /// </summary>
    public float Gain(float measured, float seconds)
    {
        if (!float.IsFinite(measured) || measured < 0f) measured = 0f;
        if (float.IsNaN(shown) || measured < Black)
        {
            shown = measured;
            return 1f;
        }
        float allowed = Step * Math.Clamp(seconds / Window, 0f, 1f);
        float gain = Math.Clamp((shown + allowed) / measured, MinGain, 1f);
        shown = measured * gain;
        return gain;
    }

    /// <summary>Forgets the last frame: the next picture is shown as it is.</summary>
    public void Reset() => shown = float.NaN;
}
