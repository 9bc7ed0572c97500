/*
 * Words the photo mode's panel, its key help and the notices after a picture. Text receives both
 * languages as finished strings, so interpolated values are worked out for each: one PhotoHelp
 * call asks its key function for eight names twice, sixteen calls in all.
 */
namespace Fireworks.Game.Progress;

public sealed partial class AllText
{
    // Photo mode and pictures
    public string PhotoMode() => Text("照相模式", "Photo mode");
    /// <summary>
    /// Only an exact zero reads as stopped; a scale of 0.001 takes the other branch and shows as
    /// 0×.
    /// </summary>
    public string PhotoTime(float scale) =>
        scale == 0f ? Text("时间: 停止", "Time: stopped") : Text($"时间: {Number(scale)}×", $"Time: {Number(scale)}×");
    public string PhotoFieldOfView() => Text("视野", "Field of view");
    public string PhotoExposure() => Text("曝光", "Exposure");
    /// <summary>
    /// The caption fixes the unit and the meaning of zero, so the value behind it has to keep to
    /// both.
    /// </summary>
    public string PhotoFocus() => Text("对焦距离 (米, 0 = 全部清晰)", "Focus distance (m, 0 = all sharp)");
    public string PhotoExposureTime() => Text("长曝光时间 (秒)", "Long exposure (seconds)");
    public string PhotoLongExposure() => Text("长曝光", "Long exposure");
    public string PhotoTakePicture() => Text("拍照", "Take picture");
    public string PhotoLeave() => Text("离开", "Leave");
    /// <summary>The photo controls' keys, each named by <paramref name="key"/> from the action's name in the photo map.</summary>
    public string PhotoHelp(Func<string, string> key) => Text(
        $"升/降: {key("Rise")}/{key("Sink")}   快/慢: {key("Fast")}/{key("Slow")}   时间: {key("Time")}   面板: {key("Panel")}   长曝光: {key("Expose")}   拍照: {key("Picture")}",
        $"Up/down: {key("Rise")}/{key("Sink")}   Faster/slower: {key("Fast")}/{key("Slow")}   Time: {key("Time")}   Panel: {key("Panel")}   Long exposure: {key("Expose")}   Picture: {key("Picture")}");

    /// <summary>
    /// Shows up to two decimals, with a point in both languages: 1 stays 1 and 0.333 becomes 0.33.
    /// </summary>
    private static string Number(float value) => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
    public string PictureSaved(string path) => Text($"照片已保存: {path}", $"Picture saved: {path}");
    /// <summary>
    /// The reason goes in as it comes; only the words around it follow the language.
    /// </summary>
    public string PictureNotSaved(string why) => Text($"照片没有保存: {why}", $"The picture was not saved: {why}");
    public string PictureNeedsWindow() => Text("没有窗口, 无法拍照.", "Pictures need a window.");
}
