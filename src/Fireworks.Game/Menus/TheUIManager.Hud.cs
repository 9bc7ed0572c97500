using Fireworks.Engine.Animation;
using Fireworks.Engine.UI;

namespace Fireworks.Game.Menus;

/// <summary>The HUD: examine, held-object, storage and mission widgets, pop-ups.</summary>
public sealed partial class TheUIManager
{
    public UiText? popupText;
    public Sprite[] popupSprites = [];
    public UiImage? popupImage;
    public Animator? popupAnim;

    public UiText? missionText;
    public UiText? restartMissionContextText;
    public UiText? missionTimerText;

    /// <summary>The won banner's line: the run's time and the best.</summary>
    public UiText? missionResultText;
    public Animator[] missionAnims = [];

    public GameObject? examineThing;
    public GameObject? touchInteractButton;
    public UiText? examineText;
    public UiText? examineType;
    public UiText? examineUseType;
    public GameObject? examineLightPopup;
    public GameObject? examineStorePopup;
    public GameObject[] examineContexts = [];
    public UiText[] storageTexts = [];
    public GameObject[] storageWidgets = [];
    public GameObject? heldObjectThing;
    public UiText[] heldTexts = [];
    public GameObject[] heldContexts = [];

    public Animator[] craftPopups = [];
    public UiText[] craftPopupText = [];
    private int craftInt;

    public void OpenHud()
    {
        DisableAllCanvasas();
        whichMenuOpen = TheMenus.hud;
        ShowCanvas(HudCanvas);
        touchControlsPanel?.SetActive(true);
    }

    /// <summary>
    /// Hides the won and lost banners for a new attempt: they hold until the scene changes, and a restart after
    /// a loss reloads the challenge under the same lasting HUD.
    /// </summary>
    public void HideMissionBanners()
    {
        foreach (var banner in missionAnims)
        {
            banner.Stop();
            if (banner.GetComponent<CanvasGroup>() is { } group) group.Alpha = 0f;
        }
    }

    /// <summary>Confirms a crafted or bought firework on the next of the craft pop-ups in turn.</summary>
    public void PopCraftPopup(string text)
    {
        if (craftPopups.Length == 0) return;
        craftInt = craftInt + 1 >= craftPopups.Length ? 0 : craftInt + 1;
        craftPopups[craftInt].Play(UiAnimations.CraftThing);
        if (craftInt < craftPopupText.Length) craftPopupText[craftInt].Text = text;
    }
}
