using Fireworks.Engine.Audio;

namespace Fireworks.Game.Shared;

/// <summary>One entry of the sound catalogue.</summary>
public record struct SoundThing
{
    public AudioClip? theClip;

    /// <summary>The entry's own volume factor.</summary>
    public float theVolume;

    /// <summary>Which volume setting applies when the sound service plays it.</summary>
    public WhatSoundType type;
}
