using System.Reflection;
using System.Runtime.CompilerServices;
namespace Fireworks.Game.Tests.Shared;

public class SharedStateTests
{
    // Facts about the machine, set once, the same for every world.
    private static readonly string[] Allowed = ["RegularFile+Statx.missing"];

    // The desktop host is left out: raylib's window and its X connection are the process's own.
    [Fact]
    public void Nothing_in_the_engine_or_the_game_is_a_static_field_that_play_can_change()
    {
        var assemblies = new[] { typeof(World).Assembly, typeof(Service<>).Assembly };
        var changeable = assemblies
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(ThreadStaticAttribute)))
            .Select(f => $"{f.DeclaringType!.FullName!.Split('.')[^1]}.{f.Name}")
            .Except(Allowed)
            .ToArray();

        // Keep such state in the world (a world system, a service, a field of the world), so worlds side by
        // side never share it; a cache of values that never change is a readonly, thread-safe one.
        Assert.Empty(changeable);
    }
}
