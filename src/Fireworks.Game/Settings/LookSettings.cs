using Fireworks.Engine.Input;
using Fireworks.Game.Progress;
using static Fireworks.Game.Settings.SettingsTab;

namespace Fireworks.Game.Settings;

/// <summary>
/// How the mouse and the pad look, beyond the save's look sensitivity (the mouse's): each device's own y
/// inversion, the pad's own sensitivity and the right stick's dead zone, kept in the settings file and carried
/// to the input's axis feed every frame.
/// </summary>
public static class LookSettings
{
    public const string InvertMouseKey = "invertMouseY";
    public const string InvertPadKey = "invertPadY";
    public const string PadSensitivityKey = "padLookSensitivity";
    public const string DeadzoneKey = "stickDeadzonePercent";

    /// <summary>The right stick's dead zone at first, in percent of its travel.</summary>
    public const float FirstDeadzonePercent = StickDeadzone.Min * 100f;

    public static readonly SettingRow InvertMouse = SettingsTable.Kept(InvertMouseKey, t => t.InvertMouseY(), General, 0);
    public static readonly SettingRow InvertPad = SettingsTable.Kept(InvertPadKey, t => t.InvertPadY(), General, 0);
    public static readonly SettingRow PadSensitivity = SettingsTable.KeptSlider(PadSensitivityKey, t => t.PadLookSensitivity(), General, 1, 0.2f, 2.2f, 0.2f, 1f);
    public static readonly SettingRow Deadzone = SettingsTable.KeptSlider(DeadzoneKey, t => t.StickDeadzone(), General, 1, 5f, 40f, 2.5f, FirstDeadzonePercent);

    /// <summary>
    /// Puts the look settings on the feed. The player's look multiplies every look axis by the save's look
    /// sensitivity, so the stick's scale is the pad's sensitivity over it.
    /// </summary>
    public static void Apply(SettingTarget target, DeviceAxisFeed feed)
    {
        float mouse = Math.Max(0.01f, target.Stats.lookSensitivity);
        float pad = PadSensitivity.Clamp(PadSensitivity.Get(target));
        feed.MouseLookScale = new Vector2(1f, On(InvertMouse, target) ? -1f : 1f);
        feed.StickLookScale = new Vector2(1f, On(InvertPad, target) ? -1f : 1f) * (pad / mouse);
        feed.LookDeadzone = Deadzone.Clamp(Deadzone.Get(target)) / 100f;
    }

    private static bool On(SettingRow row, SettingTarget target) => target.File.IsOn(row.Key, row.Default);
}
