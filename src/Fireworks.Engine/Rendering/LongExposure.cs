namespace Fireworks.Engine.Rendering;

/// <summary>
/// The camera on a tripod at night: while it gathers, a drawing host keeps for each pixel the brightest light
/// it has seen since the take began, so sparks and stars draw their paths, what stands still stays as sharp as
/// it was and smoke builds up. The picture holds once the take's game time is up, until it is stopped.
/// </summary>
public sealed class LongExposure
{
    /// <summary>Game seconds the take gathers light for.</summary>
    public float Seconds { get; private set; }

    public float Elapsed { get; private set; }

    /// <summary>The gathered picture is what the host shows (while gathering and after).</summary>
    public bool Active { get; private set; }

    public bool Gathering => Active && Elapsed < Seconds;

    /// <summary>Counts the takes begun: a host starts a fresh picture when it changes.</summary>
    public int Take { get; private set; }

    public void Start(float seconds)
    {
        Seconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        Elapsed = 0f;
        Active = true;
        Take++;
    }

    public void Stop() => Active = false;

    /// <summary>Game time passes for the take (none while time stands still).</summary>
    public void Advance(float gameSeconds)
    {
        if (Gathering && gameSeconds > 0f) Elapsed = Math.Min(Seconds, Elapsed + gameSeconds);
    }
}
