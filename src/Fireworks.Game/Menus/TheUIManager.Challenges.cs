using Fireworks.Engine.UI;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>The challenge list: one entry per challenge, and the accept pop-up that starts the chosen one.</summary>
public sealed partial class TheUIManager
{
    /// <summary>How far down the list's scroll position each entry lies below the one before it.</summary>
    public const float ScrollStep = 0.059f;

    public UiText[] challengeMenuTexts = [];
    public Button? challengeMenuHighlightButton;
    public GameObject? challengeAcceptPopup;
    public List<UIChallengeButton> challengeButtons = [];
    public Scrollbar? challengeScrollbar;

    public void OpenChallenges()
    {
        DisableAllCanvasas();
        if (sound is not null) sound.musicState = StartMusicState.lowerToZero;
        if (theText is not null) SetTexts(challengeMenuTexts, theText.GetButtonType(ButtonName.accept), theText.Challenges());
        whichMenuOpen = TheMenus.challengeSelection;
        challengeAcceptPopup?.SetActive(false);
        ShowCanvas(ChallengeCanvas);
        OfferDefault(ChallengeCanvas, challengeMenuHighlightButton);
        for (int i = 0; i < challengeButtons.Count; i++)
        {
            var entry = challengeButtons[i];
            entry.scrollPos = i == 0 ? 1f : Math.Max(challengeButtons[i - 1].scrollPos - ScrollStep, 0f);
            entry.SetupThis();
        }
        ChainOpenEntries();
        OpenButtonContext();
    }

    // Up and down walk the open entries in list order, however far the next one lies below the view.
    private void ChainOpenEntries()
    {
        var open = challengeButtons.Select(e => e.theButton).OfType<Button>().Where(b => b.Interactable).ToArray();
        for (int i = 0; i < open.Length; i++)
            (open[i].NavUp, open[i].NavDown) = (i > 0 ? open[i - 1] : open[i], i < open.Length - 1 ? open[i + 1] : null);
    }

    /// <summary>Starts the chosen challenge in the mission scene.</summary>
    public void ButtonChallengeAccept() => stats?.LoadAScene(AllSceneNames.missions);
}
