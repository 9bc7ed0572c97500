/*
 * Numbers the loadable scenes; SceneNames.Of turns a value into its scene name.
 */
namespace Fireworks.Game.Shared;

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
