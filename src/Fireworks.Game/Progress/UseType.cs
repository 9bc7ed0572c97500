namespace Fireworks.Game.Progress;

/// <summary>Verbs of the use prompts.</summary>
public enum UseType
{
    pickUp = 0,
    use = 1,
    drop = 2,
    place = 3,
    insert = 4,
    light = 5,
    throwThing = 6,
    create = 7,
    buy = 8,
}
