/*
 * Numbers the achievements from 0 with no none member, so a default value reads as
 * makeFirstFirework rather than as no achievement.
 */
namespace Fireworks.Game.Shared;

/// <summary>Arguments of the achievement hook.</summary>
public enum TheAchievements
{
    makeFirstFirework = 0,
    lightFirstFirework = 1,
    completeFirstMission = 2,
    findObilesk = 3,
    completeAllMissions = 4,
    nameFireworkStupid = 5,
    foundAllGoldenCapybaras = 6,
    gotHitByMortar = 7,
    blowUpGasTank = 8,
    easterEgg = 9,
    buyFirstFirework = 10,
    dontLetGoOfFireworkAfterLighting = 11,
    getBurnedByFirework = 12,
    lightBrokenHeliOrCapsule = 13,
}
