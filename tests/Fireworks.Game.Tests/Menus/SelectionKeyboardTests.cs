/*
 * Walks from the start screen to a loaded scene using direction and submit presses. Boot puts a
 * ManualUiInput into the stage's UiSystem, and the Press and Submit helpers queue one press on it
 * and run two frames, so a test can assert straight after. Presses that change the scene go
 * through stage.Load instead.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Tests.Progress;

namespace Fireworks.Game.Tests.Menus;

/// <summary>The start screen, the area list and the challenge list driven by keys alone, through their authored buttons.</summary>
public class SelectionKeyboardTests
{
    [Fact]
    public void Keys_alone_reach_an_area_through_the_area_list()
    {
        var (stage, keys) = Boot();

        Press(stage, keys, NavDirection.Down);
        Submit(stage, keys);
        Assert.Equal(TheMenus.areaSelection, BootStage.Ui.whichMenuOpen);

        Press(stage, keys, NavDirection.Right);
        Press(stage, keys, NavDirection.Right);
        // Focus now rests on the right arrow, so each submit steps one area: alley to hangar, then
        // hangar to concreteSlab.
        Submit(stage, keys);
        Submit(stage, keys);
        Assert.Equal(WhichArea.concreteSlab, BootStage.Stats.loadedArea);

        Press(stage, keys, NavDirection.Left);
        stage.Load(() => keys.PressSubmit());
        Assert.Equal(SceneNames.Slab, stage.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Keys_alone_choose_an_open_challenge_skip_the_locked_ones_and_accept_it()
    {
        var (stage, keys) = Boot();

        Press(stage, keys, NavDirection.Down);
        Press(stage, keys, NavDirection.Down);
        Submit(stage, keys);
        Assert.Equal(TheMenus.challengeSelection, BootStage.Ui.whichMenuOpen);

        // No submit follows these presses: moving focus onto an entry is enough to set
        // loadedMission and open the accept popup.
        foreach (var _ in Enumerable.Range(0, 3)) Press(stage, keys, NavDirection.Down);
        Assert.Equal(TheMissions.hitTarget, BootStage.Stats.loadedMission);
        Assert.True(BootStage.Ui.challengeAcceptPopup!.ActiveSelf);

        Press(stage, keys, NavDirection.Right);
        stage.Load(() => keys.PressSubmit());
        Assert.Equal(SceneNames.Missions, stage.World.Scenes.ActiveScene.Name);
    }

    private static (BootStage Stage, ManualUiInput Keys) Boot()
    {
        var stage = new BootStage();
        var keys = new ManualUiInput { ScreenSize = new Vector2(1280f, 720f) };
        // Must happen before the first press, since the helpers act on this object.
        stage.World.System<UiSystem>().Input = keys;
        return (stage, keys);
    }

    private static void Press(BootStage stage, ManualUiInput keys, NavDirection direction)
    {
        keys.Press(direction);
        stage.Host.StepFrames(2);
    }

    private static void Submit(BootStage stage, ManualUiInput keys)
    {
        keys.PressSubmit();
        stage.Host.StepFrames(2);
    }
}
