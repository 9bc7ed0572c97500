using Fireworks.Engine.Storage;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Ui;
using Fireworks.Game.Designs;

namespace Fireworks.Game.Menus;

/// <summary>
/// Kept designs: the table saves the design it shows and shows its share code; the designs list (reached from
/// the table) loads a design back into the table, crafts it at once, renames, deletes, copies a code and imports
/// one from the clipboard. A replace or a delete asks for a second press. The list's rows are a pool grown as
/// the book grows.
/// </summary>
public sealed partial class TheUIManager
{
    public const int DesignsCanvas = 10;

    /// <summary>0 title, 1 status line, 2 the chosen design's code, 3 the empty-list hint.</summary>
    public UiText[] designTexts = [];
    public UiText? constructCodeText;
    public UiText? constructStatusText;
    public InputField? designNameInput;
    public Button? designsHighlightButton;
    public GameObject? designListContent;
    public Scrollbar? designScrollbar;
    public List<UIDesignEntry> designEntries = [];

    /// <summary>Builds one more row of the list under <see cref="designListContent"/> (the screen's content sets it).</summary>
    public Func<UIDesignEntry>? designEntryFactory;

    private readonly Dictionary<FireworkDesign, Sprite> designPictures = [];
    private FireworkDesign? chosenDesign;
    private string? pendingAsk;

    private DesignBook Book => World.System<DesignBook>();

    /// <summary>What the table shows now, as a design (null while its container is locked).</summary>
    public FireworkDesign? TableDesign()
    {
        var entry = ContainerCycle[constructWhichContainer];
        if (whichContainer == AllFireworks.none) entry = ContainerCycle[0];
        else if (IsLocked(entry)) return null;
        var slots = constructPowderButtons.Take(entry.Slots).Select(s => DesignSlot.Canonical(s.ToSlot())).ToArray();
        var name = constructTextHolder.Trim();
        return new FireworkDesign(name.Length > 0 ? name : theText?.GenericFirework() ?? "", entry.Kind, slots);
    }

    /// <summary>The table's save button: keeps the design, asking for a second press before it replaces one of the same name.</summary>
    public void SaveDesignButton()
    {
        if (theText is null || TableDesign() is not { } design) return;
        var change = Book.Keep(design, replace: pendingAsk == Ask("replace", design.Name));
        pendingAsk = null;
        string said;
        switch (change)
        {
            case BookChange.NameTaken:
                pendingAsk = Ask("replace", design.Name);
                said = theText.DesignReplaceAsk(design.Name);
                break;
            case BookChange.Full:
                said = theText.DesignBookFull();
                break;
            case BookChange.Added or BookChange.Replaced when Book.WriteProblem is null:
                World.System<Clipboard>().Text = DesignCode.Encode(design);
                Play(s => s.craftFirework);
                said = theText.DesignSaved(design.Name);
                break;
            default:
                said = theText.DesignNotWritten();
                break;
        }
        if (constructStatusText is not null) constructStatusText.Text = said;
    }

    /// <summary>The table's list button, and where Back from the list returns to.</summary>
    public void OpenDesigns()
    {
        OpenStation(TheMenus.designs, DesignsCanvas);
        pendingAsk = null;
        if (theText is not null)
        {
            SetText(designTexts, 0, theText.MyDesigns());
            SetText(designTexts, 1, Book.WriteProblem is null ? "" : theText.DesignNotWritten());
        }
        ShowDesignList();
        OfferDefault(DesignsCanvas, designEntries.FirstOrDefault(e => e.GameObject.ActiveSelf)?.theButton ?? designsHighlightButton);
        OpenButtonContext();
    }

    /// <summary>A row took the focus or a click: it is the design the buttons act on.</summary>
    public void ChooseDesign(UIDesignEntry entry)
    {
        if (entry.design is null) return;
        chosenDesign = entry.design;
        pendingAsk = null;
        SetText(designTexts, 2, DesignCode.Encode(entry.design));
        designNameInput?.SetTextWithoutNotify(entry.design.Name);
    }

    public void DesignLoadButton()
    {
        if (chosenDesign is not { } design || design.CyclePosition < 0) return;
        ShowContainer(design.CyclePosition);
        if (!IsLocked(ContainerCycle[design.CyclePosition]))
            for (int i = 0; i < design.Slots.Count && i < constructPowderButtons.Length; i++) constructPowderButtons[i].Show(design.Slots[i]);
        constructTextHolder = design.Name;
        costructInput?.SetTextWithoutNotify(design.Name);
        Play(s => s.switchContainer);
        OpenConstruction();
    }

    public void DesignCraftButton()
    {
        if (chosenDesign is not { } design || theText is null) return;
        var entry = ContainerCycle[design.CyclePosition];
        if (IsLocked(entry))
        {
            Say(theText.DesignLocked());
            return;
        }
        Craft(entry.Template, design.Slots.Select(s => s.ToPowder()), design.Name);
    }

    public void DesignRenameButton()
    {
        if (chosenDesign is not { } design || designNameInput is null || theText is null) return;
        var name = designNameInput.Text.Trim();
        if (name.Length == 0 || name == design.Name) return;
        if (!Book.Rename(design.Name, name))
        {
            Say(theText.DesignNameTaken());
            return;
        }
        ShowDesignList(select: name);
        Say(Book.WriteProblem is null ? theText.DesignRenamed(name) : theText.DesignNotWritten());
    }

    public void DesignDeleteButton()
    {
        if (chosenDesign is not { } design || theText is null) return;
        if (pendingAsk != Ask("delete", design.Name))
        {
            Say(theText.DesignDeleteAsk(design.Name));
            pendingAsk = Ask("delete", design.Name);
            return;
        }
        Book.Remove(design.Name);
        Play(s => s.uiBack);
        ShowDesignList();
        Say(Book.WriteProblem is null ? theText.DesignDeleted(design.Name) : theText.DesignNotWritten());
    }

    public void DesignCopyButton()
    {
        if (chosenDesign is not { } design || theText is null) return;
        World.System<Clipboard>().Text = DesignCode.Encode(design);
        Say(theText.DesignCopied());
    }

    /// <summary>Takes a code from the clipboard; a text that is no sound code says why and changes nothing.</summary>
    public void DesignImportButton()
    {
        if (theText is null) return;
        var problem = DesignCode.TryDecode(World.System<Clipboard>().Text, out var design);
        if (design is null)
        {
            Say(Refusal(problem, theText.DesignNotACode()));
            return;
        }
        var kept = design with { Name = Book.FreeName(design.Name) };
        if (Book.Keep(kept, replace: false) == BookChange.Full)
        {
            Say(theText.DesignBookFull());
            return;
        }
        ShowDesignList(select: kept.Name);
        Say(Book.WriteProblem is null ? theText.DesignImported(kept.Name) : theText.DesignNotWritten());
    }

    /// <summary>The picture of a design once it has been asked for, else null.</summary>
    public Sprite? CachedDesignPicture(FireworkDesign design) => designPictures.GetValueOrDefault(design);

    /// <summary>The picture of a design, asked of the renderer the first time.</summary>
    public Sprite DesignPictureOf(FireworkDesign design)
    {
        if (!designPictures.TryGetValue(design, out var sprite)) designPictures[design] = sprite = DesignPicture.Request(World, design);
        return sprite;
    }

    // Every kept design in a row of its own, the chosen one (or the first) chosen again.
    private void ShowDesignList(string? select = null)
    {
        var designs = Book.Designs;
        while (designEntries.Count < designs.Count && designEntryFactory is not null) designEntries.Add(designEntryFactory());
        for (int i = 0; i < designEntries.Count; i++)
        {
            var row = designEntries[i];
            row.GameObject.SetActive(i < designs.Count);
            if (i < designs.Count) row.Show(designs[i], i, Detail(designs[i]), LockOf(designs[i]));
        }
        designTexts.ElementAtOrDefault(3)?.GameObject.SetActive(designs.Count == 0);
        if (designListContent?.GetComponent<UiRect>() is { } content && content.Transform.Parent?.GameObject.GetComponent<UiRect>() is { } view)
        {
            content.Size = content.Size with { Y = Math.Max(0f, designs.Count * DesignsScreen.RowStride - DesignsScreen.RowGap) };
            if (designScrollbar is not null) designScrollbar.Size = Math.Min(1f, view.Size.Y / Math.Max(1f, content.Size.Y));
        }
        var chosen = designEntries.Take(designs.Count).FirstOrDefault(e => e.design!.Name == (select ?? chosenDesign?.Name)) ?? designEntries.FirstOrDefault(e => e.GameObject.ActiveSelf);
        chosenDesign = null;
        SetText(designTexts, 2, "");
        if (chosen is null) return;
        ChooseDesign(chosen);
        if (select is not null && chosen.theButton is { } button) World.System<UiSystem>().SetSelected(button);
    }

    private string Detail(FireworkDesign design) => theText is null ? "" : $"{GetFireworkType(design.Container)} · {theText.DesignCharges(design.Slots.Count)}";

    private string? LockOf(FireworkDesign design) =>
        design.CyclePosition >= 0 && IsLocked(ContainerCycle[design.CyclePosition]) ? theText?.DesignLocked() : null;

    private void Say(string text) => SetText(designTexts, 1, text);

    /// <summary>Why a share code from the clipboard was refused: damaged, newer, or <paramref name="notACode"/>.</summary>
    private string Refusal(DesignCodeProblem problem, string notACode) => problem switch
    {
        DesignCodeProblem.Damaged => theText?.DesignDamagedCode() ?? "",
        DesignCodeProblem.Newer => theText?.DesignNewerCode() ?? "",
        _ => notACode,
    };

    private static string Ask(string what, string name) => $"{what}:{name}";

    // The table's code line follows the design it shows.
    private void ShowTableCode()
    {
        if (constructCodeText is null || theText is null) return;
        constructCodeText.Text = TableDesign() is { } design && DesignRules.Problem(design) is null
            ? $"{theText.DesignCodeCaption()}  {DesignCode.Encode(design)}"
            : "";
    }
}
