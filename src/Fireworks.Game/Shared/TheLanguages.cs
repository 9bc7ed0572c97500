namespace Fireworks.Game.Shared;

/// <summary>Text language: english shows the tables' texts, spanish the empty text.</summary>
public enum TheLanguages
{
    english = 0,
    spanish = 1,
}
