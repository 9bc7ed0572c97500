using System.CommandLine;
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
    public string? ScreenshotPath { get; init; }
    public string? ExportSoundsDirectory { get; init; }
}

/// <summary>The game's command line: options are parsed here and nowhere else.</summary>
internal static class AppCommandLine
{
    private static readonly Option<string?> SceneOption = new("--scene") { Description = "Boot the lasting services, then load this scene directly." };
    private static readonly Option<bool> HeadlessOption = new("--headless") { Description = "No window and no sound: a fixed 60 frames per second of game time, as fast as possible." };
    private static readonly Option<long?> FramesOption = new("--frames") { Description = "Quit after this many frames." };
    private static readonly Option<double?> SecondsOption = new("--seconds") { Description = "Quit after this many seconds of game time." };
    private static readonly Option<int?> SeedOption = new("--seed") { Description = "Seed for the random numbers." };
    private static readonly Option<string?> DataDirOption = new("--data-dir") { Description = "Folder for the save file." };
    private static readonly Option<string?> DumpStateOption = new("--dump-state") { Description = "On quit, write the scenes' objects as JSON to this file." };
    private static readonly Option<string?> ScreenshotOption = new("--screenshot") { Description = "Write a PNG of the last frame to this file before quitting (needs a window)." };
    private static readonly Option<string?> ExportSoundsOption = new("--export-sounds") { Description = "Write every sound of the catalogue as a WAV file into this folder, then quit." };

    /// <summary>Parses and runs; a bad command line gives one clear line on stderr and exit code 2.</summary>
    public static int Invoke(string[] args, Func<RunOptions, int> run)
    {
        var root = new RootCommand("Fireworks Sandbox")
        {
            SceneOption, HeadlessOption, FramesOption, SecondsOption, SeedOption, DataDirOption, DumpStateOption, ScreenshotOption, ExportSoundsOption,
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
        ScreenshotPath = parse.GetValue(ScreenshotOption),
        ExportSoundsDirectory = parse.GetValue(ExportSoundsOption),
    };

    private static string? Problem(RunOptions o) => o switch
    {
        { Frames: < 1 } => "--frames must be 1 or more",
        { Seconds: { } s } when !double.IsFinite(s) || s <= 0 => "--seconds must be a positive number",
        { Launch.DataDirectory: "" } => "--data-dir must name a folder",
        { ScreenshotPath: "" } => "--screenshot must name a file",
        { Headless: true, ScreenshotPath: not null } => "--screenshot needs a window; drop --headless",
        { ExportSoundsDirectory: "" } => "--export-sounds must name a folder",
        _ => null,
    };

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"fireworks: {message} (see --help)");
        return 2;
    }
}
