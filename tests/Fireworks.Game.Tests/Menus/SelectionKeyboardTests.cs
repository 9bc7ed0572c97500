/*
 * Plays the way from the start screen to a loaded scene with keys only. The area test taps real
 * keys through the input system, while the challenge test swaps in a scripted UI input. After each
 * key a few frames run, so that focus and menu have settled before the next one.
 */
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Tests.Progress;

namespace Fireworks.Game.Tests.Menus;

/// <summary>The start screen, the area list and the challenge list driven by keys alone, through their authored buttons.</summary>
public class SelectionKeyboardTests
{
    [Fact]
    public void Left_and_right_step_the_areas_whatever_has_the_focus_and_enter_loads_the_one_shown()
    {
        var stage = new BootStage();
        Tap(stage, "downArrow", "enter");
        Assert.Equal(TheMenus.areaSelection, BootStage.Ui.whichMenuOpen);

        // The list opens on the alley, so the steps go hangar, slab, back to hangar, slab.
        Tap(stage, "rightArrow", "rightArrow", "leftArrow", "rightArrow");
        Assert.Equal(WhichArea.concreteSlab, BootStage.Stats.loadedArea);
        Assert.Equal("Button_Select", stage.World.System<UiSystem>().Selected?.GameObject.Name);

        // The key goes inside Load because it sets off a scene change.
        stage.Load(() => Tap(stage, "numpadEnter"));
        Assert.Equal(SceneNames.Slab, stage.World.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Keys_alone_choose_an_open_challenge_skip_the_locked_ones_and_accept_it(bool throughTheAcceptButton)
    {
        var (stage, keys) = Boot();

        Press(stage, keys, NavDirection.Down);
        Press(stage, keys, NavDirection.Down);
        Submit(stage, keys);
        Assert.Equal(TheMenus.challengeSelection, BootStage.Ui.whichMenuOpen);

        foreach (var _ in Enumerable.Range(0, 3)) Press(stage, keys, NavDirection.Down);
        Assert.Equal(TheMissions.hitTarget, BootStage.Stats.loadedMission);
        Assert.True(BootStage.Ui.challengeAcceptPopup!.ActiveSelf);

        // Enter must work both on the entry itself and on the accept button to its right.
        if (throughTheAcceptButton) Press(stage, keys, NavDirection.Right);
        stage.Load(() => keys.PressSubmit());
        Assert.Equal(SceneNames.Missions, stage.World.Scenes.ActiveScene.Name);
        Assert.Equal(TheMissions.hitTarget, BootStage.Stats.loadedMission);
    }

    /// <summary>
    /// The UI system reads only the scripted keys afterwards, so a stage from here goes with Press
    /// and Submit, not with Tap.
    /// </summary>
    private static (BootStage Stage, ManualUiInput Keys) Boot()
    {
        var stage = new BootStage();
        var keys = new ManualUiInput { ScreenSize = new Vector2(1280f, 720f) };
        stage.World.System<UiSystem>().Input = keys;
        return (stage, keys);
    }

    private static void Press(BootStage stage, ManualUiInput keys, NavDirection direction)
    {
        keys.Press(direction);
        stage.Host.StepFrames(2);
    }

    // Real key taps through the action set, as a player's keyboard gives them.
    private static void Tap(BootStage stage, params string[] keys)
    {
        // Each key gets its own script and frames, so the taps arrive one after the other.
        foreach (var key in keys)
        {
            stage.World.System<InputSystem>().Play(InputScript.Parse($"0f tap <Keyboard>/{key}"));
            stage.Host.StepFrames(3);
        }
    }

    private static void Submit(BootStage stage, ManualUiInput keys)
    {
        keys.PressSubmit();
        stage.Host.StepFrames(2);
    }
}
