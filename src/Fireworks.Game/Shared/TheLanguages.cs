namespace Fireworks.Game.Shared;

/// <summary>Text language, as the save keeps it: english (0) shows the Chinese texts, spanish (1) the English ones.</summary>
public enum TheLanguages
{
    english = 0,
    spanish = 1,
}
