using Fireworks.Game.Content.Scenes.Missions;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content;

/// <summary>The settings and progress of a first launch, before any save file exists.</summary>
public static class FirstRunSettings
{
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

    /// <summary>One record per challenge, in mission order, none completed or timed; locked where the challenge table says completions unlock it.</summary>
    public static Challenge[] Challenges() =>
    [
        .. Enum.GetValues<TheMissions>().Where(m => m != TheMissions.none).Select(m => new Challenge
        {
            theMission = m,
            challengeTime = Challenge.NoTime,
            isLocked = ChallengeTable.For(m) is { UnlockedBy: > 0 },
        }),
    ];
}
