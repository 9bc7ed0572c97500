/*
 * Keys that AllText.GetControlsName turns into labels; a member without an arm there comes out as
 * the empty text.
 */
namespace Fireworks.Game.Progress;

/// <summary>Controls named in the settings menu.</summary>
public enum ControlType
{
    move = 0,
    look = 1,
    pickup = 2,
    light = 3,
    jump = 4,
    lightinhand = 5,
    poke = 6,
    throwing = 7,
    store = 8,
    inv1 = 9,
    inv2 = 10,
    inv3 = 11,
    inv4 = 12,
    restart = 13,
    crouch = 14,
    run = 15,
}
