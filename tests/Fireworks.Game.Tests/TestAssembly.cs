namespace Fireworks.Game.Tests;

// Game tests run in parallel, each on a world of its own. The tests that take over the console (the command line
// and what it prints) share one collection, which runs alone after the others.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "The console";
}
