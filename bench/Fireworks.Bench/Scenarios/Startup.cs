using System.Diagnostics;
using System.Globalization;
using Fireworks.Engine.Hosting;
using Fireworks.Game.Content;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
using Fireworks.Game.Shared;

namespace Fireworks.Bench;

/// <summary>
/// Fresh processes boot the game headless, as a player's plain run does. boot_to_start_ms is the wall time from
/// the process's start to the end of the first menu's first frame (on a fresh data folder, the first start's
/// language choice, which the bench then answers to go on to the start screen); scene_load_ms is an area load behind the
/// overlay, from the request to the end of the new scene's first frame with the overlay gone.
/// </summary>
internal static class Startup
{
    public const string ChildScenario = "startup-child";
    private const int Repeats = 7;

    public static Figures Run(string[] args)
    {
        var boots = new List<double>();
        var loads = new List<double>();
        for (int r = 0; r <= Repeats; r++)
        {
            var (boot, load) = Child();
            if (r == 0) continue;
            boots.Add(boot);
            loads.Add(load);
        }
        return new Figures()
            .Add("boot_to_start_ms", Stats.Median(boots), "ms")
            .Add("boot_to_start_ms_min", boots.Min(), "ms")
            .Add("boot_to_start_ms_max", boots.Max(), "ms")
            .Add("scene_load_ms", Stats.Median(loads), "ms")
            .Add("scene_load_ms_min", loads.Min(), "ms")
            .Add("scene_load_ms_max", loads.Max(), "ms")
            .Add("repeats", Repeats, "runs");
    }

    private static (double Boot, double Load) Child()
    {
        using var process = Process.Start(ChildStart())!;
        var line = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (process.ExitCode != 0 || parts.Length != 2) throw new InvalidOperationException($"the startup child failed: {line}");
        return (double.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    // Run as the app host or as `dotnet Fireworks.Bench.dll`: the child is started the same way.
    private static ProcessStartInfo ChildStart()
    {
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(Startup).Assembly.Location);
        start.ArgumentList.Add(ChildScenario);
        return start;
    }

    /// <summary>One boot in this process: prints the boot and the scene load times in milliseconds.</summary>
    public static int RunChild()
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var options = new LaunchOptions { Seed = 1, DataDirectory = Directory.CreateTempSubdirectory("fw-bench-startup-").FullName };
        var world = GameBoot.CreateWorld(options);
        var host = new HeadlessHost(world);
        GameBoot.Start(world, options);
        while (TheUIManager.script is not { whichMenuOpen: not TheMenus.none }) host.StepFrame();
        double boot = (DateTime.UtcNow - started).TotalMilliseconds;
        if (TheUIManager.script.whichMenuOpen == TheMenus.language) TheUIManager.script.ButtonLanguage(TheLanguages.english);
        while (TheUIManager.script.whichMenuOpen != TheMenus.startscreen) host.StepFrame();

        int loads = 0;
        world.Scenes.SceneLoaded += _ => loads++;
        var watch = Stopwatch.StartNew();
        ThePlayerStats.script.LoadAScene(AllSceneNames.slab);
        do host.StepFrame();
        while (loads == 0 || TheUIManager.script.overlayCanvas!.GameObject.ActiveSelf);
        host.StepFrame();
        double load = watch.Elapsed.TotalMilliseconds;

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{boot:0.###} {load:0.###}"));
        return 0;
    }
}
