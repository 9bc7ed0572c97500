/*
 * Keys for AllText.GetSettingsName, which matches them by member and not by number, so a new
 * setting needs its own arm there or its label stays empty.
 */
namespace Fireworks.Game.Progress;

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
