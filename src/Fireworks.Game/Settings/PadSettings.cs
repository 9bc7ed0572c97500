using Fireworks.Engine.Input;
using Fireworks.Game.Input;
using Fireworks.Game.Progress;
using static Fireworks.Game.Settings.SettingsTab;

namespace Fireworks.Game.Settings;

/// <summary>
/// The pad's rows on the controls tab, kept in the settings file: whose button names the prompts show (by the
/// pad's name, or one family chosen), and whether blasts near the player shake the pad.
/// </summary>
public static class PadSettings
{
    public const string GlyphsKey = "padGlyphs";
    public const string VibrationKey = "padVibration";

    public static readonly SettingRow Glyphs = new()
    {
        Key = GlyphsKey,
        Caption = t => t.PadGlyphs(),
        Control = SettingControl.Dropdown,
        Tab = Controls,
        Column = 0,
        Max = (int)PadFamily.Nintendo + 1,
        Default = PadFamilies.Auto,
        Home = SettingHome.SettingsFile,
        Get = t => t.File.Get(GlyphsKey, PadFamilies.Auto),
        Set = (t, v) => t.File.Set(GlyphsKey, v),
        Options = (text, _) => [text.PadGlyphsAuto(), "Xbox", "PlayStation", text.PadGlyphsNintendo()],
        Clicks = true,
    };

    public static readonly SettingRow Vibration = SettingsTable.Kept(VibrationKey, t => t.PadVibration(), Controls, 1, on: true);

    /// <summary>Whether the vibration switch is on.</summary>
    public static bool Vibrates(SettingsFile file) => file.IsOn(VibrationKey, Vibration.Default);

    /// <summary>Hands the prompts the family to show: the chosen one, or the one the pad's name tells.</summary>
    public static void Apply(SettingTarget target, TheInputControls controls, GamepadState pad) =>
        controls.ShowPadFamily(PadFamilies.Choose((int)Glyphs.Clamp(Glyphs.Get(target)), pad.Name));
}
