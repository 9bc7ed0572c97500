using System.Collections;
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Hints;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// A debug aid for looking at one screen: once the services are up it loads the render test scene as a
/// backdrop and opens the screen, the HUD with an examined firework, a held one and a filled storage slot,
/// the pop-ups with three crafts in a row over a challenge HUD and four full storage slots.
/// </summary>
public sealed class UiPreview : Component
{
    public static readonly string[] Screens = ["language", "start", "exit", "areas", "challenges", "loading", "pause", "hud", "hints", "notice", "mission", "popup", "settings", "settings-video", "settings-sound", "settings-controls", "construction", "designs", "showdesk", "stand", "photo"];

    public string screen = "start";

    /// <summary>Starts the preview in a world whose first scene is the boot scene.</summary>
    public static void Attach(World world, string screen)
    {
        var go = new GameObject("UiPreview");
        go.AddComponent<UiPreview>(p => p.screen = screen);
        world.Spawn(go, world.Scenes.LastingScene);
    }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        // The boot routine goes to the start scene first; the lists show over it, the rest over the test yard.
        yield return new WaitUntil(() => World.Scenes.ActiveScene.Name == SceneNames.Start);
        yield return null;
        if (screen is not ("language" or "start" or "exit" or "areas" or "challenges" or "loading"))
        {
            yield return World.Scenes.LoadSceneAsync(RenderTestScene.Name);
            // The backdrop's own caption would sit under the HUD's top-left widgets.
            foreach (var root in World.Scenes.ActiveScene.Roots)
                if (root.Name == "Caption") root.SetActive(false);
        }
        yield return null;
        yield return Open(screen);
    }

    /// <summary>Opens one of <see cref="Screens"/> in the current world, filled as a player would see it.</summary>
    public static IEnumerator Open(string screen)
    {
        var ui = TheUIManager.script;
        var text = AllText.script;
        switch (screen)
        {
            case "pause":
                ui.OpenHud();
                ui.BackButton();
                ui.pauseMenuHighlightButton!.Select();
                break;
            case "hud":
                ShowHud(ui, text);
                break;
            case "mission":
                ShowMission(ui, text);
                ui.missionAnims[0].Play(UiAnimations.MissionComplete);
                break;
            case "popup":
                ShowMission(ui, text);
                FillStorage(ui, text);
                ui.popupText!.Text = text.SecretYouFoundGoldenCapy();
                ui.popupImage!.Sprite = ui.popupSprites[2];
                ui.popupAnim!.Play(UiAnimations.Popup);
                for (int i = 0; i < 3; i++)
                {
                    ui.PopCraftPopup(text.CraftedFirework());
                    yield return new WaitForSecondsRealtime(TheUIManager.XButtonCooldown);
                }
                break;
            case "construction":
                ShowConstruction(ui);
                break;
            case "designs":
                ShowConstruction(ui);
                ui.OpenDesigns();
                break;
            case "showdesk":
                ui.OpenShowDesk();
                ui.ShowTakeStandingButton();
                ui.ShowMusicButton(1);
                break;
            case "stand":
                ShowStand(ui);
                break;
            case "photo":
                ShowPhotoPanel(ui);
                break;
            case "hints":
                ShowHints(ui);
                break;
            case "notice":
                ui.OpenHud();
                ui.ShowNotice(t => t.SaveMovedAside("/home/player/.local/share/fireworks/dovo.vuzud.unreadable-20270103-031500"));
                break;
            case "exit":
                ui.OpenStart();
                ui.exitConfirm!.button!.Select();
                ui.exitConfirm.Ask();
                break;
            case "settings":
                ui.OpenSettings();
                ui.highlightedSettingsButton!.Select();
                break;
            case "settings-video":
                ui.OpenSettings();
                ui.ButtonSettingsVideo();
                break;
            case "settings-sound":
                ui.OpenSettings();
                ui.ButtonSettingsSound();
                break;
            case "settings-controls":
                ui.OpenSettings();
                ui.ButtonSettingsControls();
                break;
            case "areas":
                ui.OpenAreaSelection();
                ui.ButtonAreaRight();
                break;
            case "challenges":
                ShowChallenges(ui);
                break;
            case "language":
                ui.OpenLanguageChoice();
                break;
            case "loading":
                ui.overlayCanvas!.GameObject.SetActive(true);
                break;
            default:
                ui.OpenStart();
                ui.startMenuHighlightButton!.Select();
                break;
        }
    }

    private static void ShowMission(TheUIManager ui, AllText text)
    {
        ui.OpenHud();
        ui.allCanvas[TheUIManager.MissionHudCanvas].GameObject.SetActive(true);
        ui.missionText!.Text = text.Challenge() + text.HUDMPopBallon2(1);
        ui.missionTimerText!.Text = "00:42";
        ui.restartMissionContextText!.Text = text.GetButtonType(ButtonName.restart);
    }

    private static void FillStorage(TheUIManager ui, AllText text)
    {
        string[] names = [text.FireworkFirecracker(), text.FireworkMiniMortar(), text.FireworkRoman(), text.FireworkBee()];
        for (int i = 0; i < names.Length; i++)
        {
            ui.storageWidgets[i].SetActive(true);
            ui.storageTexts[i].Text = names[i];
        }
    }

    // A list with progress on it: two completed and timed, one unlocked by them, the fourth entry chosen.
    private static void ShowChallenges(TheUIManager ui)
    {
        var list = ThePlayerStats.script.allChallenges;
        list[0].challengeComplete = true;
        list[0].challengeTime = 4.237f;
        list[1].challengeComplete = true;
        list[1].challengeTime = 12.5f;
        list[2].isLocked = false;
        ui.OpenChallenges();
        ui.challengeButtons[3].theButton!.Select();
    }

    private static void ShowHud(TheUIManager ui, AllText text)
    {
        ui.OpenHud();
        ui.examineThing!.SetActive(true);
        ui.touchInteractButton!.SetActive(true);
        ui.examineText!.Text = text.FireworkBee();
        ui.examineType!.Text = text.ContainerCyl();
        ui.examineUseType!.Text = text.GetUseType(UseType.pickUp);
        ui.examineStorePopup!.SetActive(true);
        ui.heldObjectThing!.SetActive(true);
        ui.heldTexts[0].Text = text.FireworkRoman();
        ui.heldTexts[1].Text = text.GetUseType(UseType.drop);
        ui.heldTexts[3].Text = text.GetUseType(UseType.light);
        ui.storageWidgets[0].SetActive(true);
        ui.storageTexts[0].Text = text.FireworkFirecracker();
        ui.storageWidgets[1].SetActive(true);
        ui.storageTexts[1].Text = text.FireworkMiniMortar();
        ui.throwMeter!.SetActive(true);
        ui.throwSprite!.FillAmount = 0.6f;
    }

    // The roman candle with a paper ball in its first slot and a coloured sparkle in its second.
    private static void ShowConstruction(TheUIManager ui)
    {
        ui.OpenConstruction();
        for (int i = 0; i < 7; i++) ui.ConstructButtonSwitchContainer();
        var slots = ui.constructPowderButtons;
        for (int i = 0; i < 4; i++) slots[0].SwitchPowder(playSound: true);
        slots[0].BallPowder2();
        slots[0].BallColor1();
        slots[1].SwitchColor();
        slots[1].SwitchColor();
        ui.constructHighlightButton!.Select();
    }

    // A stand placed in the backdrop, seen through its own camera.
    private static void ShowStand(TheUIManager ui)
    {
        var stand = ui.World.Scenes.ActiveScene.Instantiate(Props.PropTemplates.FireworkStand, new Vector3(0f, 1.2f, 3f), Quaternion.Identity);
        Props.PropTemplates.StandCamera(stand).Priority = 100;
        ui.OpenFireworkStand(stand.GetComponent<Player.Interactable>()!);
    }

    // Photo mode's panel, from a photo mode of its own (the backdrop has no player).
    private static void ShowPhotoPanel(TheUIManager ui)
    {
        var go = new GameObject("PreviewPhotoMode");
        var mode = go.AddComponent<Photo.PhotoMode>();
        ui.World.Spawn(go);
        ui.OpenPhoto(mode);
        ui.TogglePhotoPanel();
        ui.photoHighlightButton!.Select();
    }

    // The HUD with its widest hint, two keys over the words; the hints' own round is stopped so it stays.
    private static void ShowHints(TheUIManager ui)
    {
        ui.OpenHud();
        var hints = ui.World.Scenes.LastingScene.Roots.Select(r => r.GetComponentInChildren<FirstMinuteHints>(includeInactive: true)).OfType<FirstMinuteHints>().First();
        hints.Enabled = false;
        hints.Show(HintTable.Rows.First(r => r.Hint == Hint.light));
    }
}
