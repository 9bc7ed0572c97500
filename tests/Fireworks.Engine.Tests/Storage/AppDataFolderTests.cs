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
        folder.WriteAtomically("a.bin", [7]);
        Assert.Equal([7], folder.ReadAll("a.bin"));
    }
}
