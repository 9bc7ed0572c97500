/*
 * Checks the game's texts in both languages, by sweeping the string getters of AllText through
 * reflection and by pinning chosen texts exactly. The sweep builds a list of deferred calls, runs
 * it once in Chinese and again after the language switch, and compares the answers pair by pair.
 * The language is read from the stage's stats, so each test builds its own ServiceStage and sets
 * the language before asking for English.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Tests.Progress;

public class AllTextTests
{
    /// <summary>
    /// Every getter with every argument worth trying: each value of its key, or a range of counts, for its first
    /// parameter (any further ones take the first value worth trying of their type).
    /// </summary>
    private static IEnumerable<(string Call, Func<AllText, string> Get)> EveryCall()
    {
        // DeclaredOnly keeps out inherited methods such as ToString, which also return strings but
        // are no game texts.
        foreach (var m in typeof(AllText).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (m.ReturnType != typeof(string)) continue;
            var parameters = m.GetParameters();
            if (parameters.Length == 0)
            {
                yield return (m.Name, t => (string)m.Invoke(t, null)!);
                continue;
            }
            // Only the first parameter is varied, which keeps the list from growing as the product
            // of all the arguments.
            var rest = parameters.Skip(1).Select(p => Worth(p.ParameterType).First()).ToArray();
            foreach (var arg in Worth(parameters[0].ParameterType))
                yield return ($"{m.Name}({arg})", t => (string)m.Invoke(t, [arg, .. rest])!);
        }
    }

    /// <summary>
    /// Types not named here get the ints -2 to 12, which reach below zero and past the largest goal
    /// pinned below, 10. A getter whose parameter can't take an int needs a case of its own, or
    /// Invoke throws. The function case wraps an action's name in angle brackets, so Layout picks
    /// it up like a tag and both languages must name the same actions in the same order.
    /// </summary>
    private static IEnumerable<object> Worth(Type type) => type.IsEnum ? Enum.GetValues(type).Cast<object>()
        : type == typeof(string) ? ["/home/player/.local/share/FireworksSandbox/dovo.vuzud.bad-1"]
        : type == typeof(float) ? [0f, 0.1f, 0.25f, 1f]
        : type == typeof(Func<string, string>) ? [new Func<string, string>(action => $"<{action}>")]
        : type == typeof(PictureBudget) ? [PictureBudget.Whole, new PictureBudget(0.87f, 0.7f, 1f, true, 1f)]
        : Enumerable.Range(-2, 15).Cast<object>();

    [Fact]
    public void The_second_language_gives_english_wherever_the_first_gives_chinese()
    {
        var stage = new ServiceStage();
        var calls = EveryCall().ToList();
        // Guards against a sweep that finds few or no getters, over which the checks below would
        // pass with little or nothing tested.
        Assert.True(calls.Count > 250);
        // ToList runs the getters now, while the language is still Chinese; left lazy, they would
        // run after the switch and English would be compared with itself.
        var chinese = calls.Select(c => c.Get(stage.Text)).ToList();
        // Calls without a parenthesis are the getters that take no argument. Those must give a
        // text, while a keyed or counting one may be empty for some arguments.
        Assert.All(calls.Zip(chinese).Where(c => !c.First.Call.Contains('(')), c => Assert.NotEqual("", c.Second));

        // The spanish value is the one that selects the English texts; the stage starts out in
        // Chinese.
        stage.Stats.whichLanguage = TheLanguages.spanish;
        Assert.All(calls.Zip(chinese), c =>
        {
            string english = c.First.Get(stage.Text);
            Assert.True((english == "") == (c.Second == ""), $"{c.First.Call} gave '{english}' beside '{c.Second}'");
            Assert.False(english.Any(IsChinese), $"{c.First.Call} gave '{english}'");
            Assert.Equal(Layout(c.Second), Layout(english));
        });
    }

    /// <summary>The colour tags and line breaks of a text, in order: both languages lay a label out alike.</summary>
    private static string Layout(string text) => string.Concat(Regex.Matches(text, "<[^>]*>|\n").Select(m => m.Value));

    // CJK ideographs and the full-width and CJK punctuation the Chinese texts use.
    private static bool IsChinese(char c) => c is >= '\u3000' and <= '\u303F' or >= '\u4E00' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>
    /// The same lines as in the Chinese tests below, so a change to a goal, a tag or a shared text
    /// has to be made in both languages.
    /// </summary>
    [Fact]
    public void English_keeps_the_tags_line_breaks_and_counts_of_the_chinese()
    {
        var stage = new ServiceStage();
        stage.Stats.whichLanguage = TheLanguages.spanish;
        var text = stage.Text;
        Assert.Equal("<color=yellow>Challenge</color>:\n", text.Challenge());
        Assert.Equal("Pop three balloons with a Roman candle.<color=grey>\n4 / 3</color>", text.HUDMPopBallon2(4));
        Assert.Equal("Find and pop every balloon!<color=green>\n10 / 10</color>", text.HUDMBalloonCourse(10));
        Assert.Equal("", text.HUDMPopBallon1(2));
        Assert.Equal("Secret found!\nYou found every golden capybara! Alpha Factory unlocked!", text.SecretYouFoundAllCapybaras());
        Assert.Equal(text.FireworkFirecracker(), text.FireworkCrackler());
        Assert.Equal(text.GetMissionDesc(TheMissions.lightFireworkClose), text.GetMissionDesc(TheMissions.lightFireworkFar));
    }

    /// <summary>
    /// Green needs the count to equal the goal, not just reach it: 3 / 3 is green, but 4 / 3 and 11
    /// / 10 are grey. The single-balloon line is empty for -1 and 2, while the six-balloon line
    /// still shows -1 / 6.
    /// </summary>
    [Fact]
    public void Counting_lines_turn_green_only_at_the_goal()
    {
        var text = new ServiceStage().Text;
        Assert.Equal("", text.HUDMPopBallon1(2));
        Assert.Equal("", text.HUDMPopBallon1(-1));
        Assert.Equal("使用手持烟花击破一个气球.<color=grey>\n0 / 1</color>", text.HUDMPopBallon1(0));
        Assert.Equal("使用手持烟花击破一个气球.<color=green>\n1 / 1</color>", text.HUDMPopBallon1(1));
        Assert.Equal("使用手持烟花击破三个气球.<color=grey>\n4 / 3</color>", text.HUDMPopBallon2(4));
        Assert.Equal("使用手持烟花击破三个气球.<color=green>\n3 / 3</color>", text.HUDMPopBallon2(3));
        Assert.Equal("使用手持烟花击破六个气球.<color=grey>\n-1 / 6</color>", text.HUDMPopBallon3(-1));
        Assert.Equal("找到并弹出每个气球!<color=green>\n10 / 10</color>", text.HUDMBalloonCourse(10));
        Assert.Equal("找到并弹出每个气球!<color=grey>\n11 / 10</color>", text.HUDMBalloonCourse(11));
    }

    [Fact]
    public void Keyed_getters_give_the_table_texts_and_keys_without_a_row_the_empty_text()
    {
        var text = new ServiceStage().Text;
        Assert.Equal("", text.GetAreaName(WhichArea.start));
        Assert.Equal("", text.GetAreaName(WhichArea.none));
        Assert.Equal("9号机库", text.GetAreaName(WhichArea.hangar));
        Assert.Equal("", text.GetMissionName(TheMissions.none));
        // A value outside the enum must get the empty text too, not throw.
        Assert.Equal("", text.GetMissionDesc((TheMissions)99));
        Assert.Equal("", text.GetPowderTypeName(PowderType.burst));
        Assert.Equal("", text.GetPowderTypeName(PowderType.mortar));
        Assert.Equal("闪光", text.GetPowderTypeName(PowderType.flare));
        Assert.Equal("火炬（需要打开雾）", text.GetSettingsName(SettingName.fogVolumetric));
        Assert.Equal("库存 4", text.GetControlsName(ControlType.inv4));
        Assert.Equal("", text.GetUIPowderTexts(2));
        Assert.Equal("立刻触发?", text.GetUIPowderTexts(1));
        // These pairs of missions share one text, so rewording one of them alone fails here.
        Assert.Equal(text.GetMissionName(TheMissions.platformToPlatform), text.GetMissionName(TheMissions.platformJetting));
        Assert.Equal(text.GetMissionDesc(TheMissions.platformToPlatform), text.GetMissionDesc(TheMissions.platformJetting));
        Assert.Equal(text.GetMissionDesc(TheMissions.lightFireworkClose), text.GetMissionDesc(TheMissions.lightFireworkFar));
        Assert.Equal("在气球飞得太高之前，把它撑开.", text.GetMissionDesc(TheMissions.popescapingBalloon));
    }

    [Fact]
    public void Fixed_texts_keep_their_tags_line_breaks_and_punctuation()
    {
        var text = new ServiceStage().Text;
        Assert.Equal("<color=yellow>挑战</color>:\n", text.Challenge());
        // Close to the mission description of the same balloon, but with another verb and an ASCII
        // comma where that one has a full-width one; the two are pinned separately.
        Assert.Equal("在气球飞得太高之前,把它挤爆.", text.HUDMPopEscapingBalloon());
        Assert.Equal("发现秘密!\n你找到了所有的金水豚！阿尔法工厂解锁!", text.SecretYouFoundAllCapybaras());
        Assert.Equal("集装箱已锁定\n完成3个挑战以解锁.", text.LockedCylText());
        Assert.Equal(text.FireworkFirecracker(), text.FireworkCrackler());
        Assert.Equal(text.FireworkRoman(), text.ContainerRomanCandle());
        Assert.Equal(text.MakeYourOwnFireowrk(), text.IConstruction());
    }
}
