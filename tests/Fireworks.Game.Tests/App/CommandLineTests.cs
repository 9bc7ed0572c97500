/*
 * Runs the game's command line entry point inside the test process and judges it by what it leaves
 * behind: the exit code, the console text, the JSON state dump and the sound file.
 * CommandLineTests covers runs that go ahead and simple bad options, while BadInputTests covers
 * input refused before a run, response files and debug output. Console.Out and Console.Error
 * belong to the whole process, so a test that captures one swaps in a StringWriter and puts the
 * old writer back in a finally block. Game runs meant to succeed get a fresh temporary data
 * folder, so no save carries over between them.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Fireworks.App;
using Fireworks.Engine.Hosting;

namespace Fireworks.Game.Tests.App;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which keeps two of
/// them from redirecting the console at the same time.
/// </summary>
[Collection(ConsoleCollection.Name)]
public class CommandLineTests
{
    [Fact]
    public void Headless_boot_runs_the_frames_asked_for_reaches_the_start_scene_and_dumps_the_lasting_services()
    {
        var dir = Directory.CreateTempSubdirectory("fw-cli-");
        var dump = Path.Combine(dir.FullName, "out.json");

        int code = GameApp.Main(["--headless", "--frames", "60", "--seed", "3", "--data-dir", dir.FullName, "--dump-state", dump]);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal(60, json.RootElement.GetProperty("frame").GetInt32());
        Assert.Equal("Scene_Start", json.RootElement.GetProperty("activeScene").GetString());
        // The dump's scenes are read by position: the lasting scene has to be the second entry,
        // after the active one.
        var lasting = json.RootElement.GetProperty("scenes")[1];
        Assert.Equal("DontDestroyOnLoad", lasting.GetProperty("name").GetString());
        Assert.Contains(lasting.GetProperty("objects").EnumerateArray(), o => o.GetProperty("name").GetString() == "GameServices");
    }

    [Fact]
    public void A_scene_asked_for_loads_after_the_lasting_services()
    {
        var dir = Directory.CreateTempSubdirectory("fw-cli-");
        var dump = Path.Combine(dir.FullName, "out.json");

        // Asking for a scene replaces the start scene but must not skip the lasting services,
        // which the dump has to show after only five frames.
        int code = GameApp.Main(["--headless", "--scene", "Scene_RenderTest", "--frames", "5", "--data-dir", dir.FullName, "--dump-state", dump]);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("Scene_RenderTest", json.RootElement.GetProperty("activeScene").GetString());
        var lasting = json.RootElement.GetProperty("scenes")[1].GetProperty("objects");
        Assert.Contains(lasting.EnumerateArray(), o => o.GetProperty("name").GetString() == "GameServices");
    }

    [Fact]
    public void A_recorded_headless_show_writes_the_runs_stereo_sound_and_plays_exactly_as_an_unrecorded_one()
    {
        var dir = Directory.CreateTempSubdirectory("fw-rec-").FullName;
        string[] run = ["--headless", "--scene", "OutdoorsScene", "--firework-show", "4", "--frames", "150", "--seed", "5"];

        // Both runs share the arguments and the seed but not the data folder, so a save written by
        // the first cannot change the second.
        int plain = GameApp.Main([.. run, "--data-dir", Path.Combine(dir, "a"), "--dump-state", Path.Combine(dir, "a.json")]);
        int recorded = GameApp.Main([.. run, "--data-dir", Path.Combine(dir, "b"), "--dump-state", Path.Combine(dir, "b.json"), "--record-audio", Path.Combine(dir, "show.wav")]);

        Assert.Equal((0, 0), (plain, recorded));
        // The dumps are compared as whole text, so any drift in the simulation caused by recording
        // fails here.
        Assert.Equal(File.ReadAllText(Path.Combine(dir, "a.json")), File.ReadAllText(Path.Combine(dir, "b.json")));
        var wav = File.ReadAllBytes(Path.Combine(dir, "show.wav"));
        // Byte 22 of a WAV header holds the channel count as a 16-bit number.
        Assert.Equal((short)2, BitConverter.ToInt16(wav, 22));
        // A 44-byte header, then 735 samples a frame for two channels of two bytes each: 150 * 735
        // * 4 = 441000, so 441044 bytes in all. At 60 frames a second, 735 samples a frame make
        // 44100 a second.
        Assert.Equal(44 + 150 * 735 * 2 * 2, wav.Length);
        Assert.False(File.Exists(Path.Combine(dir, "show.wav.tmp")));
    }

    [Fact]
    public void Help_keeps_the_option_column_narrow_so_every_description_starts_near_the_left()
    {
        var output = new StringWriter();
        var old = Console.Out;
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, GameApp.Main(["--help"]));
        }
        finally
        {
            Console.SetOut(old);
        }

        var options = output.ToString().Split('\n').Where(l => l.StartsWith("  --", StringComparison.Ordinal)).ToArray();
        // Assert.All passes on an empty list, so this first proves that the filter found option
        // lines.
        Assert.Contains(options, l => l.Contains("--mission", StringComparison.Ordinal));
        // The match runs from the start of the line to the first character of the description, so
        // its length is the column where that begins. A line with no description after a gap of
        // two spaces matches nothing, has length 0 and falls outside the range.
        Assert.All(options, l => Assert.InRange(Regex.Match(l, @"^  \S.*?\s{2,}\S").Length, 1, 40));
    }

    [Fact]
    public void Frame_stats_print_the_frame_times_and_the_peak_counts_on_quit()
    {
        var dir = Directory.CreateTempSubdirectory("fw-cli-");
        var output = new StringWriter();
        var old = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            code = GameApp.Main(["--headless", "--scene", "Scene_FireworkTest", "--seconds", "3", "--seed", "2", "--data-dir", dir.FullName, "--frame-stats"]);
        }
        finally
        {
            Console.SetOut(old);
        }

        Assert.Equal(0, code);
        // Tests in other collections may print too: read the figure lines alone.
        var figures = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => Regex.IsMatch(line, @"^[a-z_0-9]+: [0-9.]+ [a-z]+$"))
            .Select(line => line.Split(' '))
            .ToDictionary(parts => parts[0].TrimEnd(':'), parts => (Value: double.Parse(parts[1], CultureInfo.InvariantCulture), Unit: parts[2]));
        // The keys are compared in the order they were printed, so reordering the report fails as
        // well. A figure printed twice would already have thrown in ToDictionary.
        Assert.Equal(["frame_ms_median", "frame_ms_p99", "frame_ms_max", "fps_median", "peak_particles", "peak_bodies"], figures.Keys);
        Assert.Equal(["ms", "ms", "ms", "fps", "particles", "bodies"], figures.Values.Select(f => f.Unit));
        Assert.InRange(figures["frame_ms_median"].Value, 0.001, figures["frame_ms_p99"].Value);
        // The printed median is rounded to 0.001 ms, which at a few hundredths of a millisecond is more than 1 %.
        double median = figures["frame_ms_median"].Value;
        // The tolerance is 1 % plus the share that rounding by up to 0.0005 ms can add. For a
        // median of 0.02 ms that is 0.0005 / 0.02 = 2.5 %, so 3.5 % in all, or 1750 around 50000
        // frames a second.
        Assert.Equal(1000 / median, figures["fps_median"].Value, (0.01 + 0.0005 / median) * figures["fps_median"].Value);
        Assert.True(figures["peak_particles"].Value > 100, "the yard's fountains are burning");
        Assert.True(figures["peak_bodies"].Value > 5, "the yard's fireworks have bodies");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_seconds_limit_ends_a_run_even_while_the_game_is_paused(float timeScale)
    {
        var host = new HeadlessHost();
        host.World.Time.TimeScale = timeScale;
        // With no frame limit, only the seconds can end the run. At time scale 0 the game's scaled
        // time stands still, so the limit has to count unscaled time or the paused case never
        // ends.
        var limit = new RunLimit(null, 0.5);
        int frames = 0;
        // The cap of 1000 keeps a limit that is never reached from hanging the test. The limit is
        // asked before each step, so half a second at 60 frames a second gives exactly 30.
        while (!limit.Reached(host.World) && frames < 1000)
        {
            host.StepFrame();
            frames++;
        }
        Assert.Equal(30, frames);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "soon")]
    [InlineData("--seed", "x")]
    [InlineData("--scene", "Scene_Nowhere")]
    [InlineData("--no-such-option")]
    [InlineData("--screenshot", "out.png")]
    [InlineData("--window-size", "big")]
    [InlineData("--window-size", "960x720")]
    public void Bad_options_give_one_error_line_and_a_non_zero_exit(params string[] args)
    {
        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            // Each row is tried on a headless run. 960x720 is a well-formed size within the
            // accepted range, so that row checks that the option itself is refused here.
            code = GameApp.Main(["--headless", .. args]);
        }
        finally
        {
            Console.SetError(old);
        }
        Assert.NotEqual(0, code);
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("fireworks: ", lines[0]);
        // A type name starting with "System." would mean that an exception's text reached the
        // player instead of a plain message.
        Assert.DoesNotContain("System.", lines[0]);
    }
}

/// <summary>Bad input found before the run starts: one plain line on stderr, exit code 2, nothing echoed raw.</summary>
[Collection(ConsoleCollection.Name)]
public class BadInputTests
{
    /// <summary>
    /// Each row gives a piece of the expected message and then the arguments. Some values sit just
    /// past a limit, such as 2147483648 for a 32-bit seed. Others slip through careless checks: NaN
    /// fails every comparison, "1,5" can parse as 15 where commas group digits, and 46341 * 46341
    /// is more than a 32-bit integer holds.
    /// </summary>
    [Theory]
    [InlineData("takes a number of seconds above 0", "--headless", "--seconds", "1,5")]
    [InlineData("takes a number of seconds above 0", "--headless", "--seconds", "NaN")]
    [InlineData("from -2147483648 to 2147483647", "--headless", "--seed", "2147483648")]
    [InlineData("from 1 to 9223372036854775807", "--headless", "--frames", "1e3")]
    [InlineData("from 1 to 1000", "--headless", "--frames", "1", "--firework-show", "1,5")]
    [InlineData("from 1 to 1000", "--headless", "--frames", "1", "--firework-show", "1001")]
    [InlineData("--data-dir must name a folder", "--headless", "--data-dir", "  ")]
    [InlineData("names a file", "--headless", "--frames", "1", "--data-dir", "{file}")]
    [InlineData("--dump-state must name a file", "--headless", "--frames", "1", "--dump-state", "")]
    [InlineData("names a folder", "--headless", "--frames", "1", "--dump-state", "{dir}")]
    [InlineData("not a regular file", "--headless", "--frames", "1", "--dump-state", "/dev/full")]
    [InlineData("not a regular file", "--headless", "--frames", "1", "--dump-state", "{pipe}")]
    [InlineData("not a folder", "--headless", "--frames", "1", "--dump-state", "{file}/state.json")]
    [InlineData("PNG files only", "--frames", "1", "--screenshot", "{dir}/shot.gif")]
    [InlineData("WAV files only", "--headless", "--frames", "1", "--record-audio", "{dir}/show.mp3")]
    [InlineData("not a folder", "--headless", "--frames", "1", "--record-audio", "{file}/show.wav")]
    [InlineData("add --screenshot", "--frames", "60", "--long-exposure", "1")]
    [InlineData("add --seconds or --frames", "--long-exposure", "1", "--screenshot", "{dir}/shot.png")]
    [InlineData("from 0.1 to 600", "--frames", "60", "--long-exposure", "0", "--screenshot", "{dir}/shot.png")]
    [InlineData("names a file", "--headless", "--frames", "1", "--photo-dir", "{file}")]
    [InlineData("names a folder", "--headless", "--frames", "1", "@{dir}")]
    [InlineData("no such file", "--headless", "--frames", "1", "@{dir}/missing.rsp")]
    [InlineData("not a regular file", "--headless", "--frames", "1", "@/dev/zero")]
    [InlineData("not a regular file", "--headless", "--frames", "1", "@{pipe}")]
    [InlineData("do not nest", "--headless", "--frames", "1", "@{file}.rsp")]
    [InlineData("not a regular file", "--headless", "--frames", "1", "--input-script", "/dev/zero")]
    [InlineData("not a regular file", "--headless", "--frames", "1", "--input-script", "{pipe}")]
    [InlineData("a folder", "--headless", "--frames", "1", "--input-script", "{dir}")]
    [InlineData("drop --headless", "--export-sounds", "{dir}/sounds", "--headless")]
    [InlineData("'\\u001b[31mred'", "--headless", "--frames", "1", "--scene", "\u001b[31mred")]
    [InlineData("\\u001b[31m", "--headless", "--frames", "1", "\u001b[31m", "\0")]
    [InlineData("a challenge name or a number", "--headless", "--frames", "1", "--scene", "Scene_MissionBase", "--mission", "balloonCourse,pop1Balloon")]
    [InlineData("from 320x240 to 16384x16384", "--frames", "1", "--window-size", "46341x46341")]
    [InlineData("from 320x240 to 16384x16384", "--frames", "1", "--window-size", "65536x240")]
    public void Bad_input_is_refused_before_the_run_with_one_quoted_line_and_exit_code_2(string expected, params string[] args)
    {
        var dir = Directory.CreateTempSubdirectory("fw-bad-").FullName;
        var file = Path.Combine(dir, "plain.txt");
        File.WriteAllText(file, "x");
        // This response file names itself, so following it would never end; the parser has to
        // refuse the nested @ instead.
        File.WriteAllText(file + ".rsp", $"--seed 1 @{file}.rsp");
        var pipe = Path.Combine(dir, "pipe");
        // Opening a named pipe that nobody writes to blocks, so a path of this kind must be
        // recognised before it is opened. The test needs the mkfifo command, and some rows need
        // device files such as /dev/full.
        System.Diagnostics.Process.Start("mkfifo", pipe).WaitForExit();
        // Attribute arguments must be constants, so the rows carry placeholders that are filled in
        // here with this test's own paths. "{file}/state.json" becomes a path that goes through a
        // plain file as if it were a folder.
        args = [.. args.Select(a => a.Replace("{dir}", dir).Replace("{file}", file).Replace("{pipe}", pipe))];
        // Keeps a run that is wrongly accepted inside the temporary folder. Rows that test
        // --data-dir or --export-sounds keep their arguments as written.
        if (!args.Contains("--data-dir") && !args.Contains("--export-sounds")) args = [.. args, "--data-dir", Path.Combine(dir, "data")];

        var (code, lines) = Run(args);

        Assert.Equal(2, code);
        var line = Assert.Single(lines);
        Assert.StartsWith("fireworks: ", line);
        Assert.Contains(expected, line);
        Assert.DoesNotContain("System.", line);
        // Control characters from the input may appear only in escaped form, since a raw escape
        // sequence would be carried out by the terminal that shows the message.
        Assert.DoesNotContain('\u001b', line);
        Assert.DoesNotContain('\0', line);
    }

    [Fact]
    public void A_response_file_holds_options_one_or_more_a_line()
    {
        var dir = Directory.CreateTempSubdirectory("fw-rsp-").FullName;
        var dump = Path.Combine(dir, "state.json");
        var rsp = Path.Combine(dir, "run.rsp");
        // Covers a comment line, two options on one line, and a quoted value, which keeps a path
        // with spaces in one piece.
        File.WriteAllText(rsp, $"# a short headless run\n--headless --frames 3\n--dump-state \"{dump}\"\n");

        // The data folder comes from the command line and the rest from the file, so both sources
        // have to be joined into one set of options.
        var (code, lines) = Run([$"@{rsp}", "--data-dir", dir]);

        Assert.Equal(0, code);
        Assert.Empty(lines);
        Assert.True(File.Exists(dump));
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "bounce 0.5\n")]
    public void Debug_lines_reach_stderr_only_when_verbose(bool verbose, string expected)
    {
        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        try
        {
            // The sink is made after the redirect, so it works whether it looks up Console.Error
            // when it is created or when it writes.
            GameApp.ConsoleSink(verbose)(Engine.Core.LogLevel.Debug, "bounce 0.5");
        }
        finally
        {
            Console.SetError(old);
        }
        // Dropping the carriage return lets one expected string serve both kinds of line ending.
        Assert.Equal(expected, error.ToString().Replace("\r", ""));
    }

    /// <summary>
    /// Runs the game with stderr captured and returns the exit code with the non-empty lines. The
    /// old writer comes back even when Main throws, so a failure here cannot swallow the error
    /// output of later tests. Standard output is not captured.
    /// </summary>
    private static (int Code, string[] Lines) Run(string[] args)
    {
        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        try
        {
            int code = GameApp.Main(args);
            return (code, error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetError(old);
        }
    }
}

