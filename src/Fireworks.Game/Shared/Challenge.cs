namespace Fireworks.Game.Shared;

/// <summary>One entry of the challenge list, kept in the save file.</summary>
public sealed class Challenge
{
    /// <summary>The best time of a challenge never completed.</summary>
    public const float NoTime = 10000f;

    public TheMissions theMission;
    public bool challengeComplete;

    /// <summary>Best (lowest) completion time in seconds; replaced only by a lower time.</summary>
    public float challengeTime;

    public bool isLocked;
}
