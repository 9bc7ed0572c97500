using System.Globalization;

namespace Fireworks.Game.Progress;

/// <summary>
/// The game's texts: every visible word comes from a getter here. With the language set to english a
/// getter gives its table text; with any other language every getter gives the empty text.
/// </summary>
public sealed partial class AllText : Service<AllText>
{
    private ThePlayerStats? stats;

    protected override void Start() => stats = ThePlayerStats.script;

    private string Text(string text) =>
        (stats ?? ThePlayerStats.script).whichLanguage == TheLanguages.english ? text : "";

    public string GetUIPowderTexts(int what) => Text(what switch
    {
        0 => "颜色",
        1 => "立刻触发?",
        _ => "",
    });

    /// <summary>Progress line of the one-balloon challenge; only counts 0 and 1 give a line.</summary>
    public string HUDMPopBallon1(int what) =>
        what is 0 or 1 ? Counted("使用手持烟花击破一个气球.", what, 1) : "";

    public string HUDMPopBallon2(int what) => Counted("使用手持烟花击破三个气球.", what, 3);

    public string HUDMPopBallon3(int what) => Counted("使用手持烟花击破六个气球.", what, 6);

    public string HUDMBalloonCourse(int what) => Counted("找到并弹出每个气球!", what, 10);

    /// <summary>The line, then the count over the goal: green at exactly the goal, grey otherwise.</summary>
    private string Counted(string line, int count, int goal) =>
        Text($"{line}<color={(count == goal ? "green" : "grey")}>\n{count.ToString(CultureInfo.InvariantCulture)} / {goal.ToString(CultureInfo.InvariantCulture)}</color>");
}
