namespace Fireworks.Game.Content.Scenes;

/// <summary>The first scene: the lasting object that carries the game's services.</summary>
public static class BootScene
{
    public const string LastingObjectName = "GameServices";

    public static void Build(Scene scene)
    {
        var services = scene.Create(LastingObjectName);
        scene.World.DontDestroyOnLoad(services);
    }
}
