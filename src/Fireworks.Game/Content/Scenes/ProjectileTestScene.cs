using Fireworks.Game.Content.Templates;
using Fireworks.Game.Progress;
using static Fireworks.Game.Content.Scenes.FireworkTestScene;

namespace Fireworks.Game.Content.Scenes;

/// <summary>The night yard with the fireworks that fire projectiles: a roman candle, two shooters and a missile battery.</summary>
public static class ProjectileTestScene
{
    public const string Name = "Scene_ProjectileTest";
    private static string Caption => AllText.script.ProjectileTestCaption();

    public static void Build(Scene scene)
    {
        BuildYard(scene);
        Place(scene, FireworkTemplates.Roman, new Vector3(-1.6f, 0f, 2f), 0.3f);
        Place(scene, FireworkTemplates.Horror, new Vector3(0f, 0f, 2.6f), 0.6f);
        Place(scene, FireworkTemplates.MiniMotar, new Vector3(0.8f, 0f, 1.6f), 0.9f);
        Place(scene, FireworkTemplates.Missiles, new Vector3(1.8f, 0f, 2.2f), 1.2f);
        Frame(scene, new Vector3(-2f, 1.5f, -13f), new Vector3(0f, 6.5f, 2f), Caption);
    }
}
