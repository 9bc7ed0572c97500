/*
 * Launches the game as a separate headless process, sends it a real signal through the kill
 * command, then checks for exit code 0 and a dump file that parses as a JSON object. One token
 * limits all the waiting to a minute in total.
 */
using System.Diagnostics;
using System.Text.Json;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Desktop;

namespace Fireworks.Game.Tests.App;

public class QuitSignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_headless_run_told_to_stop_ends_cleanly_and_writes_its_state_dump(string signal)
    {
        var dir = Directory.CreateTempSubdirectory("fw-signal-").FullName;
        var dump = Path.Combine(dir, "dump.json");
        // The requested run is far longer than the one-minute limit, so only the signal can end it
        // in time.
        using var game = GameProcess.Start("--headless", "--seconds", "100000", "--seed", "1", "--data-dir", dir, "--dump-state", dump);
        // Reading starts at once because a child that fills its error pipe would block; the text
        // becomes the message if the exit code is wrong.
        var output = game.StandardError.ReadToEndAsync();
        // The start scene's load writes the save: the run is under way.
        using var waited = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        while (!File.Exists(Path.Combine(dir, SaveFileFormat.FileName)) && !game.HasExited) await Task.Delay(50, waited.Token);

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) await kill.WaitForExitAsync(waited.Token);
        await game.WaitForExitAsync(waited.Token);

        Assert.True(game.ExitCode == 0, await output);
        using var json = JsonDocument.Parse(await File.ReadAllTextAsync(dump, waited.Token));
        Assert.Equal(JsonValueKind.Object, json.RootElement.ValueKind);
    }
}
