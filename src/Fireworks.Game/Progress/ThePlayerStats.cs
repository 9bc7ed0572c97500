/*
 * Keeps the settings and progress that outlast a scene as plain public fields, which other code
 * reads and writes directly. Saving and loading go through TheSaveFile, which finds its matching
 * fields here by name with reflection. SettingsEffects copies the picture fields to the display
 * every frame, so changing one is enough to make it show.
 */
namespace Fireworks.Game.Progress;

/// <summary>The lasting game state: settings, progress, scene loading and the save file.</summary>
public sealed partial class ThePlayerStats : Service<ThePlayerStats>
{
    public string versionNumba = "";
    public TheMissions loadedMission;
    public WhichArea loadedArea;
    public LoadChallengesOrAreas startScreenAlt;
    /// <summary>
    /// Renaming or retyping a field that TheSaveFile also declares, in one class only, breaks
    /// saving and loading, as the reflected copy needs both to match.
    /// </summary>
    public bool medCylUnlocked;
    public bool sevenBarrelUnlocked;
    public bool factoryUnlocked;
    public bool capy1;
    public bool capy2;
    public bool capy3;
    public bool capy4;
    public bool easterEgg;
    public TheLanguages whichLanguage;
    public float FOVSetting;
    public float brightnessSetting;
    public float lookSensitivity;
    public bool frameRateUncapped;
    public bool antiAliasing;
    public float masterVolume;
    public float effectVolume;
    public float uiVolume;
    public float ambienceVolume;
    public bool turnOffFootsteps;
    public bool turnOffExtraFlashes;
    public bool destroyProjectilesAfterTime;
    public bool destroyFireworksAfterTime;
    public bool turnOffEarRing;
    public bool turnOffLighterDoodad;
    public bool menuMusic;
    public bool extraSceneLights;
    public bool fogOn;
    public bool exposureOn;
    public BloomQuality whatBloomQuality;
    public Challenge[] allChallenges = [];

    /// <summary>The picture settings of a graphics quality level: 0 and 1 with exposure and anti-aliasing, bloom high or medium; 2 without, bloom low.</summary>
    public void ApplyPicturePreset(int qualityLevel)
    {
        // Any other level matches no case and leaves all three fields as they were.
        switch (qualityLevel)
        {
            case 0:
                exposureOn = true;
                whatBloomQuality = BloomQuality.high;
                // Part of the save record, unlike the other two, so a later LoadGame replaces the
                // preset's value.
                antiAliasing = true;
                break;
            case 1:
                exposureOn = true;
                whatBloomQuality = BloomQuality.medium;
                antiAliasing = true;
                break;
            case 2:
                exposureOn = false;
                whatBloomQuality = BloomQuality.low;
                antiAliasing = false;
                break;
        }
    }
}
