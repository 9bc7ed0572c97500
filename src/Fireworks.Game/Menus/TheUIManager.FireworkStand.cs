using System.Diagnostics;
using Fireworks.Engine.UI;
using Fireworks.Game.Player;

namespace Fireworks.Game.Menus;

/// <summary>
/// The firework stand: its points carry the wares and their neighbours; the directions step between them while
/// the stand camera looks at the selected one, and buying spawns the ware at the scene's purchase point.
/// </summary>
public sealed partial class TheUIManager
{
    public UiText[] fireworkStandTexts = [];

    /// <summary>The four arrows: 0 up, 1 down, 2 left, 3 right.</summary>
    public GameObject[] fireworkStandButtons = [];
    public FireworkStandPoint? highlightedStandPoint;
    public Interactable? fireworkStand;

    /// <summary>The wares the stand sells, from the ware catalogue; their templates follow the containers' in <see cref="allFireworkObjects"/>.</summary>
    public Ware[] wares = [];

    public void OpenFireworkStand(Interactable theStand)
    {
        fireworkStand = theStand;
        OpenStation(TheMenus.fireworkstand, FireworkStandCanvas);
        // A null stand counts as one without points: the screen still opens, but nothing new is
        // selected.
        foreach (var point in theStand?.standPoints ?? [])
        {
            // The loop does not stop at the first match, so with several active points the last
            // one in the list ends up selected, with the camera call and labels made for it last.
            if (point is null || !point.active) continue;
            highlightedStandPoint = point;
            point.MoveCameraHere();
            ShowPoint(point);
        }
        OpenButtonContext();
    }

    /// <summary>The selection moved to <paramref name="what"/>: its name, what it does, its light and its arrows.</summary>
    public void ChangePoint(FireworkStandPoint what)
    {
        highlightedStandPoint?.Mark(false);
        highlightedStandPoint = what;
        ShowPoint(what);
    }

    private void ShowPoint(FireworkStandPoint point)
    {
        SetText(fireworkStandTexts, 0, GetFireworkName(point.whichFirework));
        SetText(fireworkStandTexts, 1, theText is null ? "" : Array.Find(wares, w => w.Name == point.whichFirework)?.Description(theText) ?? "");
        point.Mark(true);
        SetupStandButtons(point);
    }

    private void SetupStandButtons(FireworkStandPoint point)
    {
        // ShowArrow can only switch an arrow on, so all are cleared first; otherwise arrows of the
        // previous point would stay visible.
        foreach (var arrow in fireworkStandButtons) arrow.SetActive(false);
        ShowArrow(0, point.upPoint);
        ShowArrow(1, point.downPoint);
        ShowArrow(2, point.leftPoint);
        ShowArrow(3, point.rightPoint);
    }

    private void ShowArrow(int index, FireworkStandPoint? neighbour)
    {
        if (neighbour is not null && index < fireworkStandButtons.Length) fireworkStandButtons[index].SetActive(true);
    }

    public void UpButton() => StepStand(p => p.CallUp());

    public void DownButton() => StepStand(p => p.CallDown());


    // The selection sound plays even where there is no neighbour.
    private void StepStand(Action<FireworkStandPoint> step)
    {
        // The direction events are subscribed in OnEnable whatever screen is open, so without this
        // test an arrow press in another menu would move the stand's selection.
        if (whichMenuOpen != TheMenus.fireworkstand) return;
        if (highlightedStandPoint is { } point) step(point);
        Play(s => s.switchFireworkStandSelection);
    }

    /// <summary>Spawns the selected ware at the purchase point; custom and none only confirm.</summary>
    private void BuyFirework()
    {
        if (theText is not null) PopCraftPopup(theText.PurchasedFirework());
        Play(s => s.buyFirework);
        if (highlightedStandPoint is not { } point || StandTemplate(point.whichFirework) is not { } template) return;
        SpawnFirework(template, SceneControl?.purchasePos, Array.Find(wares, w => w.Name == point.whichFirework)!.Standing);
    }

    /// <summary>Where a ware's template sits in <see cref="allFireworkObjects"/>, after the containers; null for custom, none and unknown values.</summary>
    public int? StandTemplate(FireworkNames what)
    {
        int row = Array.FindIndex(wares, w => w.Name == what);
        if (row < 0) return null;
        int index = ContainerCycle.Length + row;
        Debug.Assert(allFireworkObjects.Length == 0 || index < allFireworkObjects.Length, $"{what} is template {index} of {allFireworkObjects.Length}");
        return index;
    }

    /// <summary>A firework's display name: the generic one for a crafted firework, else its ware's.</summary>
    public string GetFireworkName(FireworkNames what)
    {
        if (theText is null) return "";
        if (what == FireworkNames.custom) return theText.GenericFirework();
        return Array.Find(wares, w => w.Name == what)?.Title(theText) ?? "";
    }
}
