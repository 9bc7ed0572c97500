using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// The construction table's powders heading: while a slot's control is under the pointer or has the focus it
/// says in one line what that slot's powder does (or its instant switch), and otherwise names the column.
/// </summary>
public sealed class PowderHelp : Component
{
    private UiText? label;
    private string shown = "";

    protected override void Start() => label = GetComponent<UiText>();

    protected override void LateUpdate()
    {
        if (label is null || AllText.script is not { } texts) return;
        var ui = World.System<UiSystem>();
        var control = ui.Hovered ?? ui.Selected;
        var line = control?.GetComponentInParent<UIPowder>() is { } slot ? Describe(texts, slot, control) : texts.Powders();
        if (line == shown) return;
        label.Text = shown = line;
    }

    private static string Describe(AllText texts, UIPowder slot, Selectable control) =>
        control == slot.instaToggle || control == slot.ballInstantToggle ? texts.InstantDescription() : texts.GetPowderDescription(slot.whichPowder);
}
