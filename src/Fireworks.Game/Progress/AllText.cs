using System.Globalization;

namespace Fireworks.Game.Progress;

/// <summary>
/// The game's texts: every visible word comes from a getter here, each written in Chinese and in English.
/// The language switch's first value (named english) shows the Chinese text, its second (spanish) the English.
/// </summary>
public sealed partial class AllText : Service<AllText>
{
    /// <summary>A keyed getter's answer for a key that has no row, in either language.</summary>
    private static readonly (string Chinese, string English) NoRow = ("", "");

    private ThePlayerStats? stats;

    protected override void Start() => stats = ThePlayerStats.script;

    /// <summary>True while the texts are shown in English.</summary>
    public bool English => (stats ?? ThePlayerStats.script).whichLanguage == TheLanguages.spanish;

    private string Text(string chinese, string english) => English ? english : chinese;

    private string Text((string Chinese, string English) row) => Text(row.Chinese, row.English);

    public string GetUIPowderTexts(int what) => Text(what switch
    {
        0 => ("颜色", "Colour"),
        1 => ("立刻触发?", "Instant?"),
        _ => NoRow,
    });

    /// <summary>Progress line of the one-balloon challenge; only counts 0 and 1 give a line.</summary>
    public string HUDMPopBallon1(int what) =>
        what is 0 or 1 ? Counted(("使用手持烟花击破一个气球.", "Pop one balloon with a Roman candle."), what, 1) : "";

    public string HUDMPopBallon2(int what) => Counted(("使用手持烟花击破三个气球.", "Pop three balloons with a Roman candle."), what, 3);

    public string HUDMPopBallon3(int what) => Counted(("使用手持烟花击破六个气球.", "Pop six balloons with a Roman candle."), what, 6);

    public string HUDMBalloonCourse(int what) => Counted(("找到并弹出每个气球!", "Find and pop every balloon!"), what, 10);

    /// <summary>The line, then the count over the goal: green at exactly the goal, grey otherwise.</summary>
    private string Counted((string Chinese, string English) line, int count, int goal) =>
        $"{Text(line)}<color={(count == goal ? "green" : "grey")}>\n{count.ToString(CultureInfo.InvariantCulture)} / {goal.ToString(CultureInfo.InvariantCulture)}</color>";
}
