/*
 * Runs the whole game in process with a fixed seed and an input script, then checks the world
 * through the state file it writes on exit. A fresh data folder keeps earlier saves out of the
 * run.
 */
using System.Text.Json;
using Fireworks.App;
using Fireworks.Game.Tests.Missions;

namespace Fireworks.Game.Tests.App;

public class AreaScriptRunTests
{
    [Fact]
    public void A_headless_run_of_the_slab_script_dumps_the_crates_by_the_banger_broken()
    {
        var dir = Directory.CreateTempSubdirectory("fw-slab-");
        var dump = Path.Combine(dir.FullName, "state.json");

        int code = GameApp.Main(["--headless", "--scene", "OutdoorsScene", "--seconds", "20", "--seed", "3", "--data-dir", dir.FullName,
            "--input-script", AreaSetupTests.ScriptPath("slab-banger.txt"), "--dump-state", dump]);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var slab = json.RootElement.GetProperty("scenes")[0];
        Assert.Equal("OutdoorsScene", slab.GetProperty("name").GetString());
        // Root objects alone are counted, so a crate nested under another object would be missed.
        var roots = slab.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("name").GetString()).ToList();
        // The slab has six crates; the two by the banger lie in pieces.
        Assert.Equal(4, roots.Count(n => n == "WoodBox"));
        Assert.Equal(2, roots.Count(n => n == "Broken"));
    }
}
