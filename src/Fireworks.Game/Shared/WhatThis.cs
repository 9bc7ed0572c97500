/*
 * Numbers the kinds of world interactable without a gap from 0 to 24; basic, being 0, is also what
 * a field of this type holds until set.
 */
namespace Fireworks.Game.Shared;

/// <summary>Kind of a world interactable.</summary>
public enum WhatThis
{
    basic = 0,
    balloon = 1,
    rock = 2,
    mortarThing = 3,
    fireworkStand = 4,
    constructionTable = 5,
    bucket = 6,
    barrel = 7,
    woodBox = 8,
    sign = 9,
    fence = 10,
    target = 11,
    pitSign = 12,
    cinderblock = 13,
    plank = 14,
    brick = 15,
    hardBall = 16,
    industrialPiece = 17,
    industrialGasTank = 18,
    capySlab = 19,
    capyPit = 20,
    capyAlley = 21,
    capyHangar = 22,
    easterEgg = 23,
    showDesk = 24,
}
