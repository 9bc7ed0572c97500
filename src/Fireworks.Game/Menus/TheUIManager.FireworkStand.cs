/*
 * Runs the stand screen from choosing a ware to spawning it. OpenFireworkStand picks the starting
 * point, the direction buttons ask the selected point to step, and ChangePoint records a new
 * selection and redraws its name and arrows. Stepping and buying both act on
 * highlightedStandPoint, so it must be current before either runs. Buying arrives through
 * ActOnStation, and StandTemplate turns the ware into an index for SpawnFirework. A new ware
 * therefore needs an entry in both switches and a template at the matching index.
 */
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

    /// <summary>The selection moved to <paramref name="what"/>: its name and its arrows.</summary>
    public void ChangePoint(FireworkStandPoint what)
    {
        // Only the record, the name and the arrows change here; unlike OpenFireworkStand, this
        // method does not move the camera.
        highlightedStandPoint = what;
        ShowPoint(what);
    }

    private void ShowPoint(FireworkStandPoint point)
    {
        SetText(fireworkStandTexts, 0, GetFireworkName(point.whichFirework));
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

    public void LeftButton() => StepStand(p => p.CallLeft());

    public void RightButton() => StepStand(p => p.CallRight());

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
        // The pop-up and sound come before the template lookup, which is why a ware without a
        // template is still confirmed.
        if (theText is not null) PopCraftPopup(theText.PurchasedFirework());
        Play(s => s.buyFirework);
        // A selected rolyPoly gives template 9, so SpawnFirework copies allFireworkObjects[9] at
        // purchasePos. With no scene control the position is null and nothing is spawned.
        if (highlightedStandPoint is not { } point || StandTemplate(point.whichFirework) is not { } template) return;
        SpawnFirework(template, SceneControl?.purchasePos);
    }

    /// <summary>Where a ware's template sits in <see cref="allFireworkObjects"/>; null for custom, none and unknown values.</summary>
    public static int? StandTemplate(FireworkNames what) => what switch
    {
        FireworkNames.rolyPoly => 9,
        FireworkNames.dbeetle => 10,
        FireworkNames.potion => 11,
        FireworkNames.razzle => 12,
        FireworkNames.bee => 13,
        FireworkNames.capsule => 14,
        FireworkNames.missiles => 15,
        FireworkNames.crackler => 16,
        FireworkNames.motarShell => 17,
        FireworkNames.airplane => 18,
        FireworkNames.raccoon => 19,
        FireworkNames.firecracker => 20,
        FireworkNames.roman => 21,
        FireworkNames.helicopter => 22,
        FireworkNames.moltenFountain => 23,
        FireworkNames.dreamer => 24,
        FireworkNames.horror => 25,
        FireworkNames.miniMotar => 26,
        FireworkNames.sevenSalute => 27,
        FireworkNames.obelisk => 28,
        FireworkNames.mortarBase => 29,
        _ => null,
    };

    /// <summary>A ware's display name.</summary>
    public string GetFireworkName(FireworkNames what)
    {
        // Without the text service every name is empty, so the label is blanked rather than left
        // showing the previous ware.
        if (theText is null) return "";
        return what switch
        {
            FireworkNames.custom => theText.GenericFirework(),
            FireworkNames.bee => theText.FireworkBee(),
            FireworkNames.missiles => theText.FireworkMissiles(),
            FireworkNames.capsule => theText.FireworkCapsule(),
            FireworkNames.crackler => theText.FireworkCrackler(),
            FireworkNames.firecracker => theText.FireworkFirecracker(),
            FireworkNames.rolyPoly => theText.FireworkRolyPoly(),
            FireworkNames.dbeetle => theText.FireworkDBeetle(),
            FireworkNames.potion => theText.FireworkPotion(),
            FireworkNames.razzle => theText.FireworkRazzle(),
            FireworkNames.motarShell => theText.FireworkMotar(),
            FireworkNames.airplane => theText.FireworkJet(),
            FireworkNames.raccoon => theText.FireworkRaccoon(),
            FireworkNames.roman => theText.FireworkRoman(),
            FireworkNames.horror => theText.FireworkHorrorNight(),
            FireworkNames.helicopter => theText.FireworkHeliWitch(),
            FireworkNames.sevenSalute => theText.Firework7Salute(),
            FireworkNames.obelisk => theText.FireworkObelisk(),
            FireworkNames.moltenFountain => theText.FireworkMoltenFountain(),
            FireworkNames.miniMotar => theText.FireworkMiniMortar(),
            FireworkNames.dreamer => theText.FireworkFirstDreamer(),
            FireworkNames.mortarBase => theText.IMotarBase(),
            _ => "",
        };
    }
}
