namespace Fireworks.Game.Shared;

/// <summary>Kind of a sound entry; chooses which volume setting applies.</summary>
public enum WhatSoundType
{
    effect = 0,
    ui = 1,
    music = 2,
    ambience = 3,
}
