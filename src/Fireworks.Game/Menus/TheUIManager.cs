using Fireworks.Game.Player;

namespace Fireworks.Game.Menus;

/// <summary>The menu manager and all menu screens.</summary>
public sealed partial class TheUIManager : Component
{
    public static TheUIManager script = null!;

    public TheMenus whichMenuOpen;
    public Fades whichFade;
    public float fadeAlpha;
    public List<UIChallengeButton> challengeButtons = [];

    protected override void Awake() => script = this;

    public void OpenStart() => whichMenuOpen = TheMenus.startscreen;

    public void OpenHud() => whichMenuOpen = TheMenus.hud;

    public void OpenConstruction() => whichMenuOpen = TheMenus.construction;

    public void OpenFireworkStand(Interactable theStand) => whichMenuOpen = TheMenus.fireworkstand;

    /// <summary>Moves the firework stand's selection.</summary>
    public void ChangePoint(FireworkStandPoint what) { }

    public void OpenAreaSelection() => whichMenuOpen = TheMenus.areaSelection;

    public void OpenChallenges() => whichMenuOpen = TheMenus.challengeSelection;
}
