using System.Diagnostics;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>
/// The construction table: a cycle of nine containers (two locked until their secret), the slot widgets that
/// describe each charge, a name, and crafting at the scene's construction point. Its state lives on the
/// lasting services, so it survives closing the table and changing areas.
/// </summary>
public sealed partial class TheUIManager
{
    /// <summary>0 the container's name, 1 powders, 2 name hint, 3 title, 4 container, 5 the lock message.</summary>
    public UiText[] constructTexts = [];
    public UIPowder[] constructPowderButtons = [];
    public Button? constructHighlightButton;
    public UiImage? constructContainerImage;
    public Sprite[] constructContainerSprites = [];
    public int constructWhichContainer;
    public AllFireworks whichContainer;
    public InputField? costructInput;
    public string constructTextHolder = "";
    public bool isTyping;

    /// <summary>The firework templates: the custom containers (<see cref="ContainerCycle"/>' templates), then the stand's wares (<see cref="wares"/>).</summary>
    public GameObject[] allFireworkObjects = [];

    /// <summary>A container of the cycle: its kind, slot count, sprite, template and the secret that unlocks it.</summary>
    public readonly record struct ContainerEntry(AllFireworks Kind, int Slots, int Sprite, int Template, SecretUnlocked Lock);

    public static readonly ContainerEntry[] ContainerCycle =
    [
        new(AllFireworks.smallTube, 3, 0, 0, SecretUnlocked.none),
        new(AllFireworks.mediumTube, 5, 1, 1, SecretUnlocked.mediumCyl),
        new(AllFireworks.smallShooter, 2, 2, 6, SecretUnlocked.none),
        new(AllFireworks.mediumShooter, 4, 3, 7, SecretUnlocked.none),
        new(AllFireworks.bottleRocket, 2, 5, 5, SecretUnlocked.none),
        new(AllFireworks.helicopter, 3, 4, 4, SecretUnlocked.none),
        new(AllFireworks.jet, 3, 8, 3, SecretUnlocked.none),
        new(AllFireworks.romanCandle, 6, 6, 2, SecretUnlocked.none),
        new(AllFireworks.sevenBarrel, 7, 7, 8, SecretUnlocked.sevenBarrel),
    ];

    /// <summary>How faint a locked container's picture is.</summary>
    public const float LockedImageAlpha = 0.25f;

    public void OpenConstruction()
    {
        OpenStation(TheMenus.construction, ConstructionCanvas);
        OfferDefault(ConstructionCanvas, constructHighlightButton);
        foreach (var slot in constructPowderButtons) slot.SetupMiscTexts();
        OpenButtonContext();
        if (theText is not null)
        {
            SetText(constructTexts, 1, theText.Powders());
            SetText(constructTexts, 2, theText.NameFirework());
            SetText(constructTexts, 3, theText.MakeYourOwnFireowrk());
            SetText(constructTexts, 4, theText.Container());
            if (whichContainer == AllFireworks.none) SetText(constructTexts, 0, GetFireworkType(ContainerCycle[0].Kind));
        }
    }

    /// <summary>The container button: the next container of the cycle, its slots reset and shown unless it is locked.</summary>
    public void ConstructButtonSwitchContainer()
    {
        Play(s => s.switchContainer);
        ShowContainer(constructWhichContainer + 1 > ContainerCycle.Length - 1 ? 0 : constructWhichContainer + 1);
    }

    // The table on the container at a cycle position: its name, picture and lock, its slots reset and shown unless it is locked.
    private void ShowContainer(int position)
    {
        Debug.Assert(position >= 0 && position < ContainerCycle.Length, "a cycle position names a container");
        constructWhichContainer = position;
        SetText(constructTexts, 5, "");
        var entry = ContainerCycle[constructWhichContainer];
        bool locked = IsLocked(entry);
        if (locked && theText is not null)
            SetText(constructTexts, 5, entry.Lock == SecretUnlocked.mediumCyl ? theText.LockedCylText() : theText.LockedSevenBarrelText());
        whichContainer = entry.Kind;
        if (constructContainerImage is not null)
        {
            constructContainerImage.Color = locked ? Color.White with { A = LockedImageAlpha } : Color.White;
            Debug.Assert(constructContainerSprites.Length == 0 || entry.Sprite < constructContainerSprites.Length, $"{entry.Kind} shows sprite {entry.Sprite} of {constructContainerSprites.Length}");
            if (entry.Sprite < constructContainerSprites.Length) constructContainerImage.Sprite = constructContainerSprites[entry.Sprite];
        }
        SetText(constructTexts, 0, GetFireworkType(whichContainer));
        foreach (var slot in constructPowderButtons)
        {
            slot.ContainerChanged(whichContainer);
            slot.GameObject.SetActive(false);
        }
        if (locked) return;
        Debug.Assert(constructPowderButtons.Length == 0 || entry.Slots <= constructPowderButtons.Length, $"{entry.Kind} has {entry.Slots} slots; the table shows {constructPowderButtons.Length}");
        for (int i = 0; i < entry.Slots && i < constructPowderButtons.Length; i++) constructPowderButtons[i].GameObject.SetActive(true);
    }

    /// <summary>The name field changed: its text names every craft from now on.</summary>
    public void CustomFireworkTextChanged()
    {
        if (costructInput is not null) constructTextHolder = costructInput.Text;
    }

    /// <summary>The name of a container kind; missiles have their own, anything else none.</summary>
    public string GetFireworkType(AllFireworks kind)
    {
        if (theText is null) return "";
        return kind switch
        {
            AllFireworks.smallTube => theText.ContainerCyl(),
            AllFireworks.mediumTube => theText.ContainerMCyl(),
            AllFireworks.smallShooter => theText.ContainerSShooter(),
            AllFireworks.mediumShooter => theText.ContainerLShooter(),
            AllFireworks.bottleRocket => theText.ContainerBRocket(),
            AllFireworks.helicopter => theText.ContainerHeli(),
            AllFireworks.jet => theText.ContainerPlane(),
            AllFireworks.romanCandle => theText.ContainerRomanCandle(),
            AllFireworks.sevenBarrel => theText.Container7Barrel(),
            AllFireworks.missiles => theText.ContainerMissiles(),
            _ => "",
        };
    }

    /// <summary>Builds the table's firework at the construction point: one charge per shown slot, in slot order.</summary>
    private void CraftFirework()
    {
        var entry = ContainerCycle[constructWhichContainer];
        if (IsLocked(entry)) return;
        int template = Array.FindIndex(ContainerCycle, c => c.Kind == whichContainer) is >= 0 and var i ? ContainerCycle[i].Template : 0;
        Craft(template, constructPowderButtons.Where(s => s.GameObject.ActiveSelf).Select(s => s.ToPowder()), constructTextHolder);
    }

    // The craft popup and sound, then a copy of a container template at the construction point with these charges and name.
    private void Craft(int template, IEnumerable<Powder> charges, string name)
    {
        if (theText is not null) PopCraftPopup(theText.CraftedFirework());
        Play(s => s.craftFirework);
        if (SpawnFirework(template, SceneControl?.constructPos, Quaternion.Identity) is not { } firework) return;
        firework.addedPowders.AddRange(charges);
        name = name.Trim();
        firework.customName = name.Length > 0 ? name : theText?.GenericFirework() ?? "";
    }

    private bool IsLocked(ContainerEntry entry) => entry.Lock switch
    {
        SecretUnlocked.mediumCyl => stats is not { medCylUnlocked: true },
        SecretUnlocked.sevenBarrel => stats is not { sevenBarrelUnlocked: true },
        _ => false,
    };

    /// <summary>A copy of one of the firework templates at a spawn point, turned as it stands (<paramref name="standing"/>); null when either is missing.</summary>
    private Firework? SpawnFirework(int template, Transform? at, Quaternion standing)
    {
        Debug.Assert(allFireworkObjects.Length == 0 || (template >= 0 && template < allFireworkObjects.Length), $"template {template} of {allFireworkObjects.Length}");
        if (template < 0 || template >= allFireworkObjects.Length || at is null) return null;
        var copy = World.Instantiate(allFireworkObjects[template], at.Position, standing);
        return copy.GetComponent<Firework>();
    }

    private static void SetText(UiText[] labels, int index, string text)
    {
        if (index < labels.Length) labels[index].Text = text;
    }

    // A station screen starts with the X cooldown, so the press that opened it does not act on it.
    private void OpenStation(TheMenus which, int canvas)
    {
        buttonCooldown = XButtonCooldown;
        DisableAllCanvasas();
        whichMenuOpen = which;
        ShowCanvas(canvas);
    }
}
