using Fireworks.Engine.UI;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>The pause menu and its buttons.</summary>
public sealed partial class TheUIManager
{
    public UiText[] pauseMenuTexts = [];
    public Button? pauseMenuHighlightButton;

    /// <summary>Opens the pause menu; the caller pauses the player.</summary>
    public void OpenPause()
    {
        Ads.RequestPause();
        DisableAllCanvasas();
        whichMenuOpen = TheMenus.pause;
        ShowCanvas(PauseCanvas);
        OfferDefault(PauseCanvas, pauseMenuHighlightButton);
        OpenButtonContext();
        if (theText is not null) SetTexts(pauseMenuTexts, theText.PauseText(), theText.RestartText(), theText.SettingsText(), theText.Menu());
        Player?.blurThing?.SetActive(true);
        Play(s => s.openPause);
    }

    public void ButtonRestartStage() => stats?.RestartStage();

    /// <summary>Back to the start scene, which then opens the challenge list or the area list.</summary>
    public void ButtonMenu()
    {
        if (stats is null) return;
        stats.startScreenAlt = TheSceneControl.script is { isMission: true }
            ? LoadChallengesOrAreas.challenges
            : LoadChallengesOrAreas.areas;
        stats.LoadAScene(AllSceneNames.start);
    }
}
