/*
 * Stops and resumes play around menus, restarts a stage, and connects the player to the button
 * events of TheInputControls. PauseGame and UnpauseGame are a pair that switch time, pause state,
 * blur and audio together. The events are static and can outlive the player, so OnEnable and
 * OnDisable must mirror each other handler for handler.
 */
using Fireworks.Engine.Audio;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Player;

// The game pause (menus and stations), restart, and the handlers the player adds to the dispatcher's events.
public sealed partial class ThePlayerControl
{
    public void PauseGame()
    {
        Time.TimeScale = 0f;
        // Rotate checks this state, so the view holds still as well.
        whichPause = PauseStates.gamePause;
        blurEffect?.SetActive(true);
        World.System<AudioSystem>().Pause = true;
    }

    public void UnpauseGame()
    {
        // Goes back to normal speed, not to whatever scale was in force before the pause.
        Time.TimeScale = 1f;
        whichPause = PauseStates.none;
        blurEffect?.SetActive(false);
        sc?.ActivateCamera(0);
        World.System<AudioSystem>().Pause = false;
        // The length check skips the mission canvas in a UI that has too few canvases.
        if (IsMission && theUI is { } ui && TheUIManager.MissionHudCanvas < ui.allCanvas.Length)
            ui.allCanvas[TheUIManager.MissionHudCanvas].GameObject.SetActive(true);
    }

    /// <summary>Reloads an area or a challenge from any menu; the start scene has nothing to restart.</summary>
    public void RestartStageButton()
    {
        if (sc is not { } scene) return;
        // Lists the areas that can restart; a new area outside a mission does nothing here until
        // added.
        bool area = scene.whatAreaIsThis is WhichArea.concreteSlab or WhichArea.alley or WhichArea.pit or WhichArea.hangar or WhichArea.factory;
        if (area || scene.isMission) stats?.RestartStage();
    }

    /// <summary>
    /// A handler added here needs its removal in OnDisable, or the event would go on calling a
    /// disabled player and call it twice after enabling again.
    /// </summary>
    protected override void OnEnable()
    {
        TheInputControls.jumpButton += JumpButton;
        TheInputControls.crouchButton += CrouchButton;
        TheInputControls.pickUpButton += PickUpButton;
        TheInputControls.fire1Button += Fire1Button;
        TheInputControls.fire2Button += Fire2Button;
        TheInputControls.oneButton += OneButton;
        TheInputControls.twoButton += TwoButton;
        TheInputControls.threeButton += ThreeButton;
        TheInputControls.fourButton += FourButton;
        TheInputControls.lightButton += LightButton;
        TheInputControls.freezeButton += FreezeButton;
        TheInputControls.storeButton += StoreButton;
        TheInputControls.yButton += YButton;
        TheInputControls.throwEndButton += ThrowEnd;
        TheInputControls.restartStageButton += RestartStageButton;
    }

    protected override void OnDisable()
    {
        RemoveStoredStuffFromUI();
        TheInputControls.jumpButton -= JumpButton;
        TheInputControls.crouchButton -= CrouchButton;
        TheInputControls.pickUpButton -= PickUpButton;
        TheInputControls.fire1Button -= Fire1Button;
        TheInputControls.fire2Button -= Fire2Button;
        TheInputControls.oneButton -= OneButton;
        TheInputControls.twoButton -= TwoButton;
        TheInputControls.threeButton -= ThreeButton;
        TheInputControls.fourButton -= FourButton;
        TheInputControls.lightButton -= LightButton;
        TheInputControls.freezeButton -= FreezeButton;
        TheInputControls.storeButton -= StoreButton;
        TheInputControls.yButton -= YButton;
        TheInputControls.throwEndButton -= ThrowEnd;
        TheInputControls.restartStageButton -= RestartStageButton;
    }
}
