/*
 * Checks that a show plan keeps its contents as a text code, in the show book on disk and through
 * the command line's export and import, and that damaged codes are refused. Sample builds the
 * plans from a fixed seed, so separate calls with the same count give equal shows and a test can
 * rebuild what it expects.
 */
using Fireworks.App;
using Fireworks.Engine.Storage;
using Fireworks.Game.Designs;
using Fireworks.Game.Shows;

namespace Fireworks.Game.Tests.Shows;

public class ShowCodeTests
{
    /// <summary>
    /// Six slots alternate jet and sparkles, take colour values 0 to 5, and set the last flag on
    /// the first slot only.
    /// </summary>
    private static readonly FireworkDesign Comet = new("Comet", AllFireworks.romanCandle,
        [.. Enumerable.Range(0, 6).Select(i => new DesignSlot(i % 2 == 0 ? PowderType.jet : PowderType.sparkles, (PowderColors)(i % 8), i == 0))]);

    /// <summary>A show of every ware a cue can light, and a design twice, spread over the slab and ten minutes.</summary>
    public static ShowPlan Sample(int cues = 60)
    {
        // The seed and the order of the draws decide the whole show. The design goes on cues 3,
        // 10, 17 and so on before sorting, so a show needs at least four cues to contain one.
        var random = new Random(5);
        var list = Enumerable.Range(0, cues).Select(i => ShowCue.Snapped(
            (float)(random.NextDouble() * ShowPlan.MaxSeconds), new Vector3(random.Next(-4000, 4000) / 100f, random.Next(0, 300) / 100f, random.Next(-4000, 4000) / 100f),
            random.Next(0, 360), ShowRules.Wares[i % ShowRules.Wares.Length], i % 7 == 3 ? Comet : null));
        return new ShowPlan("Night one", SceneNames.Slab, 1, [.. list]).Sorted();
    }

    [Fact]
    public void A_show_with_wares_and_designs_survives_its_code_and_back_and_the_file_and_back()
    {
        var show = Sample();
        Assert.Null(ShowRules.Problem(show));
        var code = ShowCode.Encode(show);
        Assert.Equal(DesignCodeProblem.None, ShowCode.TryDecode(code, out var back));
        Assert.Equal(show, back);

        var folder = new AppDataFolder(Directory.CreateTempSubdirectory("fw-shows-").FullName);
        Assert.Equal(BookChange.Added, ShowBook.Open(folder, null).Keep(show, replace: false));
        // The book is opened again so the show has to come from the folder, not from the instance
        // that kept it.
        Assert.Equal([show], ShowBook.Open(folder, null).Shows);
    }

    [Fact]
    public void Random_and_mutated_codes_are_refused_cleanly()
    {
        var random = new Random(9);
        var good = ShowCode.Encode(Sample(8));
        const string letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
        for (int i = 0; i < 3000; i++)
        {
            var chars = good.ToCharArray();
            // Every third round tries the FS prefix with 0 to 199 random letters. The others
            // replace one character of a good code after the first two, so even a single wrong
            // letter must be noticed.
            if (i % 3 == 0) chars = ("FS" + new string([.. Enumerable.Range(0, random.Next(0, 200)).Select(_ => letters[random.Next(letters.Length)])])).ToCharArray();
            else chars[random.Next(2, chars.Length)] = letters[random.Next(letters.Length)];
            var text = new string(chars);
            // The random letter can equal the one it replaces, which leaves a good code that would
            // rightly decode.
            if (text == good) continue;
            Assert.NotEqual(DesignCodeProblem.None, ShowCode.TryDecode(text, out var show));
            Assert.Null(show);
        }
    }

    [Fact]
    public void The_command_line_exports_and_imports_a_show_and_refuses_a_bad_code_in_one_line()
    {
        var dir = Directory.CreateTempSubdirectory("fw-shows-").FullName;
        ShowBook.Open(new AppDataFolder(dir), null).Keep(Sample(10), replace: false);
        var output = new StringWriter();
        Assert.Equal(0, ShowsCommand.Export(dir, "Night one", output, TextWriter.Null));
        var fresh = Directory.CreateTempSubdirectory("fw-shows-").FullName;
        var named = new StringWriter();
        // Importing into a new folder means the show found afterwards can only have come through
        // the exported text.
        Assert.Equal(0, ShowsCommand.Import(fresh, output.ToString().Trim(), named, TextWriter.Null));
        Assert.Equal("Night one", named.ToString().Trim());
        Assert.Equal(Sample(10), ShowBook.Open(new AppDataFolder(fresh), null).Find("Night one"));

        var errors = new StringWriter();
        Assert.Equal(2, ShowsCommand.Import(fresh, "FSnot-a-show", TextWriter.Null, errors));
        // Trim removes the final line end, which Split would otherwise turn into a second, empty
        // entry.
        Assert.Single(errors.ToString().Trim().Split('\n'));
    }
}
