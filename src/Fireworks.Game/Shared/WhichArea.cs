namespace Fireworks.Game.Shared;

/// <summary>Area of a scene.</summary>
public enum WhichArea
{
    none = 0,
    concreteSlab = 1,
    alley = 2,
    pit = 3,
    hangar = 4,
    factory = 5,
    start = 6,
}
