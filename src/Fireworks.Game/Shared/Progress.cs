namespace Fireworks.Game.Shared;

/// <summary>Secrets that unlock containers, the factory area and their messages.</summary>
public enum SecretUnlocked
{
    none = 0,
    sevenBarrel = 1,
    mediumCyl = 2,
    capyAlley = 3,
    capySlab = 4,
    capyPit = 5,
    capyHangar = 6,
    secretArea = 7,
    easterEgg = 8,
}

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

/// <summary>Text language: english shows the tables' texts, spanish the empty text.</summary>
public enum TheLanguages
{
    english = 0,
    spanish = 1,
}

public enum BloomQuality
{
    low = 0,
    medium = 1,
    high = 2,
}

/// <summary>Kind of a sound entry; chooses which volume setting applies.</summary>
public enum WhatSoundType
{
    effect = 0,
    ui = 1,
    music = 2,
    ambience = 3,
}
