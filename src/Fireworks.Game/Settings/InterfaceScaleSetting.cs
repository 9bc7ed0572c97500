using Fireworks.Engine.UI;
using static Fireworks.Game.Settings.SettingsTab;

namespace Fireworks.Game.Settings;

/// <summary>
/// The size of the HUD and the menus, 80 to 150 % in steps of 10, kept in the settings file and carried to the
/// UI every frame; the UI lays each canvas out at it or at the largest scale that still fits the window.
/// </summary>
public static class InterfaceScaleSetting
{
    public const string Key = "interfaceScalePercent";

    public static readonly SettingRow Row = SettingsTable.KeptSlider(Key, t => t.InterfaceScale(), Picture, 1, 80f, 150f, 10f, 100f) with
    {
        WholeSlider = true,
        StepsOnly = true,
    };

    public static void Apply(SettingTarget target, UiSystem ui) => ui.InterfaceScale = Row.Clamp(Row.Get(target)) / 100f;
}
