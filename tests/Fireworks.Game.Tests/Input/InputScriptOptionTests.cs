/*
 * Runs the whole game headless through GameApp.Main with an input script and judges it from
 * outside, by its exit code, its state dump and its error output. Each case writes its files to a
 * new temporary directory that also serves as the data directory.
 */
using System.Text.Json;
using Fireworks.App;
using Fireworks.Game.Tests.App;

namespace Fireworks.Game.Tests.Input;

/// <summary>
/// Tests of one collection do not run side by side, which matters because Console.Error belongs to
/// the whole process.
/// </summary>
[Collection(ConsoleCollection.Name)]
public class InputScriptOptionTests
{
    [Fact]
    public void A_headless_run_replays_the_script_into_the_dispatcher()
    {
        var dir = Directory.CreateTempSubdirectory("fw-script-");
        var script = Path.Combine(dir.FullName, "walk.txt");
        File.WriteAllText(script, "# walk right, then pick up with the gamepad\n0.1 axis Horizontal 1\n20f tap <Gamepad>/buttonWest\n");
        var dump = Path.Combine(dir.FullName, "state.json");

        int code = GameApp.Main(["--headless", "--seconds", "0.5", "--data-dir", dir.FullName, "--input-script", script, "--dump-state", dump]);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var services = json.RootElement.GetProperty("scenes")[1].GetProperty("objects")[0];
        var controls = services.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == "TheInputControls");
        // A full axis value of 1 arrives as a movement of 1.5. The later gamepad tap decides which
        // controller is reported at the end.
        Assert.Equal(1.5, controls.GetProperty("movement")[0].GetDouble(), 4);
        Assert.Equal("gamepad", controls.GetProperty("whichOne").GetString());
    }

    [Theory]
    [InlineData("1 jump", "line 1")]
    [InlineData(null, "cannot use the input script")]
    public void A_bad_or_missing_script_gives_one_error_line_and_exit_code_2(string? text, string expected)
    {
        var dir = Directory.CreateTempSubdirectory("fw-script-");
        var script = Path.Combine(dir.FullName, "bad.txt");
        // With null no file is written, so that case tests a path that does not exist.
        if (text is not null) File.WriteAllText(script, text);
        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = GameApp.Main(["--headless", "--frames", "1", "--data-dir", dir.FullName, "--input-script", script]);
        }
        finally
        {
            // The old writer is put back even when Main throws, so later tests do not write into
            // this one's buffer.
            Console.SetError(old);
        }
        Assert.Equal(2, code);
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Assert.Single fails on a second line, such as a stack trace, and hands the one line on
        // to the text check.
        Assert.Contains(expected, Assert.Single(lines));
    }
}
