/*
 * Words the saving, loading, renaming, deleting and sharing of designs. Captions are fixed, while
 * messages about one design insert its name into both wordings before Text is called. These
 * methods only build strings, so the caller does the work first and then picks the message that
 * fits the outcome.
 */
namespace Fireworks.Game.Progress;

public sealed partial class AllText
{
    // Kept designs at the construction table
    public string DesignSave() => Text("保存设计", "Save design");
    public string MyDesigns() => Text("我的设计", "My designs");
    public string DesignLoad() => Text("载入", "Load");
    public string DesignCraft() => Text("制作", "Craft");
    public string DesignRename() => Text("重命名", "Rename");
    public string DesignDelete() => Text("删除", "Delete");
    public string DesignImport() => Text("导入代码", "Import code");
    public string DesignCopy() => Text("复制代码", "Copy code");
    public string DesignCodeCaption() => Text("代码", "Code");
    public string DesignNone() => Text("还没有设计. 在桌上做一个烟花, 然后按 \"保存设计\".", "No designs yet. Build a firework at the table, then press \"Save design\".");
    public string DesignLocked() => Text("容器已锁定", "Container locked");
    /// <summary>
    /// Only English needs a singular: 1 gives "1 charge", while 0 gives "0 charges" and 3 gives "3
    /// charges". The Chinese wording is the same for every count.
    /// </summary>
    public string DesignCharges(int count) => Text($"{count} 发", count == 1 ? "1 charge" : $"{count} charges");
    public string DesignSaved(string name) => Text($"已保存 \"{name}\", 代码已复制.", $"Saved \"{name}\"; its code is on the clipboard.");
    /// <summary>
    /// Asks for a second press but does not track it; the caller keeps that state and must tie it
    /// to this name.
    /// </summary>
    public string DesignReplaceAsk(string name) => Text($"已有名为 \"{name}\" 的设计. 再按一次替换.", $"A design named \"{name}\" exists. Press again to replace it.");
    public string DesignDeleteAsk(string name) => Text($"再按一次删除 \"{name}\".", $"Press again to delete \"{name}\".");
    public string DesignDeleted(string name) => Text($"已删除 \"{name}\".", $"Deleted \"{name}\".");
    public string DesignRenamed(string name) => Text($"已改名为 \"{name}\".", $"Renamed to \"{name}\".");
    public string DesignNameTaken() => Text("这个名字已被使用.", "That name is taken.");
    public string DesignImported(string name) => Text($"已导入 \"{name}\".", $"Imported \"{name}\".");
    public string DesignCopied() => Text("代码已复制.", "Code copied.");
    public string DesignNotACode() => Text("剪贴板里没有设计代码.", "The clipboard holds no design code.");
    public string DesignDamagedCode() => Text("这个代码已损坏 (有字母被改动或缺失).", "That code is damaged (a letter is changed or missing).");
    public string DesignNewerCode() => Text("这个代码来自更新版本的游戏.", "That code comes from a newer version of the game.");
    /// <summary>
    /// The 500 is written into both wordings and not read from a limit, so it must be changed
    /// together with the limit itself.
    /// </summary>
    public string DesignBookFull() => Text("最多保存 500 个设计. 请先删除一个.", "At most 500 designs are kept: delete one first.");
    public string DesignNotWritten() => Text("设计无法写入磁盘, 这次不会被保留.", "Designs cannot be written to disk: they are not kept this time.");
}
