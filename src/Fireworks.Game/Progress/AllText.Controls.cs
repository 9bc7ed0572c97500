/*
 * Supplies fixed captions for look and control settings, each handing Text a Chinese and an
 * English wording.
 */
namespace Fireworks.Game.Progress;

/// <summary>The texts of the look and control settings.</summary>
public sealed partial class AllText
{
    public string InvertMouseY() => Text("反转鼠标上下", "Invert mouse up/down");
    public string InvertPadY() => Text("反转手柄上下", "Invert pad up/down");
    public string PadLookSensitivity() => Text("手柄灵敏度", "Pad sensitivity");
    public string StickDeadzone() => Text("摇杆死区 (%)", "Stick dead zone (%)");
    public string FreezeControl() => Text("冻结时间", "Freeze time");
    public string PauseControl() => Text("暂停", "Pause");
    public string ResetTab() => Text("恢复默认", "Reset tab");
    /// <summary>
    /// Only the prompt: whoever shows it has to remember the first press and act on the second.
    /// </summary>
    public string ExitAgain() => Text("再按一次退出", "Press again to quit");
}
