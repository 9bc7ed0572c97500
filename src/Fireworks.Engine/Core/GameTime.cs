namespace Fireworks.Engine.Core;

/// <summary>
/// Frame and physics-step clocks. Frame time is the real frame time clamped to
/// <see cref="MaximumDeltaTime"/>, times <see cref="TimeScale"/>, and never more than
/// <see cref="MaximumDeltaTime"/> itself; inside a physics step the frame-time readers return the step's values instead.
/// </summary>
public sealed class GameTime
{
    public const float MaximumDeltaTime = 1f / 3f;
    private float timeScale = 1f;
    private float frameDelta;
    private double frameTime;

    /// <summary>Length of one physics step in game time.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>1 in play, 0 while paused (no physics steps, game-time waits stand still).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public bool InFixedStep { get; private set; }
    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the world began; the step's time inside a physics step.</summary>
    public double TimeAsDouble => InFixedStep ? FixedTime : frameTime;
    public float Time => (float)TimeAsDouble;
    public double FixedTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(float realDelta)
    {
        realDelta = float.IsFinite(realDelta) ? Math.Max(0f, realDelta) : 0f;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        // However large the time scale, one frame advances game time by at most the longest frame.
        frameDelta = Math.Min(Math.Min(realDelta, MaximumDeltaTime) * timeScale, MaximumDeltaTime);
        frameTime += frameDelta;
        FixedAccumulator += frameDelta;
        FrameCount++;
    }

    internal void BeginFixedStep()
    {
        InFixedStep = true;
        FixedTime += FixedDeltaTime;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
