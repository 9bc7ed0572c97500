namespace Fireworks.Game.Shared;

/// <summary>Which menu the start screen opens when the player returns to it.</summary>
public enum LoadChallengesOrAreas
{
    none = 0,
    areas = 1,
    challenges = 2,
}
