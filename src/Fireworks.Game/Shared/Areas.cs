namespace Fireworks.Game.Shared;

/// <summary>Area of a scene.</summary>
public enum WhichArea
{
    none = 0,
    concreteSlab = 1,
    alley = 2,
    pit = 3,
    hangar = 4,
    factory = 5,
    start = 6,
}

/// <summary>Loadable scenes.</summary>
public enum AllSceneNames
{
    start = 0,
    alley = 1,
    pit = 2,
    slab = 3,
    hangar = 4,
    factory = 5,
    missions = 6,
}

/// <summary>Which menu the start screen opens when the player returns to it.</summary>
public enum LoadChallengesOrAreas
{
    none = 0,
    areas = 1,
    challenges = 2,
}

public static class SceneNames
{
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
