using Fireworks.Engine.Animation;
using Fireworks.Engine.UI;
using Fireworks.Game.Input;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>
/// The menu manager: owns every screen, keeps the one open menu in <see cref="whichMenuOpen"/>, routes the
/// dispatcher's menu events to it, runs the full-screen fade and holds the widgets other parts write.
/// Each opener hides every canvas first, so exactly one menu canvas shows (plus the context bar).
/// </summary>
public sealed partial class TheUIManager : Service<TheUIManager>
{
    public const int HudCanvas = 0;
    public const int PauseCanvas = 1;
    public const int ConstructionCanvas = 2;
    public const int FireworkStandCanvas = 3;
    public const int ContextCanvas = 4;
    public const int MissionHudCanvas = 5;
    public const int StartCanvas = 6;
    public const int AreaCanvas = 7;
    public const int ChallengeCanvas = 8;
    public const int SettingsCanvas = 9;
    public const int LanguageCanvas = 11;

    /// <summary>Repeat guard of the X button, in real seconds.</summary>
    public const float XButtonCooldown = 0.25f;

    public TheMenus whichMenuOpen;
    public Canvas[] allCanvas = [];
    public Canvas? overlayCanvas;

    /// <summary>Cover of the full-screen fade, 0 clear to 1 covered; <see cref="fadeLayer"/> shows it.</summary>
    public float fadeAlpha;
    public CanvasGroup? fadeLayer;
    public GameObject? animatedCanvas;
    public Fades whichFade;
    public GameObject? throwMeter;
    public UiImage? throwSprite;

    private float buttonCooldown;
    private TheInputControls? ic;
    private AllText? theText;
    private TheSound? sound;
    private ThePlayerStats? stats;

    /// <summary>The on-screen touch controls, shown with the HUD only.</summary>
    public GameObject? touchControlsPanel;

    protected override void Start()
    {
        ic = TheInputControls.script;
        theText = AllText.script;
        sound = TheSound.script;
        stats = ThePlayerStats.script;
    }

    protected override void Update()
    {
        if (buttonCooldown > 0f) buttonCooldown -= Time.UnscaledDeltaTime;
        isTyping = costructInput is { IsFocused: true } || designNameInput is { IsFocused: true };
        if (whichMenuOpen == TheMenus.construction) ShowTableCode();
        FollowPictureBudget();
        UpdateRebind();
        RunFade(Time.DeltaTime);
    }

    private void RunFade(float dt)
    {
        switch (whichFade)
        {
            case Fades.none:
                fadeAlpha = 0f;
                ShowFade();
                return;
            case Fades.fadeIn:
                fadeAlpha -= dt;
                if (fadeAlpha < 0.1f)
                {
                    fadeAlpha = 0f;
                    whichFade = Fades.none;
                }
                break;
            case Fades.fadeOut:
                fadeAlpha += dt;
                break;
            case Fades.fadeOutSlow:
                fadeAlpha += dt * 0.5f;
                break;
        }
        fadeAlpha = Math.Clamp(fadeAlpha, 0f, 1f);
        ShowFade();
    }

    private void ShowFade()
    {
        if (fadeLayer is not null) fadeLayer.Alpha = fadeAlpha;
    }

    /// <summary>Hides the touch controls, the stand's selection light and every canvas of <see cref="allCanvas"/>.</summary>
    public void DisableAllCanvasas()
    {
        touchControlsPanel?.SetActive(false);
        highlightedStandPoint?.Mark(false);
        foreach (var canvas in allCanvas) canvas.GameObject.SetActive(false);
    }

    private void ShowCanvas(int index)
    {
        if (index < allCanvas.Length) allCanvas[index].GameObject.SetActive(true);
    }

    private static ThePlayerControl? Player => ThePlayerControl.script;

    private bool GamepadInUse => ic?.whichOne == WhichController.gamepad;

    private void Play(Func<TheSound, SoundThing> which)
    {
        if (sound is not null) sound.PlayASound(which(sound));
    }

    private static void SetTexts(UiText[] labels, params string[] texts)
    {
        for (int i = 0; i < labels.Length && i < texts.Length; i++) labels[i].Text = texts[i];
    }
}
