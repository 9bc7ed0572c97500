using System.Diagnostics;

namespace Fireworks.Game.Tests.Desktop;

/// <summary>Runs the built game as its own process, as a player would start it.</summary>
internal static class GameProcess
{
    public static (int Code, string Output) Run(params string[] args) => Run(new Dictionary<string, string?>(), args);

    /// <summary>Runs with <paramref name="environment"/> changed (a null value removes the variable); returns the exit code and stdout then stderr.</summary>
    public static (int Code, string Output) Run(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        RunFrom(AppContext.BaseDirectory, environment, args);

    /// <summary>Runs the game built into <paramref name="directory"/> (a copy of the test's own, say).</summary>
    public static (int Code, string Output) RunFrom(string directory, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        using var process = Start(directory, environment, args);
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Starts the game built beside the tests, its output redirected, and leaves it running.</summary>
    public static Process Start(params string[] args) => Start(AppContext.BaseDirectory, new Dictionary<string, string?>(), args);

    private static Process Start(string directory, IReadOnlyDictionary<string, string?> environment, string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = directory,
        };
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        start.ArgumentList.Add(Path.Combine(directory, "Fireworks.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }
}
