/*
 * Picks a benchmark scenario by the first command-line argument, hands it the remaining arguments
 * and prints the figures it returns. Figures go to standard output and usage errors to standard
 * error, so captured results stay free of messages. A scenario rejects its arguments by throwing
 * ArgumentException, which becomes exit code 2.
 */
namespace Fireworks.Bench;

/// <summary>Runs one named scenario and prints its figures, one "name: value unit" line each.</summary>
internal static class BenchProgram
{
    private static readonly Dictionary<string, (string Usage, Func<string[], Figures> Run)> Scenarios = new()
    {
        ["core-objects"] = ("core-objects N", CoreObjects.Run),
        ["sounds"] = ("sounds", Sounds.Run),
        ["physics-bodies"] = ("physics-bodies N [THREADED_FROM]", PhysicsBodies.Run),
        ["physics-queries"] = ("physics-queries", PhysicsQueries.Run),
        ["fireworks"] = ("fireworks N", FireworkShow.Run),
        ["chain"] = ("chain N", ExplosionChain.Run),
        ["particles"] = ("particles N", Particles.Run),
        ["render-scene"] = ("render-scene N L", RenderScene.Run),
        ["startup"] = ("startup", Startup.Run),
        ["player"] = ("player", PlayerWalk.Run),
        ["behaviour"] = ("behaviour [SEEDS]", Behaviour.Run),
        ["show"] = ("show N", ShowScenario.Run),
        ["garbage"] = ("garbage N [unpaced]", Garbage.Run),
        ["challenge-scripts"] = ("challenge-scripts [SEEDS] [MISSION]", ChallengeScripts.Run),
    };

    public static int Run(string[] args)
    {
        // Matches only when this is the sole argument. It comes before the table lookup, and the
        // child's exit code goes straight back with no figures printed.
        if (args is [Startup.ChildScenario]) return Startup.RunChild();
        if (args.Length == 0 || !Scenarios.TryGetValue(args[0], out var scenario))
        {
            Console.Error.WriteLine("usage: Fireworks.Bench SCENARIO [ARGS]; scenarios: " + string.Join(", ", Scenarios.Values.Select(s => s.Usage)));
            return 2;
        }
        Figures figures;
        try
        {
            // The name is cut off, so index 0 inside a scenario is its own first argument; with
            // none given it gets an empty array.
            figures = scenario.Run(args[1..]);
        }
        catch (ArgumentException e)
        {
            // Other exception types are not caught here and end the process.
            Console.Error.WriteLine($"bench: {e.Message} (usage: {scenario.Usage})");
            return 2;
        }
        figures.Print(Console.Out);
        return 0;
    }
}
