using static Fireworks.Game.Settings.SettingsTab;

namespace Fireworks.Game.Settings;

/// <summary>
/// The picture tab's readout of what the frame budget does to hold the frame rate: the share of the window's size
/// the scene is drawn at now and whether the smoke is drawn at half size. The drawing host sets the value
/// (<see cref="Engine.Rendering.DisplaySettings.Budget"/>) every frame; nothing here is kept.
/// </summary>
public static class DrawingScaleReadout
{
    public const string Key = "drawingScale";

    public static readonly SettingRow Row = new()
    {
        Key = Key,
        Caption = t => t.DrawingScaleSetting(),
        Control = SettingControl.Readout,
        Tab = Picture,
        Column = 0,
        Home = SettingHome.None,
        Resets = false,
        Readout = (text, target) => text.DrawingScaleReadout(target.Display.Budget),
    };
}
