/*
 * Pins the exact scene name for each listed value, as loading goes by these strings, and shows
 * that numbers outside the enum, here 7 and -1, fall back to the start scene instead of throwing.
 */
namespace Fireworks.Game.Tests.Shared;

public class SceneNamesTests
{
    [Theory]
    [InlineData(AllSceneNames.start, "Scene_Start")]
    [InlineData(AllSceneNames.alley, "Scene_Alley")]
    [InlineData(AllSceneNames.pit, "Scene_ThePit")]
    [InlineData(AllSceneNames.slab, "OutdoorsScene")]
    [InlineData(AllSceneNames.hangar, "Scene_Hangar")]
    [InlineData(AllSceneNames.factory, "Scene_Industrial")]
    [InlineData(AllSceneNames.missions, "Scene_MissionBase")]
    [InlineData((AllSceneNames)7, "Scene_Start")]
    [InlineData((AllSceneNames)(-1), "Scene_Start")]
    public void Each_value_names_its_scene_and_anything_else_the_start_scene(AllSceneNames which, string scene) =>
        Assert.Equal(scene, SceneNames.Of(which));
}
