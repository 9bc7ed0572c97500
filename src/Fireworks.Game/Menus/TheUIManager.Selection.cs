using Fireworks.Engine.Animation;
using Fireworks.Engine.UI;

namespace Fireworks.Game.Menus;

/// <summary>The area and challenge lists: their screens open here.</summary>
public sealed partial class TheUIManager
{
    public UiText[] challengeMenuTexts = [];
    public Button? challengeMenuHighlightButton;
    public GameObject? challengeAcceptPopup;
    public List<UIChallengeButton> challengeButtons = [];
    public Scrollbar? challengeScrollbar;

    public UiText[] areaMenuTexts = [];
    public UiImage? areaImage;
    public Sprite[] areaSprites = [];
    public Animator? areaTextAnim;

    public void OpenAreaSelection()
    {
        DisableAllCanvasas();
        whichMenuOpen = TheMenus.areaSelection;
        ShowCanvas(AreaCanvas);
        areaTextAnim?.Play(UiAnimations.AreaText);
        OpenButtonContext();
    }

    public void OpenChallenges()
    {
        DisableAllCanvasas();
        whichMenuOpen = TheMenus.challengeSelection;
        challengeAcceptPopup?.SetActive(false);
        ShowCanvas(ChallengeCanvas);
        OfferDefault(ChallengeCanvas, challengeMenuHighlightButton);
        OpenButtonContext();
    }
}
