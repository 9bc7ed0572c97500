namespace Fireworks.Game.Progress;

/// <summary>The texts of the pad's button names and its vibration.</summary>
public sealed partial class AllText
{
    public string PadGlyphs() => Text("手柄按键图标", "Pad button glyphs");
    public string PadGlyphsAuto() => Text("自动", "Auto");
    public string PadGlyphsNintendo() => Text("任天堂", "Nintendo");
    public string PadVibration() => Text("手柄震动", "Pad vibration");
}
