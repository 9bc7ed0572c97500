namespace Fireworks.Game.Progress;

/// <summary>Captions of the HUD prompt buttons.</summary>
public enum ButtonName
{
    back = 0,
    create = 1,
    move = 2,
    select = 3,
    purchase = 4,
    restart = 5,
    accept = 6,
}
