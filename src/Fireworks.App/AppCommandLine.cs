using System.CommandLine;
using System.Globalization;
using Fireworks.Game.Content;

namespace Fireworks.App;

/// <summary>What the command line asked for.</summary>
internal sealed record RunOptions
{
    public required LaunchOptions Launch { get; init; }
    public bool Headless { get; init; }
    public long? Frames { get; init; }
    public double? Seconds { get; init; }
    public string? DumpStatePath { get; init; }
    public string? ExportSoundsDirectory { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? UiPreview { get; init; }
    public string? InputScriptPath { get; init; }
    public bool TouchOverlay { get; init; }
    public bool FrameStats { get; init; }
}

/// <summary>The game's command line: options are parsed here and nowhere else.</summary>
internal static class AppCommandLine
{
    private static readonly Option<string?> SceneOption = new("--scene") { Description = "Boot the lasting services, then load this scene directly." };
    private static readonly Option<bool> HeadlessOption = new("--headless") { Description = "No window and no sound: a fixed 60 frames per second of game time, as fast as possible." };
    private static readonly Option<long?> FramesOption = Number<long>("--frames", "a whole number", "Quit after this many frames.");
    private static readonly Option<double?> SecondsOption = Number<double>("--seconds", "a number", "Quit after this many seconds of the run's clock (60 frames a second headless; a paused game still ends).");
    private static readonly Option<int?> SeedOption = Number<int>("--seed", "a whole number", "Seed for the random numbers.");
    private static readonly Option<string?> DataDirOption = new("--data-dir") { Description = "Folder for the save file." };
    private static readonly Option<string?> DumpStateOption = new("--dump-state") { Description = "On quit, write the scenes' objects as JSON to this file." };
    private static readonly Option<string?> ExportSoundsOption = new("--export-sounds") { Description = "Write every sound of the catalogue as a WAV file into this folder, then quit." };
    private static readonly Option<string?> UiPreviewOption = new("--ui-preview") { Description = $"Debug: open one screen over the render test scene ({string.Join(", ", Game.Content.Ui.UiPreview.Screens)})." };
    private static readonly Option<string?> ScreenshotOption = new("--screenshot") { Description = "Write a PNG of the last frame to this file before quitting (needs a window)." };
    private static readonly Option<string?> InputScriptOption = new("--input-script") { Description = "Replay the timed input steps of this file." };
    private static readonly Option<bool> FrameStatsOption = new("--frame-stats") { Description = "On quit, print the median and 99th-percentile frame time, the median fps and the peak particle and body counts." };
    private static readonly Option<bool> TouchOverlayOption = new("--touch-overlay") { Description = "Show the on-screen touch controls and leave the pointer free to use them." };

    /// <summary>Parses and runs; a bad command line gives one clear line on stderr and exit code 2.</summary>
    public static int Invoke(string[] args, Func<RunOptions, int> run)
    {
        var root = new RootCommand("Fireworks Sandbox")
        {
            SceneOption, HeadlessOption, FramesOption, SecondsOption, SeedOption, DataDirOption, DumpStateOption,
            ExportSoundsOption, InputScriptOption, TouchOverlayOption, ScreenshotOption, UiPreviewOption, FrameStatsOption,
        };
        root.SetAction(parse =>
        {
            var options = Read(parse);
            if (Problem(options) is { } problem) return Fail(problem);
            return run(options);
        });
        var parsed = root.Parse(args);
        return parsed.Errors.Count > 0 ? Fail(parsed.Errors[0].Message) : parsed.Invoke();
    }

    private static RunOptions Read(ParseResult parse) => new()
    {
        Launch = new LaunchOptions
        {
            Seed = parse.GetValue(SeedOption) ?? Environment.TickCount,
            DataDirectory = parse.GetValue(DataDirOption),
            Scene = parse.GetValue(SceneOption),
        },
        Headless = parse.GetValue(HeadlessOption),
        Frames = parse.GetValue(FramesOption),
        Seconds = parse.GetValue(SecondsOption),
        DumpStatePath = parse.GetValue(DumpStateOption),
        ExportSoundsDirectory = parse.GetValue(ExportSoundsOption),
        ScreenshotPath = parse.GetValue(ScreenshotOption),
        UiPreview = parse.GetValue(UiPreviewOption),
        InputScriptPath = parse.GetValue(InputScriptOption),
        TouchOverlay = parse.GetValue(TouchOverlayOption),
        FrameStats = parse.GetValue(FrameStatsOption),
    };

    private static string? Problem(RunOptions o) => o switch
    {
        { Frames: < 1 } => "--frames must be 1 or more",
        { Seconds: { } s } when !double.IsFinite(s) || s <= 0 => "--seconds must be a positive number",
        { Launch.DataDirectory: "" } => "--data-dir must name a folder",
        { ExportSoundsDirectory: "" } => "--export-sounds must name a folder",
        { ScreenshotPath: "" } => "--screenshot must name a file",
        { UiPreview: { } p } when !Game.Content.Ui.UiPreview.Screens.Contains(p) => $"--ui-preview must be one of {string.Join(", ", Game.Content.Ui.UiPreview.Screens)}",
        { UiPreview: not null, Launch.Scene: not null } => "--ui-preview boots the game itself; drop --scene",
        { Headless: true, ScreenshotPath: not null } => "--screenshot needs a window; drop --headless",
        { InputScriptPath: "" } => "--input-script must name a file",
        _ => null,
    };

    /// <summary>A numeric option whose bad value is named in plain words rather than as a .NET type.</summary>
    private static Option<T?> Number<T>(string name, string kind, string description) where T : struct, IParsable<T> => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            if (T.TryParse(text, CultureInfo.InvariantCulture, out var value)) return value;
            result.AddError($"{name} takes {kind}, not '{text}'");
            return null;
        },
    };

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"fireworks: {message} (see --help)");
        return 2;
    }
}
