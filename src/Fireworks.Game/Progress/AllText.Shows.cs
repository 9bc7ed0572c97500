/*
 * Words the show desk: its planner's captions, the prompts while cues are placed and the answers
 * to saving, loading and importing a show. The methods report what the caller has already found
 * out, so choosing between ShowSaved and ShowNotWritten, for example, rests with the caller. Names
 * and counts go in unchanged, while times pass through Seconds first.
 */
using System.Globalization;

namespace Fireworks.Game.Progress;

public sealed partial class AllText
{
    // The show desk and its planner
    public string ShowDesk() => Text("烟花表演台", "Show desk");
    public string ShowNameHint() => Text("表演名称...", "Show name...");
    public string ShowPlaceCue() => Text("瞄准放置", "Place by aiming");
    public string ShowTakeStanding() => Text("收录现场烟花", "Take standing fireworks");
    public string ShowCopyCue() => Text("复制提示", "Copy cue");
    public string ShowDeleteCue() => Text("删除提示", "Delete cue");
    public string ShowUndo() => Text("撤销", "Undo");
    public string ShowRedo() => Text("重做", "Redo");
    public string ShowPlay() => Text("播放", "Play");
    public string ShowPlayFrom() => Text("从所选播放", "Play from cue");
    public string ShowStop() => Text("停止", "Stop");
    public string ShowSave() => Text("保存表演", "Save show");
    public string ShowLoad() => Text("载入下一个", "Load next");
    public string ShowCopyCode() => Text("复制代码", "Copy code");
    public string ShowImportCode() => Text("导入代码", "Import code");
    public string ShowTimeCaption() => Text("时间", "Time");
    public string ShowTurnCaption() => Text("方向", "Turn");
    public string ShowMusicCaption() => Text("音乐", "Music");
    /// <summary>
    /// Any number other than 0, 1 or 2, negative ones included, reads as no music, so a further
    /// piece needs an arm of its own here.
    /// </summary>
    public string ShowMusicName(int piece) => piece switch
    {
        0 => Text("开场曲", "Opening theme"),
        1 => Text("挑战曲", "Challenge theme"),
        2 => Text("计时曲", "Countdown theme"),
        _ => Text("无", "None"),
    };
    /// <summary>
    /// Quotes the captions from ShowPlaceCue and ShowTakeStanding as plain text: rename either
    /// button and this line must change with it, in both languages.
    /// </summary>
    public string ShowNoCues() => Text("还没有提示. 按 \"瞄准放置\" 或 \"收录现场烟花\".", "No cues yet. Press \"Place by aiming\" or \"Take standing fireworks\".");
    public string ShowSummary(int cues, float seconds) => Text($"{cues} 个提示, {Seconds(seconds)} 秒", $"{cues} cues, {Seconds(seconds)} s");
    public string ShowPlacing(string key, string back) => Text($"瞄准地面按 {key} 放置提示, 按 {back} 返回表演台.", $"Aim at the ground and press {key} to place a cue; {back} goes back to the desk.");
    /// <summary>
    /// The number is printed as passed, with nothing added, so a caller counting from zero has to
    /// add one itself.
    /// </summary>
    public string ShowPlaced(int number, float seconds) => Text($"第 {number} 个提示, {Seconds(seconds)} 秒", $"Cue {number} at {Seconds(seconds)} s");
    public string ShowNoGround() => Text("那里不能放烟花.", "No firework can stand there.");
    public string ShowTook(int count) => Text($"收录了 {count} 个烟花.", $"Took {count} fireworks.");
    public string ShowSaved(string name) => Text($"已保存 \"{name}\".", $"Saved \"{name}\".");
    /// <summary>
    /// Nothing here remembers the first press; the caller has to, for the second to replace the
    /// show.
    /// </summary>
    public string ShowReplaceAsk(string name) => Text($"已有名为 \"{name}\" 的表演. 再按一次替换.", $"A show named \"{name}\" exists. Press again to replace it.");
    public string ShowLoaded(string name) => Text($"已载入 \"{name}\".", $"Loaded \"{name}\".");
    public string ShowNoneKept() => Text("这个区域还没有保存的表演.", "No show is kept for this area yet.");
    public string ShowImported(string name) => Text($"已导入 \"{name}\".", $"Imported \"{name}\".");
    public string ShowOtherArea() => Text("这个表演属于另一个区域.", "That show belongs to another area.");
    public string ShowNotACode() => Text("剪贴板里没有表演代码.", "The clipboard holds no show code.");
    public string ShowBookFull() => Text("表演文件已满. 请先删除一个.", "The shows file is full: delete one first.");
    public string ShowNotWritten() => Text("表演无法写入磁盘, 这次不会被保留.", "Shows cannot be written to disk: they are not kept this time.");

    /// <summary>
    /// One decimal, with a point in both languages, and no minutes: 3 gives 3.0 and 75.52 gives
    /// 75.5.
    /// </summary>
    private static string Seconds(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture);
}
