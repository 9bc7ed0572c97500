using Fireworks.Game.Progress;

namespace Fireworks.Game.Menus;

/// <summary>Notices about the player's data: a save moved aside, progress that is not being kept.</summary>
public sealed partial class TheUIManager
{
    public NoticeLine? notice;

    /// <summary>Shows one line of the text service on the notice line, over whatever screen is open.</summary>
    public void ShowNotice(Func<AllText, string> line) => notice?.Show(line);

    // The start screen tells, once, where an unreadable save went.
    private void TellMovedAsideSave()
    {
        if (stats?.MovedAsideSave is not { } path) return;
        ShowNotice(texts => texts.SaveMovedAside(path));
        stats.MovedAsideSaveTold();
    }
}
