using Fireworks.Game.Content.Sounds;
using Fireworks.Game.Content.Ui;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content.Scenes;

/// <summary>The first scene: the lasting object that carries the game's services.</summary>
public static class BootScene
{
    public const string LastingObjectName = "GameServices";

    public static void Build(Scene scene)
    {
        var services = scene.Create(LastingObjectName);
        scene.World.DontDestroyOnLoad(services);
        services.AddComponent<ThePlayerStats>(AuthorFirstRunSettings);
        SoundService.AddTo(services);
        services.AddComponent<AllText>();
        services.AddComponent<TheUIManager>(ui => MenuCanvases.Author(services, ui));
        services.AddComponent<TheInputControls>();
        services.AddComponent<TheGameController>();
        services.AddComponent<SettingsEffects>();
    }

    /// <summary>Settings and progress before any save file exists.</summary>
    private static void AuthorFirstRunSettings(ThePlayerStats s)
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
        s.ambienceVolume = 1f;
        s.destroyProjectilesAfterTime = true;
        s.destroyFireworksAfterTime = false;
        s.menuMusic = true;
        s.extraSceneLights = true;
        s.fogOn = true;
        s.exposureOn = true;
        s.whatBloomQuality = BloomQuality.high;
    }
}
