namespace Fireworks.Game.Progress;

/// <summary>The texts of rebinding on the controls tab.</summary>
public sealed partial class AllText
{
    public string RebindWaiting() => Text("按下新按键…", "Press a key…");

    /// <summary>What the move row waits for, part by part: forward, back, left, right.</summary>
    public string RebindWalkWaiting(int part) => Text(part switch
    {
        0 => ("按下前进键…", "Press forward…"),
        1 => ("按下后退键…", "Press back…"),
        2 => ("按下左移键…", "Press left…"),
        _ => ("按下右移键…", "Press right…"),
    });
    public string RebindBanner() => Text("按下新的按键、鼠标键或手柄键 · Esc 取消", "Press the new key, mouse button or pad button · Esc cancels");
    public string RebindSwapped(string chosen, string other) => Text($"「{chosen}」与「{other}」互换了按键", $"{chosen} and {other} swapped controls");
    public string ResetKeyboardBindings() => Text("恢复键鼠默认", "Reset keys");
    public string ResetPadBindings() => Text("恢复手柄默认", "Reset pad");
}
