using System.Text.Json;
using Fireworks.App;
using Fireworks.Game.Tests.Desktop;

namespace Fireworks.Game.Tests.App;

/// <summary>
/// A seeded headless run repeats bit for bit: twice in this test process (after whatever ran in it before, so
/// nothing a run leaves behind may count) and once in a fresh process (another hash seed), a short show on the
/// slab ends object for object alike.
/// </summary>
public class RepeatRunTests
{
    [Fact]
    public void A_seeded_show_on_the_slab_ends_alike_run_after_run_in_this_process_and_in_a_fresh_one()
    {
        string[] run = ["--headless", "--scene", "OutdoorsScene", "--firework-show", "12", "--seconds", "5", "--seed", "5"];
        var first = Dump(dump => Assert.Equal(0, GameApp.Main([.. run, .. Folder(dump)])));
        var second = Dump(dump => Assert.Equal(0, GameApp.Main([.. run, .. Folder(dump)])));
        var fresh = Dump(dump => Assert.Equal(0, GameProcess.Run([.. run, .. Folder(dump)]).Code));

        using var a = JsonDocument.Parse(first);
        using var b = JsonDocument.Parse(second);
        using var c = JsonDocument.Parse(fresh);
        Assert.Null(FirstDifference(a.RootElement, b.RootElement, ""));
        Assert.Null(FirstDifference(a.RootElement, c.RootElement, ""));
    }

    private static string[] Folder(string dump) => ["--data-dir", Path.GetDirectoryName(dump)!, "--dump-state", dump];

    private static string Dump(Action<string> run)
    {
        var dump = Path.Combine(Directory.CreateTempSubdirectory("fw-repeat-").FullName, "state.json");
        run(dump);
        return File.ReadAllText(dump);
    }

    // The path of the first value that differs, named by the objects on the way, or null when the two agree.
    private static string? FirstDifference(JsonElement a, JsonElement b, string path)
    {
        if (a.ValueKind != b.ValueKind) return $"{path}: {a.ValueKind} against {b.ValueKind}";
        switch (a.ValueKind)
        {
            case JsonValueKind.Object:
                var named = a.TryGetProperty("name", out var name) ? $"{path}/{name}" : path;
                var bs = b.EnumerateObject().ToDictionary(p => p.Name, p => p.Value);
                foreach (var p in a.EnumerateObject())
                {
                    if (!bs.TryGetValue(p.Name, out var other)) return $"{named}.{p.Name}: missing";
                    if (FirstDifference(p.Value, other, $"{named}.{p.Name}") is { } found) return found;
                }
                return bs.Count == a.EnumerateObject().Count() ? null : $"{named}: other members";
            case JsonValueKind.Array:
                if (a.GetArrayLength() != b.GetArrayLength()) return $"{path}: {a.GetArrayLength()} items against {b.GetArrayLength()}";
                return a.EnumerateArray().Zip(b.EnumerateArray()).Select((p, i) => FirstDifference(p.First, p.Second, $"{path}[{i}]")).FirstOrDefault(d => d is not null);
            default:
                return a.GetRawText() == b.GetRawText() ? null : $"{path}: {a.GetRawText()} against {b.GetRawText()}";
        }
    }
}
