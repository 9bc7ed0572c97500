/*
 * Turns the argument list into either a RunOptions handed to the caller's run function or a
 * subcommand that works on the data folder alone. Parsing comes first, where custom parsers refuse
 * single values that are malformed or out of range. For a plain run, Read then copies the parsed
 * values into the record and Problem looks for combinations and paths that cannot work, so run
 * sees only options that passed both stages. Subcommands have their own actions and skip Read and
 * Problem. A refusal at any stage goes through Fail, which gives exit code 2.
 */
using Fireworks.Game.Shared;
using System.CommandLine;
using System.Globalization;
using System.Numerics;
using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content;
using Fireworks.Game.Content.Scenes;

namespace Fireworks.App;

/// <summary>What the command line asked for.</summary>
internal sealed record RunOptions
{
    /// <summary>
    /// Holds the values the game's boot takes, such as seed, scene and mission; the other
    /// properties steer the run around it.
    /// </summary>
    public required LaunchOptions Launch { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Null means --frames was not given, which differs from any accepted value because the parser
    /// refuses numbers below 1.
    /// </summary>
    public long? Frames { get; init; }
    public double? Seconds { get; init; }
    public string? DumpStatePath { get; init; }
    public string? ExportSoundsDirectory { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? RecordAudioPath { get; init; }
    /// <summary>
    /// Problem lets this through only together with a screenshot path and with Frames or Seconds
    /// set, since the exposure covers the end of a run of known length.
    /// </summary>
    public double? LongExposure { get; init; }
    public string? Show { get; init; }
    public string? UiPreview { get; init; }
    public string? InputScriptPath { get; init; }
    public bool TouchOverlay { get; init; }
    public bool FrameStats { get; init; }
    public bool LuminanceStats { get; init; }
    public int? FireworkShow { get; init; }
    public Resolution? WindowSize { get; init; }
    public bool Verbose { get; init; }

    /// <summary>The options given on the command line (or in response files), by name.</summary>
    public IReadOnlyList<string> Given { get; init; } = [];
}

/// <summary>The game's command line: options are parsed here and nowhere else.</summary>
internal static class AppCommandLine
{
    /// <summary>The largest window side asked for; the screen's own size bounds it further when the window opens.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// The option objects are shared static fields because each serves twice: Invoke registers it
    /// on the root command, and Read uses the same object as the key to fetch its value. A new
    /// option needs both steps, and a property to carry it.
    /// </summary>
    private static readonly Option<string?> SceneOption = new("--scene") { Description = "Boot the lasting services, then load this scene directly." };
    private static readonly Option<bool> HeadlessOption = new("--headless") { Description = "No window and no sound: a fixed 60 frames per second of game time, as fast as possible." };
    private static readonly Option<long?> FramesOption = Number("--frames", 1L, long.MaxValue, "a whole number from 1 to 9223372036854775807", "Quit after this many frames.");
    /// <summary>
    /// The lower bound is the smallest positive double, which makes the inclusive range check mean
    /// "above 0": 0 is refused and 0.001 is accepted.
    /// </summary>
    private static readonly Option<double?> SecondsOption = Number("--seconds", double.Epsilon, double.MaxValue, "a number of seconds above 0 (such as 1.5)", "Quit after this many seconds of the run's clock (60 frames a second headless; a paused game still ends).");
    /// <summary>
    /// The whole int range is allowed, negatives and 0 included, so no value can stand for "no
    /// seed"; null does that, and Read then picks one.
    /// </summary>
    private static readonly Option<int?> SeedOption = Number("--seed", int.MinValue, int.MaxValue, "a whole number from -2147483648 to 2147483647", "Seed for the random numbers.");
    private static readonly Option<string?> DataDirOption = new("--data-dir") { Description = "Folder for the save file." };
    private static readonly Option<string?> DumpStateOption = new("--dump-state") { Description = "On quit, write the scenes' objects as JSON to this file." };
    private static readonly Option<string?> ExportSoundsOption = new("--export-sounds") { Description = "Write every sound of the catalogue as a WAV file into this folder, then quit (takes no other option)." };
    private static readonly Option<string?> UiPreviewOption = new("--ui-preview") { Description = $"Debug: open one screen over the render test scene ({string.Join(", ", Game.Content.Ui.UiPreview.Screens)})." };
    private static readonly Option<string?> ScreenshotOption = new("--screenshot") { Description = "Write a PNG of the last frame to this .png file before quitting (needs a window)." };
    private static readonly Option<string?> RecordAudioOption = new("--record-audio") { Description = $"Write the mixed sound of the run (its first {Fireworks.Engine.Audio.SoundRecording.MaxSeconds} seconds at most) to this .wav file before quitting; headless too." };
    private static readonly Option<double?> LongExposureOption = Number("--long-exposure", 0.1, 600.0, "a number of seconds from 0.1 to 600", "With --screenshot: the picture gathers light over the run's last SECONDS, as a camera on a tripod does.");
    private static readonly Option<string?> ShowOption = new("--show") { Description = "Play this show (a name kept in the data folder, or a show code) as soon as its area stands; without --scene its area is loaded." };
    private static readonly Option<string?> PhotoDirOption = new("--photo-dir") { Description = "Folder the pictures taken in the game (F12) go to." };
    private static readonly Option<string?> InputScriptOption = new("--input-script") { Description = "Replay the timed input steps of this file." };
    private static readonly Option<bool> FrameStatsOption = new("--frame-stats") { Description = "On quit, print the median and 99th-percentile frame time, the longest frame since the loading cover last lifted, the median fps and the peak particle and body counts." };
    private static readonly Option<bool> LuminanceStatsOption = new("--luminance-stats") { Description = "On quit, print how the drawn picture's mean luminance moved from frame to frame: the largest step, the largest swing in a third of a second, and the most frames in one second that moved it by more than a tenth (needs a window)." };
    /// <summary>
    /// The upper bound and the number in both messages come from the same constant, so changing
    /// FireworkShow.MaxCount keeps them in step.
    /// </summary>
    private static readonly Option<int?> FireworkShowOption = Number("--firework-show", 1, FireworkShow.MaxCount, $"a number of fireworks from 1 to {FireworkShow.MaxCount}", "Debug: once a scene with a player stands, keep this many fireworks burning in front of the player's start.");
    private static readonly Option<bool> TouchOverlayOption = new("--touch-overlay") { Description = "Show the on-screen touch controls and leave the pointer free to use them." };
    private static readonly Option<bool> VerboseOption = new("--verbose") { Description = "Also print the game's debug log lines on stderr." };
    private static readonly Option<TheMissions?> MissionOption = new("--mission")
    {
        Description = "With --scene Scene_MissionBase: the challenge to play, by name (pop1Balloon) or number (1 to 22).",
        // Named, or help would list every challenge as the option's column and push all descriptions far right.
        HelpName = "name|number",
        CustomParser = result =>
        {
            // An option without a value yields an empty text, which fails both tests below and
            // ends in the same error as a wrong one.
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            // Digits only, without sign or spaces, and the number must belong to a defined
            // challenge. "0" fails on n > 0; being a number it is also kept out of the name
            // branch, so it ends in the error. "+3" goes the same way: NumberStyles.None refuses
            // the sign here, and the plainer int.TryParse below still recognises it as a number.
            if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && Enum.IsDefined((TheMissions)n) && n > 0)
                return (TheMissions)n;
            // By one defined name only: the enumeration's own parser would also take "a,b" as the two flags combined.
            if (!int.TryParse(text, out _) && Enum.TryParse<TheMissions>(text, ignoreCase: false, out var named) && Enum.IsDefined(named) && named != TheMissions.none)
                return named;
            // AddError is what makes the parse fail; the null returned after it is never read as
            // "no mission", because Invoke stops on parse errors before Read runs.
            result.AddError($"--mission takes a challenge name or a number from 1 to 22, not {Echo.Quote(text)}");
            return null;
        },
    };
    private static readonly Option<Resolution?> WindowSizeOption = new("--window-size")
    {
        Description = "Open the window at this size, WIDTHxHEIGHT in pixels (for example 960x720).",
        CustomParser = result =>
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            // The separator is a lower-case x and must occur exactly once: "960x720" gives two
            // parts, while "960X720" gives one and "960x720x2" three, and both are refused.
            var parts = text.Split('x');
            // Both sides must be plain digits, and the limits are inclusive: 320x240 passes,
            // 319x240 does not. A number too large for an int fails TryParse and so gets the same
            // message rather than an exception.
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) && w is >= 320 and <= MaxWindowSide && h is >= 240 and <= MaxWindowSide)
                return new Resolution(w, h);
            result.AddError($"--window-size takes WIDTHxHEIGHT from 320x240 to {MaxWindowSide}x{MaxWindowSide}, not {Echo.Quote(text)}");
            return null;
        },
    };

    /// <summary>Parses and runs; a bad command line gives one clear line on stderr and exit code 2.</summary>
    public static int Invoke(string[] args, Func<RunOptions, int> run)
    {
        // An option missing from this list is unknown to the parser, even if its field exists and
        // Read asks for it.
        var root = new RootCommand("Fireworks Sandbox")
        {
            SceneOption, HeadlessOption, FramesOption, SecondsOption, SeedOption, DataDirOption, DumpStateOption,
            ExportSoundsOption, InputScriptOption, TouchOverlayOption, ScreenshotOption, UiPreviewOption, WindowSizeOption, VerboseOption,
            FrameStatsOption, LuminanceStatsOption, FireworkShowOption, MissionOption, LongExposureOption, PhotoDirOption, ShowOption, RecordAudioOption,
        };
        // Naming one of these commands runs its own action instead of the root's, so neither the
        // checks in Problem nor the run function take part.
        root.Subcommands.Add(SaveCommands());
        root.Subcommands.Add(DesignsCommands());
        root.Subcommands.Add(ShowsCommands());
        root.SetAction(parse =>
        {
            var options = Read(parse, root);
            // The values have each been accepted by now; this checks them against one another and
            // must come before run, which would otherwise start a game that cannot deliver what
            // was asked.
            if (Problem(options) is { } problem) return Fail(problem);
            return run(options);
        });
        // The replacer expands response files while parsing, so options read from one pass through
        // the same parsers as typed ones and are counted in Given as well.
        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = ResponseFile.TryRead });
        // Errors are handled here before Invoke is called, which keeps them to one line in the
        // game's own format. Only the first is shown, so a command line with two mistakes reveals
        // the second after the first is corrected. Without errors, the exit code is whatever the
        // chosen action returns.
        return parsed.Errors.Count > 0 ? Fail(parsed.Errors[0].Message) : parsed.Invoke();
    }

    // "save show" and "save reset", each with its own --data-dir.
    private static Command SaveCommands()
    {
        var save = new Command("save", "Show or reset the save file, without starting the game.");
        // With null as its argument, DataCommand adds no positional parameter and passes null as
        // the second value, which the lambda ignores.
        save.Subcommands.Add(DataCommand("show", "Print the save file as JSON (the configured values when there is none).", null,
            (dir, _) => SaveCommand.Show(dir, Console.Out, Console.Error)));
        save.Subcommands.Add(DataCommand("reset", "Move the save file aside, so the next launch starts fresh.", null,
            (dir, _) => SaveCommand.Reset(dir, Console.Out, Console.Error)));
        return save;
    }

    // "designs list", "designs export NAME" and "designs import CODE", each with its own --data-dir.
    private static Command DesignsCommands()
    {
        var designs = new Command("designs", "List, export or import the designs kept at the construction table, without starting the game.");
        designs.Subcommands.Add(DataCommand("list", "Print every kept design: name, container and share code.", null,
            (dir, _) => DesignsCommand.List(dir, Console.Out, Console.Error)));
        // The name! holds because a declared argument is required: leaving NAME out is a parse
        // error, and the action is never reached.
        designs.Subcommands.Add(DataCommand("export", "Print the share code of the design NAME.", new Argument<string>("NAME"),
            (dir, name) => DesignsCommand.Export(dir, name!, Console.Out, Console.Error)));
        designs.Subcommands.Add(DataCommand("import", "Keep the design a share code holds and print its name.", new Argument<string>("CODE"),
            (dir, code) => DesignsCommand.Import(dir, code!, Console.Out, Console.Error)));
        return designs;
    }

    // "shows list", "shows export NAME" and "shows import CODE", each with its own --data-dir.
    private static Command ShowsCommands()
    {
        var shows = new Command("shows", "List, export or import the shows planned at the show desks, without starting the game.");
        shows.Subcommands.Add(DataCommand("list", "Print every kept show: name, area, cues and length.", null,
            (dir, _) => ShowsCommand.List(dir, Console.Out, Console.Error)));
        shows.Subcommands.Add(DataCommand("export", "Print the share code of the show NAME.", new Argument<string>("NAME"),
            (dir, name) => ShowsCommand.Export(dir, name!, Console.Out, Console.Error)));
        // CODE is passed on as typed; whether it decodes is judged by the import itself, not by
        // the parser.
        shows.Subcommands.Add(DataCommand("import", "Keep the show a share code holds and print its name.", new Argument<string>("CODE"),
            (dir, code) => ShowsCommand.Import(dir, code!, Console.Out, Console.Error)));
        return shows;
    }

    // A command on the data folder alone: its own --data-dir and at most one argument.
    private static Command DataCommand(string name, string description, Argument<string>? argument, Func<string?, string?, int> act)
    {
        // Each call makes a new option instead of reusing DataDirOption, and the action below
        // reads the value through this very object.
        var dir = new Option<string?>("--data-dir") { Description = "The data folder." };
        var command = new Command(name, description) { dir };
        if (argument is not null) command.Arguments.Add(argument);
        // An absent option gives null, which skips the check and is handed to act unchanged. A
        // given but blank name, such as "  ", is refused with exit code 2 before act can open
        // anything. The argument is read only if one was declared.
        command.SetAction(parse => parse.GetValue(dir) is { } d && string.IsNullOrWhiteSpace(d)
            ? Fail($"--data-dir must name a folder, not {Echo.Quote(d)}")
            : act(parse.GetValue(dir), argument is null ? null : parse.GetValue(argument)));
        return command;
    }

    /// <summary>
    /// Copies without judging: options not given arrive as null or false. The seed is the
    /// exception, falling back to the tick count so that runs without --seed differ. Locale comes
    /// from the host and has no option. Given keeps only options whose result is not implicit,
    /// meaning typed or read from a response file, because Problem counts them and a default filled
    /// in by the parser must not count.
    /// </summary>
    private static RunOptions Read(ParseResult parse, RootCommand root) => new()
    {
        Launch = new LaunchOptions
        {
            Seed = parse.GetValue(SeedOption) ?? Environment.TickCount,
            DataDirectory = parse.GetValue(DataDirOption),
            Scene = parse.GetValue(SceneOption),
            Mission = parse.GetValue(MissionOption),
            Locale = HostLocale.Name(),
            PhotoDirectory = parse.GetValue(PhotoDirOption),
        },
        Headless = parse.GetValue(HeadlessOption),
        Frames = parse.GetValue(FramesOption),
        Seconds = parse.GetValue(SecondsOption),
        DumpStatePath = parse.GetValue(DumpStateOption),
        ExportSoundsDirectory = parse.GetValue(ExportSoundsOption),
        ScreenshotPath = parse.GetValue(ScreenshotOption),
        RecordAudioPath = parse.GetValue(RecordAudioOption),
        LongExposure = parse.GetValue(LongExposureOption),
        Show = parse.GetValue(ShowOption),
        UiPreview = parse.GetValue(UiPreviewOption),
        InputScriptPath = parse.GetValue(InputScriptOption),
        TouchOverlay = parse.GetValue(TouchOverlayOption),
        FrameStats = parse.GetValue(FrameStatsOption),
        LuminanceStats = parse.GetValue(LuminanceStatsOption),
        FireworkShow = parse.GetValue(FireworkShowOption),
        Verbose = parse.GetValue(VerboseOption),
        Given = [.. root.Options.Where(o => parse.GetResult(o) is { Implicit: false }).Select(o => o.Name)],
        WindowSize = parse.GetValue(WindowSizeOption),
    };

    /// <summary>
    /// Returns the message for the first arm that matches, or null when the options fit together,
    /// so the order decides which of several problems is reported. With "--export-sounds out
    /// --headless", Given holds two names and the first arm answers "drop --headless". The
    /// extension arms let a blank path pass on purpose of order: it falls to the OutputPaths arm
    /// after them, which judges the path itself. Arms with "is { } problem" match only if that
    /// check found something; otherwise the later arms are still tried.
    /// </summary>
    private static string? Problem(RunOptions o) => o switch
    {
        { ExportSoundsDirectory: not null, Given.Count: > 1 } =>
            $"--export-sounds writes the sounds and quits; drop {string.Join(", ", o.Given.Where(n => n != ExportSoundsOption.Name))}",
        { ExportSoundsDirectory: { } dir } when string.IsNullOrWhiteSpace(dir) => "--export-sounds must name a folder",
        { Launch.DataDirectory: { } dir } when OutputPaths.FolderProblem("--data-dir", dir) is { } problem => problem,
        { UiPreview: { } p } when !Game.Content.Ui.UiPreview.Screens.Contains(p) => $"--ui-preview must be one of {string.Join(", ", Game.Content.Ui.UiPreview.Screens)}, not {Echo.Quote(p)}",
        { Launch.Mission: not null } when o.Launch.Scene != SceneNames.Missions => $"--mission plays a challenge of the mission scene; add --scene {SceneNames.Missions}",
        { UiPreview: not null, Launch.Scene: not null } => "--ui-preview boots the game itself; drop --scene",
        { Headless: true, ScreenshotPath: not null } => "--screenshot needs a window; drop --headless",
        { Headless: true, WindowSize: not null } => "--window-size needs a window; drop --headless",
        { Headless: true, LuminanceStats: true } => "--luminance-stats measures the drawn picture and needs a window; drop --headless",
        { ScreenshotPath: { } shot } when !string.IsNullOrWhiteSpace(shot) && !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase) =>
            $"--screenshot writes PNG files only; name a .png file, not {Echo.Quote(shot)}",
        { ScreenshotPath: { } shot } when OutputPaths.Problem("--screenshot", shot) is { } problem => problem,
        { RecordAudioPath: { } wav } when !string.IsNullOrWhiteSpace(wav) && !wav.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) =>
            $"--record-audio writes WAV files only; name a .wav file, not {Echo.Quote(wav)}",
        { RecordAudioPath: { } wav } when OutputPaths.Problem("--record-audio", wav) is { } problem => problem,
        { DumpStatePath: { } dump } when OutputPaths.Problem("--dump-state", dump) is { } problem => problem,
        { InputScriptPath: { } script } when string.IsNullOrWhiteSpace(script) => "--input-script must name a file",
        { LongExposure: not null, ScreenshotPath: null } => "--long-exposure gathers the screenshot's light; add --screenshot",
        { LongExposure: not null, Frames: null, Seconds: null } => "--long-exposure takes the run's last seconds; add --seconds or --frames",
        { Launch.PhotoDirectory: { } photos } when OutputPaths.FolderProblem("--photo-dir", photos) is { } problem => problem,
        _ => null,
    };

    /// <summary>A numeric option in plain invariant digits (no group separators), within a range it names when refused.</summary>
    private static Option<T?> Number<T>(string name, T min, T max, string accepted, string description) where T : struct, INumber<T> => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            // Doubles may have a sign, a decimal point and an exponent, so "1.5e1" is 15; whole
            // numbers may have only a sign. The sign is parsed even where negatives are out of
            // range. Group separators are not in either style, so "1,000" is refused instead of
            // being read as 1000.
            var style = typeof(T) == typeof(double) ? NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent : NumberStyles.AllowLeadingSign;
            // Double parsing also accepts texts such as "NaN" and "Infinity", and turns "1e400"
            // into infinity; IsFinite keeps them all out. Both bounds are inclusive:
            // --long-exposure takes 0.1 and 600 themselves. An integer that overflows T fails in
            // TryParse.
            if (T.TryParse(text, style, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value) && value >= min && value <= max) return value;
            // The accepted text is written by hand next to min and max, so a changed bound needs
            // its wording changed too.
            result.AddError($"{name} takes {accepted}, not {Echo.Quote(text)}");
            return null;
        },
    };

    /// <summary>
    /// Shared by parse errors, Problem and the blank folder check, so each gives the same prefix,
    /// the hint at --help and exit code 2. The message is escaped here as a whole because it can
    /// repeat text from the command line.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine($"fireworks: {Echo.Escape(message)} (see --help)");
        return 2;
    }
}
