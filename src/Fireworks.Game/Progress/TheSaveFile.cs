using System.Reflection;

namespace Fireworks.Game.Progress;

/// <summary>
/// The save record: the settings and progress that outlive the application, copied member by member from and
/// into the <see cref="ThePlayerStats"/> fields of the same names. The members' declaration order is their
/// order in the file.
/// </summary>
public sealed class TheSaveFile
{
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
    public Challenge[] allChallenges = [];

    /// <summary>The members in file order.</summary>
    public static readonly FieldInfo[] Members =
        [.. typeof(TheSaveFile).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken)];

    private static readonly FieldInfo[] StatsFields =
        [.. Members.Select(m => typeof(ThePlayerStats).GetField(m.Name, BindingFlags.Public | BindingFlags.Instance)!)];

    /// <summary>The record of the current settings and progress; it takes the challenge array itself.</summary>
    public static TheSaveFile From(ThePlayerStats stats)
    {
        var save = new TheSaveFile();
        for (int i = 0; i < Members.Length; i++) Members[i].SetValue(save, StatsFields[i].GetValue(stats));
        return save;
    }

    /// <summary>Copies every member into the stats, the challenge array replacing theirs whole.</summary>
    public void CopyTo(ThePlayerStats stats)
    {
        for (int i = 0; i < Members.Length; i++) StatsFields[i].SetValue(stats, Members[i].GetValue(this));
    }
}
