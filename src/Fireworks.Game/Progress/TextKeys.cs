/*
 * Holds the keys that AllText switches on in GetControlsName, GetSettingsName, GetButtonType and
 * GetUseType. The enums carry no text themselves, so a key added here shows as the empty text
 * until its getter has an arm for it.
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
    /// <summary>
    /// Slot n has the value 8 + n, so inv1 is 9 and inv4 is 12.
    /// </summary>
    inv1 = 9,
    inv2 = 10,
    inv3 = 11,
    inv4 = 12,
    restart = 13,
    crouch = 14,
    run = 15,
}

/// <summary>Settings named in the settings menu.</summary>
public enum SettingName
{
    vsync = 0,
    fov = 1,
    fireworks = 2,
    projectiles = 3,
    lightflashes = 4,
    lighter = 5,
    graphics = 6,
    resolution = 7,
    windowed = 8,
    brightness = 9,
    masterVolume = 10,
    sfx = 11,
    bgMusic = 12,
    footsteps = 13,
    earRing = 14,
    fps = 15,
    uiVol = 16,
    looksens = 17,
    menuMusic = 18,
    sceneLights = 19,
    antiAlias = 20,
    fogOn = 21,
    exposureOn = 22,
    bloomQuality = 23,
    fogVolumetric = 24,
}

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
