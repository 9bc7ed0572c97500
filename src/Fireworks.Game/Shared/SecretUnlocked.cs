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
