/*
 * Runs the save commands through GameApp.Main inside the test process, against save files written
 * into a fresh temporary folder, and checks exit code, standard output and standard error. Run
 * captures the two streams by swapping the Console writers. Those belong to the whole process, so
 * the class joins the console collection, whose tests xUnit does not run in parallel with each
 * other.
 */
using System.Text.Json;
using Fireworks.App;
using Fireworks.Game.Content;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Tests.App;

[Collection(ConsoleCollection.Name)]
public class SaveCommandTests
{
    [Fact]
    public void Save_show_prints_the_stored_record_by_its_member_names_and_reset_moves_it_aside()
    {
        var dir = Directory.CreateTempSubdirectory("fw-savecmd-").FullName;
        var save = new TheSaveFile { capy4 = true, FOVSetting = 84f, whichLanguage = TheLanguages.spanish, allChallenges = [new Challenge { theMission = TheMissions.hitTarget, challengeTime = 9.5f }] };
        File.WriteAllBytes(Path.Combine(dir, SaveFileFormat.FileName), SaveFileFormat.Encode(save));

        var (code, shown, _) = Run("save", "show", "--data-dir", dir);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(shown);
        // Compares names in sequence, so the output must list the members completely and in the
        // order of TheSaveFile.Members.
        Assert.Equal(TheSaveFile.Members.Select(m => m.Name), json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.True(json.RootElement.GetProperty("capy4").GetBoolean());
        Assert.Equal(84f, json.RootElement.GetProperty("FOVSetting").GetSingle());
        Assert.Equal("spanish", json.RootElement.GetProperty("whichLanguage").GetString());
        var challenge = json.RootElement.GetProperty("allChallenges")[0];
        Assert.Equal(("hitTarget", 9.5f), (challenge.GetProperty("theMission").GetString(), challenge.GetProperty("challengeTime").GetSingle()));

        var (resetCode, said, _) = Run("save", "reset", "--data-dir", dir);
        Assert.Equal(0, resetCode);
        Assert.Contains("moved the save file", said, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(dir, SaveFileFormat.FileName)));
        // The first reset in an empty folder gives the backup the suffix .bak-1.
        Assert.True(File.Exists(Path.Combine(dir, SaveFileFormat.FileName + ".bak-1")));

        // A missing save file is no failure: show exits with 0, prints default values with 22
        // challenges on standard output and puts its remark on standard error, so the output still
        // parses as JSON.
        var (freshCode, fresh, note) = Run("save", "show", "--data-dir", dir);
        Assert.Equal(0, freshCode);
        Assert.Contains("no save file", note, StringComparison.Ordinal);
        using var defaults = JsonDocument.Parse(fresh);
        Assert.Equal(22, defaults.RootElement.GetProperty("allChallenges").GetArrayLength());
    }

    [Fact]
    public void Save_show_prints_out_of_range_values_as_the_game_loads_them_and_names_them()
    {
        var dir = Directory.CreateTempSubdirectory("fw-savecmd-").FullName;
        var configured = new ThePlayerStats();
        FirstRunSettings.Apply(configured);
        // Starting from the first-run settings leaves three members to spoil: a field of view of
        // 1e30, an undefined language 9 and five challenges instead of 22. They come back as 110,
        // english and 22.
        var save = TheSaveFile.From(configured);
        (save.FOVSetting, save.whichLanguage, save.allChallenges) = (1e30f, (TheLanguages)9, save.allChallenges[..5]);
        File.WriteAllBytes(Path.Combine(dir, SaveFileFormat.FileName), SaveFileFormat.Encode(save));

        var (code, shown, note) = Run("save", "show", "--data-dir", dir);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(shown);
        Assert.Equal(110f, json.RootElement.GetProperty("FOVSetting").GetSingle());
        Assert.Equal("english", json.RootElement.GetProperty("whichLanguage").GetString());
        Assert.Equal(22, json.RootElement.GetProperty("allChallenges").GetArrayLength());
        // The note must name the corrected values in this order, and calls the field of view fov
        // rather than FOVSetting.
        Assert.Contains("whichLanguage, fov, allChallenges", note, StringComparison.Ordinal);
    }

    [Fact]
    public void Save_show_of_an_unreadable_file_says_so_and_fails()
    {
        var dir = Directory.CreateTempSubdirectory("fw-savecmd-").FullName;
        File.WriteAllText(Path.Combine(dir, SaveFileFormat.FileName), "not a save");

        var (code, shown, error) = Run("save", "show", "--data-dir", dir);

        Assert.Equal(1, code);
        // Nothing may reach standard output on failure, so a reader of the JSON never gets half a
        // record.
        Assert.Equal("", shown);
        Assert.Contains("cannot be read", error, StringComparison.Ordinal);

        // Renaming the file imitates a save set aside earlier: with no save file left, show
        // succeeds again and its note gives the full path of the .bad-3 file.
        File.Move(Path.Combine(dir, SaveFileFormat.FileName), Path.Combine(dir, SaveFileFormat.FileName + ".bad-3"));
        var (afterCode, _, named) = Run("save", "show", "--data-dir", dir);
        Assert.Equal(0, afterCode);
        Assert.Contains($"moved aside to '{Path.Combine(dir, SaveFileFormat.FileName)}.bad-3'", named, StringComparison.Ordinal);
    }

    private static (int Code, string Out, string Error) Run(params string[] args)
    {
        // The old writers are kept and put back in the finally block; otherwise a throwing command
        // would leave later tests writing to disposed writers.
        var (oldOut, oldError) = (Console.Out, Console.Error);
        using var output = new StringWriter();
        using var error = new StringWriter();
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            // Tuple elements are evaluated left to right, so Main has finished before the captured
            // texts are read.
            return (GameApp.Main(args), output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }
}
