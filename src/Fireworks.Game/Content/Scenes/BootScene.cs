using Fireworks.Game.Content.Sounds;
using Fireworks.Game.Content.Ui;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content.Scenes;

/// <summary>The first scene: the lasting object that carries the game's services, and the boot routine that hands over to the start scene.</summary>
public static class BootScene
{
    public const string LastingObjectName = "GameServices";

    public static void Build(Scene scene)
    {
        var services = scene.Create(LastingObjectName);
        services.AddComponent<ThePlayerStats>(FirstRunSettings.Apply);
        services.AddComponent<AllText>();
        services.AddComponent<TheUIManager>(ui => MenuCanvases.Author(services, ui));
        // Last of the services' parts: the clips are still being made on other threads meanwhile.
        SoundService.AddTo(services);
        services.AddComponent<TheInputControls>();
        services.AddComponent<TheGameController>();
        services.AddComponent<SettingsEffects>();
        scene.Create("SetupSceneStuff").AddComponent<SetupSceneStuff>();
    }
}
