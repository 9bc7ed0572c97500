/*
 * Exercises AppDataFolder and RegularFile on real temporary folders: replacing files whole,
 * setting unreadable ones aside, following links and refusing what is not a plain file of bounded
 * size. Each test makes its own folders, so none depends on another. The device paths, mkfifo and
 * symbolic links need a Unix-like system.
 */
using Fireworks.Engine.Storage;

namespace Fireworks.Engine.Tests.Storage;

public class AppDataFolderTests
{
    [Fact]
    public void A_replace_that_fails_keeps_the_old_file_leaves_no_temporary_file_and_says_so()
    {
        var folder = new AppDataFolder(Directory.CreateTempSubdirectory("fw-data-").FullName);
        folder.WriteAtomically("a.bin", [1, 2, 3]);
        // A folder where the replacement should go makes the final move fail after the new bytes are written.
        Directory.CreateDirectory(folder.PathOf("b.bin"));

        Assert.ThrowsAny<IOException>(() => folder.WriteAtomically("b.bin", [4, 5]));

        Assert.False(File.Exists(folder.PathOf("b.bin") + ".tmp"));
        Assert.Equal([1, 2, 3], folder.ReadAll("a.bin"));
        // A failed write must not leave the folder unusable, so an ordinary replacement still has
        // to work afterwards.
        folder.WriteAtomically("a.bin", [7]);
        Assert.Equal([7], folder.ReadAll("a.bin"));
    }

    [Fact]
    public void Unreadable_files_moved_aside_keep_their_bytes_under_rising_numbers_and_only_the_newest_ten_stay()
    {
        var folder = new AppDataFolder(Directory.CreateTempSubdirectory("fw-data-").FullName);
        for (byte i = 1; i <= 12; i++)
        {
            File.WriteAllBytes(folder.PathOf("s.dat"), [i]);
            Assert.Equal(folder.PathOf("s.dat") + $".bad-{i}", folder.MoveAsideUnreadable("s.dat"));
        }

        var kept = Directory.GetFiles(folder.Path, "s.dat.bad-*").Select(p => File.ReadAllBytes(p)[0]).Order();
        // Twelve files are set aside and ten stay, so the bytes 3 to 12 remain and the two oldest
        // are gone.
        Assert.Equal(Enumerable.Range(3, 10).Select(i => (byte)i), kept);
        // The newest goes by number: in text order .bad-9 would come after .bad-12.
        Assert.Equal(folder.PathOf("s.dat") + ".bad-12", folder.NewestUnreadable("s.dat"));
        Assert.False(File.Exists(folder.PathOf("s.dat")));
    }

    [Fact]
    public void A_file_that_is_a_link_is_replaced_beside_the_file_it_leads_to_and_stays_a_link()
    {
        var folder = new AppDataFolder(Directory.CreateTempSubdirectory("fw-data-").FullName);
        var synced = Directory.CreateTempSubdirectory("fw-synced-").FullName;
        var target = Path.Combine(synced, "real.dat");
        File.WriteAllBytes(target, [1]);
        File.CreateSymbolicLink(folder.PathOf("s.dat"), target);
        // The stale temporary file lies beside the real file, not beside the link, so clean-up has
        // to follow the link to find it.
        File.WriteAllBytes(target + ".tmp", [9]);

        folder.RemoveStaleTemp("s.dat");
        folder.WriteAtomically("s.dat", [2, 3]);

        Assert.Equal(target, new FileInfo(folder.PathOf("s.dat")).LinkTarget);
        Assert.Equal([2, 3], File.ReadAllBytes(target));
        // Only the target is left, so neither the stale file nor the one used for the write
        // remains.
        Assert.Equal([target], Directory.GetFiles(synced));
    }

    [Theory]
    [InlineData("/dev/zero", "not a regular file")]
    [InlineData("/dev/urandom", "not a regular file")]
    [InlineData("big", "larger than")]
    [InlineData("folder", "it is a folder")]
    public void Reading_refuses_devices_folders_and_files_past_the_cap_in_one_line(string what, string why)
    {
        var folder = new AppDataFolder(Directory.CreateTempSubdirectory("fw-data-").FullName);
        var path = folder.PathOf("f");
        // One byte past the cap is the smallest size that must be refused.
        if (what == "big") File.WriteAllBytes(path, new byte[AppDataFolder.DefaultMaxBytes + 1]);
        else if (what == "folder") Directory.CreateDirectory(path);
        else File.CreateSymbolicLink(path, what);

        var refused = Assert.Throws<RefusedFileException>(() => folder.ReadAll("f"));
        Assert.Contains(why, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Reading_a_pipe_is_refused_at_once_rather_than_waiting_for_a_writer()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("fw-data-").FullName, "pipe");
        await System.Diagnostics.Process.Start("mkfifo", path).WaitForExitAsync();

        // Opening a pipe for reading normally blocks until someone writes. The read therefore runs
        // on a task with a ten-second limit, so that a hang fails as a timeout instead of stopping
        // the test run.
        var read = Task.Run(() => RegularFile.ReadAll(path, 100));

        await Assert.ThrowsAsync<RefusedFileException>(() => read.WaitAsync(TimeSpan.FromSeconds(10)));
    }
}
