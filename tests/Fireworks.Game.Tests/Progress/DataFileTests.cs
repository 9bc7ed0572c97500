/*
 * Puts a damaged or out-of-range data file into a fresh folder, boots the game over it and checks
 * what became of the file or its value. The file has to be written before the DispatcherFixture is
 * built on that folder.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Engine.Storage;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Progress;

/// <summary>The small data files beside the save: an unreadable one is kept aside whole, a readable one's values kept within range.</summary>
public class DataFileTests
{
    [Theory]
    [InlineData("display.json", "not a record")]
    [InlineData("display.json", "null")]
    [InlineData("feats.txt", "big")]
    public void An_unreadable_data_file_is_moved_aside_whole_before_anything_writes_it(string file, string contents)
    {
        var data = Directory.CreateTempSubdirectory("fw-files-").FullName;
        // The word big stands for a file one byte over the size limit; other contents are written
        // as they are.
        var bytes = contents == "big" ? new byte[AppDataFolder.DefaultMaxBytes + 1] : System.Text.Encoding.UTF8.GetBytes(contents);
        File.WriteAllBytes(Path.Combine(data, file), bytes);

        using var f = new DispatcherFixture(data);
        // An unlocked achievement and a changed quality level give the game something new to
        // store, so the old bytes must survive that as well.
        ThePlayerStats.script.UnlockAchievement(TheAchievements.lightFirstFirework);
        f.Host.World.System<RenderWorld>().Display.QualityLevel = 1;
        f.Step();

        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(data, file + ".bad-1")));
    }

    [Fact]
    public void A_quality_level_past_the_last_is_brought_to_it()
    {
        var data = Directory.CreateTempSubdirectory("fw-files-").FullName;
        File.WriteAllText(Path.Combine(data, DisplayPreferences.FileName), """{"Width":1280,"Height":720,"FullScreen":false,"VSync":1,"Quality":99}""");

        using var f = new DispatcherFixture(data);

        // Levels count from 0, so 99 comes down to the count less one.
        Assert.Equal(DisplaySettings.QualityLevelCount - 1, f.Host.World.System<RenderWorld>().Display.QualityLevel);
    }
}
