using Fireworks.Game.Content.Templates;
using static Fireworks.Game.Content.Scenes.FireworkTestScene;

namespace Fireworks.Game.Content.Scenes;

/// <summary>The night yard with the fliers, each standing as it is sold, lit one after the other, under a camera looking up.</summary>
public static class FlierTestScene
{
    public const string Name = "Scene_FlierTest";

    public static void Build(Scene scene)
    {
        BuildYard(scene);
        Place(scene, FireworkTemplates.Airplane, new Vector3(-3f, 0f, 1f), 0.3f, MathX.Euler(0f, 60f, 0f));
        Place(scene, FireworkTemplates.Bee, new Vector3(0f, 0.02f, 2f), 0.6f, MathX.Euler(-90f, 0f, 0f));
        Place(scene, FireworkTemplates.HelicopterProduct, new Vector3(2f, 0.05f, 1.5f), 0.9f, MathX.Euler(-90f, 0f, 0f));
        Frame(scene, new Vector3(0f, 1.2f, -7f), new Vector3(0f, 4f, 2f), caption: "");
    }
}
