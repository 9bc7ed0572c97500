/*
 * Rebuilds the whole bar from whichMenuOpen, so a screen must set that field before it calls
 * OpenButtonContext. One index picks a slot's button, label and extra object across the three
 * arrays.
 */
using Fireworks.Engine.UI;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>The context-button bar under the menus: always back, plus create at the table, purchase at the stand or reset a settings tab.</summary>
public sealed partial class TheUIManager
{
    public GameObject[] contextButtons = [];
    public UiText[] contextTexts = [];
    public GameObject[] contextThings = [];

    public void OpenButtonContext()
    {
        ShowCanvas(ContextCanvas);
        // Hiding everything first keeps the second slot of the previous screen from lingering on
        // one that only has back.
        foreach (var b in contextButtons) b.SetActive(false);
        foreach (var t in contextThings) t.SetActive(false);
        ShowContext(0);
        var action = whichMenuOpen switch
        {
            TheMenus.construction => ButtonName.create,
            TheMenus.fireworkstand => ButtonName.purchase,
            _ => (ButtonName?)null,
        };
        if (action is { } name)
        {
            ShowContext(1);
            SetContextText(1, name);
        }
        else if (whichMenuOpen == TheMenus.settings && theText is not null && contextTexts.Length > 1)
        {
            // Reached only when the caption can be written; create and purchase show their slot
            // even without texts.
            ShowContext(1);
            contextTexts[1].Text = ResetCaption();
        }
        SetContextText(0, ButtonName.back);
    }

    private void ShowContext(int i)
    {
        // Each array is checked separately, so a shorter one only leaves out its own part of the
        // slot.
        if (i < contextButtons.Length) contextButtons[i].SetActive(true);
        if (i < contextThings.Length) contextThings[i].SetActive(true);
    }

    private void SetContextText(int i, ButtonName name)
    {
        if (i < contextTexts.Length && theText is not null) contextTexts[i].Text = theText.GetButtonType(name);
    }
}
