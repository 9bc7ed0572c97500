/*
 * Numbers the challenges from none at 0 to balloonCourse at 22. Because the number doubles as a
 * list index, inserting or reordering members would make existing indexes point at other
 * challenges.
 */
namespace Fireworks.Game.Shared;

/// <summary>Challenge identity; also the index order of the challenge list.</summary>
public enum TheMissions
{
    none = 0,
    pop1Balloon = 1,
    pop3Balloons = 2,
    popAllBalloons = 3,
    popescapingBalloon = 4,
    platformToPlatform = 5,
    jumpTheGap = 6,
    boxOverGap = 7,
    dodgeRomanCandles = 8,
    dodgeGroundBlooms = 9,
    platformJetting = 10,
    dodgeExplosive = 11,
    hitTarget = 12,
    destroyBucket = 13,
    destroyBarrel = 14,
    launchMissiles = 15,
    lightBoardOnFire = 16,
    popBallonWithFirecracker = 17,
    popBallonwithExplosive = 18,
    lightFireworkClose = 19,
    lightFireworkFar = 20,
    beeThroughRing = 21,
    balloonCourse = 22,
}
