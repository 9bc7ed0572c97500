using Fireworks.Engine.Animation;
using Fireworks.Engine.UI;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>The area list: step through the areas for free play and load the chosen one.</summary>
public sealed partial class TheUIManager
{
    /// <summary>Area pictures by index: 0 alley, 1 hangar, 3 concrete slab, 4 factory.</summary>
    public const int AlleySprite = 0, HangarSprite = 1, SlabSprite = 3, FactorySprite = 4;

    public UiText[] areaMenuTexts = [];
    public UiImage? areaImage;
    public Sprite[] areaSprites = [];
    public Animator? areaTextAnim;

    public void OpenAreaSelection()
    {
        DisableAllCanvasas();
        if (sound is not null) sound.musicState = StartMusicState.lowerToZero;
        whichMenuOpen = TheMenus.areaSelection;
        if (theText is not null) SetTexts(areaMenuTexts, theText.GetAreaName(WhichArea.alley), theText.GetButtonType(ButtonName.select), theText.ChooseAnArea());
        if (stats is not null) stats.loadedArea = WhichArea.alley;
        ShowAreaSprite(AlleySprite);
        ShowCanvas(AreaCanvas);
        areaTextAnim?.Play(UiAnimations.AreaText);
        OpenButtonContext();
    }

    /// <summary>Left and right step the stand's wares and the area list's areas, whatever has the focus.</summary>
    public void LeftButton()
    {
        if (whichMenuOpen == TheMenus.areaSelection) ButtonAreaLeft();
        else StepStand(p => p.CallLeft());
    }

    public void RightButton()
    {
        if (whichMenuOpen == TheMenus.areaSelection) ButtonAreaRight();
        else StepStand(p => p.CallRight());
    }

    public void ButtonAreaLeft()
    {
        Play(s => s.uiSwitchArea);
        if (stats is null) return;
        if (Left(stats.loadedArea, stats.factoryUnlocked) is { } area) ShowArea(area);
        else ShowArea(stats.loadedArea, AlleySprite);
    }

    public void ButtonAreaRight()
    {
        Play(s => s.uiSwitchArea);
        if (stats is null) return;
        if (Right(stats.loadedArea, stats.factoryUnlocked) is { } area) ShowArea(area);
        World.Log.Debug($"stats.loadedArea {stats.loadedArea}");
    }

    /// <summary>Loads the chosen area's scene for free play, after the general advert.</summary>
    public void ButtonAreaSelect()
    {
        Ads.RequestGeneral();
        if (stats is not null && SceneOf(stats.loadedArea) is { } scene) stats.LoadAScene(scene);
    }

    /// <summary>The area one step back in the list; null for an area outside it. The pit is never in the list.</summary>
    public static WhichArea? Left(WhichArea area, bool factoryUnlocked) => area switch
    {
        WhichArea.concreteSlab => WhichArea.hangar,
        WhichArea.alley => factoryUnlocked ? WhichArea.factory : WhichArea.concreteSlab,
        WhichArea.hangar => WhichArea.alley,
        WhichArea.factory => WhichArea.concreteSlab,
        WhichArea.pit => WhichArea.hangar,
        _ => null,
    };

    /// <summary>The area one step forward in the list; null for an area outside it.</summary>
    public static WhichArea? Right(WhichArea area, bool factoryUnlocked) => area switch
    {
        WhichArea.concreteSlab => factoryUnlocked ? WhichArea.factory : WhichArea.alley,
        WhichArea.alley => WhichArea.hangar,
        WhichArea.hangar => WhichArea.concreteSlab,
        WhichArea.factory => WhichArea.alley,
        WhichArea.pit => WhichArea.concreteSlab,
        _ => null,
    };

    /// <summary>The scene an area loads for free play; null for an area the list cannot choose.</summary>
    public static AllSceneNames? SceneOf(WhichArea area) => area switch
    {
        WhichArea.alley => AllSceneNames.alley,
        WhichArea.concreteSlab => AllSceneNames.slab,
        WhichArea.factory => AllSceneNames.factory,
        WhichArea.hangar => AllSceneNames.hangar,
        _ => null,
    };

    private void ShowArea(WhichArea area, int? sprite = null)
    {
        if (stats is not null) stats.loadedArea = area;
        if (theText is not null && areaMenuTexts.Length > 0) areaMenuTexts[0].Text = theText.GetAreaName(area);
        ShowAreaSprite(sprite ?? SpriteOf(area));
    }

    private static int SpriteOf(WhichArea area) => area switch
    {
        WhichArea.hangar => HangarSprite,
        WhichArea.concreteSlab => SlabSprite,
        WhichArea.factory => FactorySprite,
        _ => AlleySprite,
    };

    private void ShowAreaSprite(int index)
    {
        if (areaImage is not null && index < areaSprites.Length) areaImage.Sprite = areaSprites[index];
    }
}
