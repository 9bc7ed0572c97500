/*
 * Runs the --export-sounds command into a folder that does not exist yet, compares the file names
 * with the sound catalogue, and checks one file's header and length against its clip.
 */
using Fireworks.App;
using Fireworks.Game.Content.Sounds;

namespace Fireworks.Game.Tests.App;

public class ExportSoundsTests
{
    [Fact]
    public void Every_catalogue_entry_is_written_as_a_playable_wav()
    {
        var dir = Path.Combine(Directory.CreateTempSubdirectory("fw-wav-").FullName, "sounds");

        Assert.Equal(0, GameApp.Main(["--export-sounds", dir]));

        var files = Directory.GetFiles(dir, "*.wav").Select(Path.GetFileNameWithoutExtension).Order().ToArray();
        Assert.Equal(SoundCatalogue.Entries.Select(e => e.Name).Order(), files);
        var explode = SoundCatalogue.Entries.Single(e => e.Name == "explode").Thing.theClip!;
        var bytes = File.ReadAllBytes(Path.Combine(dir, "explode.wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // A 44-byte header, then two bytes a sample: 1000 samples would give 2044 bytes.
        Assert.Equal(44 + explode.SampleCount * 2, bytes.Length);
        Assert.Equal(explode.SampleRate, BitConverter.ToInt32(bytes, 24));
    }
}
