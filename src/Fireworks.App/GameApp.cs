/*
 * Carries one run from parsed options to an exit code: Run gives 2 for a request it turns down
 * before the first frame, 1 when the desktop host or an output file fails, and 0 otherwise. The
 * input script and the show are settled first, because the show decides the scene the world is
 * created with. The world is then driven by RunHeadless or by the desktop host until the limit or
 * a quit ends it. Statistics, the sound recording and the state dump come last, after the world
 * has ended.
 */
using System.Diagnostics;
using Fireworks.App.Desktop;
using Fireworks.Engine.Audio;
using Fireworks.Engine.Core;
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Engine.Physics;
using Fireworks.Game.Content;
using Fireworks.Game.Content.Sounds;
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Content.Ui;

namespace Fireworks.App;

/// <summary>The executable's entry: parse the command line, build the world, run it in the chosen host.</summary>
public static class GameApp
{
    public static int Main(string[] args) => AppCommandLine.Invoke(args, Run);

    private static int Run(RunOptions options)
    {
        // Exporting is a whole run of its own: it returns before any world exists, so the options
        // handled below play no part in it.
        if (options.ExportSoundsDirectory is { } soundsDir) return ExportSounds(soundsDir);
        if (options.WindowSize is { } asked && DesktopWindow.SizeProblem(asked) is { } tooLarge)
        {
            Console.Error.WriteLine($"fireworks: {tooLarge}");
            return 2;
        }

        InputScript? script;
        try
        {
            // Thrown as a FormatException so that the catch below prints these words as they
            // stand. The other exception types go through OutputPaths.Reason, which would word a
            // refused access as "permission denied".
            if (options.InputScriptPath is { } folder && Directory.Exists(folder)) throw new FormatException("it is a folder, not a file");
            script = options.InputScriptPath is { } path ? InputScript.Load(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            var why = e is FormatException ? e.Message : OutputPaths.Reason(e);
            Console.Error.WriteLine($"fireworks: cannot use the input script {Echo.Quote(options.InputScriptPath!)}: {why}");
            return 2;
        }

        Game.Shows.ShowPlan? show = null;
        if (options.Show is { } named)
        {
            (show, var problem) = ShowsCommand.Find(options.Launch.DataDirectory, named);
            // Naming the show's own scene is allowed; only a different one conflicts. Find gives
            // either a show or a problem, so the single null check that follows covers both an
            // unknown show and a conflicting scene.
            if (show is not null && options.Launch.Scene is { } scene && scene != show.Scene)
                problem = $"--show plays in its own area, {show.Scene}; drop --scene {Echo.Quote(scene)}";
            if (problem is not null)
            {
                Console.Error.WriteLine($"fireworks: {problem}");
                return 2;
            }
            // This has to come before CreateWorld and Start, since both are handed this Launch and
            // must agree on the scene.
            options = options with { Launch = options.Launch with { Scene = show!.Scene } };
        }

        World world;
        try
        {
            world = GameBoot.CreateWorld(options.Launch);
            // Set straight after creation, so that what the steps below log reaches stderr.
            world.Log.Sink = ConsoleSink(options.Verbose);
            var input = world.System<InputSystem>();
            input.Overlay.Visible = options.TouchOverlay;
            if (options.WindowSize is { } size) world.System<Engine.Rendering.RenderWorld>().Display.RequestedResolution = size;
            if (script is not null) input.Play(script);
            GameBoot.Start(world, options.Launch);
            if (options.UiPreview is { } screen) UiPreview.Attach(world, screen);
            if (options.FireworkShow is { } burning) FireworkShow.Attach(world, burning);
            if (show is not null) Game.Shows.ShowStarter.Attach(world, show);
        }
        catch (ArgumentException e)
        {
            // An ArgumentException from any step between creating the world and attaching the show
            // counts as a bad request, hence 2 and not 1.
            Console.Error.WriteLine($"fireworks: {e.Message}");
            return 2;
        }

        var limit = new RunLimit(options.Frames, options.Seconds);
        // Both hosts record into this on every run, but it is told to keep each frame only when
        // the statistics will be printed.
        var stats = new FrameStats(keepEveryFrame: options.FrameStats);
        var luminance = options.LuminanceStats ? new LuminanceStats() : null;
        // Stays registered until Run returns, so signals are still handled while the files below
        // are written.
        using var signals = QuitSignals.Catch(world);
        var recording = options.RecordAudioPath is null ? null : new SoundRecording();
        if (options.Headless) RunHeadless(world, limit, stats, recording);
        else
        {
            try
            {
                // A script replays in the headless host's fixed frames, so its timed looks and walks land the same on any machine.
                float? step = script is null ? null : HeadlessHost.FrameSeconds;
                // Frames that run free never repeat a run, so physics may take its quicker threaded solve, which does not either.
                if (step is null) world.System<PhysicsWorld>().RepeatableSteps = false;
                DesktopHost.Run(world, limit, new DesktopOptions { ScreenshotPath = options.ScreenshotPath, Stats = stats, Luminance = luminance, FixedFrameSeconds = step, LongExposureSeconds = options.LongExposure, Recording = recording });
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                Console.Error.WriteLine($"fireworks: {e.Message}");
                return 1;
            }
        }
        // The state dump below reads the world after this call, so it shows whatever ending the
        // run changed.
        world.End();

        if (options.FrameStats) stats.Print(Console.Out);
        luminance?.Print(Console.Out);
        // The recording exists only when a path was given, which is why the path cannot be null
        // here. A failed write returns 1 before the dump is tried.
        if (recording is not null && !WriteRecording(recording, options.RecordAudioPath!)) return 1;
        if (options.DumpStatePath is not { } dump) return 0;
        try
        {
            StateDump.WriteFile(world, dump);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"fireworks: cannot write the state dump to {Echo.Quote(dump)}: {OutputPaths.Reason(e)}");
            return 1;
        }
    }

    /// <summary>Log lines for stderr: debug lines stay in the log unless <paramref name="verbose"/> asks for them.</summary>
    internal static Action<LogLevel, string> ConsoleSink(bool verbose) => (level, line) =>
    {
        // Relies on LogLevel being ordered by severity, with the debug level below Info. Writing
        // to stderr keeps these lines out of the statistics printed on stdout.
        if (level >= LogLevel.Info || verbose) Console.Error.WriteLine(line);
    };

    private static int ExportSounds(string directory)
    {
        try
        {
            // Makes missing parent folders and accepts an existing one, so a second export into
            // the same folder gets past this step.
            Directory.CreateDirectory(directory);
            // Each entry must have a clip, and its name becomes the file name. If a write fails
            // midway, the files already written stay.
            foreach (var (name, thing) in SoundCatalogue.Entries)
                WavFile.WriteFile(Path.Combine(directory, name + ".wav"), thing.theClip!);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"fireworks: cannot write the sounds to {Echo.Quote(directory)}: {OutputPaths.Reason(e)}");
            return 1;
        }
    }

    private static bool WriteRecording(SoundRecording recording, string path)
    {
        try
        {
            recording.WriteFile(path);
            // Reaching the maximum length is only a notice: the file has been written by then and
            // the result is still success.
            if (recording.Full) Console.Error.WriteLine($"fireworks: the sound recording {Echo.Quote(path)} holds the run's first {SoundRecording.MaxSeconds} seconds only");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"fireworks: cannot write the sound recording to {Echo.Quote(path)}: {OutputPaths.Reason(e)}");
            return false;
        }
    }

    private static void RunHeadless(World world, RunLimit limit, FrameStats stats, SoundRecording? recording)
    {
        var host = new HeadlessHost(world);
        var young = new YoungCollections();
        var clock = new Stopwatch();
        bool covered = true;
        // The limit is tested before a frame is stepped, so a limit of 0 frames steps none.
        while (!limit.Reached(world) && !world.QuitRequested)
        {
            clock.Restart();
            host.StepFrame();
            young.AfterFrame();
            // Takes one fixed frame's worth of sound per step, so the recording's length follows
            // the frames and not how fast the machine ran them.
            recording?.Record(world, HeadlessHost.FrameSeconds);
            // The time covers the step, AfterFrame and the sound recording. Settled looks at the
            // cover as the previous frame left it: if the cover goes away during frame 5, frame 5
            // still counts as unsettled and frame 6 is the first settled one. Starting with
            // covered true makes the first frame unsettled as well.
            stats.Record(clock.Elapsed.TotalMilliseconds, world, settled: !covered);
            covered = LoadingCover.Shown(world);
        }
    }
}
