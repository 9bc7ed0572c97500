/*
 * Labels the drawing scale and smoke resolution, giving Text the Chinese wording first and the
 * English second; 75 percent with half-size smoke has the English "75% · smoke at half size".
 */
using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Progress;

public sealed partial class AllText
{
    // The picture tab's readout of the frame budget
    public string DrawingScaleSetting() => Text("画面比例", "Drawing scale");

    public string DrawingScaleReadout(PictureBudget budget) => budget.HalfSizeSmoke
        ? Text($"{budget.ScalePercent}% · 烟雾半分辨率", $"{budget.ScalePercent}% · smoke at half size")
        : Text($"{budget.ScalePercent}% · 烟雾全分辨率", $"{budget.ScalePercent}% · smoke at full size");
}
