using Fireworks.Engine.Ads;
using Fireworks.Game.Input;
using Fireworks.Game.Missions;

namespace Fireworks.Game.Menus;

/// <summary>The dispatcher's menu events and the buttons every screen shares.</summary>
public sealed partial class TheUIManager
{
    protected override void OnEnable()
    {
        TheInputControls.backButton += BackButton;
        TheInputControls.upButton += UpButton;
        TheInputControls.downButton += DownButton;
        TheInputControls.leftButton += LeftButton;
        TheInputControls.rightButton += RightButton;
        TheInputControls.xButton += XButton;
        TheInputControls.submitButton += SubmitButton;
        TheInputControls.usingTheGamepad += HighlightAButton;
        TheInputControls.usingTheGamepad += WriteResetCaption;
        TheInputControls.usingThePC += WriteResetCaption;
        TheInputControls.usingTheGamepad += WritePhotoHelp;
        TheInputControls.usingThePC += WritePhotoHelp;
        TheInputControls.bindingsChanged += WritePhotoHelp;
    }

    protected override void OnDisable()
    {
        TheInputControls.backButton -= BackButton;
        TheInputControls.upButton -= UpButton;
        TheInputControls.downButton -= DownButton;
        TheInputControls.leftButton -= LeftButton;
        TheInputControls.rightButton -= RightButton;
        TheInputControls.xButton -= XButton;
        TheInputControls.submitButton -= SubmitButton;
        TheInputControls.usingTheGamepad -= HighlightAButton;
        TheInputControls.usingTheGamepad -= WriteResetCaption;
        TheInputControls.usingThePC -= WriteResetCaption;
        TheInputControls.usingTheGamepad -= WritePhotoHelp;
        TheInputControls.usingThePC -= WritePhotoHelp;
        TheInputControls.bindingsChanged -= WritePhotoHelp;
    }

    /// <summary>Back: the sound, then one step out of the open menu.</summary>
    public void BackButton()
    {
        Play(s => s.uiBack);
        switch (whichMenuOpen)
        {
            case TheMenus.hud when placingCue:
                Player?.PauseGame();
                OpenShowDesk();
                break;
            case TheMenus.hud:
                OpenPause();
                Player?.PauseGame();
                break;
            case TheMenus.showDesk:
                StopPlacing();
                OpenHud();
                Player?.UnpauseGame();
                break;
            case TheMenus.pause:
                OpenHud();
                Player?.UnpauseGame();
                Player?.blurThing?.SetActive(false);
                break;
            case TheMenus.construction:
            case TheMenus.fireworkstand:
                OpenHud();
                Player?.UnpauseGame();
                break;
            case TheMenus.areaSelection:
            case TheMenus.challengeSelection:
                OpenStart();
                break;
            case TheMenus.designs:
                OpenConstruction();
                break;
            case TheMenus.photo:
                photoMode?.Leave();
                break;
            case TheMenus.settings:
                if (TheSceneControl.script is { whatAreaIsThis: WhichArea.start }) OpenStart();
                else OpenPause();
                stats?.SaveGame();
                break;
        }
    }

    /// <summary>X crafts at the table, buys at the stand and resets the shown settings tab, at most once in <see cref="XButtonCooldown"/> real seconds, never while typing.</summary>
    public void XButton()
    {
        if (whichMenuOpen == TheMenus.hud || buttonCooldown > 0f) return;
        buttonCooldown = XButtonCooldown;
        if (isTyping) return;
        ActOnStation();
    }

    /// <summary>The context bar's action button: craft or buy, with no cooldown and no typing check.</summary>
    public void ContextButton1() => ActOnStation();

    public void ContextButton2() { }

    public void SubmitButton() { }

    public void YButton() { }

    private void ActOnStation()
    {
        if (whichMenuOpen == TheMenus.construction) CraftFirework();
        else if (whichMenuOpen == TheMenus.fireworkstand) BuyFirework();
        else if (whichMenuOpen == TheMenus.settings) ResetSettingsTab();
    }

    /// <summary>A gamepad came into use: focus the open menu's default button, unless something has the focus already.</summary>
    public void HighlightAButton()
    {
        if (World.System<Engine.UI.UiSystem>().Selected is { IsLive: true }) return;
        var button = whichMenuOpen switch
        {
            TheMenus.pause => pauseMenuHighlightButton,
            TheMenus.construction => constructHighlightButton,
            TheMenus.startscreen => startMenuHighlightButton,
            TheMenus.challengeSelection => challengeMenuHighlightButton,
            TheMenus.settings => highlightedSettingsButton,
            TheMenus.language => PreferredLanguageButton,
            _ => null,
        };
        if (button is { IsLive: true }) button.Select();
    }

    /// <summary>Names a screen's default button: the first arrow press lands on it, and a gamepad player gets it focused at once.</summary>
    private void OfferDefault(int canvas, Engine.UI.Selectable? button)
    {
        if (canvas < allCanvas.Length) allCanvas[canvas].FirstSelected = button;
        if (GamepadInUse && button is { IsLive: true }) button.Select();
    }

    /// <summary>A pointer entered a menu button.</summary>
    public void HoverButton() => Play(s => s.hoverButton);

    private Adverts Ads => World.System<Adverts>();
}
