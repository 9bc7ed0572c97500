using Fireworks.Game.Missions;

namespace Fireworks.Game.Content.Scenes;

/// <summary>
/// Stands in for an area or the mission scene not built yet: the player's test yard as that area, so a player
/// walks, plays and leaves through the pause menu. A scene registered under the same name wins.
/// </summary>
public static class PlaceholderScenes
{
    private static readonly (string Name, WhichArea Area, bool IsMission)[] Stand =
    [
        (SceneNames.Slab, WhichArea.concreteSlab, false),
        (SceneNames.Alley, WhichArea.alley, false),
        (SceneNames.Pit, WhichArea.pit, false),
        (SceneNames.Hangar, WhichArea.hangar, false),
        (SceneNames.Factory, WhichArea.factory, false),
        (SceneNames.Missions, WhichArea.none, true),
    ];

    public static void RegisterMissing(SceneManager scenes)
    {
        foreach (var (name, area, isMission) in Stand)
        {
            if (scenes.IsRegistered(name)) continue;
            scenes.Register(name, scene =>
            {
                PlayerTestScene.Build(scene);
                var control = scene.Roots.Select(r => r.GetComponent<TheSceneControl>()).First(c => c is not null)!;
                control.whatAreaIsThis = area;
                control.isMission = isMission;
            });
        }
    }
}
