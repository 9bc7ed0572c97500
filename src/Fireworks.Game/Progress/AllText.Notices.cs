/*
 * Words the notices about a save that could not be read or written; they only build text, so the
 * caller must already have moved the file.
 */
namespace Fireworks.Game.Progress;

public sealed partial class AllText
{
    // Notices about the player's data.
    public string SaveMovedAside(string path) => Text($"存档无法读取，已移到 {path}。游戏从初始设置开始。", $"The save could not be read; it was moved to {path}. The game starts from its first-run settings.");

    public string SaveNotKept() => Text("无法保存进度：数据文件夹无法写入。", "Progress is not being saved: the data folder cannot be written.");
}
