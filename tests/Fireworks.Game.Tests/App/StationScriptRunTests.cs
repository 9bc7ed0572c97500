/*
 * Each run goes through GameApp.Main with seed 3 and an input script, and Run hands back the first
 * scene of the state dump. LitFireworks narrows that scene to its lit Firework components, and
 * Field reads their text members. The design and show tests make two runs over one data folder, so
 * the second run depends on what the first one stored there.
 */
using System.Globalization;
using System.Text.Json;
using Fireworks.App;
using Fireworks.Game.Tests.Missions;

namespace Fireworks.Game.Tests.App;

/// <summary>
/// The stations played headless by their scripts in docs/scripts, through the menu keys a player uses: the
/// fireworks lit by the end of the run are read back from the state dump. The slab's own fireworks stay unlit.
/// </summary>
public class StationScriptRunTests
{
    [Fact]
    public void The_table_script_builds_a_three_charge_small_tube_ending_in_an_explosion_and_sets_it_off()
    {
        // The number is the length of the run in seconds; a script step that falls later would
        // never be played, so a longer script needs a larger number here.
        var lit = LitFireworks(Run("slab-table.txt", 26));

        // Single requires exactly one lit firework, so an extra one set off by accident fails the
        // test too.
        var tube = Assert.Single(lit);
        Assert.Equal(("smallTube", "custom", "定制烟花"), (Field(tube, "whichFirework"), Field(tube, "whichName"), Field(tube, "customName")));
        var charges = tube.GetProperty("addedPowders").EnumerateArray()
            .Select(p => (Field(p, "thePowder"), Field(p, "whichColor"), p.GetProperty("used").GetBoolean())).ToList();
        // The comparison is by position: the two sparkles charges come first and the explosion
        // last, each marked as used.
        Assert.Equal([("sparkles", "red", true), ("sparkles", "green", true), ("explode", "white", true)], charges);
        // The payload pair is dumped for these charges as well, although none of them is a paper
        // ball, and reads flare twice.
        Assert.All(tube.GetProperty("addedPowders").EnumerateArray(), p =>
            Assert.Equal(["flare", "flare"], p.GetProperty("paperBallPowders").EnumerateArray().Select(e => e.GetString())));
    }

    [Fact]
    public void The_stand_script_buys_three_different_wares_and_lights_them()
    {
        var lit = LitFireworks(Run("slab-stand.txt", 20));

        // Names are sorted before comparing, so the order of the objects in the dump does not
        // matter.
        Assert.Equal(["dbeetle", "moltenFountain", "razzle"], lit.Select(f => Field(f, "whichName")).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_design_saved_in_one_run_is_loaded_crafted_and_lit_in_the_next()
    {
        var dir = Directory.CreateTempSubdirectory("fw-station-").FullName;
        // The returned scene is not needed, but Run still checks that the saving run exits with 0.
        // Passing the same folder to both runs is what carries the design over.
        Run("slab-design-save.txt", 8, dir);
        var lit = LitFireworks(Run("slab-design-load.txt", 14, dir));

        var rocket = Assert.Single(lit);
        Assert.Equal(("bottleRocket", "custom"), (Field(rocket, "whichFirework"), Field(rocket, "whichName")));
        Assert.Equal([("sparkles", "white"), ("jet", "white")],
            rocket.GetProperty("addedPowders").EnumerateArray().Select(p => (Field(p, "thePowder"), Field(p, "whichColor"))));
    }

    [Fact]
    public void A_show_planned_at_the_desk_by_its_script_is_kept_with_forty_cues_and_plays_in_a_later_run()
    {
        var dir = Directory.CreateTempSubdirectory("fw-station-").FullName;
        Run("slab-show-plan.txt", 18, dir);
        // Opens the stored book straight from the folder, which shows that the plan reached the
        // disk; the name found here selects the show for the next run.
        var show = Assert.Single(Game.Shows.ShowBook.Open(new Engine.Storage.AppDataFolder(dir), null).Shows);
        Assert.Equal(SceneNames.Slab, show.Scene);
        Assert.True(show.Cues.Count >= 40, $"{show.Cues.Count} cues");

        var dump = Path.Combine(dir, "played.json");
        Assert.Equal(0, GameApp.Main(["--headless", "--show", show.Name, "--seconds", "8", "--seed", "3", "--data-dir", dir, "--dump-state", dump]));
        using var played = JsonDocument.Parse(File.ReadAllText(dump));
        // A show being played appears as an object named after it, and any scene in the dump may
        // hold it.
        Assert.Contains(played.RootElement.GetProperty("scenes").EnumerateArray().SelectMany(s => s.GetProperty("objects").EnumerateArray()),
            o => o.GetProperty("name").GetString() == $"Show {show.Name}");
    }

    private static JsonElement Run(string script, int seconds, string? dataDirectory = null)
    {
        // Without a given folder each run gets an empty one, so nothing saved by another test can
        // influence it.
        var dir = dataDirectory ?? Directory.CreateTempSubdirectory("fw-station-").FullName;
        // The script's name is part of the dump's name, so two scripts run in one folder keep
        // separate dumps.
        var dump = Path.Combine(dir, $"state-{script}.json");
        int code = GameApp.Main(["--headless", "--scene", "OutdoorsScene", "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--seed", "3",
            "--data-dir", dir, "--input-script", AreaSetupTests.ScriptPath(script), "--dump-state", dump]);
        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var slab = json.RootElement.GetProperty("scenes")[0];
        Assert.Equal("OutdoorsScene", slab.GetProperty("name").GetString());
        // The document is disposed on return and its elements become unusable with it; Clone makes
        // a copy that outlives it.
        return slab.Clone();
    }

    // The firework component of every root object that carries one and has been lit.
    private static List<JsonElement> LitFireworks(JsonElement scene) =>
    [
        .. scene.GetProperty("objects").EnumerateArray()
            .SelectMany(o => o.GetProperty("components").EnumerateArray())
            .Where(c => c.GetProperty("type").GetString() == "Firework" && c.GetProperty("lit").GetBoolean()),
    ];

    /// <summary>
    /// GetProperty throws when the member is missing, so a renamed member fails the test instead of
    /// reading as null.
    /// </summary>
    private static string? Field(JsonElement e, string name) => e.GetProperty(name).GetString();
}
