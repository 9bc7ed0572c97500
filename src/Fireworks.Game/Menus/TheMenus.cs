namespace Fireworks.Game.Menus;

/// <summary>Which screen is open: the single record of it.</summary>
public enum TheMenus
{
    none = 0,
    hud = 1,
    pause = 2,
    construction = 3,
    fireworkstand = 4,
    startscreen = 5,
    areaSelection = 6,
    challengeSelection = 7,
    settings = 8,
    designs = 9,
    language = 10,
    photo = 11,
    showDesk = 12,
}

public enum Fades
{
    none = 0,
    fadeIn = 1,
    fadeOut = 2,
    fadeOutSlow = 3,
}
