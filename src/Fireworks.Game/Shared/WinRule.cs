namespace Fireworks.Game.Shared;

/// <summary>What wins a challenge.</summary>
public enum WinRule
{
    /// <summary>Popping <see cref="ChallengeSetup.Balloons"/> balloons.</summary>
    Balloons,

    /// <summary>The player, or a box, in a goal zone (any goal zone wins, whatever the challenge).</summary>
    Goal,

    /// <summary>Lasting out the sixty-second countdown.</summary>
    Countdown,
    Target,
    Bucket,
    Barrel,

    /// <summary>Every missile of the battery fired at once.</summary>
    Missiles,

    /// <summary>The board catching fire.</summary>
    Board,

    /// <summary>The fountain named "10" lit without a hand.</summary>
    LightTheTen,

    /// <summary>A firework through the floating ring.</summary>
    Ring,
}
