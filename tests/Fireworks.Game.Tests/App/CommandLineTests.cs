using System.Globalization;
using System.Text.Json;
using Fireworks.App;
using Fireworks.Engine.Hosting;

namespace Fireworks.Game.Tests.App;

[Collection(nameof(ConsoleCollection))]
public class CommandLineTests
{
    [Fact]
    public void Headless_boot_runs_the_frames_asked_for_and_dumps_the_lasting_services()
    {
        var dir = Directory.CreateTempSubdirectory("fw-cli-");
        var dump = Path.Combine(dir.FullName, "out.json");

        int code = GameApp.Main(["--headless", "--frames", "60", "--seed", "3", "--data-dir", dir.FullName, "--dump-state", dump]);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal(60, json.RootElement.GetProperty("frame").GetInt32());
        Assert.Equal("Scene_Boot", json.RootElement.GetProperty("activeScene").GetString());
        var lasting = json.RootElement.GetProperty("scenes")[1];
        Assert.Equal("DontDestroyOnLoad", lasting.GetProperty("name").GetString());
        Assert.Contains(lasting.GetProperty("objects").EnumerateArray(), o => o.GetProperty("name").GetString() == "GameServices");
    }

    [Fact]
    public void A_scene_asked_for_loads_after_the_lasting_services()
    {
        var dir = Directory.CreateTempSubdirectory("fw-cli-");
        var dump = Path.Combine(dir.FullName, "out.json");

        int code = GameApp.Main(["--headless", "--scene", "Scene_RenderTest", "--frames", "5", "--data-dir", dir.FullName, "--dump-state", dump]);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("Scene_RenderTest", json.RootElement.GetProperty("activeScene").GetString());
        var lasting = json.RootElement.GetProperty("scenes")[1].GetProperty("objects");
        Assert.Contains(lasting.EnumerateArray(), o => o.GetProperty("name").GetString() == "GameServices");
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
        var figures = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '))
            .ToDictionary(parts => parts[0].TrimEnd(':'), parts => (Value: double.Parse(parts[1], CultureInfo.InvariantCulture), Unit: parts[2]));
        Assert.Equal(["frame_ms_median", "frame_ms_p99", "fps_median", "peak_particles", "peak_bodies"], figures.Keys);
        Assert.Equal(["ms", "ms", "fps", "particles", "bodies"], figures.Values.Select(f => f.Unit));
        Assert.InRange(figures["frame_ms_median"].Value, 0.001, figures["frame_ms_p99"].Value);
        Assert.Equal(1000 / figures["frame_ms_median"].Value, figures["fps_median"].Value, 0.01 * figures["fps_median"].Value);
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
        var limit = new RunLimit(null, 0.5);
        int frames = 0;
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
    public void Bad_options_give_one_error_line_and_a_non_zero_exit(params string[] args)
    {
        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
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
        Assert.DoesNotContain("System.", lines[0]);
    }
}

/// <summary>Tests that redirect the console run one at a time.</summary>
[CollectionDefinition(nameof(ConsoleCollection), DisableParallelization = true)]
public sealed class ConsoleCollection;
