/*
 * Opens the start screen with its music and captions, and handles its sandbox, challenges and exit
 * buttons.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>The start screen and its buttons.</summary>
public sealed partial class TheUIManager
{
    public UiText[] startMenuTexts = [];
    public Button? startMenuHighlightButton;
    public ExitConfirm? exitConfirm;

    public void OpenStart()
    {
        DisableAllCanvasas();
        if (sound is not null)
        {
            // OpenSettings halves the music when entered from this screen, so a loop still playing
            // is raised back rather than restarted.
            if (sound.mainLoop is { IsPlaying: true }) sound.musicState = StartMusicState.raiseToFull;
            else sound.PlayMainMusic(sound.musicStart);
        }
        whichMenuOpen = TheMenus.startscreen;
        // Texts match labels by index: the version goes to the fifth, blank while stats is null.
        if (theText is not null)
            SetTexts(startMenuTexts, theText.Sandbox(), theText.Challenges(), theText.SettingsText(), theText.ExitGame(), stats?.versionNumba ?? "");
        ShowCanvas(StartCanvas);
        OfferDefault(StartCanvas, startMenuHighlightButton);
        // A question still pending from an earlier visit would let a single press quit.
        exitConfirm?.TakeBack();
        TellMovedAsideSave();
    }

    public void ButtonSandbox()
    {
        Ads.RequestGameStart();
        OpenAreaSelection();
    }

    public void ButtonChallenges()
    {
        Ads.RequestGameStart();
        OpenChallenges();
    }

    /// <summary>The first press asks (<see cref="ExitConfirm"/>); the second covers the screen with the overlay and ends the game.</summary>
    public void ButtonExitGame()
    {
        // With exitConfirm null or already asking, the pattern fails and this press quits.
        if (exitConfirm is { Asking: false } confirm)
        {
            confirm.Ask();
            Play(s => s.uiButton);
            return;
        }
        overlayCanvas?.GameObject.SetActive(true);
        World.Quit();
    }
}
