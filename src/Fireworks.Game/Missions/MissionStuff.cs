/*
 * Selects the branch MissionSmallStuff takes at start, each frame and on trigger entry.
 */
namespace Fireworks.Game.Missions;

/// <summary>Kinds of mission props.</summary>
public enum MissionStuff
{
    romanTurret = 0,
    floatingBalloon = 1,
    fireworkSpinner = 2,
    fireworkExplosive = 3,
    platformTrigger = 4,
    winTrigger = 5,
    spotlightLookAt = 6,
    ring = 7,
}
