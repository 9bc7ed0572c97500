namespace Fireworks.Game.Progress;

/// <summary>
/// The system's locale as the host read it (such as "zh_CN.UTF-8" or "en-US"), or null where the host gives
/// none (a test stage). A first start offers the language it names first.
/// </summary>
public sealed record SystemLocale(string? Name) : IWorldSystem
{
    /// <summary>Chinese for a Chinese locale or none at all (the game's first language), English for any other.</summary>
    public TheLanguages Preferred =>
        Name is null || Name.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? TheLanguages.english : TheLanguages.spanish;
}
