namespace Fireworks.Game.Input;

/// <summary>Which kind of controller the player is using now.</summary>
public enum WhichController
{
    pc = 0,
    gamepad = 1,
}
