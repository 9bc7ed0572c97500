// The game's services register themselves in static fields and the command-line tests take over the console,
// so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
