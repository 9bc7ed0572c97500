using Fireworks.Engine.UI;
using Fireworks.Game.Player;

namespace Fireworks.Game.Menus;

/// <summary>The construction table and the firework stand: their screens open here; what they do is theirs.</summary>
public sealed partial class TheUIManager
{
    public UiText[] constructTexts = [];
    public GameObject[] constructPowderButtons = [];
    public Button? constructHighlightButton;
    public UiImage? constructContainerImage;
    public Sprite[] constructContainerSprites = [];
    public InputField? costructInput;
    public bool isTyping;

    public UiText[] fireworkStandTexts = [];
    public GameObject[] fireworkStandButtons = [];

    /// <summary>The 30 firework templates: 0..8 the custom containers, 9..29 the ready-made fireworks.</summary>
    public GameObject[] allFireworkObjects = [];

    public void OpenConstruction()
    {
        OpenStation(TheMenus.construction, ConstructionCanvas);
        OfferDefault(ConstructionCanvas, constructHighlightButton);
        OpenButtonContext();
    }

    public void OpenFireworkStand(Interactable theStand)
    {
        OpenStation(TheMenus.fireworkstand, FireworkStandCanvas);
        OpenButtonContext();
    }

    // A station screen starts with the X cooldown, so the press that opened it does not act on it.
    private void OpenStation(TheMenus which, int canvas)
    {
        buttonCooldown = XButtonCooldown;
        DisableAllCanvasas();
        whichMenuOpen = which;
        ShowCanvas(canvas);
    }

    /// <summary>Moves the firework stand's selection.</summary>
    public void ChangePoint(FireworkStandPoint what) { }

    /// <summary>Crafts the table's firework; for now it confirms on a craft pop-up.</summary>
    public void CraftFirework()
    {
        if (theText is not null) PopCraftPopup(theText.CraftedFirework());
    }

    /// <summary>Buys the stand's selected firework; for now it confirms on a craft pop-up.</summary>
    public void BuyFirework()
    {
        if (theText is not null) PopCraftPopup(theText.PurchasedFirework());
    }

    public void UpButton() { }

    public void DownButton() { }

    public void LeftButton() { }

    public void RightButton() { }
}
