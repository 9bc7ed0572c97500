using Fireworks.Game.Progress;

namespace Fireworks.Game.Content;

/// <summary>The settings and progress of a first launch, before any save file exists.</summary>
public static class FirstRunSettings
{
    /// <summary>List positions locked at first: the challenges that completing another one unlocks.</summary>
    public static readonly int[] LockedAtFirst = [2, 3, 5, 6, 7, 8, 9, 10, 14, 15, 20];

    public static void Apply(ThePlayerStats s)
    {
        s.versionNumba = "v1.0";
        s.whichLanguage = TheLanguages.english;
        s.FOVSetting = 70f;
        s.brightnessSetting = 1f;
        s.lookSensitivity = 1f;
        s.frameRateUncapped = false;
        s.antiAliasing = true;
        s.masterVolume = 1f;
        s.effectVolume = 1f;
        s.uiVolume = 1f;
        s.ambienceVolume = 0.6f;
        s.destroyProjectilesAfterTime = true;
        s.destroyFireworksAfterTime = false;
        s.menuMusic = true;
        s.extraSceneLights = true;
        s.fogOn = true;
        s.exposureOn = true;
        s.whatBloomQuality = BloomQuality.medium;
        s.allChallenges = Challenges();
    }

    /// <summary>One record per challenge, in mission order, none completed or timed.</summary>
    public static Challenge[] Challenges() =>
    [
        .. Enumerable.Range(0, (int)TheMissions.balloonCourse).Select(i => new Challenge
        {
            theMission = (TheMissions)(i + 1),
            challengeTime = Challenge.NoTime,
            isLocked = LockedAtFirst.Contains(i),
        }),
    ];
}
