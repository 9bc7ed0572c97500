using Fireworks.Engine.Input;
using Fireworks.Game.Input;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Menus;

/// <summary>
/// Rebinding on the controls tab: a chosen row waits for the next key, mouse button or pad button (Esc or the pad's
/// Start gives up) and binds it to its action; the move row waits for four keys, forward, back, left and right, and
/// giving up puts the ones already pressed back. A control taken from another action goes to that one in exchange,
/// and both rows flash under a notice that says so. The tab's reset puts the bindings of the device in use back.
/// </summary>
public sealed partial class TheUIManager
{
    /// <summary>Shown over every screen while a row waits for its new key.</summary>
    public GameObject? rebindWait;

    // The row waiting for its new key, or null; the part of its key composite it waits for (move: 0 forward to
    // 3 right), or -1 for a row of one binding a device; the bindings before it was chosen, put back on giving up.
    private SettingWidget? rebinding;
    private int rebindPart = -1;
    private IReadOnlyList<BindingEntry> beforeRebind = [];

    /// <summary>A rebindable row was chosen: it waits for the next press (the move row for four, one a direction).</summary>
    public void ChooseRebind(SettingWidget widget)
    {
        if (rebinding is not null || widget.Row.Action is null || theText is null || ic?.mainControls.asset.FindAction(widget.Row.Action) is not { } action) return;
        rebinding = widget;
        rebindPart = Bindings.Parts(action).Count > 0 ? 0 : -1;
        beforeRebind = ic.CurrentBindings();
        World.System<ControlCapture>().Listen();
        RowOf(widget)?.Wait(rebindPart < 0 ? theText.RebindWaiting() : theText.RebindWalkWaiting(0));
        rebindWait?.SetActive(true);
        Play(s => s.uiButton);
    }

    // Each frame while a row waits: what the capture took, if anything, is bound, refused or given up.
    private void UpdateRebind()
    {
        if (rebinding is not { } widget || ic is null || theText is null) return;
        var capture = World.System<ControlCapture>();
        if (whichMenuOpen != TheMenus.settings) capture.Stop();
        if (capture.Listening) return;
        if (capture.Taken is not { } control || IsGivingUp(control))
        {
            if (rebindPart > 0) ic.RestoreBindings(beforeRebind);
            EndRebind(widget);
            Play(s => s.uiBack);
            return;
        }
        var action = ic.mainControls.asset.FindAction(widget.Row.Action!)!;
        var gave = rebindPart < 0 ? ic.Rebind(action, control) : RebindPart(action, control);
        if (gave is null)
        {
            // No binding of that device (the pad has no freeze button, the move keys take no pad button): it goes on waiting.
            capture.Listen();
            return;
        }
        Play(s => s.uiToggle);
        if (gave != action) ShowExchange(widget, gave);
        if (rebindPart >= 0 && ++rebindPart < Bindings.Parts(action).Count)
        {
            RowOf(widget)?.Wait(theText.RebindWalkWaiting(rebindPart));
            capture.Listen();
            return;
        }
        EndRebind(widget);
    }

    // One direction of the move keys: a key or a mouse button.
    private InputAction? RebindPart(InputAction action, InputControl control) =>
        Bindings.DeviceOf(control) == BindingDevice.keyboard ? ic!.Rebind(action, Bindings.Parts(action)[rebindPart], control) : null;

    private static bool IsGivingUp(InputControl control) => control.Path is "<Keyboard>/escape" or "<Gamepad>/start";

    private void EndRebind(SettingWidget widget)
    {
        rebinding = null;
        rebindPart = -1;
        RowOf(widget)?.Wait(null);
        rebindWait?.SetActive(false);
    }

    private void ShowExchange(SettingWidget chosen, InputAction gave)
    {
        var other = settingWidgets.FirstOrDefault(w => w.Row.Action == $"{gave.Map.Name}/{gave.Name}");
        RowOf(chosen)?.Flash();
        if (other is null) return;
        RowOf(other)?.Flash();
        ShowNotice(t => t.RebindSwapped(chosen.Row.Caption(t), other.Row.Caption(t)));
    }

    private static RebindRow? RowOf(SettingWidget widget) => widget.Control?.GetComponent<RebindRow>();

    /// <summary>The context bar's reset on the controls tab: the bindings of the device in use go back to the game's own.</summary>
    private void ResetBindings()
    {
        ic?.ResetBindings(ResetDevice);
        Play(s => s.uiButton);
    }

    private BindingDevice ResetDevice => ic?.whichOne == WhichController.gamepad ? BindingDevice.gamepad : BindingDevice.keyboard;

    /// <summary>The reset's caption: the tab, or on the controls tab the device in use.</summary>
    private string ResetCaption() => theText is null ? "" : shownSettingsTab != SettingsTab.Controls ? theText.ResetTab()
        : ResetDevice == BindingDevice.gamepad ? theText.ResetPadBindings() : theText.ResetKeyboardBindings();

    /// <summary>Writes the reset's caption again where the settings show (a tab or the device in use changed).</summary>
    private void WriteResetCaption()
    {
        if (whichMenuOpen == TheMenus.settings && contextTexts.Length > 1) contextTexts[1].Text = ResetCaption();
    }
}
