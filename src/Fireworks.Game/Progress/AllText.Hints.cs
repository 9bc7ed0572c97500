/*
 * Picks the sentence for a Hint by handing one Chinese and English pair to Text, which keeps the
 * side the language setting asks for at that moment.
 */
using Fireworks.Game.Hints;

namespace Fireworks.Game.Progress;

// The first-minute hints: a few words after the key caps of the controls they name.
public sealed partial class AllText
{
    /// <summary>
    /// A Hint without a row gives an empty string, not an exception, so a new value stays silently
    /// blank until it gets one here.
    /// </summary>
    public string GetHint(Hint what) => Text(what switch
    {
        Hint.lookAtFirework => ("看向一支烟花，看看它是什么。", "Look at a firework to see what it is."),
        Hint.pickUp => ("把它拿起来。", "Pick it up."),
        Hint.place => ("再按一次，把它放在地上。", "Press again to put it down."),
        Hint.light => ("在地上点燃它，或者拿在手上点燃。", "Light it on the ground, or in your hand."),
        Hint.throwIt => ("按住蓄力，松开投掷。", "Hold to wind up, let go to throw."),
        Hint.store => ("存起你看着的东西，再用库存键取出。", "Store what you look at; the slot keys bring it back."),
        Hint.stations => ("走到烟花看台或制作台前按下。", "Walk up to the firework stand or the table and press."),
        Hint.freeze => ("冻结时间，看清每一颗火花。", "Freeze time to see every spark."),
        Hint.pause => ("暂停：设置、重新开始和菜单。", "Pause for the settings, a restart or the menu."),
        _ => NoRow,
    });
}
