/*
 * Maps AllSceneNames values to scene name strings, which do not all follow the member names: slab
 * gives "OutdoorsScene" and factory "Scene_Industrial".
 */
namespace Fireworks.Game.Shared;

public static class SceneNames
{
    /// <summary>
    /// Reached through the default arm of Of, so start (0) and an undefined value such as 9 both
    /// give it.
    /// </summary>
    public const string Start = "Scene_Start";
    public const string Alley = "Scene_Alley";
    public const string Pit = "Scene_ThePit";
    public const string Slab = "OutdoorsScene";
    public const string Hangar = "Scene_Hangar";
    public const string Factory = "Scene_Industrial";
    public const string Missions = "Scene_MissionBase";

    /// <summary>The scene a value loads; any value outside the table loads the start scene.</summary>
    public static string Of(AllSceneNames which) => which switch
    {
        AllSceneNames.alley => Alley,
        AllSceneNames.pit => Pit,
        AllSceneNames.slab => Slab,
        AllSceneNames.hangar => Hangar,
        AllSceneNames.factory => Factory,
        AllSceneNames.missions => Missions,
        _ => Start,
    };
}
