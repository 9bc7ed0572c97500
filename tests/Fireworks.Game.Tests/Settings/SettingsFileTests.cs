/*
 * Checks that a value set through a settings row outlives the game run, and that a settings file
 * which can't be read is kept aside instead of lost. The first test sets a row in one fixture and
 * reads it in a second one opened on the same data directory. The second hands bad contents
 * straight to SettingsFile.Load, without a running game, then writes a new value.
 */
using Fireworks.Engine.Storage;
using Fireworks.Game.Progress;
using Fireworks.Game.Settings;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Settings;

public class SettingsFileTests
{
    // A switch the screen does not show, kept by its key.
    private static readonly SettingRow Switch = SettingsTable.Kept("testSwitch", t => t.GetSettingsName(SettingName.fogVolumetric), SettingsTab.General, 0, on: true);

    [Fact]
    public void A_row_kept_in_the_settings_file_comes_back_at_the_next_start()
    {
        string data;
        using (var f = new DispatcherFixture())
        {
            data = f.DataDirectory;
            var target = SettingTarget.Of(ThePlayerStats.script);
            Assert.Equal(1f, Switch.Get(target));
            Switch.Set(target, 0f);
            // The file must exist after one step, while the fixture is still alive, so the write
            // can't be left to disposal.
            f.Step();
            Assert.True(File.Exists(Path.Combine(data, SettingsFile.FileName)));
        }

        using var again = new DispatcherFixture(data);
        Assert.Equal(0f, Switch.Get(SettingTarget.Of(ThePlayerStats.script)));
    }

    /// <summary>
    /// 1e39 is beyond the float range (about 3.4e38), and the padded record is valid JSON that only
    /// its length makes unreadable.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "not a settings record",
        """{"Version":2,"Values":{"testSwitch":0}}""",
        """{"Version":1}""",
        """{"Version":1,"Values":{"testSwitch":1e39}}""",
        """{"Version":1,"Values":{"":0}}""",
        """{"Version":1,"Values":{"testSwitch":0}}""" + new string(' ', SettingsFile.MaxBytes),
        "{\"Version\":1,\"Values\":{" + string.Join(",", Enumerable.Range(0, SettingsFile.MaxEntries + 1).Select(i => $"\"k{i}\":0")) + "}}",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_moved_aside_whole_and_never_written_over(string contents)
    {
        var data = Directory.CreateTempSubdirectory("fw-settings-").FullName;
        var path = Path.Combine(data, SettingsFile.FileName);
        File.WriteAllText(path, contents);
        var log = new Log();

        var file = SettingsFile.Load(new AppDataFolder(data), log);

        Assert.Equal(1f, file.Get("testSwitch", 1f));
        Assert.Contains(log.Lines, l => l.Contains("moved aside to settings.json.bad-1", StringComparison.Ordinal));
        // The changed value forces a write to the original path, so the next lines can tell the
        // new file from the one moved aside.
        file.Set("testSwitch", 0f);
        file.WriteIfChanged();
        Assert.Equal(contents, File.ReadAllText(path + ".bad-1"));
        Assert.Equal(0f, SettingsFile.Load(new AppDataFolder(data), log).Get("testSwitch", 1f));
    }
}
