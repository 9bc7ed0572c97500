/*
 * Passes the command line to BenchProgram and returns its exit code.
 */
using Fireworks.Bench;

return BenchProgram.Run(args);
